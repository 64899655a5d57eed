namespace Halvorex.Framework.Visuals;

/// <summary>The keywords that switch the operations of the dynamic shaders.</summary>
public static class ShaderKeywords
{
    /// <summary>Tint and both kinds of brightness together.</summary>
    public const string KEY_BASIC = "BASIC";

    /// <summary>Saturation, contrast and hue together.</summary>
    public const string KEY_ADVANCED = "ADVANCED";

    public const string KEY_MASK = "MASK";
    public const string KEY_SHINY = "SHINY";
    public const string KEY_HUE = "HUE";
    public const string KEY_SATURATION = "SATURATION";
    public const string KEY_CONTRAST = "CONTRAST";
    public const string KEY_TINT = "TINT";
    public const string KEY_BRIGHTNESS_MULTIPLY = "BRIGHTNESS_MULTIPLY";
    public const string KEY_BRIGHTNESS_ADDITIVE = "BRIGHTNESS_ADDITIVE";
}
