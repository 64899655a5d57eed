using HarfBuzzSharp;
using SkiaSharp;

namespace Dudedu.Engine.Text;

/// <summary>One weight of the game's typeface, loaded when it is first used.</summary>
public sealed class Font
{
    /// <summary>The distance between baselines, in font sizes.</summary>
    internal const float LineHeight = 1.21f;

    /// <summary>From the top of a line to its baseline; it puts capitals and digits in the middle of the line.</summary>
    internal const float Ascent = 0.969f;

    private readonly Lazy<(SKFont Outlines, HarfBuzzSharp.Font Shaper, float UnitsPerEm)> _loaded;

    private Font(string name)
    {
        Name = name;
        _loaded = new(Load);
    }

    public static Font Medium { get; } = new("Inter-Medium");
    public static Font SemiBold { get; } = new("Inter-SemiBold");
    public static Font Bold { get; } = new("Inter-Bold");

    public string Name { get; }

    internal SKFont Outlines => _loaded.Value.Outlines;
    internal HarfBuzzSharp.Font Shaper => _loaded.Value.Shaper;
    internal float UnitsPerEm => _loaded.Value.UnitsPerEm;

    public override string ToString() => Name;

    private (SKFont, HarfBuzzSharp.Font, float) Load()
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"{Name}.ttf")
            ?? throw new FileNotFoundException($"The font {Name} was not built into the engine");
        var data = SKData.Create(file);
        var outlines = new SKFont(SKTypeface.FromData(data))
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        GC.KeepAlive(data);
        using var face = new Face(blob, 0);
        return (outlines, new HarfBuzzSharp.Font(face), face.UnitsPerEm);
    }
}
