using Quor.Core;

namespace Quor.View.Screen.Transitions.FadeOut;

/// <summary>Fades a cover in over the old screen, and out again over the new one.</summary>
public sealed class FadeOutTransition : AScreenTransition
{
    private const string FadeOutImageObjName = "FadeOutTransitionImage";

    /// <summary>A picture for the cover, which is plain without one.</summary>
    public Sprite? OptionalSprite { get; init; }

    public Color Color { get; init; } = Color.Black;

    /// <summary>Seconds to cover the old screen.</summary>
    public float HideDuration { get; init; } = 0.5f;

    public Ease HidingEase { get; init; } = Ease.OutQuad;

    /// <summary>Seconds to reveal the new screen.</summary>
    public float ShowDuration { get; init; } = 0.3f;

    public Ease ShowingEase { get; init; } = Ease.InQuad;

    public override bool DisposeOldScreenBeforeAnimation => true;

    public override IEnumerator OnOldScreenClosing(ScreenDetail? screenDetail)
    {
        if (GetOrCreateFadeOutImage() is not { } cover)
        {
            yield break;
        }

        cover.Sprite = OptionalSprite;
        cover.Enabled = true;
        yield return Play(HideDuration, HidingEase, covered => cover.Color = Color.WithAlpha(covered));
    }

    public override IEnumerator OnNewScreenLoaded(ScreenDetail? screenDetail)
    {
        yield break;
    }

    public override IEnumerator Animate(bool deactivateOnComplete)
    {
        if (GetOrCreateFadeOutImage() is not { } cover)
        {
            yield break;
        }

        yield return Play(ShowDuration, ShowingEase, revealed => cover.Color = Color.WithAlpha(1 - revealed));
        cover.Enabled = false;
    }

    /// <summary>The one cover that all fades share, on top of the layer beneath the windows; null without that layer.</summary>
    public Image? GetOrCreateFadeOutImage()
    {
        if (AGame.Service<WindowManager>()?.BottomUI is not { } layer)
        {
            return null;
        }

        var cover = layer.SceneObject.Find(FadeOutImageObjName)?.Get<Image>() ?? CreateFadeOutImage(layer);
        cover.Transform.SetAsLastSibling();
        return cover;
    }

    private Image CreateFadeOutImage(LayoutRect layer) =>
        new Image { Color = Color, Enabled = false }
            .Named(FadeOutImageObjName).Stretched().OnLayer(layer.SceneObject.Layer).PlaceIn(layer);
}
