/*
 * Checks DynamicMaterial, its group and its animators by the colours that reach the screen. Most
 * cases call ShowOverBackdrop, change a setting, step a frame so that it takes effect, and compare
 * the centre pixel with a colour worked out from Source and Behind. Others check what pixels
 * cannot show: shared materials, the text code of the settings, colours passed to and from the
 * Image, and memory use.
 */
using Halvorex.Framework.Visuals;
using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Tests;

public sealed class DynamicMaterialTests : PixelTest
{
    /// <summary>
    /// Source and Behind each have channels above and below one half, so blend formulas that split
    /// there are tested on both sides. Changing either colour makes nearly all expected values
    /// below wrong.
    /// </summary>
    private static readonly Color Source = new(0.8f, 0.4f, 0.2f);
    private static readonly Color Behind = new(0.4f, 0.2f, 0.6f);

    /// <summary>
    /// Each row changes few fields, so the expected colour follows from Source by hand. Tint 80
    /// halves a channel, and alpha 80 mixes Source and Behind evenly: (0.8 + 0.4) / 2 = 0.6. The
    /// third field at -1 leaves the grey 0.299 * 0.8 + 0.587 * 0.4 + 0.114 * 0.2 = 0.497, and at
    /// 0.1 it stretches the distance from that grey by 1.3. The fifth at 0.6667 moves the channels
    /// round by one place, and the sixth is added to each channel.
    /// </summary>
    [Theory]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|0|Off", 0.8f, 0.4f, 0.2f)]
    [InlineData("On|Alpha|0|80FF80FF|0|0|0|0|Off", 0.4f, 0.4f, 0.1f)]
    [InlineData("On|Alpha|0|FFFFFF80|0|0|0|0|Off", 0.6f, 0.3f, 0.4f)]
    [InlineData("On|Alpha|0|80FF80FF|0|0.1|0|0|On", 0.5f, 0.5f, 0.2f)]
    [InlineData("On|Alpha|-1|FFFFFFFF|0|0|0|0|Off", 0.497f, 0.497f, 0.497f)]
    [InlineData("On|Alpha|0.1|FFFFFFFF|0|0|0|0|Off", 0.891f, 0.371f, 0.111f)]
    [InlineData("On|Alpha|0|FFFFFFFF|0.6667|0|0|0|Off", 0.2f, 0.8f, 0.4f)]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0.1|0|Off", 1, 0.6f, 0.3f)]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|-0.5|Off", 0.65f, 0.45f, 0.35f)]
    [InlineData("On|NoAlpha|0|FFFFFF80|0|0|0|0|Off", 0.8f, 0.4f, 0.2f)]
    [InlineData("On|Additive|0|FFFFFFFF|0|0|0|0|Off", 1, 0.6f, 0.8f)]
    [InlineData("On|Additive|0|FFFFFFFF|0|0|-0.5|0|Off", 0.8f, 0.4f, 0.7f)]
    [InlineData("On|Multiply|0|FFFFFFFF|0|0|0|0|Off", 0.32f, 0.08f, 0.12f)]
    [InlineData("On|Overlay|0|FFFFFFFF|0|0|0|0|On", 0.64f, 0.16f, 0.36f)]
    [InlineData("Off|Screen|-1|FFFFFFFF|0|0|0|0|Off", 0.698f, 0.598f, 0.799f)]
    public void SettingsChangePixels(string code, float r, float g, float b)
    {
        var material = ShowOverBackdrop();
        // The seventh field scales the colour: 0.1 multiplies by 1.5, so red is cut off at 1, and
        // -0.5 halves it before it is added to the backdrop. The eighth at -0.5 pulls each channel
        // halfway to 0.5, so 0.8 becomes 0.65.
        material.SetColorCode(code);
        Step();
        AssertScreen((0, 0, new Color(r, g, b)));
        // Reading the code back must give the same text, so the number format and the order of
        // fields are part of the check.
        Assert.Equal(code, material.GetColorCode());
    }

    /// <summary>
    /// Behind is the base and Source the blend, which matters where a formula is not symmetric:
    /// Subtract gives 0.6 - 0.2 = 0.4 in blue, and ColorBurn 1 - (1 - 0.4) / 0.8 = 0.25 in red.
    /// Results are cut to 0 to 1. DarkerColor and LighterColor choose one whole colour, not channel
    /// by channel. The two lightnesses differ by 0.194, so Color lowers Source by that much and
    /// Luminosity raises Behind by it.
    /// </summary>
    [Theory]
    [InlineData(_BlendMode.Darken, 0.4f, 0.2f, 0.2f)]
    [InlineData(_BlendMode.Multiply, 0.32f, 0.08f, 0.12f)]
    [InlineData(_BlendMode.ColorBurn, 0.25f, 0, 0)]
    [InlineData(_BlendMode.LinearBurn, 0.2f, 0, 0)]
    [InlineData(_BlendMode.DarkerColor, 0.4f, 0.2f, 0.6f)]
    [InlineData(_BlendMode.Lighten, 0.8f, 0.4f, 0.6f)]
    [InlineData(_BlendMode.Screen, 0.88f, 0.52f, 0.68f)]
    [InlineData(_BlendMode.ColorDodge, 1, 0.333f, 0.75f)]
    [InlineData(_BlendMode.LinearDodge, 1, 0.6f, 0.8f)]
    [InlineData(_BlendMode.LighterColor, 0.8f, 0.4f, 0.2f)]
    [InlineData(_BlendMode.Overlay, 0.64f, 0.16f, 0.36f)]
    [InlineData(_BlendMode.SoftLight, 0.539f, 0.168f, 0.456f)]
    [InlineData(_BlendMode.HardLight, 0.76f, 0.16f, 0.24f)]
    [InlineData(_BlendMode.VividLight, 1, 0, 0)]
    [InlineData(_BlendMode.LinearLight, 1, 0, 0)]
    [InlineData(_BlendMode.PinLight, 0.6f, 0.2f, 0.4f)]
    [InlineData(_BlendMode.HardMix, 1, 0, 0)]
    [InlineData(_BlendMode.Difference, 0.4f, 0.2f, 0.4f)]
    [InlineData(_BlendMode.Exclusion, 0.56f, 0.44f, 0.56f)]
    [InlineData(_BlendMode.Subtract, 0, 0, 0.4f)]
    [InlineData(_BlendMode.Divide, 0.5f, 0.5f, 1)]
    [InlineData(_BlendMode.Hue, 0.505f, 0.239f, 0.105f)]
    [InlineData(_BlendMode.Saturation, 0.448f, 0.148f, 0.748f)]
    [InlineData(_BlendMode.Color, 0.606f, 0.206f, 0.006f)]
    [InlineData(_BlendMode.Luminosity, 0.594f, 0.394f, 0.794f)]
    public void AdvancedModesBlendByTheirFormulas(_BlendMode mode, float r, float g, float b)
    {
        var material = ShowOverBackdrop();
        // Another advanced mode is drawn first, so the step after it also has to replace a mode
        // that is already in use.
        material.SetBlendMode(_BlendMode.Darken);
        Step();
        material.SetBlendMode(mode);
        Step();
        AssertScreen((0, 0, new Color(r, g, b)));
    }

    [Fact]
    public void TheMaskFadesTheCornersAway()
    {
        ShowOverBackdrop().MaskEnabled = true;
        Step();
        // The image reaches 50 from its centre, so (45, 45) lies just inside a corner, where the
        // mask has faded it out and the backdrop shows.
        AssertScreen((0, 0, Source), (45, 45, Behind));
    }

    [Fact]
    public void TintsShareAMaterialWithoutBleeding()
    {
        DynamicMaterial red = new() { Color = Color.Red }, grey = new() { Color = Color.Gray };
        Show(Square(Color.White).And(red).At(-100, 0), Square(Color.White).And(grey).At(100, 0));
        Step();
        AssertScreen((-100, 0, Color.Red), (100, 0, Color.Gray));
        // Both use the same material instance, so each tint has to travel apart from it; written
        // into the material, one colour would show on both squares.
        Assert.All([red, grey], tinted => Assert.Same(SharedMaterial.Instance.ALPHA_TINT, tinted.GetMaterial()));
    }

    [Fact]
    public void AColourReachesTheGraphicInAFrameAndComesBackWithinASecond()
    {
        var material = ShowOverBackdrop();
        material.Color = Color.Red;
        // After 2.5 s without a change, a new colour must still reach the Image in a single step.
        Run(2.5f);
        material.Color = Color.Green;
        Step();
        Assert.Equal(Color.Green, material.Require<Image>().Color);
        material.Require<Image>().Color = Color.Blue;
        // The way back is slower: a colour set on the Image itself needs up to about a second to
        // arrive in the material.
        Run(1.1f);
        Assert.Equal(Color.Blue, material.Color);
    }

    /// <summary>
    /// The first text lacks the fields altogether; the second has all nine but names an unknown
    /// mode.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("On|Sideways|0|FFFFFFFF|0|0|0|0|Off")]
    public void ABadCodeIsReplacedByThePresentSettings(string code)
    {
        var material = ShowOverBackdrop();
        material.SetColorCode(code);
        Assert.Equal("On|Alpha|0|FFFFFFFF|0|0|0|0|Off", material.ColorCode);
        Assert.Contains(LogLines, line => line.StartsWith("DYNAMIC MATERIAL INVALID COLOR CODE"));
    }

    [Fact]
    public void AGroupSkipsWhatItIgnoresAndRestoresColoursWhenDisabled()
    {
        Image child = Square(Color.Red).At(-100, 0), ignored = Square(Color.Blue).At(100, 0);
        // The ignored image is a child of the group like the other, so it is the list alone that
        // keeps it blue.
        var group = new DynamicMaterialGroup { Color = Color.Green, IgnoreSceneObjects = [ignored] };
        Show(group.Holding(child, ignored));
        Step();
        AssertScreen((-100, 0, Color.Green), (100, 0, Color.Blue));
        group.Enabled = false;
        // Checked without a further Step, so the child's own red has to return as the group is
        // disabled.
        AssertScreen((-100, 0, Color.Red));
    }

    [Fact]
    public void AnAnimatorAddsToTheSettingsUntilItIsDisabled()
    {
        // A fixed -0.5 is added to the material's own value of 0 and halves the colour, as it does
        // in a colour code. The setting itself is not overwritten, so Source returns once the
        // animator is off.
        var animator = new DynamicMaterialAnimator { FromTo = new(-0.5f) };
        ShowOverBackdrop().With(animator);
        Step(2);
        AssertScreen((0, 0, (Source * 0.5f).WithAlpha(1)));
        animator.Enabled = false;
        Step();
        AssertScreen((0, 0, Source));
    }

    [Fact]
    public void AShineSweepsAcrossWithoutAllocatingAndGoesOut()
    {
        var shine = new ShinyAnimator
        {
            _ShinyType = ShinyAnimator.ShinyType.LEFT,
            Settings = new ShinySettings { Intensity = 3 },
            GlobalTimeSettings = { EaseFunction = default },
        };
        ShowOverBackdrop().With(shine);
        Step(18);
        // After 18 frames the shine is on the left and has not reached the right; after 42 it is
        // the other way round.
        AssertScreen((-30, 0, Color.White), (30, 0, Source));
        Step(12);
        // The 30 frames before this leave time for allocations that happen once. The second
        // reading is taken before Assert.Equal runs, so the assertion's own memory does not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Step(12);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        AssertScreen((-30, 0, Source), (30, 0, Color.White));
        shine.Enabled = false;
        Step();
        AssertScreen((30, 0, Source));
    }

    /// <summary>
    /// The backdrop comes first in Show and so lies beneath the image. The sprite carries Source in
    /// its pixels, which leaves the Image's tint free for the material. No frame is drawn yet;
    /// callers step after changing settings.
    /// </summary>
    private static DynamicMaterial ShowOverBackdrop()
    {
        var material = new DynamicMaterial();
        var sprite = new Sprite(PixelTexture.Painted(4, 4, _ => Source));
        Show(Square(Behind, 300), new Image { Sprite = sprite }.Sized(100, 100).And(material));
        return material;
    }
}
