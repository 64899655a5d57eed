namespace Assets.Scripts.Features.FreeUnits;

/// <summary>Shows how long until the next free unit, and a tag once it is ready.</summary>
public sealed class FreeOfferCooldownDisplay : Component
{
    public required Image CooldownFill { get; init; }

    public required SceneObject FreeTag { get; init; }

    protected override void OnFrame()
    {
        if (GameMode.Current?.FreeUnitOfferManager is { IsInitialized: true } offer)
        {
            CooldownFill.FillAmount = offer.CooldownRemaining;
            FreeTag.SetActive(offer.IsFreeUnitReady);
        }
    }
}
