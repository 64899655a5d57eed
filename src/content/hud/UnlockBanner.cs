/*
 * Builds the banner for a newly unlocked feature on a canvas of its own and hands the parts to
 * FeatureUnlockAnim. The layout contains no clip: it sets the resting positions, and the component
 * receives the transforms, images and localizers along with the two terms for the subtitle.
 */
namespace Dudedu.Content.Hud;

/// <summary>The ribbon that announces a new feature.</summary>
internal static class UnlockBanner
{
    /// <summary>How far above the overlay's own order the announcements are drawn; windows still cover them.</summary>
    public const int OrderOverHands = 80;

    public static FeatureUnlockAnim Build()
    {
        var title = Outlined(size: 60).OneLine().Named("UnlockedFeature").Sized(600, 80).At(0, 14);
        var subtitle = Outlined(size: 32).OneLine().Colored(Palette.Gold).Sized(600, 44).At(0, -50);
        var rays = Sunburst(520).At(0, 200);
        var band = Box(Screen.Width, 240, rays, Shape(Art.Sprite("hud/band"), Screen.Width, 240), title, subtitle).At(0, -60);
        var prompt = Outlined("Hud/TapToContinue").At(0, -150).Sized(600, 44);
        var background = new CanvasGroup();
        var icon = Icon(null, 200).At(0, 232);
        var glow = Icon(Icons.Glow, 150);
        var veil = new Image { Color = Palette.Veil, CoversMargins = true }.Named("Veil").Stretched();
        // The canvas group sits on the veil and covers the band and the prompt. The glow and the
        // icon are held beside it, so fading the background leaves them visible.
        var canvas = NewCanvas(Layer.MainOverlay).Named("UnlockBanner")
            .Holding(veil.And(background).Holding(band, prompt), glow, icon);
        // Adds to the order that NewCanvas has already set. The extra one puts the banner a step
        // above the level-up pop-up, which uses the bare constant.
        canvas.SortingOrder += OrderOverHands + 1;
        return canvas.With(new FeatureUnlockAnim
        {
            BgCanvasGroup = background,
            BgBarTransform = band.LayoutRect,
            TitleTxtLocalize = title.Localized,
            SubtitleTxtLocalize = subtitle.Localized,
            IconImage = icon,
            GlowImage = glow,
            TapToContinueText = prompt,
            SubtitleTermUnlocked = "Hud/Unlocked",
            SubtitleTermDiscovered = "Hud/Discovered",
        });
    }
}
