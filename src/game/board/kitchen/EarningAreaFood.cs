/*
 * Runs the conveyor kitchen by keeping one EarningRecipe for each earning board unit and one dish
 * for each ride. A recipe that has finished cooking queues itself through EnqueueUnitSpawn, and
 * SpawnNextDish takes the queue's head when the cooldown allows. OnUnitReachedFinish then tells
 * the recipe that its dish is gone, which starts the next round. SimulateStep drives all this in
 * track time. While a board is restored, ScatterOnConveyor skips the cooking and places dishes
 * along the belt.
 */
namespace Assets.Scripts.Board.Kitchen;

/// <summary>The kitchen: each earning unit is a recipe that is cooked, sent down the conveyor, and cooked again.</summary>
public sealed class EarningAreaFood : AEarningArea
{
    /// <summary>The least track time between two dishes.</summary>
    private const float MinSpawnInterval = 1f / 3;

    /// <summary>The share of the conveyor at which a dish lands.</summary>
    private const float StartingPosition = 0.12f;

    private static readonly int AnimatorHash_Skip = Animator.Id("Skip");

    private readonly Dictionary<SlotUnitController, EarningRecipe> _earningRecipes = [];
    private readonly Dictionary<EarningUnit, EarningRecipe> _recipeByUnitInstance = [];
    private readonly List<EarningUnit> _spawnedUnits = [];
    private readonly List<EarningRecipe> _enqueuedSpawns = [];
    private float _spawnCooldown;

    // How many seconds down the conveyor the last restored dish was put.
    private float _lastRandomizedOffset;

    public Signal<EarningUnit> SignalOnUnitSpawned { get; } = new();

    public int GetNumPreparingRecipes() => _earningRecipes.Values.Count(recipe => recipe.IsPreparing);

    /// <summary>
    /// Counts earning recipes rather than dishes, so one that is still cooking is included.
    /// </summary>
    public override int GetNumberOfUnitsOnRoad() => _earningRecipes.Values.Count(recipe => recipe.IsEarning);

    public override double GetRawEarningsPerSec() =>
        _earningRecipes.Values.Sum(recipe => recipe.IsEarning ? recipe.EarningsPerSec : 0);

