/*
 * Checks what the engine's canvases and sprites put on the screen, mostly by drawing small scenes
 * on CPU surfaces and reading the pixels back. Points given to AssertScreen count from the middle
 * of a 720 by 1280 screen with y upwards, so a surface of 180 by 320 shows four screen units to a
 * pixel. The earlier tests look at single still scenes: sorting, masks, cameras and margins. The
 * later ones change a scene frame by frame and compare surfaces that draw it in different ways.
 * Those that draw over the last frame share DrawOverTheLastAndCompare, which needs the same kept
 * surface for the whole run of frames.
 */
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

public sealed class CanvasTests : PixelTest
{
    /// <summary>By fractions of a pixel, the first one putting the edges of the panel's middle just past a tile's first pixel.</summary>
    private static readonly Vector3[] Moves =
        [new(10.4f, -28.4f, 0), new(2.3f, -3.7f, 0), new(4.6f, -7.4f, 0), new(-1.7f, 2.2f, 0), new(7.1f, 1.3f, 0), new(3.3f, -5.9f, 0)];

    /// <summary>
    /// Stronger rules are set against weaker ones that say the opposite: "overlay" and "front" have
    /// the lowest order, -9, yet come last, and "layer", with order -5 on sorting layer 1, comes
    /// after "raised", which has order 3.
    /// </summary>
    [Fact]
    public void Order_is_camera_then_layer_then_order_then_sibling()
    {
        var back = new Camera { Depth = -1 }.PlaceIn();
        var front = new Camera().PlaceIn();
        new Canvas { RenderMode = RenderMode.Overlay, SortingOrder = -9 }.Holding(Square(Red).Named("overlay")).PlaceIn();
        new Canvas { WorldCamera = front, SortingOrder = -9 }.Holding(Square(Red).Named("front")).PlaceIn();
        new Canvas { WorldCamera = back, SortingLayer = 1, SortingOrder = -5 }.Holding(Square(Red).Named("layer")).PlaceIn();
        // A nested canvas sorts by its own order only with OverrideSorting: "raised" leaves its
        // place as the first sibling, while "child" gains nothing from its 9 and stays right
        // behind its parent. A disabled canvas takes "hidden" out of the list, but an alpha of 0
        // leaves "transparent" in it.
        Show(
            Square(Red).Named("raised").And(new Canvas { OverrideSorting = true, SortingOrder = 3 }),
            Square(Red).Named("parent").Holding(Square(Red).Named("child").And(new Canvas { SortingOrder = 9 })),
            Square(Red).Named("hidden").And(new Canvas { Enabled = false }),
            Square(Red).Named("transparent").And(new CanvasGroup { Alpha = 0 }));

        List<Graphic> order = [];
        Graphic.GetAllInDrawOrder(order);

        Assert.Equal(["parent", "child", "transparent", "raised", "layer", "front", "overlay"], order.Select(each => each.Name));
    }

    [Fact]
    public void World_sprites_sort_with_canvases_and_a_group_sorts_as_one()
    {
        Show(Square(Green));
        // Quarters is red at its upper left and, when flipped, blue there, so the colour at (-25,
        // 25) tells which of the pictures lies on top.
        var sprite = new SpriteRenderer { Sprite = Quarters, SortingOrder = 1 }.PlaceIn();
        AssertScreen((-25, 25, Red));

        var group = new SortingGroup { SortingOrder = -1 }.PlaceIn();
        // Inside the group the sprite's order of 1 no longer counts against the canvas. The
        // group's -1 does, so the sprite sinks beneath the green square.
        sprite.Transform.SetParent(group.Transform);
        AssertScreen((-25, 25, Green));

        new SpriteRenderer { Sprite = Quarters, FlipY = true }.PlaceIn(group.Transform);
        group.SortingOrder = 1;
        AssertScreen((-25, 25, Red));
        // This order now ranks the sprite only against the flipped one beside it. Both stay above
        // the canvas, because the group's order is 1, and the flipped one comes out on top with
        // its blue quarter.
        sprite.SortingOrder = -1;
        AssertScreen((-25, 25, Blue));
    }

