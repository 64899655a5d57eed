namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>Starts a log line with the name of whoever writes it; the header itself is never coloured.</summary>
public static class Log
{
    public static HtmlTags I(object caller, IColorSource? colorSource = null) => I(caller.GetType().Name, colorSource);

    public static HtmlTags I(object caller, string method, IColorSource? colorSource = null) =>
        I(caller.GetType().Name, method, colorSource);

    public static HtmlTags I(string callerName, IColorSource? colorSource = null) => new(new HtmlTag($"[{callerName}] "));

    public static HtmlTags I(string callerName, string method, IColorSource? colorSource = null) =>
        new(new HtmlTag($"[{callerName}] {method} "));
}
