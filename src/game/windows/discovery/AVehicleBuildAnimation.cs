/*
 * Works through a list of the steps whose parts the unit's skin has. InitializeForUnit must come
 * first: it rebuilds the list and sets the time of the first automatic step. A swipe takes the
 * first step that accepts its angle, while a tap or the clock takes the head of the list, and both
 * end in Attach, which plays the step and sets the next time. Once the list is empty,
 * SignalOnComplete goes out once per build.
 */
namespace Assets.Scripts.Windows.Discovery;

/// <summary>Fits a vehicle's parts one by one, by swipe, by tap or by themselves, and paints it.</summary>
public abstract class AVehicleBuildAnimation<TPartTypeEnum, TBuildComponent> : AUnitBuildAnimation
    where TPartTypeEnum : struct, Enum
    where TBuildComponent : AUnitBuildComponent<TPartTypeEnum>
{
    private const float SpedUpDelayMultiplier = 0.33f;

    private List<TBuildComponent> _remainingComponents = [];
    private Animator? _buildAnimator;
    private float _delayMultiplier = 1;
    private bool _signalOnCompleteDispatched;

    /// <summary>In the order in which they attach by themselves.</summary>
    public TBuildComponent[] Components { get; init; } = [];

    private static SoundModel? Sounds => GameMode.Current?.GameModeSkin.SoundModel;

    public override void InitializeForUnit(AUnitSkinDefinition unitSkin, AUnitView unitView, Animator? buildAnimator)
    {
        // A skin of another vehicle type fails here with an InvalidCastException.
        var vehicle = (AVehicleSkinDefinition<TPartTypeEnum>)unitSkin;
        _buildAnimator = buildAnimator;
        _buildAnimator?.Enabled = true;
        // A fresh list, because Attach removes steps from it and Components must stay whole for
        // the next build.
        _remainingComponents = [.. Components.Where(step => vehicle.HasPart(step.RequiredComponent))];
        (_signalOnCompleteDispatched, _delayMultiplier) = (false, 1);
        if (_remainingComponents is [var first, ..])
        {
            // With the default delays the first step is due 0.3 + 0.5 = 0.8 seconds from now.
            NextAutoAttach = Time.UnscaledNow + InitialDelay + first.AutoAttachDelay;
        }
    }

    /// <summary>A build without steps completes here, the first moment at which the window is listening.</summary>
    public override void DoBeforeFirstAttach() => CompleteIfFinished();

    public override bool TryAttachComponentAtAngle(float angle)
    {
        if (_remainingComponents.Find(candidate => candidate.TestInputAngle(angle)) is not { } step)
        {
            return false;
        }

        if (step.Vibrate)
        {
            Vibrations.Vibrate(VibrationIntensity.Strong);
        }

        Attach(step);
        return true;
    }

    public override bool AttachNextComponent()
    {
        if (IsFinished())
        {
            return false;
        }

        Attach(_remainingComponents[0]);
        return true;
    }

    public override bool IsFinished() => _remainingComponents.Count == 0;

    /// <summary>
    /// Applies from the next Attach on; the time already set stands. A delay of 0.5 then becomes
    /// 0.165 seconds.
    /// </summary>
    public override void ActivateSpeedup() => _delayMultiplier = SpedUpDelayMultiplier;

    public override void DoAfterPaintDelay()
    {
        Sound.Play(Sounds?.SprayPaint);
        _buildAnimator?.SetBool(PaintFlag, true);
    }

    private void Attach(TBuildComponent step)
    {
        Sound.Play(Sounds is { } sounds ? Rng.Pick(sounds.AttachCarPart) : null);
        _buildAnimator?.SetBool(step.AnimatorBool, true);
        // Swipes may take steps out of order: if B of A, B, C goes first, A is next and its delay
        // counts.
        _remainingComponents.Remove(step);
        if (_remainingComponents is [var next, ..])
        {
            NextAutoAttach = Time.UnscaledNow + _delayMultiplier * next.AutoAttachDelay;
        }

        CompleteIfFinished();
    }

    private void CompleteIfFinished()
    {
        if (IsFinished() && !_signalOnCompleteDispatched)
        {
            // Set before dispatching, so a listener that leads back here cannot trigger a second
            // signal.
            _signalOnCompleteDispatched = true;
            SignalOnComplete.Dispatch();
        }
    }
}

public sealed class CarBuildAnimation : AVehicleBuildAnimation<CarPartType, CarBuildComponent>;

public sealed class PlaneBuildAnimation : AVehicleBuildAnimation<PlanePartType, PlaneBuildComponent>;

public sealed class TankBuildAnimation : AVehicleBuildAnimation<TankPartType, TankBuildComponent>;
