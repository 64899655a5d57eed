/*
 * Builds a tank's look on its chassis and plays its shots. ApplySkin paints the chassis and its
 * parts, sends each axle's skin to a left and a right track view, and fits the turret. The track
 * views share _state: they read IsFiring while being dressed, and their weapons listen to its
 * signals, which PlayShootAnim uses to pass on a shot. SkipAllAnimations jumps to the finished
 * tank, and OnSpawned clears leftover recoil when a pooled tank is used again.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A tank's chassis, to which a look fits bumper, exhaust, tracks and turret.</summary>
public sealed class TankView : AUnitView
{
    private const float PunchDuration = 0.35f;
    private const float PunchAmplitude = 92;
    private const int MostRecoils = 5;

    /// <summary>
    /// Normalised so that PunchAmplitude is the whole length of the kick: 92 comes to about 69.5 on
    /// x and 60.2 on y.
    /// </summary>
    private static readonly Vector3 PunchDirection = Vector3.Normalize(new Vector3(1.1547f, 1, 0));

    private readonly TankState _state = new();
    private TankTowerView? _tower;

    /// <summary>Names the animator's flags, all of which the finished tank has set.</summary>
    public TankBuildAnimation? BuildAnimatonPreset { get; init; }

    public Image? Chassis { get; init; }
    public Image? ChassisPaint { get; init; }
    public PaintAnim? ChassisPaintAnim { get; init; }
    public Transform? TowerParent { get; init; }
    public Image? FrontBumper { get; init; }
    public Image? FrontBumperPaint { get; init; }
    public Image? Exhaust { get; init; }
    public Image? ExhaustPaint { get; init; }
    public TankDetailsView? Details { get; init; }
    public TankTracksView? TracksFrontLeft { get; init; }
    public TankTracksView? TracksFrontRight { get; init; }
    public TankTracksView? TracksMiddleLeft { get; init; }
    public TankTracksView? TracksMiddleRight { get; init; }
    public TankTracksView? TracksBackLeft { get; init; }
    public TankTracksView? TracksBackRight { get; init; }
    public PaintSpray? Spray { get; init; }

    public TankTowerView? TowerView => _tower;

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is TankSkinDefinition tank)
        {
            // This entry point dresses the tank as idle; only the other overload can start it
            // firing.
            ApplySkin(tank, isFiring: false);
        }
    }

    public void ApplySkin(TankSkinDefinition skin, bool isFiring)
    {
        // Has to precede the axles, because each track view reads the flag once while it is
        // dressed. Weapons still mounted from an earlier skin hear of a change immediately.
        _state.IsFiring = isFiring;
        var paint = skin.ChassisMaterial;
        Apply(ChassisPaint, paint);
        Apply(FrontBumper, skin.Bumper?.MainSprite);
        Apply(FrontBumperPaint, skin.Bumper?.MainSprite, skin.UseBumperMaterial ? skin.BumperMaterial : paint);
        Apply(Exhaust, skin.Exhaust?.MainSprite);
        Apply(ExhaustPaint, skin.Exhaust?.MainSprite, skin.UseExhaustMaterial ? skin.ExhaustMaterial : paint);
        ApplyAxle(skin, skin.TracksFront, TracksFrontLeft, TracksFrontRight);
        ApplyAxle(skin, skin.TracksMiddle, TracksMiddleLeft, TracksMiddleRight);
        ApplyAxle(skin, skin.TracksRear, TracksBackLeft, TracksBackRight);
        SetTemplateInstance(ref _tower, skin.TowerTemplate, TowerParent);
        _tower?.ApplySkin(skin.TowerSkin, paint, ChassisPaintAnim);
        Details?.ApplySkin(skin.DetailColors, paint, ChassisPaintAnim);
        Spray?.Fill(paint);
    }

    public override void SkipAllAnimations()
    {
        if (Get<Animator>() is { } animator)
        {
            animator.SetTrigger(SkipAllAnimsTrigger);
            foreach (var step in BuildAnimatonPreset?.Components ?? [])
            {
                animator.SetBool(step.AnimatorBool, true);
            }

            animator.SetBool(AUnitBuildAnimation.PaintFlag, true);
            // The trigger and flags take effect only when the animator is evaluated, so it is
            // moved on once before it is disabled. Disabled first, it would stay in its unfinished
            // pose.
            animator.Advance(1);
            animator.Enabled = false;
        }

        Spray?.SceneObject.SetActive(false);
    }

    public void PlayShootAnim()
    {
        _tower?.PlayShootAnim();
        _state.SignalShoot.Dispatch();
        // Blendable punches add up, so rapid fire is capped: a count of 5 still admits another
        // recoil, 6 does not. The turret and the weapons play the shot either way.
        if (Tweens.Count(Transform) <= MostRecoils)
        {
            // The wait holds the recoil back until the turret's animation reaches its shot, 0.25
            // seconds in, so the whole sequence lasts 0.6 seconds.
            Tweens.Sequence().AppendWait(TankTowerView.ShootWindupDuration)
                .Append(Transform.TweenBlendablePunchLocalPosition(PunchDirection * PunchAmplitude, PunchDuration, vibrato: 1))
                .For(Transform);
        }
    }

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        // The tweens go first, since one still running would move the tank off the origin again
        // after the reset.
        Transform.KillTweens();
        Transform.LocalPosition = Vector3.Zero;
    }

    private void ApplyAxle(TankSkinDefinition skin, TankTracksSkin? axle, TankTracksView? left, TankTracksView? right)
    {
        left?.ApplySkin(_state, axle, skin, ChassisPaintAnim);
        right?.ApplySkin(_state, axle, skin, ChassisPaintAnim);
    }
}

public sealed class TankDetailsView : AMultiColorableView;
