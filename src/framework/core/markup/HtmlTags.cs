/*
 * Collects tags, text and nested lines in a list, and builds the string only when ToString or the
 * implicit conversion runs. ToString hands a builder to ApplySuffix, which takes the items'
 * prefixes in reverse and then their suffixes in order, so a later item encloses the earlier ones.
 * A nested HtmlTags writes its whole content in the suffix pass.
 */
using System.Text;

namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>A log line under construction: "/" wraps all of it so far in a tag, "+" continues after it.</summary>
public sealed class HtmlTags : IHTItem
{
    private static StringBuilder? _cachedStringBuilder;

    private readonly List<IHTItem> _items;

    public HtmlTags(params IEnumerable<IHTItem> items) => _items = [.. items];

    public HtmlTags(HtmlTag tag, IHTItem item) => _items = [tag, item];

    public static int StringBuilderMinCapacity { get; set; } = 256;

    public static bool CacheStringBuilder
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                _cachedStringBuilder = null;
            }
        }
    } = true;

    public static int CachedStringBuilderMinCapacity
    {
        get;
        set
        {
            field = value;
            // With a cached capacity of 512, a value of 1024 drops the builder and 256 keeps it;
            // with no builder the comparison is false.
            if (_cachedStringBuilder?.Capacity < value)
            {
                _cachedStringBuilder = null;
            }
        }
    } = 512;

    public static implicit operator string(HtmlTags markup) => markup.ToString();

    public static HtmlTags operator /(HtmlTags markup, HtmlTag tag) => markup.Add(tag);

    public static HtmlTags operator /(HtmlTags markup, ColorHtmlTag tag) => markup.Add(tag);

    /// <summary>
    /// Holds both operands by reference in a new line, whereas the operators that call Add change
    /// and return the markup they are given.
    /// </summary>
    public static HtmlTags operator +(HtmlTags first, HtmlTags second) => new([first, second]);

    public static HtmlTags operator +(string? text, HtmlTags markup) => new(new HtmlTag(text), markup);

    public static HtmlTags operator +(HtmlTags markup, string? text) => markup.Add(text);

    public HtmlTags Add(HtmlTag tag)
    {
        _items.Add(tag);
        return this;
    }

    public HtmlTags Add(ColorHtmlTag tag)
    {
        _items.Add(tag);
        return this;
    }

    public void ApplyPrefix(StringBuilder stringBuilder)
    {
    }

    public void ApplySuffix(StringBuilder stringBuilder)
    {
        // Items a, b, c give the prefixes c, b, a and then the suffixes a, b, c.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].ApplyPrefix(stringBuilder);
        }

        foreach (var item in _items)
        {
            item.ApplySuffix(stringBuilder);
        }
    }

    public override string ToString()
    {
        var builder = CacheStringBuilder
            ? _cachedStringBuilder ??= new StringBuilder(CachedStringBuilderMinCapacity)
            : new StringBuilder(StringBuilderMinCapacity);
        // The cached builder still holds the text of the line before, so it is cleared first.
        ApplySuffix(builder.Clear());
        return builder.ToString();
    }
}
