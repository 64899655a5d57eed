using System.Text;

namespace Quor.Utils.Helpers;

/// <summary>Small text builders for the main thread.</summary>
public static class StringHelper
{
    private const int MaxUniqueIdLength = 22;

    /// <summary>Shared by all callers: empty it before use, and take its text before calling anything else.</summary>
    public static StringBuilder StringBuilder { get; } = new(50);

    public static StringBuilder ResetStringBuilder() => StringBuilder.Clear();

    public static void AddLeadingChars(string str, char c, int length, StringBuilder builder) =>
        builder.Append(c, Math.Max(0, length - str.Length)).Append(str);

    public static string AddLeadingChars(string str, char c, int length)
    {
        AddLeadingChars(str, c, length, ResetStringBuilder());
        return StringBuilder.ToString();
    }

    /// <summary>Random letters and digits that differ between runs and devices whatever the game's seed.</summary>
    public static string GetGloballyUniqueID(int length)
    {
        if (length > MaxUniqueIdLength)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "Max Guid length is 22! Entered: " + length);
        }

        while (true)
        {
            var text = Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("=", "").Replace("+", "").Replace("/", "");
            if (text.Length >= length)
            {
                return text[..length];
            }
        }
    }
}
