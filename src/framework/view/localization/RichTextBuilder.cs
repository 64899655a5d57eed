/*
 * Appends tags and text to one string builder and returns itself from the building calls, so that
 * they chain until the export hands out the string. Tags are written as asked, without a check
 * that they are balanced, so the caller closes what it opens.
 */
using System.Text;

namespace Quor.LocUtils;

/// <summary>Builds the markup that labels understand, in a chain of calls.</summary>
public sealed class RichTextBuilder(StringBuilder stringBuilder)
{
    /// <summary>Shared by all callers: export a text before anything else can start one.</summary>
    public static RichTextBuilder CachedBuilder { get; } = new(new StringBuilder(40));

    public RichTextBuilder Reset()
    {
        stringBuilder.Clear();
        return this;
    }

    public RichTextBuilder BeginBold() => AddText("<b>");

    public RichTextBuilder EndBold() => AddText("</b>");

    /// <summary>
    /// Takes the code without its hash sign, which is added here.
    /// </summary>
    public RichTextBuilder BeginColor(string colorHexCode) => AddText("<color=#").AddText(colorHexCode).AddText(">");

    public RichTextBuilder BeginColorRGB(Color color) => BeginColor(color.ToHex());

    public RichTextBuilder BeginColorRGBA(Color color) => BeginColor(color.ToHex(withAlpha: true));

    public RichTextBuilder EndColor() => AddText("</color>");

    public RichTextBuilder AddSprite(string name) => BeginSprite(name).AddText(">");

    /// <summary>
    /// Name coin with code FF8800 gives a space, then sprite name="coin" color=#FF8800 in angle
    /// brackets.
    /// </summary>
    public RichTextBuilder AddHexColoredSprite(string name, string colorHexCode) =>
        BeginSprite(name).AddText(" color=#").AddText(colorHexCode).AddText(">");

    public RichTextBuilder AddColoredRGBSprite(string name, Color color) => AddHexColoredSprite(name, color.ToHex());

    public RichTextBuilder AddColoredRGBASprite(string name, Color color) =>
        AddHexColoredSprite(name, color.ToHex(withAlpha: true));

    /// <summary>Markup in the text passes through.</summary>
    public RichTextBuilder AddText(string? text)
    {
        stringBuilder.Append(text);
        return this;
    }

    /// <summary>
    /// Without clearing, later calls append to the exported text: exporting "a" and then adding "b"
    /// exports "ab".
    /// </summary>
    public string Export(bool clear = true)
    {
        var text = stringBuilder.ToString();
        if (clear)
        {
            Reset();
        }

        return text;
    }

    /// <summary>
    /// Leaves the tag open so that callers can add attributes; they must write the closing bracket.
    /// </summary>
    private RichTextBuilder BeginSprite(string name) => AddText(" <sprite name=\"").AddText(name).AddText("\"");
}
