namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>Slides and fades an element of a row while its place in the row opens or closes.</summary>
public sealed class AnimatedLayout : Component
{
    private Tween? _currentSequence;
    private Action? _onComplete;

    public required CanvasGroup CanvasGroup { get; init; }
    public required LayoutRect AnimatedTransform { get; init; }

    /// <summary>The element's place in the layout while it is shown.</summary>
    public required Vector2 PreferredSize { get; init; }

    public float AnimateInDuration { get; init; } = 0.5f;
    public float AnimateOutDuration { get; init; } = 0.5f;

    /// <summary>
    /// The place opens this much sooner than the element arrives, and starts closing this much after it leaves.
    /// </summary>
    public float SizeAnimationDelay { get; init; } = 0.2f;

    /// <summary>The share of an animation that the fade takes.</summary>
    public float FadeAnimationRatio { get; init; } = 0.7f;

    /// <summary>Where the hidden element waits.</summary>
    public float MoveDeltaY { get; init; } = 100;

    private LayoutElement Element => field ??= GetOrAdd<LayoutElement>();

    public void AnimateIn(Action? onComplete = null) => Begin(onComplete)
        .Insert(0, AnimatedTransform.TweenAnchoredY(0, AnimateInDuration).Eased(Ease.OutQuad))
        .Insert(AnimateInDuration * (1 - FadeAnimationRatio), Fade(1, AnimateInDuration))
        .Insert(0, Resize(PreferredSize, AnimateInDuration));

    public void AnimateOut(Action? onComplete = null) => Begin(onComplete)
        .Insert(0, AnimatedTransform.TweenAnchoredY(MoveDeltaY, AnimateOutDuration).Eased(Ease.InQuad))
        .Insert(0, Fade(0, AnimateOutDuration))
        .Insert(SizeAnimationDelay, Resize(Vector2.Zero, AnimateOutDuration));

    protected override void OnCreate() =>
        AnimatedTransform.AnchoredPosition = AnimatedTransform.AnchoredPosition.WithY(MoveDeltaY);

    private TweenSequence Begin(Action? onComplete)
    {
        _onComplete = null;
        _currentSequence?.Kill(complete: true);
        _onComplete = onComplete;
        var sequence = Tweens.Sequence().For(this).OnComplete(Finish);
        _currentSequence = sequence;
        return sequence;
    }

    private void Finish()
    {
        _currentSequence = null;
        _onComplete?.Invoke();
    }

    private Tween Fade(float alpha, float length) =>
        CanvasGroup.TweenAlpha(alpha, length * FadeAnimationRatio).Eased(Ease.Linear);

    private Tween Resize(Vector2 size, float length) =>
        Tweens.To(() => Element.PreferredSize, value => Element.PreferredSize = value, size, length - SizeAnimationDelay)
            .Eased(Ease.InOutCubic);
}
