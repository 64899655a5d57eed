/*
 * Holds one font material and a set of colours that can be set only at creation; each colour left
 * out is white, and two skins with equal values compare equal.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>The colours of the big coin display.</summary>
public sealed record MainCurrencySkin
{
    public FontMaterial CurrencyFontMaterial { get; init; } = FontMaterial.Outline;

    public Color BackgroundColor { get; init; } = Color.White;

    public Color MainCurrencyColor { get; init; } = Color.White;

    public Color CurrencyPerSecondColor { get; init; } = Color.White;

    public Color GlowColor { get; init; } = Color.White;

    public Color GlowCircleColor { get; init; } = Color.White;

    public Color FlashColor { get; init; } = Color.White;
}
