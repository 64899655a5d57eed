/*
 * Puts the sprite from a currency's definition on one image, without any text.
 */
namespace Assets.Scripts.Core.Displays;

/// <summary>Shows only a currency's icon.</summary>
public sealed class CurrencyIconDisplay : Component
{
    public SpriteSize SpriteSize { get; set; } = SpriteSize.Normal;
    public Image? CurrencyImage { get; set; }

    public void SetCurrency(CurrencyID id)
    {
        if (CurrencyImage is null)
        {
            return;
        }

        var definition = Currency.Instance?.GetCurrencyDefinition(id);
        // A defined currency that lacks this size keeps the previous picture; one without a
        // definition has its image disabled.
        CurrencyImage.Sprite = definition?.GetSprite(SpriteSize) ?? CurrencyImage.Sprite;
        CurrencyImage.Enabled = definition is not null;
    }
}
