using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Dudedu.Engine.Text;

/// <summary>Shaped text, which can be broken into lines at any size and width. Positions are in font sizes, y down.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of an inline sprite, in font sizes.</summary>
    public const float SpriteHeight = 1.1f;

    private const float SpriteGap = 0.06f;

    /// <summary>Keeps text from wrapping in a box of exactly its preferred width.</summary>
    private const float Slack = 0.002f;

    private static readonly HarfBuzzSharp.Buffer Buffer = new();
    private static readonly Language AnyLanguage = new("en");

    private readonly List<Glyph> _glyphs = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public Vector2 Size { get; private set; }
    public int LineCount { get; private set; }
    public float GreatestScale { get; private set; }

    /// <summary>Where a caret stands after the last character, on its baseline.</summary>
    public Vector2 End { get; private set; }

    public void Shape(string text, Font font, float fontSize, bool readTags)
    {
        _glyphs.Clear();
        foreach (var run in Markup.Parse(text, fontSize, readTags))
        {
            var glyph = new Glyph
            {
                Font = run.IsBold ? Font.Bold : font,
                Scale = run.Scale,
                Color = run.Color,
                IsItalic = run.IsItalic,
                TextIndex = run.Start,
            };

            if (run.Sprite is { } sprite)
            {
                var advance = (SpriteHeight * sprite.Size.X / sprite.Size.Y + 2 * SpriteGap) * run.Scale;
                _glyphs.Add(glyph with { Sprite = sprite, Advance = advance, Offset = new Vector2(SpriteGap * run.Scale, 0) });
            }
            else if (run.IsBreak)
            {
                _glyphs.Add(glyph with { Character = '\n' });
            }
            else if (run.Length > 0)
            {
                ShapeRun(text, run, glyph);
            }
        }
    }

    /// <summary>Lines break only between words; a word that is too long sticks out.</summary>
    /// <param name="width">In font sizes; infinite for no wrapping.</param>
    /// <param name="alignment">0 starts lines at x = 0, 0.5 centres them on it and 1 ends them there.</param>
    /// <param name="lineSpacing">A multiple of the usual distance between lines.</param>
    public void Arrange(float width, float alignment, float lineSpacing)
    {
        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        var (top, widest, start) = (0f, 0f, 0);
        (LineCount, GreatestScale) = (0, 0);
        bool hasMore;
        do
        {
            var line = glyphs[start..];
            line = line[..LineLength(line, width + Slack)];
            var (length, scale) = Measure(line);
            var pen = new Vector2(-length * alignment, top + Font.Ascent * scale);
            foreach (ref var glyph in line)
            {
                glyph.Position = pen;
                pen.X += glyph.Advance;
            }

            (widest, GreatestScale) = (Math.Max(widest, length), Math.Max(GreatestScale, scale));
            (Size, End) = (new Vector2(widest, top + Font.LineHeight * scale), pen);
            top += Font.LineHeight * scale * lineSpacing;
            start += line.Length;
            LineCount++;
            hasMore = start < glyphs.Length || line is [.., { Character: '\n' }];
        }
        while (hasMore);
    }

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, float width)
    {
        var (x, lastBreak) = (0f, 0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            x += glyphs[i].Advance;
            if (glyphs[i].Character == '\n')
            {
                return i + 1;
            }

            if (glyphs[i].IsBlank)
            {
                lastBreak = i + 1;
            }
            else if (x > width && lastBreak > 0)
            {
                return lastBreak;
            }
        }

        return glyphs.Length;
    }

    private static (float Length, float Scale) Measure(ReadOnlySpan<Glyph> line)
    {
        var (x, length, scale) = (0f, 0f, line.IsEmpty ? 1f : 0f);
        foreach (ref readonly var glyph in line)
        {
            x += glyph.Advance;
            length = glyph.IsBlank ? length : x;
            scale = Math.Max(scale, glyph.Scale);
        }

        return (length, scale);
    }

    private void ShapeRun(string text, in TextRun run, Glyph style)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text.AsSpan(), run.Start, run.Length);
        (Buffer.Direction, Buffer.Script, Buffer.Language) = (Direction.LeftToRight, Script.Latin, AnyLanguage);
        style.Font.Shaper.Shape(Buffer);

        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        var unit = run.Scale / style.Font.UnitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var character = text[(int)infos[i].Cluster];
            _glyphs.Add(style with
            {
                Id = (ushort)infos[i].Codepoint,
                Character = character,
                TextIndex = (int)infos[i].Cluster,
                Advance = character is '\n' or '\r' ? 0 : positions[i].XAdvance * unit,
                Offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * unit,
            });
        }
    }
}

/// <summary>A letter or an inline sprite; its position is that of the pen on the baseline.</summary>
internal record struct Glyph(Font Font, ushort Id, char Character, int TextIndex, float Scale, Color? Color, bool IsItalic)
{
    public Sprite? Sprite { get; init; }
    public float Advance { get; init; }
    public Vector2 Offset { get; init; }
    public Vector2 Position { get; set; }

    public readonly bool IsBlank => Character is ' ' or '\n' or '\r' or '\t';
}
