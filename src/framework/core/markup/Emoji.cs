/*
 * Provides symbols as compile-time constants, which are copied into the assemblies that use them;
 * those need rebuilding to pick up a changed value.
 */
namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>Symbols that make a log line easy to spot.</summary>
public static class Emoji
{
    public const string Love = "\u2764";
    public const string CrossMarkOk = "\u2714";
    public const string CrossMarkNo = "\u2718";
    public const string Biohazard = "\u2623";
    public const string Radioactive = "\u2622";
    public const string Skull = "\u2620";
    public const string WhiteStar = "\u2606";
    public const string BlackStar = "\u2605";
    public const string ArrowLeft = "\u2190";
    public const string ArrowRight = "\u2192";
    public const string ArrowUp = "\u2191";
    public const string ArrowDown = "\u2193";
    public const string TradeMark = "\u2122";
    public const string Sniper = "(\u3000-_･) ︻デ═一 ▸";
    /// <summary>
    /// The verbatim literal keeps the backslash as a character; in an ordinary literal it would
    /// have to be doubled.
    /// </summary>
    public const string Bug = @"¯\_(ツ)_/¯";
}
