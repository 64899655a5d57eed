/*
 * Defines the three stages between which a recipe moves. Inactive leads to preparing when the unit
 * starts earning, preparing leads to on-track when its timer runs out, and on-track leads back
 * when the dish is gone. Each recipe has its own state objects and reuses them every round, so
 * anything a state keeps must be reset on entry.
 */
namespace Assets.Scripts.Board.Kitchen;

/// <summary>One stage of a recipe's round.</summary>
public abstract class EarningRecipeState(IEarningRecipeStateMachine machine, IEarningRecipe recipe)
    : AState<IEarningRecipeStateMachine>(machine)
{
    protected IEarningRecipe Recipe => recipe;

    /// <summary>Lets track time pass, and returns what is left of it for the next state.</summary>
    public virtual float Tick(float timeStep) => 0;

    public virtual void OnEarningStateChanged(bool isEarning)
    {
    }
}

internal sealed class InactiveState(IEarningRecipeStateMachine machine, IEarningRecipe recipe)
    : EarningRecipeState(machine, recipe)
{
    public override void OnStateEnter() => Recipe.IsActive = false;

    /// <summary>
    /// IsActive is set only here and on entry, so it holds through both other stages.
    /// </summary>
    public override void OnStateExit() => Recipe.IsActive = true;

    public override void OnEarningStateChanged(bool isEarning)
    {
        if (isEarning)
        {
            StateMachine.GoToState(StateMachine.PreparingState);
        }
    }
}

internal sealed class PreparingState(IEarningRecipeStateMachine machine, IEarningRecipe recipe)
    : EarningRecipeState(machine, recipe)
{
    private const float PrepDuration = 1;

    private float _timer;

    public override void OnStateEnter()
    {
        Recipe.IsPreparing = true;
        _timer = PrepDuration;
    }

    public override void OnStateExit() => Recipe.IsPreparing = false;

    public override float Tick(float timeStep)
    {
        _timer -= timeStep;
        if (_timer > 0)
        {
            return 0;
        }

        StateMachine.GoToState(StateMachine.OnTrackState);
        // The timer has gone below zero by the time not used: 0.2 left and a step of 0.5 give
        // -0.3, so 0.3 is returned.
        return -_timer;
    }

    public override void OnEarningStateChanged(bool isEarning)
    {
        if (!isEarning)
        {
            StateMachine.GoToState(StateMachine.InactiveState);
        }
    }
}

internal sealed class OnTrackState(IEarningRecipeStateMachine machine, IEarningRecipe recipe)
    : EarningRecipeState(machine, recipe)
{
    public override void OnStateEnter()
    {
        // This only queues the recipe; the dish appears when the kitchen's cooldown allows. Time
        // spent waiting is swallowed by the inherited Tick.
        Recipe.TrySpawnUnit();
        Recipe.SignalTrackUnitDespawned.AddListener(OnDishServed);
    }

    public override void OnStateExit() => Recipe.SignalTrackUnitDespawned.RemoveListener(OnDishServed);

    /// <summary>
    /// A change of IsEarning during the ride has no effect until this point, so the dish always
    /// finishes its ride first.
    /// </summary>
    private void OnDishServed() =>
        StateMachine.GoToState(Recipe.IsEarning ? StateMachine.PreparingState : StateMachine.InactiveState);
}
