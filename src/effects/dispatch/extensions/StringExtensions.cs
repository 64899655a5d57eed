using System.Globalization;
using System.Text.RegularExpressions;

namespace Halvorex.Framework.Core.Extensions;

/// <summary>Numbers in and out of texts.</summary>
public static class StringExtensions
{
    /// <summary>The first run of digits, or -1.</summary>
    public static int ExtractNumber(this string text) => int.TryParse(FirstDigits(text), out var number) ? number : -1;

    /// <summary>The first run of digits, or NaN.</summary>
    public static float ExtractDecimalNumber(this string text) =>
        float.TryParse(FirstDigits(text), CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    public static string Format(this string pattern, params string[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, pattern, [.. arguments]);

    private static string FirstDigits(string text) => Regex.Match(text, @"\d+").Value;
}
