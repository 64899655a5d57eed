namespace Assets.Scripts.Core.Messages;

/// <summary>A message that is shown as a reward pop-up; such pop-ups play one after another.</summary>
public abstract record AEventRewardReceived : IEvent
{
    /// <summary>Runs once the pop-up has played and is hidden again.</summary>
    public Action? CallbackOnClaimed { get; init; }
}

public sealed record EventShopUpgradePurchased(UpgradeType UpgradeType, int Level) : AEventRewardReceived;

public sealed record EventEarningMultiplierGained : AEventRewardReceived;

public sealed record EventFreeUnitReceived(int UnitLevel) : AEventRewardReceived;

public sealed record EventGoldenBoxGained(int NumberOfBoxes) : AEventRewardReceived;

public sealed record EventRewardCurrencyReceived(CurrencyAmount CurrencyAmount, SpriteSize SpriteSize) : AEventRewardReceived;
