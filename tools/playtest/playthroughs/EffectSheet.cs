/*
 * Builds two grids of captioned samples, so that visual effects and blend modes can be compared
 * side by side. Effects and Blends each gather pairs of a name and a picture, and Sheet spreads
 * them over a coloured backdrop, where a sample's position in its array decides its cell. The
 * small builders further down make the subjects: a plain gift icon for most effects, and special
 * scenes for those that need several objects, particles or a painted ball. Each call builds new
 * objects and hands their root to the caller.
 */
using Dudedu.Content.Kit;
using Halvorex.Framework.Animation;
using Halvorex.Framework.Visuals;

namespace Dudedu.Playtest;

/// <summary>Two screenfuls of captioned pictures, one for each visual effect and blend mode.</summary>
public static class EffectSheet
{
    private const int Columns = 6;
    /// <summary>
    /// Turns a distance in the sheet's units into world units for Orbit: 1.6 / 128 = 0.0125.
    /// </summary>
    private const float UnitsPerWorldUnit = 128;
    /// <summary>
    /// Six columns take 720 units from the left edge. Unlike the row height, this does not follow
    /// the screen's size.
    /// </summary>
    private const float CellWidth = 120;

    public static SceneObject Effects() => Sheet(EffectSamples());

    public static SceneObject Blends() => Sheet(BlendSamples());

    private static SceneObject Sheet((string, SceneObject)[] samples)
    {
        // The hue runs three times round the colour wheel across the width, so each sixth of it
        // covers half a round and samples that blend or let light through meet differing colours.
        // One pixel of height is enough, as nothing varies downwards.
        var backdrop = PixelTexture.Painted(96, 1, uv => Color.FromHsv(uv.X * 3 % 1, 0.45f, 0.65f));
        // The cast keeps the fraction, so that a started row counts in full: 13 samples give 2.17,
        // hence 3 rows, where whole-number division would give 2 and push the last sample off the
        // sheet.
        var rowHeight = Screen.Height / MathF.Ceiling((float)samples.Length / Columns);
        return new RawImage { Texture = backdrop }.Stretched()
            .Holding(samples.Select((sample, i) => Place(sample, i, rowHeight)));
    }

    private static SceneObject Place((string Name, SceneObject Picture) sample, int index, float rowHeight)
    {
        // Sample 8 falls in row 1, column 2. Its centre is then 2.5 × 120 = 300 from the left and
        // 1.5 rows below the top; y is negative because the anchor is the top left corner.
        var (row, column) = Math.DivRem(index, Columns);
        var caption = Texts.Outlined(size: 18).Showing(sample.Name).OneLine().Sized(CellWidth, 24).At(0, -50);
        return new SceneObject(sample.Name).Anchored(0, 1).At((column + 0.5f) * CellWidth, -(row + 0.5f) * rowHeight)
            .Holding(sample.Picture, caption);
    }

