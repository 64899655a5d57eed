/*
 * Draws images through materials, shader passes and cameras, then compares pixels read back with
 * expected colours. Most tests build a scene with Show and probe it, either on the screen through
 * AssertScreen or in a RenderTexture that a camera has rendered into. The last test shows nothing:
 * it blits between textures and compares two ways of blurring pixel by pixel. Expected colours are
 * chosen so that a setting leaking from one material or pass into another would change a probed
 * pixel.
 */
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

public sealed class MaterialTests : PixelTest
{
    [Fact]
    public void A_program_reads_keywords_inputs_and_textures_of_its_own_material()
    {
        var shader = Shader.Define("Test/Paint", new ShaderPass
        {
            Program = """
                uniform shader _MainTex, _Map;
                uniform float PAINT;
                uniform float4 _Paint;
                half4 main(float2 uv) { return mix(_MainTex.eval(uv), _Paint, PAINT * _Map.eval(uv).r); }
                """,
        });
        var plain = new Material(shader);
        plain.SetColor("_Paint", Yellow);
        plain.SetTexture("_Map", Quarters.Texture);
        // The copy takes over the colour and the map, and what is set on it afterwards must not
        // reach plain: with PAINT on, the top left of plain would turn from red to yellow.
        var painted = new Material(plain);
        painted.SetKeyword("PAINT", true);
        // Half a height of offset makes the lower left quarter read the map's upper left, which is
        // red. There r is 1, so the paint shows, and yellow times the gray tint gives (0.5, 0.5,
        // 0). At the lower right r is 0, so only the tinted picture is left.
        painted.SetTextureOffset("_Map", new Vector2(0, 0.5f));
        Show(
            new Image { Sprite = Quarters, Material = plain }.Sized(100, 100).At(200, 0),
            new Image { Sprite = Quarters, Material = painted, Color = Gray }.Sized(100, 100));

        Assert.Same(shader, Shader.Find("Test/Paint"));
        AssertScreen((175, 25, Red), (175, -25, Blue), (-25, -25, new Color(0.5f, 0.5f, 0)), (25, -25, Gray));
    }

    [Fact]
    public void Matrices_and_blends_apply_to_their_own_graphic_only()
    {
        // Red (1, 0, 0) is negated and raised by one to (0, 1, 1), which is cyan. The scale leaves
        // alpha alone, so its offset is 0.
        var invert = new ColorMatrix(Matrix4x4.CreateScale(-1), new Vector4(1, 1, 1, 0));
        // Over the blue square, adding red gives magenta, and the blend program takes blue from
        // below and red from above to make yellow. The last image has a default pass and must stay
        // red after its neighbours' settings.
        Show(
            Square(Blue, 1000),
            With(new ShaderPass { ColorMatrix = invert }, -200),
            With(new ShaderPass { Blend = BlendFunction.Add }, -100),
            With(new ShaderPass { BlendProgram = "half4 main(half4 s, half4 d) { return half4(d.b, s.r, 0, 1); }" }, 0),
            With(default, 100));

        AssertScreen((-200, 0, Cyan), (-100, 0, Magenta), (0, 0, Yellow), (100, 0, Red));

        // The passes share one shader name, so a material has to keep the shader it was given
        // rather than find it by name when drawn.
        static Image With(ShaderPass pass, float x) =>
            new Image { Color = Red, Material = new Material(Shader.Define("Test/Pass", pass)) }.Sized(50, 50).At(x, 0);
    }

    [Fact]
    public void A_broken_program_is_reported_and_left_out()
    {
        var material = new Material(Shader.Define("Test/Broken", new ShaderPass { Program = "nonsense" }));
        Show(new Image { Color = Red, Material = material }.Sized(50, 50));

        // The image is still drawn in its plain colour; only the program is left out.
        AssertScreen((0, 0, Red));
        ExpectError("[Shader]");
    }

