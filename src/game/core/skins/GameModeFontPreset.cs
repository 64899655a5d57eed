/*
 * Pairs one font with four materials, all with defaults; GameModeFontSwitcher finds a text's
 * material in one preset and takes its counterpart from another.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>A mode's typeface and its four finishes.</summary>
public sealed class GameModeFontPreset : DataAsset
{
    public Font MainFontAsset { get; init; } = Font.Bold;

    public FontMaterial FontMaterialPlain { get; init; } = FontMaterial.Plain;

    public FontMaterial FontMaterialOutline { get; init; } = FontMaterial.Outline;

    public FontMaterial FontMaterialUnderlay { get; init; } = FontMaterial.Underlay;

    public FontMaterial FontMaterialGlow { get; init; } = FontMaterial.Glow;
}
