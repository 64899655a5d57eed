/*
 * Holds one board unit's cycle of cooking, riding the conveyor and cooking again. The recipe owns
 * three state objects, and the current one decides how time and changes of IsEarning are handled,
 * calling back through the two interfaces. The kitchen feeds it time through Tick and reports the
 * dish's end through OnTrackUnitDespawned. Clear detaches it from its unit for good.
 */
namespace Assets.Scripts.Board.Kitchen;

/// <summary>A recipe as its states see it.</summary>
public interface IEarningRecipe
{
    bool IsEarning { get; }

    bool IsPreparing { get; set; }

    bool IsActive { get; set; }

    Signal SignalTrackUnitDespawned { get; }

    void TrySpawnUnit();
}

/// <summary>The states of a recipe and the way between them.</summary>
public interface IEarningRecipeStateMachine
{
    EarningRecipeState InactiveState { get; }

    EarningRecipeState PreparingState { get; }

    EarningRecipeState OnTrackState { get; }

    void GoToState(EarningRecipeState state);
}

/// <summary>One board unit's round in the kitchen. It starts cooking as soon as it is made.</summary>
public sealed class EarningRecipe : IEarningRecipe, IEarningRecipeStateMachine
{
    private readonly Action<EarningRecipe> _enqueueSpawnAction;
    /// <summary>
    /// Read once, so that the earnings can still be computed when SlotUnit is null.
    /// </summary>
    private readonly int _level;
    private EarningRecipeState _currentState;

    static EarningRecipe() => Runtime.OnStop(SignalPreparingStateChanged.RemoveAllListeners);

    public EarningRecipe(SlotUnitController unit, Action<EarningRecipe> enqueueSpawn)
    {
        (SlotUnit, _level, _enqueueSpawnAction) = (unit, unit.Level, enqueueSpawn);
        unit.SignalOnDespawned.AddListener(Clear);
        PreparingState = new PreparingState(this, this);
        OnTrackState = new OnTrackState(this, this);
        _currentState = InactiveState = new InactiveState(this, this);
        // Must come last: the setter makes the inactive state move on to PreparingState, so all
        // states must exist. Listeners of SignalPreparingStateChanged are thus called before the
        // constructor returns.
        IsEarning = true;
    }

    public static Signal<EarningRecipe, bool> SignalPreparingStateChanged { get; } = new();

    public Signal SignalTrackUnitDespawned { get; } = new();

    public EarningRecipeState InactiveState { get; }

    public EarningRecipeState PreparingState { get; }

    public EarningRecipeState OnTrackState { get; }

    /// <summary>Null once the unit has left the board.</summary>
    public SlotUnitController? SlotUnit { get; private set; }

    public double EarningsPerSec => GameMode.Active.Economy.GetUnitEarnings(_level);

    /// <summary>It is cooking, or has a dish waiting or under way.</summary>
    public bool IsActive { get; set; }

    public bool IsEarning
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _currentState.OnEarningStateChanged(value);
            }
        }
    }

    public bool IsPreparing
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SignalPreparingStateChanged.Dispatch(this, value);
            }
        }
    }

    public void Tick(float timeStep)
    {
        // One step can span several states. With 1 second left to cook, a step of 1.5 passes 0.5
        // on to the on-track state, which uses up the rest.
        while (timeStep > 0)
        {
            timeStep = _currentState.Tick(timeStep);
        }
    }

    public void GoToState(EarningRecipeState state)
    {
        // The old state leaves before the new one enters, even if both are the same: going from
        // inactive to inactive sets IsActive to true and then back to false.
        _currentState.OnStateExit();
        _currentState = state;
        state.OnStateEnter();
    }

    public void TrySpawnUnit() => _enqueueSpawnAction(this);

    public void OnTrackUnitDespawned() => SignalTrackUnitDespawned.Dispatch();

    public void Clear()
    {
        SlotUnit?.SignalOnDespawned.RemoveListener(Clear);
        SlotUnit = null;
        IsEarning = false;
        // Needed for a recipe with a dish queued or under way, since that state ignores the change
        // of IsEarning. Repeated calls end in the same state.
        GoToState(InactiveState);
    }
}
