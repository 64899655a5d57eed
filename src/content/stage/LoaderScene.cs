/*
 * Builds the loading screen on one Cover canvas, where the bar's fill and percentage label are
 * shared with the LoaderDisplay that LoadingScreen refers to.
 */
namespace Dudedu.Content.Stage;

/// <summary>The title picture with the loading bar.</summary>
public static class LoaderScene
{
    public static SceneObject[] Build()
    {
        // Anchored to the bottom edge and 250 above it, which leaves room for the tip at 140.
        var bar = Bar(Tone.Gold, out var fill, 520, 44).Anchored(0.5f, 0).At(0, 250);
        var percentage = Outlined(size: 28).Stretched();
        var display = new LoaderDisplay { ImageLoading = fill, LoadPercentageText = percentage };
        return
        [
            NewCanvas(Layer.Cover).And(display, new LoadingScreen { LoaderDisplay = display }).Holding(
                new Image { Sprite = Themes.Main.Art("splash") }.Named("Splash").Stretched(),
                Outlined(size: 132).Showing(App.ProductName).Colored(Palette.Gold).Sized(680, 180).At(0, 400),
                bar.Holding(percentage),
                GuideContent.LoadingTip().Anchored(0.5f, 0).At(0, 140)),
        ];
    }
}
