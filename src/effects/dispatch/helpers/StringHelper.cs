/*
 * Takes price texts apart, and formats, trims and hashes other texts. The methods share no state;
 * TrimPunctuation is built on the two methods that find punctuation at either end.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Halvorex.Framework.Core.Helpers;

/// <summary>Prices, ordinals, punctuation and hashes of texts.</summary>
public static class StringHelper
{
    public const string REGEX_PARSE_NUMBER = @"[^\d\,.]";
    public const string REGEX_PARENTHESIS_TEXT = @"\((.*?)\)";

    /// <summary>
    /// Keeps digits, commas and full stops, so "$1,299.00" becomes "1,299.00".
    /// </summary>
    public static string GetPriceStringFromMarketPriceAndCurrency(string marketPriceAndCurrency) =>
        Regex.Replace(marketPriceAndCurrency, REGEX_PARSE_NUMBER, "");

    public static string GetCurrencySymbol(string source) => Regex.Replace(source, "[ ,.0123456789]+", "");

    /// <summary>
    /// Skips separators before testing the first character: "$1.99" gives true, "1.99 $" false, and
    /// a text of separators alone false.
    /// </summary>
    public static bool IsCurrencyLeading(string source) =>
        Regex.Replace(source, "[ ,.]+", "") is [var first, ..] && !char.IsNumber(first);

    /// <summary>
    /// Each match ends at the first closing bracket, and the spaces around it stay.
    /// </summary>
    public static string TrimParenthesisText(string source) => Regex.Replace(source, REGEX_PARENTHESIS_TEXT, "");

    /// <summary>
    /// The teens are tested before the last digit, so 112 gives "112th" but 122 gives "122nd". Zero
    /// and negative numbers get no suffix.
    /// </summary>
    public static string AddOrdinal(int num) => num + (num % 100, num % 10) switch
    {
        _ when num <= 0 => "",
        ( >= 11 and <= 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>
    /// Characters at even and odd places feed two separate hashes, joined at the end. Unlike
    /// string.GetHashCode, the result does not change from one run to the next.
    /// </summary>
    public static int GetDeterministicHashCode(string str)
    {
        Span<int> hashes = [0x15051505, 0x15051505];
        for (var i = 0; i < str.Length; i++)
        {
            hashes[i % 2] = (hashes[i % 2] * 33) ^ str[i];
        }

        return hashes[0] + hashes[1] * 0x5D588B65;
    }

    public static string FormatNumberToShortString(double value)
    {
        // Each comma before the point divides by a thousand: 1500000 gives "1.5M" and 2000 gives
        // "2K". Negative values reach the last case, so they are never shortened.
        var format = value switch
        {
            >= 1e9 => "0,,,.#B",
            >= 1e6 => "0,,.#M",
            >= 1e3 => "0,.#K",
            _ => "#,##0",
        };
        return value.ToString(format, CultureInfo.InvariantCulture);
    }

    public static string TrimPunctuation(string value)
    {
        // The ending is measured on what is left after the start is cut; a text of punctuation
        // alone thus gives an empty text instead of a range error.
        var rest = value[GetStartingPunctuations(value).Length..];
        return rest[..^GetEndingPunctuations(rest).Length];
    }

    public static string GetStartingPunctuations(string text) => text[..text.TakeWhile(char.IsPunctuation).Count()];

    public static string GetEndingPunctuations(string text) => text[^text.Reverse().TakeWhile(char.IsPunctuation).Count()..];

    /// <summary>
    /// The hash is 64 upper-case hexadecimal digits; null or empty text gives an empty text
    /// instead.
    /// </summary>
    public static string GetStringSha256Hash(string? text) =>
        string.IsNullOrEmpty(text) ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
