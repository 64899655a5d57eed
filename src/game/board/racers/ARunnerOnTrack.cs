namespace Assets.Scripts.Board.Racers;

/// <summary>A unit on legs: half as fast as a car, with a stride that keeps up with the track's speed.</summary>
public abstract class ARunnerOnTrack : UnitOnTrack
{
    private ABaseEarningArea? _area;

    public override void Initialize(
        Spline track, GameMode gameMode, int level, float startPosition, bool isTurboTrailActive, bool isOnLoad)
    {
        base.Initialize(track, gameMode, level, startPosition, isTurboTrailActive, isOnLoad);
        _area = gameMode.EarningArea;
        _area?.OnEarningsPerSecondChanged.AddListener(UpdateRunSpeed);
        UpdateRunSpeed();
    }

    public override void OnDespawned(SpawnPool pool)
    {
        base.OnDespawned(pool);
        _area?.OnEarningsPerSecondChanged.RemoveListener(UpdateRunSpeed);
    }

    protected abstract void SetRunSpeed(float trackSpeed);

    protected override float GetUnitSpeed(GameMode gameMode, int level) => 2 * base.GetUnitSpeed(gameMode, level);

    private void UpdateRunSpeed() => SetRunSpeed(_area?.TrackSpeed ?? 1);
}
