using Quor.Utils.Helpers;

namespace Quor.Utils;

/// <summary>Shortens large amounts: 1.5K, 12M, 1,000T, then two letters from AA on.</summary>
public static class CurrencyConvertor
{
    public const double ToolsBase = 1000.0;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private static readonly string[] shortNotation = ["", "K", "M", "B", "T"];

    /// <summary>Divides by a thousand until the rounded amount is below <paramref name="threshold"/>.</summary>
    public static string Convert(double num, double threshold) => Shorten(num, threshold).ToString();

    /// <summary>What <see cref="Convert"/> writes, before it is written.</summary>
    public static ShortAmount Shorten(double num, double threshold)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threshold);
        var value = double.IsNaN(num) ? 0 : Math.Clamp(num, double.MinValue, double.MaxValue);
        var divisions = 0;
        if (value >= threshold)
        {
            do
            {
                value /= 1000;
                divisions++;
            }
            while (Math.Round(value) >= threshold);
        }

        var decimals = divisions > 0 && Math.Round(value) < 10 ? 1 : 0;

        // A small negative remainder rounds to minus zero, which would be written with its sign.
        var shown = Math.Round(value, decimals);
        return new ShortAmount(shown == 0 ? 0 : shown, decimals, divisions);
    }

    public static string ConvertTools(double num) => Convert(num, ToolsBase);

    public static string getGenericNotation(int index) =>
        $"{Alphabet[index / Alphabet.Length]}{Alphabet[index % Alphabet.Length]}";

    /// <summary>A shortened amount: its figure, the decimals it is written with, and how many thousands were taken off.</summary>
    public readonly record struct ShortAmount(double Figure, int Decimals, int Thousands)
    {
        public override string ToString() => FormatHelper.FormatLargeNumber(Figure, Decimals)
            + (Thousands < shortNotation.Length ? shortNotation[Thousands] : getGenericNotation(Thousands - shortNotation.Length));
    }
}
