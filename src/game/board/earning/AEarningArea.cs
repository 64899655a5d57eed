namespace Assets.Scripts.Board.Earning;

/// <summary>An earning area with a track that the player can see and drop units on.</summary>
public abstract class AEarningArea : ABaseEarningArea
{
    /// <summary>Where a dropped unit is sent to the track. The guiding hands aim at the first.</summary>
    public Graphic[] InteractableZones { get; init; } = [];

    public required Spline TrackSpline { get; init; }

    protected override EarningUnit SpawnUnit(SlotUnitController unit, float startingPosition, bool isOnLoad)
    {
        var spawned = (UnitOnTrack)Pools.UnitsOnTrack.Spawn(UnitOnTrackTemplate, TrackSpline.Transform);

        // A unit that is dropped on a passing racer is meant for the track.
        spawned.Get<RaycastExtension>()?.TargetObject = SceneObject;
        spawned.Initialize(TrackSpline, Mode, unit.Level, startingPosition, DoubleSpeed.IsActive, isOnLoad);
        spawned.SetTurboActive(DoubleSpeed.IsActive);
        return spawned;
    }
}
