namespace Quor.Core.ExtensionMethods;

/// <summary>Text operations that accept a missing text.</summary>
public static class StringExtensions
{
    public static bool Contains(this string? source, string toCheck, StringComparison comparison) =>
        source?.IndexOf(toCheck, comparison) >= 0;
}
