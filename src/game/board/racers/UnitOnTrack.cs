/*
 * Moves an earning unit along a spline: Simulate runs the base simulation, then samples the track
 * at the current position and places the transform there. Initialize has to come first, because
 * without a track the simulation still runs but the unit is not moved. A press starts the boost
 * through OnClicked, provided that a remotely configured flag, shared by these units, allows it.
 */
namespace Assets.Scripts.Board.Racers;

/// <summary>An earning unit that is seen on the track, trails its colour at speed and can be tapped for a boost.</summary>
public class UnitOnTrack : EarningUnit, IPointerDownHandler
{
    private static bool? _allowManualSpeedBoosting;

    private Spline? _track;

    static UnitOnTrack() => Runtime.OnStop(() => _allowManualSpeedBoosting = null);

    /// <summary>Shows the unit from above.</summary>
    public Image? Image { get; init; }

    public Trail? TurboTrail { get; init; }

    private static bool AllowManualSpeedBoosting
    {
        get
        {
            if (_allowManualSpeedBoosting is null)
            {
                // The default goes in before the request, so that there is a value to return while
                // the answer is pending, and an answer that comes at once is not overwritten.
                _allowManualSpeedBoosting = true;
                RemoteConfigFetcher.GetBool("allow_manual_speed_boosting", static allowed => _allowManualSpeedBoosting = allowed);
            }

            return _allowManualSpeedBoosting.Value;
        }
    }

    /// <summary>Sets the unit going on the track, whose child it must be.</summary>
    public virtual void Initialize(
        Spline track, GameMode gameMode, int level, float startPosition, bool isTurboTrailActive, bool isOnLoad)
    {
        _track = track;
        var skin = gameMode.GameModeSkin.GetUnitSkinByLevel(level);
        ApplySkin(skin);
        TurboTrail?.Colors = Gradient.Solid(skin.GetTurboTrailColor().WithAlpha(1));
        Initialize(gameMode, level, startPosition, isTurboTrailActive, isOnLoad);
    }

    public Sprite? GetSprite() => Image?.Sprite;

    public override void Simulate(float timeDelta)
    {
        base.Simulate(timeDelta);
        if (_track is not null)
        {
            // CurrentPosition counts in track lengths, not in distance: 0.25 on a track 80 long
            // samples at 20.
            SetPositionBySample(_track.SampleAtDistance(CurrentPosition * _track.Length));
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (AllowManualSpeedBoosting)
        {
            OnClicked();
        }
    }

    public override void OnSpawned(SpawnPool pool) => TurboTrail?.Enabled = true;

    public override void OnDespawned(SpawnPool pool) => TurboTrail?.Enabled = false;

    protected virtual void SetPositionBySample(SplineSample sample) => Transform.LocalPosition = sample.Location;

    protected virtual void ApplySkin(AUnitSkinDefinition skin) => Image?.Sprite = skin.SpriteTop;

    protected virtual void OnClicked() => SetStartBoostActive(true);

    protected override void SetTurboVisualsActive(bool active) => TurboTrail?.Emitting = active;
}
