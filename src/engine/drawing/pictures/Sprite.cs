using System.Globalization;
using System.Xml;

namespace Dudedu.Engine.Drawing;

/// <summary>A part of a texture with a pivot and slice borders. One of its units is one canvas unit.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture { get; } = texture;
    public string Name => Texture.Name;

    /// <summary>The part of the texture that is shown, in its units from the bottom left; null for all of it.</summary>
    public Rect? Crop { get; init; }

    /// <summary>In fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public Borders Borders { get; init; }

    /// <summary>How many of its units make a world unit when a <see cref="SpriteRenderer"/> shows it.</summary>
    public float PixelsPerUnit { get; init; } = Screen.UnitsPerWorldUnit;

    public Rect Rect => Crop ?? new Rect(0, 0, Texture.Width, Texture.Height);
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => Crop is { } crop
        ? new Rect(crop.X / Texture.Width, crop.Y / Texture.Height, crop.Width / Texture.Width, crop.Height / Texture.Height)
        : new Rect(0, 0, 1, 1);

    /// <summary>
    /// Reads the size from the root's viewBox (or width and height), the pivot from data-pivot="x y" (fractions, y up) and
    /// the borders from data-slice="all", "sides top-and-bottom" or "left top right bottom".
    /// </summary>
    public static Sprite FromSvg(string svg, string name = "")
    {
        using var root = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var size = (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException("The drawing has neither a size nor a viewBox"),
        };

        return new Sprite(new VectorTexture(svg, (int)MathF.Round(size.X), (int)MathF.Round(size.Y)) { Name = name })
        {
            Pivot = Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
            Borders = Numbers(root, "data-slice") switch
            {
                [var all] => new Borders(all, all, all, all),
                [var sides, var ends] => new Borders(sides, ends, sides, ends),
                [var left, var top, var right, var bottom] => new Borders(left, top, right, bottom),
                _ => default,
            },
        };
    }

    /// <summary>Reads a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> file) => PixelTexture.Decode(file) is { } pixels ? new Sprite(pixels) : null;

    public override string ToString() => Name;

    private static float[] Numbers(XmlReader element, string attribute) =>
    [
        .. (element.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}

/// <summary>The margins of a sprite that keep their size when it is sliced.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
