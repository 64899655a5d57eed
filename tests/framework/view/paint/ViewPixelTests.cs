/*
 * Builds small scenes of plain colours, lets frames pass and reads single pixels of the captured
 * display, which is 720 by 1280 with y running upward. Stage supplies a camera and canvas on a
 * layer of their own, and the other helpers build on it: PaintedImage for the material tests,
 * RegisterScreen and StartChange for the transitions. The transition tests receive a change that
 * is already running and sample it on the way.
 */
using Quor.Graphical.UI;
using Quor.View.Screen;
using Quor.View.Screen.Behaviour;
using Quor.View.Screen.Transitions;
using Quor.View.Screen.Transitions.FadeOut;
using Quor.View.Screen.Transitions.Swipe;

namespace Quor.View;

/// <summary>Checks on the drawn screen that blur, transitions and paint show.</summary>
public sealed class ViewPixelTests : WindowTest
{
    [Fact]
    public void A_window_shows_a_blurred_picture_without_itself_and_holds_only_one()
    {
        // Red fills the screen and blue covers it from x 360 on, which gives one hard edge to
        // blur.
        Stage(0, new Image { Color = Color.Red }.Stretched(), new Image { Color = Color.Blue }.Stretched(360, 0, 0, 0)).PlaceIn();
        var blur = new WindowBackgroundBlur().And(new RawImage()).Stretched();
        var panel = new Image { Color = Color.Green }.Sized(100, 100).At(0, 400);
        Define("Shop", adjust: window => window.Holding(blur, panel).BlurredBackground = blur);
        Step();
        AssertPixel(Color.Red, 356, 640);

        Windows.OpenWindowOnRoot("Shop");
        Windows.CloseWindow("Shop");
        Windows.OpenWindowOnRoot("Shop");
        // With the panel off, the pixel at its centre, 360 by 1040, shows the blurred picture
        // behind it. Green there would mean that the window had been captured too.
        panel.Enabled = false;
        Step();

        AssertPixel(Color.Red, 1, 1);
        AssertPixel(Color.Blue, 718, 1278);
        AssertPixel(new Color(0.5f, 0, 0.5f), 360, 1040, tolerance: 0.1f);
        // Twelve pixels left of the edge some blue has bled in, though even x 356 was plain red
        // before.
        Assert.InRange(Pixel(348, 640).B, 0.05f, 0.4f);
        // The picture is a quarter of the screen per side, and only one is held although the
        // window was opened twice.
        Assert.Equal(new Vector2(180, 320), Assert.Single(CachedRenderTextures.ActiveRenderTextures).Size);

        Windows.CloseAllWindowsImmediately();
        Assert.Empty(CachedRenderTextures.ActiveRenderTextures);
    }

    [Fact]
    public void A_fade_darkens_the_old_screen_and_lightens_into_the_new()
    {
        var screens = StartChange(new FadeOutTransition());
        var seen = new List<Color>();
        while (screens.NextScreenName is not null)
        {
            seen.Add(Pixel(360, 640));
            Step(1, 0.05f);
        }

        Assert.Contains(seen, color => color is { R: > 0.2f and < 0.8f, B: 0 });
        Assert.Contains(Color.Black, seen);
        Assert.Contains(seen, color => color is { R: 0, B: > 0.2f and < 0.8f });
        // Blue may only grow, so sorting the samples must change nothing.
        Assert.Equal(seen.Select(color => color.B).Order(), seen.Select(color => color.B));
        AssertPixel(Color.Blue, 360, 640);
    }

    [Theory]
    [InlineData(SwipeDirection.Left, -1, 0)]
    [InlineData(SwipeDirection.Right, 1, 0)]
    [InlineData(SwipeDirection.Down, 0, -1)]
    [InlineData(SwipeDirection.Up, 0, 1)]
    public void A_swipe_slides_both_screens_side_by_side(SwipeDirection direction, int x, int y)
    {
        var screens = StartChange(new SwipeTransition { Direction = direction, Ease = Ease.Linear, Duration = 1 });
        RunUntil(() => screens.CurrentScreenID == "Blue");
        // One frame of the swipe is taken as already spent when RunUntil returns, so this step
        // completes the first quarter of its duration of 1.
        Step(1, 0.25f - FrameSeconds);

        AssertPixel(Color.Red, 360, 640);
        // After a quarter the old screen has moved 180 of 720 or 320 of 1280, and its white marker
        // with it. The new screen follows behind: for Left its edge stands at 540, so the pixel at
        // 560 lies 20 inside it.
        AssertPixel(Color.White, 360 + 180 * x, 640 + 320 * y);
        AssertPixel(Color.Blue, 360 - 200 * x, 640 - 340 * y);

        RunUntil(() => screens.NextScreenName is null);
        AssertPixel(Color.Blue, 5, 5);
        AssertPixel(Color.Blue, 715, 1275);
    }