    public void EnqueueUnitSpawn(EarningRecipe recipe)
    {
        if (!_enqueuedSpawns.Contains(recipe))
        {
            _enqueuedSpawns.Add(recipe);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The first restored dish gets the longest lead, and each later one a shorter lead: 8 -
        // 1/3 is about 7.67 seconds.
        _lastRandomizedOffset = FoodUnitOnTrack.ConveyorBeltSecPerLoop - MinSpawnInterval;
    }

    protected override void OnUnitEarningStateChanged(SlotUnitController unit, bool isEarning, bool isOnLoad)
    {
        var recipe = _earningRecipes.GetValueOrDefault(unit);
        // A recipe cleared by its unit's despawn stays in the dictionary until the next step, with
        // SlotUnit null. If the pooled unit earns again before that, it needs a new recipe.
        if (recipe?.SlotUnit == unit)
        {
            recipe.IsEarning = isEarning;
            if (!isEarning && _enqueuedSpawns.Remove(recipe))
            {
                // It has no dish whose arrival would move it on.
                recipe.GoToState(recipe.InactiveState);
            }
        }
        else if (isEarning)
        {
            recipe = _earningRecipes[unit] = new EarningRecipe(unit, EnqueueUnitSpawn);
            // When the leads are used up, further restored recipes simply start by cooking.
            if (isOnLoad && _lastRandomizedOffset > StartingPosition + MinSpawnInterval)
            {
                ScatterOnConveyor(recipe);
            }
        }

        OnEarningsPerSecondChanged.Dispatch();
    }

    protected override void SimulateStep(float timeStep)
    {
        foreach (var recipe in _earningRecipes.Values)
        {
            recipe.Tick(timeStep);
        }

        // Backwards, because a dish that reaches the finish removes itself from the list.
        for (var i = _spawnedUnits.Count - 1; i >= 0; i--)
        {
            _spawnedUnits[i].Simulate(timeStep);
        }

        _spawnCooldown = Math.Max(0, _spawnCooldown - timeStep);
        // At most one dish is spawned in a step, however long the step is. It comes after the
        // moves, so a new dish first moves in the next step.
        if (_spawnCooldown == 0)
        {
            SpawnNextDish();
        }

        foreach (var (unit, recipe) in _earningRecipes)
        {
            // A unit that stops earning while its dish is under way keeps its recipe until the
            // dish arrives.
            if (!recipe.IsEarning && !recipe.IsActive)
            {
                recipe.Clear();
                _earningRecipes.Remove(unit);
            }
        }
    }

    protected override void OnUnitReachedFinish(EarningUnit unit)
    {
        // Only dishes still listed count, so a repeated arrival neither despawns the dish again
        // nor advances its recipe.
        if (!_spawnedUnits.Remove(unit))
        {
            return;
        }

        base.OnUnitReachedFinish(unit);
        DespawnUnit(unit);
        if (_recipeByUnitInstance.Remove(unit, out var recipe))
        {
            recipe.OnTrackUnitDespawned();
        }
    }

    protected override void SetTurboTrailsActive(bool isSpeedBoostActive) =>
        _spawnedUnits.ForEach(dish => dish.SetTurboActive(isSpeedBoostActive));

    protected override void ClearUnitsOnTrack()
    {
        // Recipes go first, so that they stop listening to their units and leave the cooking
        // state, which signals the end of cooking.
        foreach (var recipe in _earningRecipes.Values)
        {
            recipe.Clear();
        }

        _spawnedUnits.ForEach(DespawnUnit);
        _earningRecipes.Clear();
        _enqueuedSpawns.Clear();
        _spawnedUnits.Clear();
        _recipeByUnitInstance.Clear();
    }

    /// <summary>Puts a restored recipe's dish a little behind the previous one, so that the kitchen opens busy.</summary>
    private void ScatterOnConveyor(EarningRecipe recipe)
    {
        // Each lead is 1/3 to 2/3 of a second shorter than the last. From 7.67 the first falls
        // between 7.0 and 7.33; after 7.2 the next falls between 6.53 and 6.87.
        var least = Math.Max(StartingPosition, _lastRandomizedOffset - 2 * MinSpawnInterval);
        var lead = _lastRandomizedOffset = Rng.Range(least, _lastRandomizedOffset - MinSpawnInterval);
        // Entering this state queues the recipe, which is what gives SpawnNextDish something to
        // take.
        recipe.GoToState(recipe.OnTrackState);
        if (SpawnNextDish() is { } dish)
        {
            // First, since the lead may carry the dish into the pool, where the trigger would wait for its next use.
            dish.Get<Animator>()?.SetTrigger(AnimatorHash_Skip);
            dish.Simulate(lead);
        }

        // If the lead has already ended the ride, the recipe is cooking again and this time counts
        // towards it; otherwise the waiting state absorbs it.
        recipe.Tick(lead);
    }

    private EarningUnit? SpawnNextDish()
    {
        if (_enqueuedSpawns is not [var recipe, ..])
        {
            return null;
        }

        _enqueuedSpawns.RemoveAt(0);
        // Clear doesn't take a recipe out of the queue, so one whose unit has left is dropped
        // here. The cooldown stays at zero and the next step tries the next recipe.
        if (recipe is not { IsEarning: true, SlotUnit: { } unit })
        {
            return null;
        }

        var dish = SpawnUnit(unit, StartingPosition, isOnLoad: false);
        _spawnedUnits.Add(dish);
        _recipeByUnitInstance[dish] = recipe;
        SignalOnUnitSpawned.Dispatch(dish);
        _spawnCooldown = MinSpawnInterval;
        return dish;
    }
}
