namespace Quor.Core.ExtensionMethods;

/// <summary>Shows and hides a canvas group together with its response to the pointer.</summary>
public static class CanvasGroupExtensions
{
    /// <summary>Takes effect at once and ends any fade.</summary>
    public static void SetVisible(this CanvasGroup group, bool visible)
    {
        Tweens.Kill(group);
        SetResponsive(group, visible);
        group.Alpha = visible ? 1 : 0;
    }

    /// <summary>Replaces any fade with a new one; the response to the pointer changes at once.</summary>
    public static void SetVisible(
        this CanvasGroup group, bool visible, float alphaFadeDuration, Ease alphaFadeEase = Ease.OutQuad)
    {
        Tweens.Kill(group);
        SetResponsive(group, visible);
        group.TweenAlpha(visible ? 1 : 0, alphaFadeDuration).Eased(alphaFadeEase);
    }

    /// <summary>A fade that changes the response to the pointer when it starts, and leaves other fades running.</summary>
    public static Tween TweenVisible(
        this CanvasGroup group, bool visible, float alphaFadeDuration, Ease alphaFadeEase = Ease.OutQuad) =>
        group.TweenAlpha(visible ? 1 : 0, alphaFadeDuration).Eased(alphaFadeEase).OnStart(() => SetResponsive(group, visible));

    private static void SetResponsive(CanvasGroup group, bool responsive) =>
        group.Interactable = group.BlocksRaycasts = responsive;
}
