/*
 * Shows one currency's sprite on the main image and on a row of further images. It replaces the
 * base UpdateGraphic, so it calls SwitchTo itself to store the currency.
 */
namespace Assets.Scripts.Core.Displays;

/// <summary>An amount whose icon is repeated on several images.</summary>
public sealed class CurrencyDisplayMultiSprite : CurrencyDisplay
{
    public Image?[] CurrencyImages { get; init; } = [];

    protected override void UpdateGraphic(CurrencyID id)
    {
        if (SwitchTo(id) is not { } definition)
        {
            CurrencyImage?.Enabled = false;
            return;
        }

        // Without a sprite of this size the images all stay as they are.
        if (UpdateIcon && definition.GetSprite(SpriteSize) is { } sprite)
        {
            if (CurrencyImage is not null)
            {
                CurrencyImage.Sprite = sprite;
                // Undoes both ways of hiding: the disabling above and the deactivation in
                // SetPriceToFree.
                CurrencyImage.Enabled = true;
                CurrencyImage.SceneObject.SetActive(true);
            }

            foreach (var image in CurrencyImages)
            {
                image?.Sprite = sprite;
            }
        }

        UpdateColors(definition.TextColor, definition.BackgroundColor);
    }
}