    /// <summary>
    /// Samples made from an enum grow with it, and every added one can shrink the rows.
    /// Enum.GetValues sorts by value, so SkipLast leaves out the ShinyType with the highest value,
    /// whichever that is.
    /// </summary>
    private static (string, SceneObject)[] EffectSamples() =>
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
        ("Grey group", Pair().And(new DynamicMaterialGroup { Saturation = -1 })),
        ("Faint group", Pair().And(new AlphaGroup { Alpha = 0.4f })),
        ("Frames", Gift(new SpriteSheet { m_Sprites = [Icons.Gift, Icons.Coin, Icons.Star], _Fps = 3 })),
        ("Spin", Gift(new TransformAnimatorUltimate { Rotation = true })),
        ("Unpainted", Ball(new UnitMaterial())),
        ("Colourised", Ball(new UnitMaterial(Color.Red))),
        ("Boosted", Ball(new UnitMaterial(Color.Red, midtoneBoost: 1))),
        ("Shiny", Ball(new UnitMaterial(Color.Red, shininess: 1))),
        ("Glossy", Ball(new UnitMaterial(Color.Red, shininess: 1, glossiness: 1))),
        .. new[] { 0.25f, 0.5f, 0.75f }.Select(share => ($"Paint {share:P0}", HalfPainted(share))),
        ("Orbit", Orbit()),
        ("Stars", Stars()),
        ("Sea", Sea()),
        ("Walk", Walk()),
        ("Coins", Fountain(Icons.Coin, [])),
        ("Confetti", Fountain(null, [Color.Red, Color.Yellow, Color.Cyan])),
        ("Glow", Fountain(Icons.Star, [Color.Red, Color.Yellow, Color.Cyan])
            .And(new ParticleSystemAdvanced { _Texture = Icons.Star.Texture, _BlendModeAdd = true, _Colorize = true })),
        ("Trail", Comet()),
        ("Line", new Line { Points = [new(-40, -20, 0), new(-10, 30, 0), new(10, -10, 0), new(40, 30, 0)], EndWidth = 12 }),
    ];

    /// <summary>
    /// The two enums belong to two ways of blending. The second is chosen by turning FastBlendModes
    /// off, without which its _BlendMode would not be the one on show.
    /// </summary>
    private static (string, SceneObject)[] BlendSamples() =>
    [
        .. Enum.GetValues<BlendModeFast.BlendMode>().Select(mode => ($"{mode}", Gift(new DynamicMaterial { BlendMode = mode }))),
        .. Enum.GetValues<BlendModeFast._BlendMode>().Select(mode =>
            ($"{mode}", Gift(new DynamicMaterial { FastBlendModes = false, _BlendMode = mode }))),
    ];

    /// <summary>
    /// Without effects this is the plain picture to compare the others with. With centred pivots
    /// the icon reaches down to 8 - 44 = -36 and the caption up to -50 + 12 = -38, so a larger icon
    /// would run into the text.
    /// </summary>
    private static SceneObject Gift(params Component[] effects) => Pictures.Icon(Icons.Gift, 88).At(0, 8).And(effects);

    /// <summary>
    /// The coin overlaps the gift, and a group effect sits on their parent, so the sample shows
    /// whether it reaches both children.
    /// </summary>
    private static SceneObject Pair() => new SceneObject().Holding(Gift(), Pictures.Icon(Icons.Coin, 48).At(28, -10));

    private static Image Ball(UnitMaterial material)
    {
        // Brightness falls with the distance from an off-centre point, which makes the flat disc
        // look round. The alpha is the distance to the rim in pixels, clamped to 1: half a pixel
        // inside gives 0.5 and one pixel or more gives 1, for a smooth edge.
        var art = PixelTexture.Painted(88, 88, uv => (Color.White * (1 - Vector2.Distance(uv, new(0.38f, 0.65f))))
            .WithAlpha(Maths.Clamp01((0.5f - Vector2.Distance(uv, new(0.5f))) * 88)));
        var ball = new Image { Sprite = new Sprite(art), Material = PaintShaders.Shared }.Sized(88, 88).At(0, 8);
        ball.Paint(material);
        return ball;
    }

    /// <summary>
    /// Two balls lie in the same place. The red one is painted up to the given share, and the
    /// unpainted one beneath fills in the rest.
    /// </summary>
    private static SceneObject HalfPainted(float share) => new SceneObject()
        .Holding(Ball(new UnitMaterial()), Ball(new UnitMaterial(Color.Red)).And(new PaintAnim { PaintParameter = share }));

    private static SceneObject Orbit()
    {
        // Made into an array at once, because the coins are used twice. A lazy query would build a
        // second set, and the orbit would move coins that are not in the picture.
        SceneObject[] coins = [.. Enumerable.Range(0, 6).Select(_ => Pictures.Icon(Icons.Coin, 24).SceneObject)];
        var orbit = new OrbitSystem { Particles = [.. coins.Select(coin => coin.Transform)], Factor = 1.6f / UnitsPerWorldUnit };
        // Comes after Particles is set, so that the orbit starts with its coins known.
        orbit.Initialize();
        return orbit.Holding(coins).At(0, 8);
    }

    private static SceneObject Stars()
    {
        // Gives x = -36, 0 and 36. The query is lazy and builds new renderers each time it is
        // read, so the code below goes through stars.sprites instead.
        var row = Enumerable.Range(-1, 3).Select(x => new SpriteRenderer { Sprite = Icons.Star, SortingOrder = 1 }.At(x * 36, 8));
        var stars = new StarAnimation { sprites = [.. row], _DefaultScale = 48, _OffsetScale = 16 };
        foreach (var star in stars.sprites)
        {
            star.Transform.LocalScale = new Vector3(stars._DefaultScale);
        }

        stars.Show();
        return stars.Holding(stars.sprites.Select(star => star.SceneObject));
    }

    private static SceneObject Sea()
    {
        // The emitter gives its drops no speed of their own, leaving their movement to
        // ParticleSea, which drives this same emitter. Ten drops 10 apart span 90, and the shift
        // of -45 is half of that.
        var drops = new ParticleEmitter { Size = 8, Speed = 0 };
        return drops.And(new ParticleSea { _ParticleSystem = drops, seaResolution = 10, spacing = 10, heightScale = 80 })
            .At(-45, -30);
    }

    /// <summary>
    /// The stars and the coin share one parent, so the stops and the walker are measured in the
    /// same space.
    /// </summary>
    private static SceneObject Walk()
    {
        SceneObject[] stops = [Pictures.Icon(Icons.Star, 24).At(-45, -20), Pictures.Icon(Icons.Star, 24).At(45, 40)];
        var walker = new PointsMove { _Positions = [.. stops], _FistPositionSet = true, _Speed = 0.7f };
        return new SceneObject().Holding(stops).Holding(Pictures.Icon(Icons.Coin, 32).And(walker));
    }

    private static SceneObject Blurred()
    {
        var (picture, blur) = (new RenderTexture(88, 88), new Material(Shader.Blur));
        blur.SetFloat(Shader.BlurRadius, 4);
        // The second pass reads what the first has written, so their order matters. The blur is
        // done once, while the sheet is built, and the result stays still.
        picture.Blit(Icons.Gift.Texture, blur, pass: 1);
        picture.Blit(picture, blur, pass: 2);
        return new RawImage { Texture = picture }.Sized(88, 88).At(0, 8);
    }

    /// <summary>
    /// Speeds of 120 to 200 against a pull of 300 carry a particle shot straight up 24 to 67 units
    /// high (speed² / 600), which keeps the fountain near its cell. Without a sprite the particles
    /// are smaller, 10 instead of 24.
    /// </summary>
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
        // The trail hangs 32 units off the arm's centre, so turning the arm draws a circle. Its
        // duration equals the clip's 0.6 seconds; change both together to keep the tail as long as
        // one round of the loop.
        var arm = new SceneObject().Holding(new Trail { Duration = 0.6f }.At(32, 0)).At(0, 8);
        return arm.And(new AnimationBasic
        {
            Animations = [new Clip(0.6f).Spin(arm)],
            _WrapMode = WrapMode.Loop,
            _AutoPlayIntex = AnimationBasic.AutoPlayIndex.Index,
        });
    }
}
