/*
 * Adds the grabbing hand to a dish on the conveyor. Initialize clears the grab left from an
 * earlier ride, and Simulate starts it once the dish is close enough to the end.
 */
namespace Assets.Scripts.Board.Kitchen;

/// <summary>A dish on the conveyor, which a hand takes just before the end.</summary>
public sealed class FoodUnitOnTrack : UnitOnTrack
{
    public const float ConveyorBeltSecPerLoop = 8;

    private static readonly int Grab = Animator.Id(nameof(Grab));

    public Animator? GrabAnimator { get; init; }

    /// <summary>How many seconds before the end the grab begins.</summary>
    public float GrabAnimLength { get; init; } = 0.5f;

    public override void Initialize(GameMode gameMode, int level, float startPosition, bool isTurboTrailActive, bool isOnLoad)
    {
        base.Initialize(gameMode, level, startPosition, isTurboTrailActive, isOnLoad);
        GrabAnimator?.SetBool(Grab, false);
        SetStartBoostActive(false);
    }

    public override void Simulate(float timeDelta)
    {
        base.Simulate(timeDelta);
        // Track time per frame time, or 1 when either is zero, which also avoids dividing by zero.
        var speed = timeDelta > 0 && Time.Delta > 0 ? timeDelta / Time.Delta : 1;
        // A faster dish must be grabbed earlier: with the default length the grab starts at 0.9375
        // at normal speed and at 0.875 at double speed.
        if (CurrentPosition >= 1 - GrabAnimLength / ConveyorBeltSecPerLoop * speed)
        {
            GrabAnimator?.SetBool(Grab, true);
        }
    }

    public void PlayFoodLandingImpactSound() => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.FoodConveyorBeltImpact);

    public void PlayGrabFoodSound() => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.GrabFood);

    /// <summary>
    /// This is the seconds for a full loop, the same at every level.
    /// </summary>
    protected override float GetUnitSpeed(GameMode gameMode, int level) => ConveyorBeltSecPerLoop;
}
