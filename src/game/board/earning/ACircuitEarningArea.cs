namespace Assets.Scripts.Board.Earning;

/// <summary>A track that each earning unit laps until it is called back to its slot.</summary>
public abstract class ACircuitEarningArea : AEarningArea
{
    private const float ReturnToSlotTweenDuration = 0.15f;

    private readonly TrackUnitMap _unitsOnTrack;

    protected ACircuitEarningArea() => _unitsOnTrack = new TrackUnitMap(DespawnUnit);

    public override int GetNumberOfUnitsOnRoad() => _unitsOnTrack.Count;

    public override double GetRawEarningsPerSec() => _unitsOnTrack.EarningsPerSec(GameMode);

    public override EarningUnit? GetEarningUnit(SlotUnitController unit) => _unitsOnTrack.Find(unit);

    protected override void SimulateStep(float timeStep) => _unitsOnTrack.Simulate(timeStep);

    protected override void ClearUnitsOnTrack() => _unitsOnTrack.Clear();

    protected override void SetTurboTrailsActive(bool isSpeedBoostActive) => _unitsOnTrack.SetTurboActive(isSpeedBoostActive);

    /// <summary>The share of a lap at which a unit joins; restored units are scattered.</summary>
    protected abstract float GetStartingPosition(bool isOnLoad);

    protected override void OnUnitEarningStateChanged(SlotUnitController unit, bool isEarning, bool isOnLoad)
    {
        if (isEarning)
        {
            _unitsOnTrack.Add(unit, SpawnUnit(unit, GetStartingPosition(isOnLoad), isOnLoad));
        }
        else if (_unitsOnTrack.Find(unit) is { } onTrack)
        {
            unit.TweenFrom(onTrack.Transform.Position, ReturnToSlotTweenDuration);
            _unitsOnTrack.Remove(unit);
        }

        OnEarningsPerSecondChanged.Dispatch();
    }
}

/// <summary>A racetrack. Units join it half a lap before the finish.</summary>
public sealed class EarningAreaCars : ACircuitEarningArea
{
    protected override float GetStartingPosition(bool isOnLoad) => isOnLoad ? Rng.Range(0.25f, 0.5f) : 0.5f;
}

/// <summary>A pitch. A footballer restored before the start has already had this lap's shot.</summary>
public sealed class EarningAreaPuppets : ACircuitEarningArea
{
    protected override float GetStartingPosition(bool isOnLoad) => isOnLoad ? Rng.Range(-0.25f, 0.35f) : 0;
}
