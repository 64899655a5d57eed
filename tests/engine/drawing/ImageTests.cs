/*
 * Shows small scenes with images and compares the colour at chosen points of the screen with the
 * one that the geometry gives. Points count from the middle of the screen, with y upwards. Many
 * tests use a sprite of four quarters, red and green above blue and white, so that one point in
 * each tells a shift, flip or cut. The tests of kept pictures also read the global byte counts,
 * and those that depend on single draws use a surface of their own.
 */
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

public sealed class ImageTests : PixelTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_sprite_is_upright_tinted_and_faded(float tint)
    {
        Show(new Image { Sprite = Quarters, Color = new Color(tint, 1, 1) }.Sized(200, 200)
            .And(new CanvasGroup { Alpha = 0.5f }));

        // The group's alpha halves each colour over black, and the tint scales red alone: a tint
        // of 0.5 leaves red at 0.25, while green and blue stay at 0.5.
        AssertScreen(
            (-50, 50, new Color(tint / 2, 0, 0)), (50, 50, new Color(0, 0.5f, 0)),
            (-50, -50, new Color(0, 0, 0.5f)), (102, 0, Black));
    }

    [Fact]
    public void Art_stays_sharp_when_it_is_enlarged()
    {
        Show(new Image { Sprite = Quarters }.Sized(100, 100).Scaled(7));

        // Enlarged 7 times, one pixel of a picture 100 wide would cover 7 units, so a blurred edge
        // would mix the colours this close to the middle.
        AssertScreen((-2, 100, Red), (1, 100, Green));
    }

    [Fact]
    public void Borders_keep_their_size_also_in_a_partly_filled_bar()
    {
        // The red rim is 10 wide at the left, right and bottom but 5 at the top. Stretched whole
        // to 400 units, the left rim would reach from -200 to -100, and -180 would be red.
        var frame = Svg(40, 40, """<path d="M0 0h40v40H0z" fill="#f00"/><path d="M10 5h20v25H10z" fill="#0f0"/>""",
            """data-slice="10 5 10 10" """);
        Show(new Image { Sprite = frame }.Sized(400, 200).As(out var image));
        AssertScreen((-193, 0, Red), (-180, 0, Green), (0, 97, Red), (0, 88, Green), (0, -93, Red), (193, 0, Red));

        (image.Type, image.FillAmount) = (ImageType.Filled, 0.25f);
        // A quarter of 400 units ends at -100, and the left rim is still 10 wide.
        AssertScreen((-193, 0, Red), (-180, 0, Green), (-103, 0, Green), (-97, 0, Black));
    }

    [Fact]
    public void Tiles_repeat_and_proportions_can_be_kept()
    {
        // The tiled image spans 0 to 230, so its third tile is cut after 30 units. The other keeps
        // its square shape within 400 by 100, and so ends at 50.
        Show(
            new Image { Sprite = Quarters, Type = ImageType.Tiled }.Sized(230, 100).Pivoted(0, 0),
            new Image { Sprite = Quarters, PreserveAspect = true }.Sized(400, 100).At(0, -200));

        AssertScreen((125, 75, Red), (175, 75, Green), (225, 25, Blue), (235, 25, Black), (45, -180, Green), (55, -180, Black));
    }

    /// <summary>
    /// The fifth case runs from the left downwards through 252 degrees: past blue and white, and
    /// past the middle of green at 225, but short of red.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.5f, "-G-W")]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, "--BW")]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.5f, "RG--")]
    [InlineData(FillMethod.Radial, FillOrigin.Top, true, 0.25f, "-G--")]
    [InlineData(FillMethod.Radial, FillOrigin.Left, false, 0.7f, "-GBW")]
    [InlineData(FillMethod.Radial, FillOrigin.Top, true, 0f, "----")]
    public void A_fill_shows_its_part(FillMethod method, FillOrigin origin, bool clockwise, float amount, string shown)
    {
        Show(new Image
        {
            Sprite = Quarters,
            Type = ImageType.Filled,
            FillMethod = method,
            FillOrigin = origin,
            FillClockwise = clockwise,
            FillAmount = amount,
        }.Sized(100, 100));

        AssertScreen((-25, 25, If(0, Red)), (25, 25, If(1, Green)), (-25, -25, If(2, Blue)), (25, -25, If(3, White)));

        Color If(int quarter, Color color) => shown[quarter] == '-' ? Black : color;
    }

    [Fact]
    public void A_mesh_effect_applies_while_it_is_enabled()
    {
        Show(Square(White).And(new Redden().As(out var effect)));
        AssertScreen((0, 0, Red));

        // The scene is not shown anew, so switching the effect off must by itself bring back the
        // unchanged mesh.
        effect.Enabled = false;
        AssertScreen((0, 0, White));
    }

    [Fact]
    public void Pictures_survive_a_file_and_junk_is_refused()
    {
        Show(new Image { Sprite = Sprite.Decode(Quarters.Texture.ReadBack().EncodePng()) }.Sized(100, 100));

        AssertScreen((-25, 25, Red), (25, -25, White));
        Assert.Null(Sprite.Decode("no picture"u8));
        Assert.Null(Sprite.Decode([]));
    }

    [Fact]
    public void Released_art_frees_its_pictures_and_is_drawn_again()
    {
        var sprite = Art.Sprite("test/theme/dot", () =>
            """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="50"><path d="M0 0h50v50H0z" fill="#f00"/></svg>""");
        Show(new Image { Sprite = sprite }.Sized(50, 50));
        // Showing makes no picture yet; the first draw does.
        Assert.Equal(0, Display.PictureBytes);
        AssertScreen((20, 20, Red));

        // A name is matched by whole segments, so this prefix of "theme" releases nothing.
        Art.Release("test/them");
        Assert.NotEqual(0, Display.PictureBytes);
        Art.Release("test/theme");
        Assert.Equal(0, Display.PictureBytes);
        AssertScreen((20, 20, Red));
    }

    [Fact]
    public void A_picture_that_lets_go_of_its_texture_keeps_its_pixels()
    {
        var sprite = Sprite.Decode(Quarters.Texture.ReadBack().EncodePng())!;
        var picture = sprite.Texture.PictureFor(sprite.Texture.Size);
        Show(new Image { Sprite = sprite }.Sized(100, 100));
        AssertScreen((-25, 25, Red), (25, -25, White));

        picture.ReleaseTexture();
        // The texture still hands out the same picture, which must draw as before.
        Assert.Same(picture, sprite.Texture.PictureFor(sprite.Texture.Size));
        Assert.Equal((100, 100, false), (picture.Width, picture.Height, picture.IsEmpty));
        AssertScreen((-25, 25, Red), (25, 25, Green), (-25, -25, Blue), (25, -25, White));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_parts_of_a_flat_picture_are_let_go_soon_after_unless_they_are_shown_as_well(bool partIsShown)
    {
        var part = Quarters;
        var flat = Art.Sprite($"test/flat-{partIsShown}", new Vector2(100, 100), () => new Image { Sprite = part }.Sized(100, 100));

        // The flat picture is oversampled, so at 150 units the part is drawn from the same pixels as within it.
        var shownPart = partIsShown ? new Image { Sprite = part }.Sized(150, 150).At(150, 0) : null;
        Show(new Image { Sprite = flat }.Sized(100, 100).At(-100, 0), shownPart);
        using var surface = DrawSurface.OnCpu(Screen.Width, Screen.Height);
        surface.Draw();
        (var made, Picture.ReleasedBytes) = (Display.PictureBytes, 0);
        for (var draws = 0; draws < 40; draws++)
        {
            surface.Draw();
        }

        Assert.Equal(made - Display.PictureBytes, Picture.ReleasedBytes);
        // The flat picture itself must stay, hence at least one byte; without the part shown, at
        // least half goes.
        Assert.InRange(Display.PictureBytes, 1, partIsShown ? made : made / 2);
        Assert.Equal(partIsShown, Picture.ReleasedBytes == 0);

        AssertScreen((-125, 25, Red), (-75, -25, White));
    }

    [Fact]
    public void A_slow_picture_is_made_aside_and_meanwhile_left_out_or_shown_at_another_size()
    {
        var flat = Art.Sprite("test/flat", new Vector2(100, 100), () => new Image { Sprite = Quarters }.Sized(100, 100));
        Show(new Image { Sprite = flat }.Sized(100, 100).As(out var image));
        using var surface = DrawSurface.OnCpu(Screen.Width, Screen.Height);
        Color At(int x, int y) => surface.ReadBack().GetPixel(Screen.Width / 2 + x, Screen.Height / 2 + y);

        surface.Draw(spreadsNewArt: true);
        AssertColor(Black, At(-25, 25));
        DrawUntil(() => IsNear(Red, At(-25, 25)));

        image.Transform.LocalScale = new Vector3(8, 8, 1);
        surface.Draw(spreadsNewArt: true);
        AssertColor(Red, At(-200, 200));
        // Just beside the edge of red and green, the small picture enlarged 8 times gives a
        // mixture, which turns to pure red once the sharp one is ready.
        var blurred = At(-1, 200);
        DrawUntil(() => !IsNear(blurred, At(-1, 200)));
        AssertColor(Red, At(-1, 200));

        // With the art ready, a draw must allocate nothing on this thread; work on other threads
        // is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        surface.Draw(spreadsNewArt: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static bool IsNear(Color expected, Color actual) => (expected - actual).ToVector().Length() < 0.03f;

        void DrawUntil(Func<bool> shown)
        {
            // Waits about two seconds at most, drawing each time, since a finished picture shows
            // only in a new draw.
            for (var tries = 0; tries < 200 && !shown(); tries++)
            {
                Thread.Sleep(10);
                surface.Draw(spreadsNewArt: true);
            }

            Assert.True(shown());
        }
    }

    [Fact]
    public void A_missing_sprite_is_an_error_but_can_be_shown()
    {
        Show(new Image { Sprite = Art.Sprite("no/such") }.Sized(50, 50));

        ExpectError("no/such");
        AssertScreen((0, 0, Magenta));
    }

    private sealed class Redden : MeshEffect
    {
        public override void ModifyMesh(Mesh mesh)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                // Only the colour is replaced, and the changed vertex is written back to the mesh.
                mesh[i] = mesh[i] with { Color = Red };
            }
        }
    }
}
