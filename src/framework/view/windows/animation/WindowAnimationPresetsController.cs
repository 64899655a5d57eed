/*
 * Opens and closes a window by playing preset tweens on up to three scene objects, without
 * segments. A start kills the tweens of the previous run, and StartParts picks the preset and
 * direction and makes one tween for each pair from AnimationsOf, which reports to OnPartFinished.
 * The resting methods use the same pairs to jump without tweens. The look from which the opening
 * begins is also the closed look, and the open preset serves for closing when there is no close
 * preset.
 */
namespace Quor.View.Window.Animation;

/// <summary>The tweens that move each of a window's three parts.</summary>
public sealed class TweenWindowAnimationPreset : DataAsset
{
    public ATweenAnimation?[] Content { get; init; } = [];

    public ATweenAnimation?[] Background { get; init; } = [];

    public ATweenAnimation?[] Foreground { get; init; } = [];
}

/// <summary>Animates a window's content, background and foreground with shared presets.</summary>
public sealed class WindowAnimationPresetsController : AParallelAnimationController
{
    private readonly List<Tween> _currentTweeners = [];

    public SceneObject? Content { get; init; }

    public SceneObject? Background { get; init; }

    public SceneObject? Foreground { get; init; }

    /// <summary>
    /// Without it the resting methods change nothing, not even the state, and opening ends at once.
    /// </summary>
    public TweenWindowAnimationPreset? OpenAnimationPreset { get; init; }

    /// <summary>Open by playing the open preset backwards.</summary>
    public bool FlipOpenAnimation { get; init; }

    /// <summary>Without one, the window closes by undoing its opening.</summary>
    public TweenWindowAnimationPreset? CloseAnimationPreset { get; init; }

    /// <summary>Close by playing the close preset backwards.</summary>
    public bool FlipCloseAnimation { get; init; }

    /// <summary>Multiplies the presets' lengths and start delays.</summary>
    public float TimeScale { get; init; } = 1;

    public override void SetToOpenedState()
    {
        if (OpenAnimationPreset is null)
        {
            return;
        }

        // Played backwards, a preset ends in its start look, so a flipped opening comes to rest
        // there.
        Jump(OpenAnimationPreset, toEnd: !FlipOpenAnimation);
        WindowAnimationState = WindowAnimationState.Opened;
    }

    public override void SetToClosedState()
    {
        if (OpenAnimationPreset is null)
        {
            return;
        }

        // Both jumps go to the look from which their preset begins to play. The close preset is
        // undone first, so that where both change the same property the open preset's look stays.
        Jump(CloseAnimationPreset, toEnd: FlipCloseAnimation);
        Jump(OpenAnimationPreset, toEnd: FlipOpenAnimation);
        WindowAnimationState = WindowAnimationState.Closed;
    }

    public override bool StartOpenAnimation(Action? openFinishedCallback)
    {
        if (OpenAnimationPreset is not null)
        {
            KillTweens(complete: false);
            return base.StartOpenAnimation(openFinishedCallback);
        }

        // The last close left its final look behind, and no opening will undo it.
        Jump(CloseAnimationPreset, toEnd: FlipCloseAnimation);
        openFinishedCallback?.Invoke();
        return false;
    }

    public override bool StartCloseAnimation(Action? closeFinishedCallback)
    {
        // Either preset will do, since StartParts falls back on the open one.
        if ((CloseAnimationPreset ?? OpenAnimationPreset) is not null)
        {
            KillTweens(complete: false);
            return base.StartCloseAnimation(closeFinishedCallback);
        }

        closeFinishedCallback?.Invoke();
        return false;
    }

    protected override void OnDestroy()
    {
        // On quitting, the services that a window's callbacks would call are gone.
        if (!App.IsQuitting)
        {
            FinishAnimation();
        }
    }

    protected override void StartParts(bool opening)
    {
        // Closing with the open preset turns its direction round: with FlipOpenAnimation false the
        // opening runs forwards and the closing backwards, and with true it is the reverse.
        var (preset, backwards) = opening ? (OpenAnimationPreset, FlipOpenAnimation)
            : CloseAnimationPreset is not null ? (CloseAnimationPreset, FlipCloseAnimation)
            : (OpenAnimationPreset, !FlipOpenAnimation);
        foreach (var (animation, part) in AnimationsOf(preset))
        {
            AddPart();
            // With a Duration of 0.5 to 1.5 and a TimeScale of 2, a forward tween waits 1 second
            // and moves for 2. ReverseDelay is not scaled.
            _currentTweeners.Add(backwards
                ? animation.AnimateBack(part, OnPartFinished, TimeScale)
                : animation.Animate(part, OnPartFinished, TimeScale));
        }
    }

    protected override void FinishParts() => KillTweens(complete: true);

    private void KillTweens(bool complete)
    {
        _currentTweeners.ForEach(tween => tween.Kill(complete));
        _currentTweeners.Clear();
    }

    private void Jump(TweenWindowAnimationPreset? preset, bool toEnd)
    {
        foreach (var (animation, part) in AnimationsOf(preset))
        {
            if (toEnd)
            {
                animation.SetToEndState(part);
            }
            else
            {
                animation.SetToStartState(part);
            }
        }
    }

    private IEnumerable<(ATweenAnimation, SceneObject)> AnimationsOf(TweenWindowAnimationPreset? preset)
    {
        // A null preset, a part without a scene object and null entries give no pairs. Two content
        // tweens and one background tween, with Foreground null, give three.
        return preset is null
            ? []
            : [.. Pair(preset.Content, Content), .. Pair(preset.Background, Background), .. Pair(preset.Foreground, Foreground)];

        static IEnumerable<(ATweenAnimation, SceneObject)> Pair(ATweenAnimation?[] animations, SceneObject? part) =>
            part is null ? [] : animations.OfType<ATweenAnimation>().Select(animation => (animation, part));
    }
}
