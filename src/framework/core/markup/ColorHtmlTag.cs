/*
 * Writes an opening and a closing colour tag around markup. The colour is either a fixed text or
 * an IColorSource, depending on the constructor, and the other property stays null. Dividing a
 * string by a tag starts an HtmlTags chain.
 */
using System.Text;

namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>A tag that colours what came before it.</summary>
public readonly struct ColorHtmlTag : IHTItem
{
    public const string ColorStart = "<color=";
    public const string ColorEnd = "</color>";

    /// <summary>
    /// The presets are written out exactly as given, including the leading # and the final ff for
    /// full opacity. Aqua and Cyan share one value, as do Fuchsia and Magenta.
    /// </summary>
    public static readonly ColorHtmlTag Aqua = new("#00ffffff");
    public static readonly ColorHtmlTag Black = new("#000000ff");
    public static readonly ColorHtmlTag Blue = new("#0000ffff");
    public static readonly ColorHtmlTag Brown = new("#a52a2aff");
    public static readonly ColorHtmlTag Cyan = new("#00ffffff");
    public static readonly ColorHtmlTag Darkblue = new("#0000a0ff");
    public static readonly ColorHtmlTag Fuchsia = new("#ff00ffff");
    public static readonly ColorHtmlTag Green = new("#008000ff");
    public static readonly ColorHtmlTag Grey = new("#808080ff");
    public static readonly ColorHtmlTag Lightblue = new("#add8e6ff");
    public static readonly ColorHtmlTag Lime = new("#00ff00ff");
    public static readonly ColorHtmlTag Magenta = new("#ff00ffff");
    public static readonly ColorHtmlTag Maroon = new("#800000ff");
    public static readonly ColorHtmlTag Navy = new("#000080ff");
    public static readonly ColorHtmlTag Olive = new("#808000ff");
    public static readonly ColorHtmlTag Orange = new("#ffa500ff");
    public static readonly ColorHtmlTag Purple = new("#800080ff");
    public static readonly ColorHtmlTag Red = new("#ff0000ff");
    public static readonly ColorHtmlTag Silver = new("#c0c0c0ff");
    public static readonly ColorHtmlTag Teal = new("#008080ff");
    public static readonly ColorHtmlTag White = new("#ffffffff");
    public static readonly ColorHtmlTag Yellow = new("#ffff00ff");

    public ColorHtmlTag(string? colorID) => ColorID = colorID;

    public ColorHtmlTag(IColorSource colorSource) => ColorSource = colorSource;

    public string? ColorID { get; }

    public IColorSource? ColorSource { get; }

    public static HtmlTags operator /(string? text, ColorHtmlTag tag) => new(text, tag);

    /// <summary>
    /// A source is asked for its colour at each call, so a change between two calls shows up in the
    /// second. The fixed text is the fallback, and Red gives &lt;color=#ff0000ff&gt;.
    /// </summary>
    public void ApplyPrefix(StringBuilder stringBuilder) =>
        stringBuilder.Append(ColorStart).Append(ColorSource?.Color ?? ColorID).Append('>');

    public void ApplySuffix(StringBuilder stringBuilder) => stringBuilder.Append(ColorEnd);
}
