using System.Globalization;

namespace Quor.Utils.Helpers;

/// <summary>Writes numbers with a comma between every three digits.</summary>
public static class FormatHelper
{
    public static string FormatLargeNumber(double value, int forcedMinDecimalDigits = 0) =>
        Group(value, "G15", forcedMinDecimalDigits);

    public static string FormatLargeNumber(long value) => Group(value, "D", 0);

    public static string FormatLargeNumber(float value) => Group(value, "G7", 0);

    private static string Group<T>(T value, string format, int minDecimals) where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, format, CultureInfo.InvariantCulture);
        text = text[..length];
        if (text.ContainsAny('E', 'N', 'I'))
        {
            // Exponent form, NaN and Infinity have no digits to group.
            return text.ToString();
        }

        var builder = StringHelper.ResetStringBuilder().Append(text);
        var point = text.IndexOf('.');
        var decimals = point < 0 ? 0 : length - point - 1;
        if (decimals < minDecimals)
        {
            builder.Append(point < 0 ? "." : "").Append('0', minDecimals - decimals);
        }

        var firstDigit = text[0] == '-' ? 1 : 0;
        for (var comma = (point < 0 ? length : point) - 3; comma > firstDigit; comma -= 3)
        {
            builder.Insert(comma, ',');
        }

        return builder.ToString();
    }
}
