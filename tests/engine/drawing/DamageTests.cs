using System.Runtime.InteropServices;
using SkiaSharp;
using static Dudedu.Engine.Color;

namespace Dudedu.Engine.Tests;

/// <summary>
/// A frame drawn over the last one draws again only the tiles whose steps changed, by the hash of all that decides a step's
/// pixels. Each case changes one input of a step, and nothing else: not the tiles that the step touches, so that only its
/// hash can tell the change.
/// </summary>
public sealed class DamageTests : PixelTest
{
    /// <summary>2 px on the screen of 180×320, which stays within the tiles that the art at the middle touches.</summary>
    private const float Nudge = 8;

    private const string Gain =
        "uniform shader _MainTex; uniform float _Gain; half4 main(float2 uv) { return _MainTex.eval(uv) * _Gain; }";

    private static readonly Dictionary<string, Func<Action>> Cases = new()
    {
        // Rectangles, drawn one by one.
        ["colour"] = () => Square(Red).Change(image => image.Color = Green),
        ["opacity"] = () => Faded(new Image { Sprite = Quarters }.Sized(100, 100)),
        ["placement"] = () => new Image { Sprite = Quarters }.Sized(100, 100).Change(Nudged),
        ["size"] = () => Square(Red).Change(image => image.LayoutRect.SizeDelta = new Vector2(100 + Nudge, 100)),
        ["picture"] = () => new Image { Sprite = Quarters }.Sized(100, 100).Change(image => image.Sprite = Halves),
        ["part of the picture"] = () => new RawImage { Texture = Checks() }.Sized(100, 100)
            .Change(image => image.UvRect = new Rect(0, 0, 0.75f, 1)),
        ["sampling"] = () => new RawImage { Texture = new Resampled(Checks()) }.Sized(100, 100).Change(Sharpened),
        ["tint"] = () => new Image { Sprite = Quarters }.Sized(100, 100).Change(image => image.Color = Yellow),
        ["blend"] = () => Square(Red).Varied(new ShaderPass(), new ShaderPass { Blend = BlendFunction.Add }),
        ["blend program"] = () => Square(Red).Varied(
            new ShaderPass { BlendProgram = "half4 main(half4 source, half4 behind) { return source; }" },
            new ShaderPass { BlendProgram = "half4 main(half4 source, half4 behind) { return source * behind; }" }),
        ["colour matrix"] = () => Square(Red).Varied(
            new ShaderPass { ColorMatrix = ColorMatrix.Identity },
            new ShaderPass { ColorMatrix = new ColorMatrix(Matrix4x4.CreateScale(0.5f, 1, 1)) }),
        ["colour matrix's offset"] = () => Square(Red).Varied(
            new ShaderPass { ColorMatrix = new ColorMatrix(Matrix4x4.Identity, new Vector4(0, 0.5f, 0, 0)) },
            new ShaderPass { ColorMatrix = new ColorMatrix(Matrix4x4.Identity, new Vector4(0, 0, 0.5f, 0)) }),
        ["clip's size"] = () => Clipped(mask => mask.LayoutRect.SizeDelta = new Vector2(100 + Nudge, 100)),
        ["clip's placement"] = () => Clipped(mask =>
        {
            mask.Transform.LocalPosition = new Vector3(Nudge, 0, 0);
            mask.Transform.GetChild(0).LocalPosition = new Vector3(-Nudge, 0, 0);
        }),
        ["camera's clear colour"] = () =>
        {
            var camera = new Camera { ClearColor = Blue }.PlaceIn();
            Show(Square(Red));
            return () => camera.ClearColor = Green;
        },

        // Triangles, drawn together through a program or a sampler.
        ["vertex colour"] = () => Programmed(new Image { Sprite = Quarters }).Change(image => image.Color = Green),
        ["opacity of triangles"] = () => Faded(Programmed(new Image { Sprite = Quarters })),
        ["positions"] = () => Programmed(new Image { Sprite = Quarters }).Change(Nudged),
        ["texture coordinates"] = () => Programmed(new RawImage { Texture = Checks() })
            .Change(image => image.UvRect = new Rect(0, 0, 0.75f, 1)),
        ["sampled picture"] = () => Programmed(new Image { Sprite = Quarters }).Change(image => image.Sprite = Halves),
        ["tiling"] = () => new RawImage { Texture = Checks() }.Sized(100, 100).Tiled(new Vector2(2, 1))
            .Change(image => image.Material!.SetTextureOffset(Material.MainTextureName, new Vector2(0.25f, 0))),
        ["sampler's sampling"] = () => new RawImage { Texture = new Resampled(Checks()) }.Sized(100, 100)
            .Tiled(new Vector2(2, 1)).Change(Sharpened),
        ["wrap"] = () => new RawImage { Texture = Checks() }.Sized(100, 100).Tiled(new Vector2(2, 1))
            .Change(image => image.Texture!.Wrap = TextureWrap.Repeat),
        ["program's input"] = () => Programmed(new Image { Sprite = Quarters })
            .Change(image => image.Material!.SetFloat("_Gain", 0.6f)),
        ["program"] = () => Programmed(new Image { Sprite = Quarters }).Change(image => image.Material!.Shader =
            Shader.Define("Test/Gain by half", new ShaderPass { Program = Gain.Replace("* _Gain", "* _Gain * 0.5") })),
    };

