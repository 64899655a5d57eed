using Quor.Core;

namespace Quor.DataStructures.Versioning;

/// <summary>A version of four parts that also fits in one number.</summary>
public record struct Version(int Major, int Minor, int Build, int Revision)
{
    public const long MajorMult = 10000000000;
    public const int MinorMult = 10000000;
    public const int BuildMult = 10000;

    /// <summary>
    /// The round trip with ToCode holds only while minor and build stay within 0 to 999 and
    /// revision within 0 to 9999.
    /// </summary>
    public static Version FromCode(long code) => new(
        (int)(code / MajorMult),
        (int)(code % MajorMult / MinorMult),
        (int)(code % MinorMult / BuildMult),
        (int)(code % BuildMult));

    public static Version FromBaseString(string text)
    {
        var pieces = text.Split('.');
        return new Version(Piece(0), Piece(1), Piece(2), Piece(3));

        int Piece(int index) => index < pieces.Length ? int.Parse(pieces[index]) : 0;
    }

    /// <summary>
    /// The casts make the products long, since a minor of 215 would already overflow an int.
    /// </summary>
    public readonly long ToCode() => Major * MajorMult + (long)Minor * MinorMult + (long)Build * BuildMult + Revision;

    public readonly string ToBaseString() => $"{Major}.{Minor}.{Build}.{Revision}";

    /// <inheritdoc cref="GameVersion.GetString"/>
    public readonly string GetString(int depth, string? prefix, string? zeros) =>
        GameVersion.Format([Major, Minor, Build, Revision], depth, prefix, zeros);
}