    [Fact]
    public void A_camera_renders_its_layers_into_a_texture_that_can_be_blurred()
    {
        var picture = new RenderTexture(180, 320);
        // Mask 1 has only bit 0 set, so the green square on layer 3 (bit 3, value 8) is skipped
        // although it would cover the whole picture.
        var camera = new Camera { ClearColor = Blue, CullingMask = 1, TargetTexture = picture }.PlaceIn();
        Show(Square(Red, 400).At(0, 200));
        Show(Square(Green, 2000)).SceneObject.Layer = 3;

        camera.Render();
        // The red square's lower edge lies at the middle of the picture. Rows count upwards, so
        // row 160 is the first red one and row 159 the last blue one.
        AssertColor(Red, picture.ReadBack().GetPixel(90, 160));
        AssertColor(Blue, picture.ReadBack().GetPixel(90, 159));

        var blur = new Material(Shader.Blur);
        blur.SetFloat(Shader.BlurRadius, 3);
        // Pass 4 blurs along the columns only: row 159 becomes a mixture, while column 39, beside
        // the square, stays blue.
        picture.Blit(picture, blur, pass: 4);
        var blurred = picture.ReadBack();
        Assert.InRange(blurred.GetPixel(90, 159).R, 0.3f, 0.7f);
        AssertColor(Blue, blurred.GetPixel(39, 200));
        AssertColor(Blue, blurred.GetPixel(0, 0));

        camera.Render(Shader.Additive);
        // Magenta also proves that the camera cleared to blue first, since red added to the old
        // red would stay red.
        AssertColor(Magenta, picture.ReadBack().GetPixel(90, 200));
    }

    [Fact]
    public void A_picture_of_the_screen_may_leave_out_slow_art_that_is_not_ready()
    {
        var flat = Art.Sprite("test/unshown", new Vector2(100, 100), () => Square(Red));
        var picture = new RenderTexture(180, 320);
        var camera = new Camera { ClearColor = Blue, TargetTexture = picture }.PlaceIn();
        Show(new Image { Sprite = flat }.Sized(400, 400));

        // This must come before the full render, while the sprite is not ready yet: it is left out
        // and the clear colour shows.
        camera.Render(makesDoWithShownArt: true);
        AssertColor(Blue, picture.ReadBack().GetPixel(90, 160));

        camera.Render();
        AssertColor(Red, picture.ReadBack().GetPixel(90, 160));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_blur_matches_the_passes_of_the_blur_shader_in_turn(bool inLinearLight)
    {
        // Bars, a dot and a gradient, so that both edges and smooth parts are compared.
        var scene = PixelTexture.Painted(135, 240, uv => (uv * new Vector2(135, 240)) switch
        {
            { X: < 40 } => Red,
            { Y: > 100 and < 110 } => Green,
            var at when Vector2.Distance(at, new Vector2(90, 60)) < 4 => White,
            _ => new Color(0, uv.X, uv.Y),
        });
        var (passes, once, scratch) = (new RenderTexture(135, 240), new RenderTexture(135, 240), new RenderTexture(135, 240));
        var blur = new Material(Shader.Blur);
        blur.SetKeyword(Shader.BlurInLinearLight, inLinearLight);
        passes.Blit(scene);
        var variance = Vector2.Zero;
        foreach (var radius in (ReadOnlySpan<float>)[1, 2])
        {
            blur.SetFloat(Shader.BlurRadius, radius);
            scratch.Blit(passes, blur, pass: 3);
            passes.Blit(scratch, blur, pass: 4);
            var (across, along) = (Shader.Blur.BlurOf(blur, 3), Shader.Blur.BlurOf(blur, 4));
            // Blurs done in turn add up by their squares, so the single blur needs the root of the
            // sum: spreads of 3 and 4 would make 5, not 7.
            variance += (across * across) + (along * along);
        }

        once.BlitBlurred(scene, Vector2.SquareRoot(variance), inLinearLight);

        var (expected, actual) = (passes.ReadBack(), once.ReadBack());
        var (worst, sum) = (0f, 0f);
        for (var y = 0; y < 240; y++)
        {
            for (var x = 0; x < 135; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // The channel that is furthest off counts for the pixel; alpha is not compared.
                var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                (worst, sum) = (Math.Max(worst, difference), sum + difference);
            }
        }

        // The material still holds radius 2 from the last turn, whose spread across must be about
        // 3. This pins the size itself, which comparing the two blurs alone would not.
        Assert.InRange(Shader.Blur.BlurOf(blur, 3).X, 2.9f, 3.1f);

        // Sharp edges differ by a few steps of colour, the whole by a step or so; a tenth less spread would be three.
        Assert.InRange(worst, 0, 30 / 255f);
        Assert.InRange(sum / (135 * 240), 0, 1.6f / 255);
    }
}