    public static TheoryData<string> Inputs => [.. Cases.Keys];

    private static Sprite Halves =>
        Svg(100, 100, """<path d="M0 0h50v100H0z" fill="#ff0"/><path d="M50 0h50v100H50z" fill="#0ff"/>""");

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_frame_drawn_over_the_last_shows_a_change_of_any_one_input_of_a_step_as_one_drawn_whole(string input)
    {
        var change = Cases[input]();
        using var kept = DrawSurface.OnCpu(180, 320);
        CanvasTests.DrawOverTheLastAndCompare(kept, 0);
        CanvasTests.DrawOverTheLastAndCompare(kept, 1);
        var before = PixelsOf(kept);

        change();
        CanvasTests.DrawOverTheLastAndCompare(kept, 2);

        Assert.False(before.AsSpan().SequenceEqual(PixelsOf(kept)), $"A change of the {input} shows nowhere");
    }

    /// <summary>A picture that was let go has no pixels to look at, and one held again has its new pixels.</summary>
    [Fact]
    public void A_picture_that_was_let_go_gives_no_pixels_to_draw_from()
    {
        var texture = new RenderTexture(8, 4);
        texture.Clear(Green);
        var picture = texture.PictureFor(texture.Size);
        Assert.True(picture.TryPeek(out var held));
        Assert.Equal((8, 4, 0xff00ff00), (held.Width, held.Height, (uint)Marshal.ReadInt32(held.Address)));

        texture.Release();
        Assert.False(picture.TryPeek(out var released));
        Assert.Equal(0, released.Address);

        texture.Clear(Red);
        Assert.Same(picture, texture.PictureFor(texture.Size));
        Assert.True(picture.TryPeek(out var again));
        Assert.Equal((8, 4, 0xffff0000), (again.Width, again.Height, (uint)Marshal.ReadInt32(again.Address)));
    }

    /// <summary>A picture of 4×2 pixels, in columns of four colours, which a part of it shows differently.</summary>
    private static PixelTexture Checks() =>
        PixelTexture.Painted(4, 2, at => at.X < 0.25f ? Red : at.X < 0.5f ? Green : at.X < 0.75f ? Blue : White.WithAlpha(at.Y));

    /// <summary>Gives the graphic a material with a program, which draws it as triangles.</summary>
    private static T Programmed<T>(T graphic)
        where T : Graphic
    {
        graphic.Material = new Material(Shader.Define("Test/Gain", new ShaderPass { Program = Gain }));
        graphic.Material.SetFloat("_Gain", 1);
        return graphic.Sized(100, 100);
    }

    private static void Sharpened(RawImage image) =>
        ((Resampled)image.Texture!).How = new SKSamplingOptions(SKFilterMode.Nearest);

    private static void Nudged(Graphic graphic) => graphic.Transform.LocalPosition = new Vector3(Nudge, 0, 0);

    private static Action Faded(Graphic graphic)
    {
        var group = new CanvasGroup();
        Show(group.Sized(100, 100).Holding(graphic));
        return () => group.Alpha = 0.6f;
    }

    private static Action Clipped(Action<RectMask> change)
    {
        var mask = new RectMask();
        Show(mask.Sized(100, 100).Holding(Square(Red, 300)));
        return () => change(mask);
    }

    /// <summary>Another texture's pictures, sampled as the test says.</summary>
    private sealed class Resampled(Texture pictures) : Texture(pictures.Width, pictures.Height)
    {
        public SKSamplingOptions How { get; set; } = new(SKFilterMode.Linear);

        internal override SKSamplingOptions Sampling => How;

        public override void Release() => pictures.Release();

        internal override Picture PictureFor(Vector2 shownSize) => pictures.PictureFor(shownSize);
    }
}

file static class Changes
{
    /// <summary>Shows the graphic, and gives the change to make of it.</summary>
    public static Action Change<T>(this T graphic, Action<T> change)
        where T : Graphic
    {
        new Canvas().Holding(graphic).PlaceIn();
        return () => change(graphic);
    }

    /// <summary>
    /// Shows the graphic over gray, with a material whose shader describes its pass as the first or, once changed, as the
    /// second.
    /// </summary>
    public static Action Varied(this Graphic graphic, ShaderPass first, ShaderPass second)
    {
        var material = new Material(Shader.Define("Test/Varied", shown => shown.GetFloat("_Second") > 0 ? second : first));
        graphic.Material = material;
        new Canvas().Holding(new Image { Color = Gray }.Sized(5000, 5000), graphic).PlaceIn();
        return () => material.SetFloat("_Second", 1);
    }

    /// <summary>Gives a raw image a material of the default shader that tiles its texture, which a sampler then draws.</summary>
    public static RawImage Tiled(this RawImage image, Vector2 scale)
    {
        image.Material ??= new Material(Shader.Default);
        image.Material.SetTextureScale(Material.MainTextureName, scale);
        return image;
    }
}
