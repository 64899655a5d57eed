using System.Text;

namespace Quor.Core;

/// <summary>The version of this build.</summary>
public sealed class GameVersion : DataAsset
{
    public int Major { get; set; }

    public int Minor { get; set; }

    public int Revision { get; set; }

    public int Package { get; set; }

    /// <summary>Reads "1.2.3"; a text of another form gives version 0.</summary>
    public static GameVersion Parse(string text) => System.Version.TryParse(text, out var parts)
        ? new GameVersion { Major = parts.Major, Minor = parts.Minor, Revision = Math.Max(0, parts.Build) }
        : new GameVersion();

    /// <summary>Appends one part, padded with zeros to the width <paramref name="fillZeros"/>.</summary>
    public static void WriteVersion(StringBuilder builder, int version, int fillZeros)
    {
        var digits = version <= 9 ? 1 : version.ToString().Length;
        builder.Append('0', Math.Max(0, fillZeros - digits)).Append(version);
    }

    /// <summary>The first <paramref name="depth"/> parts; <paramref name="zeros"/> has one digit of width for each.</summary>
    public string GetString(int depth, string? prefix, string? zeros) =>
        Format([Major, Minor, Revision, Package], depth, prefix, zeros);

    public int GetCode() => Major * 1000000 + Minor * 1000 + Revision;

    internal static string Format(ReadOnlySpan<int> parts, int depth, string? prefix, string? zeros)
    {
        var builder = new StringBuilder(prefix);
        for (var i = 0; i < Math.Min(depth, parts.Length); i++)
        {
            WriteVersion(builder.Append(i > 0 ? "." : ""), parts[i], i < zeros?.Length ? zeros[i] - '0' : 0);
        }

        return builder.ToString();
    }
}