    [Fact]
    public void Nested_masks_clip_pictures_and_hits_until_a_canvas_breaks_out()
    {
        var disc = Svg(200, 200, """<circle cx="100" cy="100" r="100"/>""");
        Show(
            new RectMask().Sized(400, 160).Holding(
                new Image { Sprite = disc }.Sized(200, 200).And(new Mask { ShowMaskGraphic = false })
                    .Holding(Square(Red, 600).As(out var inner)),
                Square(Green).At(200, 0)),
            Square(Blue).At(0, -300));

        // The two masks cut together: (90, 70) is 114 from the middle and so outside the disc of
        // radius 100, while (0, 90) is inside the disc but above the rectangle, which ends at 80.
        // The green square spans 150 to 250 and is cut at 200 by the rectangle alone.
        AssertScreen((0, 0, Red), (90, 70, Black), (0, 90, Black), (190, 0, Green), (210, 0, Black), (0, -300, Blue));
        Assert.True(inner.Contains(Screen.Size / 2));
        Assert.False(inner.Contains(Screen.Size / 2 + new Vector2(0, 90)));

        // A canvas that sorts for itself leaves the masks above it, for the picture and for hits
        // alike, so the point that was cut off before now belongs to the square.
        inner.With(new Canvas { OverrideSorting = true });
        AssertScreen((0, 90, Red));
        Assert.True(inner.Contains(Screen.Size / 2 + new Vector2(0, 90)));
    }

    /// <summary>A turned picture, which the CPU draws into the pixels itself, keeps to its mask and its tint as any other.</summary>
    [Fact]
    public void A_turned_picture_keeps_to_its_mask_and_its_tint()
    {
        Show(
            new RectMask().Sized(100, 100).At(-150, 0).Holding(new Image { Sprite = Quarters }.Sized(300, 300).As(out var masked)),
            new Image { Sprite = Quarters, Color = Gray }.Sized(200, 200).At(150, 0).As(out var tinted));
        (masked.Transform.LocalAngle, tinted.Transform.LocalAngle) = (10, 10);

        // The mask spans -200 to -100 across and -50 to 50 up. The three black points lie on the
        // turned picture but outside that span, so they would show colour if the mask were
        // skipped. The last point is in the red quarter of the tinted picture, where only the red
        // of the tint is left.
        AssertScreen((-175, 25, Red), (-150, 90, Black), (-150, -90, Black), (-250, 0, Black), (100, 50, new Color(Gray.R, 0, 0, 1)));
    }

    [Fact]
    public void A_renderer_under_a_canvas_is_one_of_its_siblings()
    {
        Show(
            new RectMask().Sized(60, 60).And(new CanvasGroup { Alpha = 0.5f })
                .Holding(new SpriteRenderer { Sprite = Quarters, SortingOrder = 9 }.Scaled(Screen.UnitsPerWorldUnit)),
            Square(Blue, 20));

        // The blue square wins at (-5, 5) because it is the later sibling; the renderer's order of
        // 9 does not lift it out of its canvas. The parents of the renderer work on it as on a
        // graphic: half alpha over black gives 0.5 red, and the mask, 30 to each side, cuts off
        // (-40, 20).
        AssertScreen((-5, 5, Blue), (-20, 20, new Color(0.5f, 0, 0)), (-40, 20, Black));
    }

    [Fact]
    public void A_canvas_follows_its_camera_and_its_scaler()
    {
        var camera = new Camera { OrthographicSize = 10 }.At(3, 4).PlaceIn();
        var canvas = Show(Square(Red).Anchored(1, 1).As(out var corner));
        // Twice the reference size makes each canvas unit half a screen unit. The square of 100 in
        // the upper right corner therefore reaches only 25 inwards from 360, to 335, which lies
        // between the two points read at the end.
        canvas.With(new CanvasScaler { ReferenceResolution = Screen.Size * 2 });
        Step();

        Assert.Equal(Screen.Size * 2, canvas.LayoutRect.Size);
        Assert.True(Vector2.Distance(Screen.Size, camera.WorldToScreen(corner.Transform.Position)) < 0.01f);
        // The middle of the screen's top edge lies one OrthographicSize above the camera: 4 + 10 =
        // 14.
        Assert.True(Vector3.Distance(new Vector3(3, 14, 0), camera.ScreenToWorld(new Vector2(360, 1280))) < 0.001f);
        AssertScreen((340, 620, Red), (330, 620, Black));
    }

