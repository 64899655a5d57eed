using Dudedu.Content.Kit;
using Halvorex.Framework.Visuals;

namespace Dudedu.Playtest;

/// <summary>A screenful of captioned pictures, one for each visual effect and blend mode.</summary>
public static class EffectSheet
{
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(120, 128);

    public static SceneObject Build()
    {
        var backdrop = PixelTexture.Painted(96, 1, uv => Color.FromHsv(uv.X * 3 % 1, 0.45f, 0.65f));
        return new RawImage { Texture = backdrop }.Stretched().Holding(Samples().Select(Place));
    }

    private static SceneObject Place((string Name, SceneObject Picture) sample, int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var caption = Texts.Outlined(size: 18).Showing(sample.Name).OneLine().Sized(Cell.X, 24).At(0, -50);
        return new SceneObject(sample.Name).Anchored(0, 1).At((column + 0.5f) * Cell.X, -(row + 0.5f) * Cell.Y)
            .Holding(sample.Picture, caption);
    }

    private static IEnumerable<(string, SceneObject)> Samples() =>
    [
        ("Plain", Gift()),
        ("Tint", Gift(new DynamicMaterial { Color = Color.Cyan })),
        ("Grey", Gift(new DynamicMaterial { Saturation = -1 })),
        ("Vivid", Gift(new DynamicMaterial { Saturation = 0.4f })),
        ("Hue", Gift(new DynamicMaterial { Hue = 0.6f })),
        ("Contrast", Gift(new DynamicMaterial { Contrast = 0.1f })),
        ("Lighter", Gift(new DynamicMaterial { BrightnessAddictive = 0.3f })),
        ("Dimmer", Gift(new DynamicMaterial { BrightnessMultiply = -0.5f })),
        ("Mask", Gift(new DynamicMaterial { MaskEnabled = true })),
        ("Blink", Gift(new DynamicMaterialAnimator { FromTo = new(0, 0.15f) })),
        ("Fade", Gift(new ColorBasicAnimator())),
        ("Scroll", Gift(new InfiniteMove { _OffsetXSpeed = 0.8f, _ScaleY = 2 })),
        ("Drift mask", Gift(new AlphaMaskBasic { _Mask = Icons.Star.Texture, _OffsetXSpeed = 0.3f })),
        ("Clip turn", Gift(new ClipRotation { _RotationSpeed = 90, _ClipY = 0.35f })),
        ("Fire", Gift(new FireSpriteSheet())),
        ("Blur", Blurred()),
        .. Enum.GetValues<ShinyAnimator.ShinyType>().SkipLast(1).Select(type =>
            ($"{type}", Gift(new ShinyAnimator { _ShinyType = type, GlobalTimeSettings = { EaseFunction = default } }))),
        .. Enum.GetValues<BlendModeFast.BlendMode>().Select(mode => ($"{mode}", Gift(new DynamicMaterial { BlendMode = mode }))),
        .. Enum.GetValues<BlendModeFast._BlendMode>().Select(mode =>
            ($"{mode}", Gift(new DynamicMaterial { FastBlendModes = false, _BlendMode = mode }))),
        ("Coins", Fountain(Icons.Coin, [])),
        ("Confetti", Fountain(null, [Color.Red, Color.Yellow, Color.Cyan])),
        ("Trail", Comet()),
        ("Line", new Line { Points = [new(-40, -20, 0), new(-10, 30, 0), new(10, -10, 0), new(40, 30, 0)], EndWidth = 12 }),
    ];

    private static SceneObject Gift(params Component[] effects) => Pictures.Icon(Icons.Gift, 88).At(0, 8).And(effects);

    private static SceneObject Blurred()
    {
        var (picture, blur) = (new RenderTexture(88, 88), new Material(Shader.Blur));
        blur.SetFloat(Shader.BlurRadius, 4);
        picture.Blit(Icons.Gift.Texture, blur, pass: 1);
        picture.Blit(picture, blur, pass: 2);
        return new RawImage { Texture = picture }.Sized(88, 88).At(0, 8);
    }

    private static SceneObject Fountain(Sprite? sprite, Color[] palette) => new ParticleEmitter
    {
        Sprite = sprite,
        Palette = palette,
        PlayOnEnable = true,
        Looping = true,
        Rate = 25,
        Direction = (60, 120),
        Speed = (120, 200),
        Gravity = new(0, -300),
        Size = sprite is null ? 10 : 24,
        Spin = (-90, 90),
        Flips = 1.5f,
    }.At(0, -20);

    private static SceneObject Comet()
    {
        var arm = new SceneObject().Holding(new Trail { Duration = 0.6f }.At(32, 0)).At(0, 8);
        return arm.And(new ClipPlayer { Clip = new Clip(0.6f).Spin(arm).Looping() });
    }
}
