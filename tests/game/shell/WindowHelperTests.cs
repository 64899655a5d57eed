/*
 * Checks helpers that adjust how windows look: interface scale, themed fonts, pop-in animations,
 * scroll fogs and the music credits. Each test builds the few objects its helper needs, and where
 * the helper works over time, steps frames before reading the resulting scale, font or text.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Shell;

public sealed class WindowHelperTests : RulesTest
{
    /// <summary>
    /// A remote scale above 1, or of zero or less, falls back to 1. The canvas grows its reference
    /// resolution by the inverse: 0.8 gives 1.25 times the screen size.
    /// </summary>
    [Theory]
    [InlineData("0.8", 0.8f)]
    [InlineData("1.5", 1)]
    [InlineData("0", 1)]
    [InlineData("-2", 1)]
    public void TheRemoteScaleOnlyEverShrinksAndNeverToNothing(string remote, float expected)
    {
        Remote["ui_scale"] = remote;
        StartUp();
        var scaler = new CanvasScaler();
        var applier = new UITransformScaleApplier()
            .And(scaler, new UICanvasScaleApplier { TargetCanvasScaler = scaler }).PlaceIn();
        Step();
        Assert.Equal(expected, applier.Transform.LocalScale.X);
        Assert.Equal(Screen.Size / expected, scaler.ReferenceResolution);
    }

    [Fact]
    public void AFontSwitchAlwaysStartsFromTheAuthoredLookAndSkipsForeignFonts()
    {
        var authored = new GameModeFontPreset();
        var themed = new GameModeFontPreset { MainFontAsset = Font.Medium, FontMaterialOutline = FontMaterial.Glow };
        var switcher = new GameModeFontSwitcher { DefaultFonts = [authored] };
        var (view, label) = (new ViewRichTextBehaviour(), new Label { Font = Font.Bold, FontMaterial = FontMaterial.Outline });
        switcher.Switch(view, label, themed);
        Assert.Equal((Font.Medium, FontMaterial.Glow), (label.Font, label.FontMaterial));
        // The label now carries Medium and Glow, so Bold and Outline can come back only if the
        // switch goes by the authored look and not the present one.
        switcher.Switch(view, label, authored);
        Assert.Equal((Font.Bold, FontMaterial.Outline), (label.Font, label.FontMaterial));

        // SemiBold is not among the default fonts, so the themed preset must leave it alone.
        var foreign = new Label { Font = Font.SemiBold };
        switcher.Switch(new ViewRichTextBehaviour(), foreign, themed);
        Assert.Equal(Font.SemiBold, foreign.Font);
    }

    /// <summary>
    /// The second show begins while the element is between 0.01 and 1.5 in scale. Taking that as
    /// its own size would leave it too small, so the size of 2 has to outlast the interruption.
    /// </summary>
    [Fact]
    public void AnElementShownAgainWhilePoppingInStillEndsAtItsOwnSize()
    {
        var (skipped, element) = (new SceneObject().Inactive(), new SceneObject().Scaled(2));
        var animator = new WindowElementsPopInAnimator
        {
            ElementsToAnimate = [new(skipped.Transform, SkipIfInactive: true), new(element.Transform)],
        }.Holding(skipped, element).PlaceIn();
        animator.OnShowView(null);
        Step(15);
        Assert.InRange(element.Transform.LocalScale.X, 0.01f, 1.5f);

        animator.OnHideView(null);
        animator.OnShowView(null);
        Step(60);
        Assert.Equal(2, element.Transform.LocalScale.X);
    }

    /// <summary>
    /// The viewport is 100 high. Scrolled by 5, the list hides 5 before it, which gives half a fog,
    /// and 195 after it, which gives a full one. At 200 = 300 - 100 the end is reached and its fog
    /// is gone; content of 50 has neither.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0, 0)]
    [InlineData(300, 5, 0.5f, 1)]
    [InlineData(300, 200, 1, 0)]
    public void FogsGrowWithTheContentHiddenBeyondThem(float content, float scrolled, float start, float end)
    {
        var list = new ScrollView { Content = Box(content), Viewport = Box(100), Position = scrolled };
        var fog =
            list.With(new VerticalScrollerFogController { ScrollRect = list, StartFog = Box(9), EndFog = Box(9) }).PlaceIn();
        Step(2);
        Assert.Equal((start, end), (fog.StartFog!.LocalScale.Y, fog.EndFog!.LocalScale.Y));

        static LayoutRect Box(float height) => new SceneObject().Sized(100, height).LayoutRect;
    }

    /// <summary>
    /// The first song is listed twice and shares its licence with Ben's, yet each name appears
    /// once. The licence used by the song without an author is left out along with it.
    /// </summary>
    [Fact]
    public void TheCreditsNameEachSongAndLicenceOnceAndSkipSongsWithoutAnAuthor()
    {
        var (free, unused) = (new AttributionLicense { Attribution = "Free" }, new AttributionLicense { Attribution = "Unused" });
        var first = Song("Ada", free);
        Assert.Equal("Ada, Ben\nFree\n", MusicAttributionsDisplay.Credit([first, Song("", unused), Song("Ben", free), first]));

        static AttributedSong Song(string author, AttributionLicense licence) =>
            new() { SongAudioClip = new SoundClip(author, []), AuthorAttribution = author, LicenseAttribution = licence };
    }
}