    /// <summary>
    /// Shine mixes the red towards white. In the fourth row the mix is 0.8, so red is 0.9 + 0.1 *
    /// 0.8 = 0.98 and the others are 0.8; with gloss at 1 the same grey gets no shine.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, 0, 0.5f, 0)]
    [InlineData(0.5f, 0, 0, 1, 0.75f, 0)]
    [InlineData(1, 0.4f, 0, 0, 1, 0.4f)]
    [InlineData(0.9f, 1, 0, 0, 0.98f, 0.8f)]
    [InlineData(0.9f, 1, 1, 0, 0.9f, 0)]
    public void Grey_art_takes_the_colour_and_shading(float grey, float shine, float gloss, float boost, float red, float others)
    {
        var image = PaintedImage(grey, new PaintAnim());
        image.With(new UIColorizedEffect()).ApplyMaterial(new UnitMaterial(Color.Red, shine, gloss, boost));
        Step();

        AssertPixel(new Color(red, others, others), 360, 640);
    }

    [Fact]
    public void Paint_sweeps_over_linked_images_and_its_material_is_reused()
    {
        var source = new PaintAnim { PaintParameter = 0 };
        var linked = new LinkedPaintAnim();
        var image = PaintedImage(1, linked);
        linked.Link(source);
        var borrowed = image.Material;

        // Unpainted art is black, and at 0.5 only the left pixel is painted. The last entry goes
        // back from 1 to show that the paint follows the parameter both ways.
        foreach (var (painted, left, right) in new[] { (0, 0, 0), (0.5f, 1, 0), (1, 1, 1), (0.5f, 1, 0) })
        {
            source.PaintParameter = painted;
            Step();
            AssertPixel(new Color(left, 0, 0), 100, 640);
            AssertPixel(new Color(right, 0, 0), 620, 640);
        }

        Assert.Same(borrowed, image.Material);
    }

    private static Color Pixel(int x, int y) => Display.Capture().GetPixel(x, y);

    private static void AssertPixel(Color expected, int x, int y, float tolerance = 0.03f)
    {
        var actual = Pixel(x, y);
        Assert.True((expected - actual).ToVector().Length() <= tolerance, $"({x}, {y}) is {actual}, not {expected}");
    }

    /// <summary>
    /// The camera draws only its own layer, so two screens loaded together stay out of each other's
    /// picture. RegisterScreen relies on the order of the children, camera first and canvas second.
    /// </summary>
    private static SceneObject Stage(int layer, params SceneObject?[] graphics)
    {
        var camera = new Camera { CullingMask = 1 << layer };
        return new SceneObject().Holding(camera, new Canvas { WorldCamera = camera }.OnLayer(layer).Holding(graphics));
    }

    private static Image PaintedImage(float grey, BasePaintAnim paint)
    {
        new PaintMaterialsManager().PlaceIn();
        var art = new Sprite(PixelTexture.Painted(4, 4, _ => new Color(grey, grey, grey)));
        var image = new Image { Sprite = art, Color = Color.Red }.And(paint).Stretched();
        Stage(0, image).PlaceIn();
        return image;
    }

    /// <summary>
    /// Images come as functions so that each run of the scene factory builds its own.
    /// </summary>
    private static void RegisterScreen(string name, int layer, params Func<Image>[] images) => Scenes.Register(name, () =>
    {
        var stage = Stage(layer, [.. images.Select(image => image().SceneObject)]);
        var (camera, canvas) = (stage.Children[0], stage.Children[1]);
        camera.With(new ViewCameraBehaviour());
        canvas.With(new ScreenRootCanvasBehaviour());
        var cutout = camera.With(new CameraCutout());
        var swipe = new SwipeTransitionController { CameraCutout = cutout, RootCanvas = canvas.Require<Canvas>() };
        return [new BaseScreenController().And(swipe).SceneObject, stage];
    });

    /// <summary>
    /// Brings Red up completely, then starts the change to Blue and returns while it is running, so
    /// the caller can watch it. The marker is clear unless the screens swipe, since it would cover
    /// the centre pixel that the fade test reads.
    /// </summary>
    private ScreenManager StartChange(AScreenTransition transition)
    {
        var marker = transition is SwipeTransition ? Color.White : Color.Clear;
        RegisterScreen("Red", 1, () => new Image { Color = Color.Red }.Stretched(),
            () => new Image { Color = marker }.Sized(20, 20));
        RegisterScreen("Blue", 2, () => new Image { Color = Color.Blue }.Stretched());
        new TransitionManager { TransitionPresets = [new("Red", "Blue", transition)] }.PlaceIn();
        var screens = new ScreenManager { WindowManager = Windows }.PlaceIn();
        screens.ChangeScreen("Red");
        RunUntil(() => screens.NextScreenName is null);
        screens.ChangeScreen("Blue");
        return screens;
    }
}
