/*
 * Lets units earn without showing a track. The base class listens, steps time and pays laps, while
 * this class keeps the running units in a TrackUnitMap, whose removals end in DespawnUnit.
 */
namespace Assets.Scripts.Board.Earning;

/// <summary>The area of a mode without a track: its units earn in their slots, on laps that nobody sees.</summary>
public sealed class DummyEarningArea : ABaseEarningArea
{
    private readonly TrackUnitMap _unitsOnTrack;

    public DummyEarningArea() => _unitsOnTrack = new TrackUnitMap(DespawnUnit);

    public override int GetNumberOfUnitsOnRoad() => _unitsOnTrack.Count;

    public override double GetRawEarningsPerSec() => _unitsOnTrack.EarningsPerSec(GameMode);

    public override EarningUnit? GetEarningUnit(SlotUnitController unit) => _unitsOnTrack.Find(unit);

    protected override void SimulateStep(float timeStep) => _unitsOnTrack.Simulate(timeStep);

    protected override void ClearUnitsOnTrack() => _unitsOnTrack.Clear();

    protected override void SetTurboTrailsActive(bool isSpeedBoostActive) => _unitsOnTrack.SetTurboActive(isSpeedBoostActive);

    protected override void OnUnitEarningStateChanged(SlotUnitController unit, bool isEarning, bool isOnLoad)
    {
        if (isEarning)
        {
            // A newly placed unit has half a lap to go before its first pay. Restored ones start
            // anywhere from 0.25 to 0.5, so they don't finish together.
            _unitsOnTrack.Add(unit, SpawnUnit(unit, isOnLoad ? Rng.Range(0.25f, 0.5f) : 0.5f, isOnLoad));
        }
        else
        {
            // Does nothing for a unit that isn't in the map.
            _unitsOnTrack.Remove(unit);
        }

        OnEarningsPerSecondChanged.Dispatch();
    }
}
