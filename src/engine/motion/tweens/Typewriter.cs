/*
 * Types a text out by tweening a count of letters and handing the caller a prefix of the text
 * whenever that count changes. Type lists where each letter starts, and the tween's callback cuts
 * the text at one of those positions. Random filler then stands in for the letters still to come.
 */
using System.Text;

namespace Dudedu.Engine.Motion;

/// <summary>The characters that flicker in place of text not typed yet.</summary>
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}

/// <summary>Tweens that write a text letter by letter.</summary>
public static class Typewriter
{
    private const string Uppercase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    private const string Numerals = "0123456789";

    /// <summary>Hands ever more of <paramref name="text"/> to <paramref name="set"/>; rich-text tags are never cut.</summary>
    public static Tween Type(
        Action<string> set,
        string text,
        float duration,
        bool richText = true,
        ScrambleMode scramble = ScrambleMode.None,
        string? scrambleChars = null)
    {
        var filler = scramble switch
        {
            ScrambleMode.All => Uppercase + Lowercase + Numerals,
            ScrambleMode.Uppercase => Uppercase,
            ScrambleMode.Lowercase => Lowercase,
            ScrambleMode.Numerals => Numerals,
            ScrambleMode.Custom => scrambleChars ?? "",
            _ => "",
        };
        var letters = LetterPositions(text, richText);
        // Matches no count, so the first callback hands over a text even at a count of 0.
        var shown = -1;
        return Tweens.Between(0, letters.Count, duration, progress =>
        {
            var count = Math.Clamp((int)MathF.Round(progress), 0, letters.Count);
            if (count != shown)
            {
                // Cutting where the next letter starts keeps tags whole: with "Hi" after a
                // three-character tag, letters start at 3 and 4, so a count of 1 gives the tag and
                // "H".
                shown = count;
                set(count == letters.Count ? text : text[..letters[count]] + Scramble(filler, letters.Count - count));
            }
        });
    }

    private static List<int> LetterPositions(string text, bool richText)
    {
        var positions = new List<int>();
        for (var i = 0; i < text.Length; i++)
        {
            // An opening bracket that is never closed counts as a letter.
            if (richText && text[i] == '<' && text.IndexOf('>', i) is >= 0 and var tagEnd)
            {
                i = tagEnd;
            }
            else if (!char.IsLowSurrogate(text[i]))
            {
                // A surrogate pair counts once, by its first half, so no cut splits it.
                positions.Add(i);
            }
        }

        return positions;
    }

    private static string Scramble(string filler, int length)
    {
        var scrambled = new StringBuilder();
        // An empty filler gives no padding, where drawing from it would fail.
        while (filler.Length > 0 && scrambled.Length < length)
        {
            scrambled.Append(filler[Rng.Range(0, filler.Length)]);
        }

        return scrambled.ToString();
    }
}
