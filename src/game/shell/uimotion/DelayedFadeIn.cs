namespace Assets.Scripts.Shell.UiMotion;

/// <summary>Holds its object back for a moment each time it is shown, then fades it in.</summary>
public sealed class DelayedFadeIn : AViewBehaviour
{
    public float FadeInDelay { get; init; } = 2.2f;

    public float FadeInDuration { get; init; } = 1;

    public float TargetAlpha { get; init; } = 1;

    public bool Interactable { get; init; } = true;

    public bool BlocksRaycasts { get; init; } = true;

    /// <summary>The group on its own object when not set.</summary>
    public CanvasGroup TargetCanvasGroup
    {
        get => field ??= GetOrAdd<CanvasGroup>();
        init;
    }

    protected override void OnShow()
    {
        var group = TargetCanvasGroup;
        group.KillTweens();
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (0, false, false);
        group.TweenAlpha(TargetAlpha, FadeInDuration).Delayed(FadeInDelay)
            .OnStart(() => (group.Interactable, group.BlocksRaycasts) = (Interactable, BlocksRaycasts));
    }
}
