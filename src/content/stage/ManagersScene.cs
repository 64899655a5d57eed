/*
 * Builds the window and screen managers, the canvases that windows use, and the managers that the
 * features contribute. The canvases come first because the WindowManager takes their layout
 * rectangles, and the ScreenManager then takes the WindowManager. RegisterScreenAndWindowManagers
 * stands at the head of the scene with references to both and to the window extensions.
 */
namespace Dudedu.Content.Stage;

/// <summary>The services that live as long as the game, and the layers that windows open on.</summary>
public static class ManagersScene
{
    public static SceneObject[] Build()
    {
        // Currency from nowhere in particular flies in from the top layer's pivot.
        var top = Sheet("Top").Pivoted(0.5f, 1);
        var main = NewCanvas(Layer.Windows);
        var bottom = NewCanvas(Layer.BelowWindows);
        // The last setting is a bit mask: InFrontOfWindows is 1, so 1 << 1 gives 2, the bit of the
        // camera layer that NewCanvas gives to canvases above Windows.
        var windows = new WindowManager
        {
            TopUI = top.LayoutRect,
            MainUI = main.LayoutRect,
            BottomUI = bottom.LayoutRect,
            WindowPositionTranslator = main.With(new WindowPositionTranslator()),
            WindowDefinitions = GameWindows.Register(),
            BlurredBackgroundIgnoreLayers = 1 << InFrontOfWindows,
        };
        var screens = new ScreenManager
        {
            WindowManager = windows,
            UseTransitionManager = false,
            PreloadTime = ScreensPreloadTime.OnFirstFrame,
            ScreenPreloadSetting = [new(ScreenIDs.MAIN_SCREEN, ScreenPreloadType.Preload)],
        };
        // Needs the top sheet, and is kept because it goes both to the registration and into the
        // scene.
        var extensions = HudContent.AboveWindows(top);
        return
        [
            new RegisterScreenAndWindowManagers { ScreenManager = screens, WindowManager = windows, WindowExtensions = extensions },
            new Pools { CurrencyAddDisplayTemplate = CurrencyLooks.FloatingAmount },
            HintMessages.Manager(),
            Themes.NewEventManager(),
            windows.Holding(bottom, main, NewCanvas(Layer.AboveWindows).Holding(top)).And(new LowMemoryDetectionForPreload()),
            extensions,
            screens,
            LoadingCover(),
            .. HudContent.Managers(),
            .. ServicesContent.Managers(),
            .. ShopsContent.Managers(),
            .. ProgressContent.Managers(),
            .. GuideContent.Managers(),
        ];
    }

    /// <summary>
    /// Starts at zero alpha and lets touches through, so the cover is there unseen until the group
    /// changes.
    /// </summary>
    private static SceneObject LoadingCover()
    {
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var cover = new Image { Color = Palette.Navy, CoversMargins = true }.Stretched();
        return NewCanvas(Layer.Cover).And(group, new LoadingOverlay { CanvasGroup = group })
            .Holding(cover, Sunburst().Holding(Icon(Icons.Coin, 96)));
    }
}
