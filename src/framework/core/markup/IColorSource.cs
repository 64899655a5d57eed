namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>Supplies a colour as hex text, such as "#FF5947".</summary>
public interface IColorSource
{
    string Color { get; }
}

/// <summary>One fixed colour.</summary>
public sealed class SingleColorSource(string color) : IColorSource
{
    public string Color { get; set; } = color;
}

/// <summary>A colour for light consoles and one for dark consoles; the game's log counts as dark.</summary>
public sealed class EditorSkinColorSource(string lightColor, string darkColor) : IColorSource
{
    public string LightColor { get; set; } = lightColor;

    public string DarkColor { get; set; } = darkColor;

    public string Color => DarkColor;
}
