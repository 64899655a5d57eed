namespace Assets.Scripts.Features.Purchasing;

/// <summary>A unit's picture with its buy button and, in the shop, the free-unit button that may replace it.</summary>
public sealed class UnitPurchaseDisplay : ParentViewBehaviour
{
    public required Image ItemImage { get; init; }

    /// <summary>Further images that repeat the unit's picture.</summary>
    public IReadOnlyList<Image> SecondaryItemImages { get; init; } = [];

    public required UnitPurchaseButton Button { get; init; }

    public FreeUnitVideoButton? VideoButton { get; init; }

    public GameMode? GameMode { get; private set; }

    public void Initialize(GameMode gameMode, UnitStore unitStore, FreeUnitOfferManager? freeUnitOffer)
    {
        GameMode = gameMode;
        Button.Initialize(gameMode, unitStore, freeUnitOffer);
    }

    public void SetUnitLevel(int level) => Button.Level = level;

    public void SetUnitSprite(Sprite? sprite)
    {
        ItemImage.Sprite = sprite;
        for (var i = 0; i < SecondaryItemImages.Count; i++)
        {
            SecondaryItemImages[i].Sprite = sprite;
        }
    }

    public void ResetState()
    {
        Button.ResetState();
        GameMode = null;
    }
}
