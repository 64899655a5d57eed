namespace Assets.Scripts.Shell.UiMotion;

/// <summary>Pops a window's elements in, one after another, each time it is shown.</summary>
public sealed class WindowElementsPopInAnimator : AViewBehaviour
{
    public IReadOnlyList<PopInSettings> ElementsToAnimate { get; init; } = [];

    public float InitialDelay { get; init; } = 0.2f;

    public float ElementPopInDuration { get; init; } = 0.5f;

    public float ElementPopInInterval { get; init; } = 0.3f;

    protected override void OnShow()
    {
        // An element caught half-way would be remembered at that size for good.
        Tweens.Kill(this, complete: true);
        var (delay, gap) = (0f, InitialDelay);
        foreach (var (element, delayOverride, skipIfInactive) in ElementsToAnimate)
        {
            if (!element.IsAlive() || (skipIfInactive && !element.SceneObject.ActiveSelf))
            {
                continue;
            }

            delay += delayOverride ?? gap;
            gap = ElementPopInInterval;
            var scale = element.LocalScale;
            element.LocalScale = Vector3.Zero;
            element.TweenScale(scale, ElementPopInDuration).Eased(Ease.OutBack).Delayed(delay).Tagged(this);
        }
    }
}

/// <summary>One element that pops in; <paramref name="DelayOverride"/> replaces the usual gap before it.</summary>
public sealed record PopInSettings(Transform? ElementTransform, float? DelayOverride = null, bool SkipIfInactive = false);
