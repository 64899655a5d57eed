/*
 * Pairs a light-console and a dark-console hex value for each hue. The fields are readonly but the
 * shared objects are not, so setting a colour on one affects later readers of it.
 */
namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>The colour palette of log lines.</summary>
public static class LogCP
{
    public static readonly EditorSkinColorSource Yellow = new("#948200", "#FFFA5C");
    public static readonly EditorSkinColorSource Red = new("#820003", "#FF5947");
    public static readonly EditorSkinColorSource Blue = new("#001C82", "#757AF0");
    public static readonly EditorSkinColorSource Green = new("#057800", "#00CC05");
    public static readonly EditorSkinColorSource Cyan = new("#008C91", "#00DBDB");
    public static readonly EditorSkinColorSource Magenta = new("#8C0096", "#E04FE0");
}