    [Fact]
    public void A_canvas_that_is_put_under_another_gets_its_own_placement_back()
    {
        var window = Square(Red).At(200, 0).And(new Canvas()).PlaceIn();

        // With keepWorld off, the window's local place of (200, 0) is what counts under its new
        // parent. Its 100 units then span 150 to 250, so the edge falls between 145 and 155.
        window.Transform.SetParent(Show().Transform, keepWorld: false);

        AssertScreen((155, 0, Red), (145, 0, Black));
    }

    [Fact]
    public void A_wide_surface_centres_the_screen_between_margins()
    {
        Display.MarginColor = Blue;
        Show(Square(Red, 5000));
        // At a height of 320 the screen is 180 pixels wide, which leaves (400 - 180) / 2 = 110 for
        // each margin. Pixel 109 is thus the last of the left margin and 110 the first of the
        // screen, however far the red square reaches past it.
        using var surface = DrawSurface.OnCpu(400, 320);

        surface.Draw();

        AssertColor(Blue, surface.ReadBack().GetPixel(109, 100));
        AssertColor(Red, surface.ReadBack().GetPixel(110, 100));
        // Pixels count down from the top and screen units up from the bottom, so pixel row 0 is
        // the full screen height.
        Assert.Equal(new Vector2(0, Screen.Height), surface.PixelToScreen(new Vector2(110, 0)));
    }

    [Fact]
    public void A_veil_over_the_screen_carries_on_over_the_margins_as_far_as_it_shows()
    {
        Display.MarginColor = Blue;
        var veil = new Image { Color = Red.WithAlpha(0.5f), CoversMargins = true }.Sized(Screen.Width, Screen.Height);
        var group = new CanvasGroup();
        Show(Square(Green, 5000), veil.And(group), Square(Black, 9));
        using var surface = DrawSurface.OnCpu(400, 320);

        surface.Draw();
        // In the margin the veil's half red mixes with the blue margin colour, and not with the
        // green square, which ends at the screen's edge. Inside the screen it mixes with that
        // green.
        AssertColor(new Color(0.5f, 0, 0.5f), surface.ReadBack().GetPixel(50, 100));
        AssertColor(new Color(0.5f, 0.5f, 0), surface.ReadBack().GetPixel(200, 20));

        // The group's alpha multiplies the veil's own, in the margins too: 0.5 * 0.5 leaves a
        // quarter of red over three quarters of blue.
        group.Alpha = 0.5f;
        surface.Draw();
        AssertColor(new Color(0.25f, 0, 0.75f), surface.ReadBack().GetPixel(50, 100));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var shader = Shader.Define("Test/Copy", new ShaderPass
        {
            Program = "uniform shader _MainTex; uniform float _Gain; half4 main(float2 uv) { return _MainTex.eval(uv) * _Gain; }",
            ColorMatrix = ColorMatrix.Identity,
            Blend = BlendFunction.Add,
        });
        new Camera().PlaceIn();
        Show(
            new Image { Sprite = Quarters }.Sized(300, 300).And(new Mask()).Holding(
                new Image { Sprite = Quarters, Color = Gray }.Sized(50, 50).As(out var turning),
                new Image { Sprite = Quarters, Material = new Material(shader) }.Sized(50, 50),
                new Label { FontMaterial = FontMaterial.Outline }.As(out var counter)),
            new Image { Sprite = Quarters }.Sized(70, 70).At(0, 250).As(out var turningOutside));
        using var surface = DrawSurface.OnCpu(180, 320);
        using var banded = DrawSurface.InBandsOnCpu(180, 320, threads: 3);
        // The delegate is made once, ahead of the measuring, as making it within the loop would
        // count as an allocation of the frame.
        Action draw = () =>
        {
            surface.Draw();
            banded.Draw();
        };
        // The first round fills whatever is built once and then kept. The second goes through the
        // same angles, places and texts, so anything it allocates recurs in a steady frame.
        DrawFrames();

        // This counter covers the calling thread only; what the band threads allocate does not
        // show up in it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void DrawFrames()
        {
            for (var i = 0; i < 10; i++)
            {
                (turning.Transform.LocalAngle, counter.Text) = (i, i % 2 == 0 ? "1,234" : "<b>56</b>");
                (turningOutside.Transform.LocalAngle, turningOutside.Transform.LocalPosition) = (i * 3, new Vector3(i * 0.3f, 250, 0));
                Runtime.RunFrame(draw);
            }
        }
    }

