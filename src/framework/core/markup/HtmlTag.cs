using System.Text;

namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>A piece of log markup with an opening and a closing part.</summary>
public interface IHTItem
{
    void ApplyPrefix(StringBuilder stringBuilder);

    void ApplySuffix(StringBuilder stringBuilder);
}

/// <summary>A tag that encloses what came before it; plain text is a tag with only a closing part.</summary>
public readonly struct HtmlTag(string? prefix, string? suffix) : IHTItem
{
    public static readonly HtmlTag Bold = new("<b>", "</b>");
    public static readonly HtmlTag Italic = new("<i>", "</i>");
    public static readonly HtmlTag Space = new(" ");
    public static readonly HtmlTag NewLine = new("\n");
    public static readonly HtmlTag BctRound = new("(", ")");
    public static readonly HtmlTag BctCurly = new("{", "}");
    public static readonly HtmlTag BctSquare = new("[", "]");
    public static readonly HtmlTag BctAngle = new("<", ">");

    public HtmlTag(string? text) : this(null, text)
    {
    }

    public static implicit operator HtmlTag(string? text) => new(text);

    public static HtmlTags operator /(string? text, HtmlTag tag) => new(text, tag);

    public static HtmlTag Size(int size) => new($"<size={size}>", "</size>");

    public void ApplyPrefix(StringBuilder stringBuilder) => stringBuilder.Append(prefix);

    public void ApplySuffix(StringBuilder stringBuilder) => stringBuilder.Append(suffix);
}
