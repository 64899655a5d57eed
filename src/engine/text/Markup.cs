/*
 * Parse walks the text once with a current run, and each tag that Apply accepts closes that run
 * and starts a copy of it, restyled, just after the tag. Colours and sizes nest through two
 * stacks, while bold and italic are plain switches. The result list and both stacks are static and
 * cleared by every call, so a caller must finish with one result before it parses again, and calls
 * must not overlap.
 */
using System.Globalization;

namespace Dudedu.Engine.Text;

/// <summary>Splits marked-up text into runs of one style. What is not a known tag stays as it is written.</summary>
internal static class Markup
{
    private const string SpriteFolder = "icons/";

    private static readonly List<TextRun> Runs = [];
    private static readonly Stack<Color?> Colors = [];
    private static readonly Stack<float> Scales = [];

    /// <summary>The list is reused by the next call.</summary>
    public static List<TextRun> Parse(ReadOnlySpan<char> text, float fontSize, bool readTags)
    {
        Runs.Clear();
        Colors.Clear();
        Scales.Clear();
        var run = new TextRun { Scale = 1 };
        for (var i = 0; readTags && i < text.Length; i++)
        {
            // The index of '>' counts from the '<', so in "<b>" close is 2 and the tag is "b". A
            // '<' with no '>' after it stays text.
            if (text[i] != '<' || text[i..].IndexOf('>') is not (> 0 and var close))
            {
                continue;
            }

            var tag = text.Slice(i + 1, close - 1);
            var next = run with { Start = i + close + 1 };
            if (tag is "noparse" || Apply(tag, fontSize, ref next))
            {
                // This run may be empty, as between two adjoining tags; TextLayout skips those.
                Runs.Add(run with { Length = i - run.Start });
                if (next.Sprite is not null || next.IsBreak)
                {
                    Runs.Add(next with { Start = i, Color = next.Sprite is null ? next.Color : SpriteColor(tag) });
                }

                run = next with { Sprite = null, IsBreak = false };
                // The loop adds one to i, hence the position before the next character to read.
                i = tag is "noparse" ? SkipUnparsed(text, ref run) : run.Start - 1;
            }
        }

        Runs.Add(run with { Length = text.Length - run.Start });
        return Runs;
    }

    private static int SkipUnparsed(ReadOnlySpan<char> text, ref TextRun run)
    {
        const string End = "</noparse>";
        var length = text[run.Start..].IndexOf(End);
        if (length < 0)
        {
            // With no end tag the loop stops here, and Parse adds the rest as one literal run.
            return text.Length;
        }

        Runs.Add(run with { Length = length });
        run.Start += length + End.Length;
        return run.Start - 1;
    }

    private static bool Apply(ReadOnlySpan<char> tag, float fontSize, ref TextRun run)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                run.IsBold = tag is "b";
                return true;
            case "i" or "/i":
                run.IsItalic = tag is "i";
                return true;
            case "br":
                return run.IsBreak = true;
            // A colour that can't be read falls through to the default case, so the tag stays
            // visible as text.
            case "color" when ReadColor(value) is { } color:
                Colors.Push(run.Color);
                run.Color = color;
                return true;
            case "/color":
                run.Color = Colors.TryPop(out var outerColor) ? outerColor : null;
                return true;
            case "size" when ReadScale(value, fontSize) is > 0 and < 20 and var scale:
                Scales.Push(run.Scale);
                run.Scale = scale;
                return true;
            case "/size":
                run.Scale = Scales.TryPop(out var outerScale) ? outerScale : 1;
                return true;
            case "sprite name" or "sprite" when equals > 0:
                // For sprite name="coin" color=red the value is cut at the quote after coin,
                // giving icons/coin; SpriteColor reads the rest.
                var name = value[..(value.IndexOfAny('"', ' ') is >= 0 and var end ? end : value.Length)].ToString();
                run.Sprite = Art.Sprite(name.Contains('/') ? name : SpriteFolder + name);
                return true;
            default:
                return false;
        }
    }

    private static Color? SpriteColor(ReadOnlySpan<char> tag)
    {
        const string Attribute = " color=";
        return tag.IndexOf(Attribute) is >= 0 and var start ? ReadColor(tag[(start + Attribute.Length)..]) : null;
    }

    /// <summary>
    /// At font size 40, "150%" gives 1.5, "+10" gives 1.25, "-10" gives 0.75 and "20" gives 0.5.
    /// Unreadable or empty text gives 0, which Apply rejects, and is ruled out before the first and
    /// last characters are looked at.
    /// </summary>
    private static float ReadScale(ReadOnlySpan<char> size, float fontSize) =>
        !float.TryParse(size.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) ? 0
        : size[^1] == '%' ? number / 100
        : size[0] is '+' or '-' ? 1 + number / fontSize
        : number / fontSize;

    private static Color? ReadColor(ReadOnlySpan<char> text) => Color.TryParse(text, out var color) ? color : null;
}

/// <summary>A stretch of the text in one style, an inline sprite or a line break. A null colour is the label's.</summary>
internal record struct TextRun(
    int Start, int Length, float Scale, Color? Color, bool IsBold, bool IsItalic, Sprite? Sprite, bool IsBreak);