    [Fact]
    public void A_frame_drawn_in_bands_on_several_threads_is_the_same_but_for_an_edge_pixel_off_by_one_and_allocates_nothing()
    {
        var disc = Svg(200, 200, """<circle cx="100" cy="100" r="100"/>""");
        var shader = Shader.Define("Test/Gain", new ShaderPass
        {
            Program = "uniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv) * 0.8; }",
        });
        Show(
            new RectMask().Sized(500, 700).And(new CanvasGroup { Alpha = 0.7f }).Holding(
                new Image { Sprite = disc }.Sized(300, 300).And(new Mask { ShowMaskGraphic = false })
                    .Holding(new Image { Sprite = Quarters }.Sized(400, 400).As(out var turning)),
                new Image { Sprite = Quarters, Material = new Material(shader) }.Sized(90, 130).At(-150, 280),
                new Label { FontMaterial = FontMaterial.Outline, Text = "12,345" }.At(0, -250).As(out var counter)),
            Square(Blue, 300).At(100, -420).As(out var crossing));
        using var whole = DrawSurface.OnCpu(180, 320);
        using var banded = DrawSurface.InBandsOnCpu(180, 320, threads: 4);
        Action draw = () =>
        {
            whole.Draw();
            banded.Draw();
        };
        var (allocated, last) = (0L, Array.Empty<byte>());
        for (var frame = 0; frame < 12; frame++)
        {
            (turning.Transform.LocalAngle, counter.Text) = (frame * 7.5f, frame % 2 == 0 ? "1,234" : "<b>56</b>");
            // The square climbs from -420 to about 259 over the twelve frames, so it overlaps
            // different art and different parts of the surface as it goes.
            crossing.Transform.LocalPosition = new Vector3(100 - frame * 13.3f, -420 + frame * 61.7f, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.RunFrame(draw);
            // The first six frames are left out as a warm-up. The reading has to come before the
            // pixels are compared below, since the arrays and the list made there would be counted
            // as well.
            allocated += frame < 6 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            var pixels = (PixelsOf(whole), PixelsOf(banded));
            var differing = Enumerable.Range(0, pixels.Item1.Length).Where(i => pixels.Item1[i] != pixels.Item2[i]).ToList();
            // The limits are on bytes: a differing one may be off by 1, and a whole frame may hold
            // no more than 8 of them.
            Assert.All(differing, i => Assert.InRange(pixels.Item1[i] - pixels.Item2[i], -1, 1));
            Assert.InRange(differing.Count, 0, 8);
            Assert.True(banded.WasBanded, $"Frame {frame} was drawn on one thread");
            // Without this the comparison could pass on a scene that stands still. The first frame
            // is held against an empty array and so counts as different.
            Assert.False(pixels.Item2.AsSpan().SequenceEqual(last), $"Frame {frame} is as the one before");
            last = pixels.Item2;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frame_drawn_over_the_last_redraws_only_what_changed_and_is_the_same_as_one_drawn_whole()
    {
        var disc = Svg(200, 200, """<circle cx="100" cy="100" r="100"/>""");
        var shader = Shader.Define("Test/Pulse", new ShaderPass
        {
            Program = "uniform shader _MainTex; uniform float _Gain; half4 main(float2 uv) { return _MainTex.eval(uv) * _Gain; }",
        });
        var pulsing = new Material(shader);
        var backdrop = new RenderTexture(40, 60);
        var cover = new CanvasGroup();
        Show(
            Square(Gray, 5000),
            new Image { Sprite = disc }.Sized(300, 300).At(-120, 300).And(new Mask { ShowMaskGraphic = false })
                .Holding(new Image { Sprite = Quarters }.Sized(400, 400).As(out var turning)),
            new Image { Sprite = Quarters, Material = pulsing }.Sized(90, 130).At(200, 350),
            new Label { FontMaterial = FontMaterial.Outline, Text = "12,345" }.At(0, -250).As(out var counter),
            Square(Blue, 120).At(100, -420).As(out var crossing),
            Square(Red, 40).At(-300, -560),
            new RawImage { Texture = backdrop }.Sized(Screen.Width, Screen.Height).And(cover));
        using var kept = DrawSurface.OnCpu(180, 320);
        var changedPixels = new List<long>();
        for (var frame = 0; frame < 16; frame++)
        {
            // The changes end at different times: the turning after frame 10 and the gain after
            // frame 12, while the blue square moves to the end. Late frames thus have little to
            // redraw, but never nothing.
            turning.Transform.LocalAngle = frame < 10 ? frame * 7.5f : 60;
            counter.Text = frame % 3 == 0 ? "1,234" : "<b>56</b>";
            crossing.Transform.LocalPosition = new Vector3(100 - (frame * 13.3f), -420 + (frame * 31.7f), 0);
            pulsing.SetFloat("_Gain", frame < 12 ? 1 - (frame * 0.05f) : 0.4f);
            // The backdrop changes in every frame but shows only in frames 6 and 7, where it hides
            // everything. Frame 8 then has to bring back art that went on moving while it was
            // covered.
            backdrop.Clear(frame % 2 == 0 ? Green : Black);
            cover.Alpha = frame is 6 or 7 ? 1 : 0;
            var changed = DrawOverTheLastAndCompare(kept, frame);
            changedPixels.Add(changed);
        }

        Assert.Equal(180 * 320, changedPixels[0]);
        Assert.All(changedPixels, changed => Assert.InRange(changed, 1, 180 * 320));
        // By now only the square, the text and, once, the gain still change. The invisible
        // backdrop is cleared all the while and fills the screen, so this limit of 19,200 pixels
        // would break if it counted as a change.
        Assert.All(changedPixels[12..], changed => Assert.InRange(changed, 1, 180 * 320 / 3));
    }

    /// <summary>
    /// Drawn in bands on several threads, turned, scaled and shifted art goes into the pixels as a frame drawn on one thread
    /// puts it there, in its place among the other steps, beside an opaque panel that hides part of what changes: so each
    /// frame, and what it keeps of the last, is the same to the byte as the frame drawn whole.
    /// </summary>
    [Fact]
    public void A_frame_drawn_in_bands_over_the_last_is_the_same_as_one_drawn_whole()
    {
        var disc = Svg(200, 200, """<circle cx="100" cy="100" r="100"/>""");
        Show(
            Square(Gray, 5000),
            new Image { Sprite = Quarters }.Sized(400, 400).At(-120, 300).As(out var turning),
            new Image { Sprite = Quarters }.Sized(333, 257).At(150, -80).As(out var still),
            new Image { Sprite = disc, Color = White.WithAlpha(0.6f) }.Sized(151.3f, 97.7f).As(out var sliding),
            new Image { Color = White }.Sized(300, 500).At(-250, 300),
            new Image { Sprite = disc }.Sized(120, 120).At(-100, -400).As(out var above),
            Square(Blue, 150).At(100, 120).As(out var crossing));
        // This picture is turned once and then left alone, so it is redrawn only where moving art,
        // such as the blue square, passes over it.
        still.Transform.LocalAngle = 20;
        using var kept = DrawSurface.InBandsOnCpu(180, 320, threads: 3);
        for (var frame = 0; frame < 12; frame++)
        {
            turning.Transform.LocalAngle = frame < 8 ? frame * 7.5f : 60;
            // A step of 3.3 by 1.7 units is 0.825 by 0.425 pixels here, so the disc's edges fall
            // on new fractions of a pixel in each frame.
            sliding.Transform.LocalPosition = new Vector3(-180.4f + (frame * 3.3f), -300.2f + (frame * 1.7f), 0);
            above.Transform.LocalAngle = frame * -11;
            crossing.Transform.LocalPosition = new Vector3(100 - (frame * 13.3f), 120 - (frame * 31.7f), 0);
            DrawOverTheLastAndCompare(kept, frame);
            Assert.True(kept.WasBanded, $"Frame {frame} was drawn on one thread");
        }
    }

    /// <summary>
    /// A picture that a band draws into the pixels is drawn from the pixels that it had where it stood among the steps, though
    /// a later step draws its texture anew before the bands play: as a frame drawn on one thread draws it.
    /// </summary>
    [Fact]
    public void A_picture_drawn_anew_after_its_place_in_a_frame_drawn_in_bands_is_played_as_it_stood()
    {
        var texture = new RenderTexture(64, 64);
        // The order of the siblings matters: the large picture takes its place among the steps
        // while the texture is still green, and the small one after it clears that texture.
        var clearing = new Clearing(texture, new PixelTexture(2, 2));
        Show(
            Square(Gray, 5000),
            new RawImage { Texture = texture }.Sized(300, 300).As(out var turning),
            new RawImage { Texture = clearing }.Sized(20, 20).At(0, 120));
        using var whole = DrawSurface.OnCpu(180, 320);
        using var banded = DrawSurface.InBandsOnCpu(180, 320, threads: 3);
        for (var frame = 0; frame < 4; frame++)
        {
            turning.Transform.LocalAngle = 20 + (frame * 7.5f);
            foreach (var surface in new[] { whole, banded })
            {
                // Both surfaces have to start from the same state, a green texture and a count of
                // zero. Otherwise the second could be given the colours in another order, and the
                // two would differ for that reason alone.
                clearing.Clears = 0;
                texture.Clear(Green);
                Runtime.RunFrame(() => surface.Draw());
            }

            Assert.True(banded.WasBanded, $"Frame {frame} was drawn on one thread");
            Assert.True(
                PixelsOf(whole).AsSpan().SequenceEqual(PixelsOf(banded)), $"Frame {frame} differs from the one drawn on one thread");
        }
    }

    /// <summary>
    /// Over art that turns beneath, and under art that moves on top, a panel whose middle is opaque hides what changes under
    /// that middle, still or moving by fractions of a pixel, as a plain one does; what lets anything of the art through
    /// covers nothing, and a picture cleared to see-through pixels no longer covers.
    /// </summary>
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("clipped", true)]
    [InlineData("holed", false)]
    [InlineData("tinted", false)]
    [InlineData("faded", false)]
    [InlineData("turned", false)]
    [InlineData("masked", false)]
    [InlineData("plain", true)]
    [InlineData("added", false)]
    [InlineData("redrawn", true)]
    public void A_frame_drawn_over_the_last_is_the_same_as_one_drawn_whole_with_only_opaque_art_covering_what_changes_beneath(
        string cover, bool hidesWhatIsBeneath)
    {
        // The hole lies within the stretched middle, which runs from 40 to 80 in the drawing, and
        // the even-odd rule cuts it out of the panel.
        var hole = cover == "holed" ? "M50 45h20v30h-20z" : "";
        var panel = Svg(120, 120, $"""
            <path fill-rule="evenodd" fill="#fd8" d="M4 34a30 30 0 0 1 30-30h52a30 30 0 0 1 30 30v52a30 30 0 0 1-30 30h-52a30 30 0 0 1-30-30z{hole}"/>
            """, """data-slice="40" """);
        // Opaque until it is cleared to half its alpha when the panel starts moving.
        var redrawn = new RenderTexture(56, 90);
        redrawn.Clear(White);
        var sheet = cover switch
        {
            // Its left and top edges lie 0.6 px into a tile: filling it leaves that tile's first column and row as they were.
            "plain" => new Image { Color = White }.Sized(459.2f, 891.2f),
            "redrawn" => new RawImage { Texture = redrawn }.Sized(560, 900),
            _ => (Graphic)new Image
            {
                Sprite = panel,
                Color = cover == "tinted" ? White.WithAlpha(0.9f) : White,
                Material = cover == "added" ? new Material(Shader.Additive) : null,
            }.Sized(560, 900),
        };
        var disc = Svg(200, 200, """<circle cx="100" cy="100" r="100"/>""");
        var holder = cover switch
        {
            "clipped" => new RectMask().Sized(400, 500).Holding(sheet).SceneObject,
            "faded" => new CanvasGroup { Alpha = 0.9f }.Sized(560, 900).Holding(sheet).SceneObject,
            "masked" => new Image { Sprite = disc }.Sized(700, 700).And(new Mask { ShowMaskGraphic = false }).Holding(sheet).SceneObject,
            _ => sheet.SceneObject,
        };
        // The art beneath reaches at least 1200 from the middle at any angle, and the screen's
        // corners are about 734 away, so its turning can change every part of the screen.
        Show(
            Square(Gray, 5000),
            new Image { Sprite = Quarters }.Sized(2400, 2400).As(out var beneath),
            holder.As(out var moving),
            Square(Blue, 150).At(100, 120).As(out var onTop));
        using var kept = DrawSurface.OnCpu(180, 320);
        for (var frame = 0; frame < 12; frame++)
        {
            beneath.Transform.LocalAngle = frame * 7.5f;
            onTop.Transform.LocalPosition = new Vector3(100 + (frame * 9.3f), 120 - (frame * 5.1f), 0);
            sheet.Transform.LocalAngle = cover == "turned" ? 15 : 0;
            // The panel's middle is 560 - 2 * 40 = 480 wide. The first move puts its left edge at
            // (360 - 240 + 10.4) / 4 = 32.6 pixels, 0.6 into the tile that starts at 32.
            moving.Transform.LocalPosition = frame < 6 ? Vector3.Zero : Moves[frame - 6];
            if (frame == 6)
            {
                redrawn.Clear(White.WithAlpha(0.5f));
            }

            var changed = DrawOverTheLastAndCompare(kept, frame);

            // The art beneath turns everywhere; a still panel's middle keeps some tiles as they were.
            if (frame is > 0 and < 6)
            {
                // A cover that hides has to spare more than four tiles of 16 by 16 pixels, 1,024
                // in all. Frame 0 is left out because it has no last frame to keep, and from frame
                // 6 on the panel moves, so only the comparison of bytes counts there.
                Assert.Equal(hidesWhatIsBeneath, changed < 180 * 320 - (16 * 16 * 4));
            }
        }
    }

    /// <summary>
    /// Draws a frame over the last one and the same frame whole, finds them the same to the byte, and gives the pixels that
    /// the frame over the last drew again.
    /// </summary>
    internal static long DrawOverTheLastAndCompare(DrawSurface kept, int frame)
    {
        // The scene must not change between the two draws, or the bytes would differ through no
        // doing of the kept surface.
        Runtime.RunFrame(() => kept.Draw());
        using var fresh = DrawSurface.WholeOnCpu(kept.Width, kept.Height);
        Runtime.RunFrame(() => fresh.Draw());
        var (drawn, whole) = (PixelsOf(kept), PixelsOf(fresh));
        var differing = Enumerable.Range(0, drawn.Length).Count(i => drawn[i] != whole[i]);
        Assert.True(differing == 0, $"{differing} bytes of frame {frame} differ from the frame drawn whole");
        var changed = 0L;
        // The sizes are simply added up, so an area that overlapped another would count twice. The
        // list tells of the latest draw and has to be read before the kept surface draws again.
        foreach (var area in kept.Changed)
        {
            changed += area.Width * area.Height;
        }

        return changed;
    }

    /// <summary>Another texture's pictures, which clears the given one to red and to blue by turns whenever it is drawn.</summary>
    private sealed class Clearing(RenderTexture cleared, Texture pictures) : Texture(pictures.Width, pictures.Height)
    {
        public int Clears { get; set; }

        /// <summary>
        /// The cleared texture is left alone here, as it belongs to whoever passed it in.
        /// </summary>
        public override void Release() => pictures.Release();

        internal override Picture PictureFor(Vector2 shownSize)
        {
            // Clearing as a side effect of being asked for a picture places the change in the
            // middle of a frame. The first call after a reset gives red, and the turns make each
            // further call change the pixels again.
            cleared.Clear(Clears++ % 2 == 0 ? Red : Blue);
            return pictures.PictureFor(shownSize);
        }
    }
}
