/*
 * Each view here serves one type of reward message. The base class passes the message on to the
 * queue, and once its turn comes the playing action activates the view and calls Display, which
 * copies the message's data into the view's fields. Nullable fields may be left unset, and their
 * part is then skipped.
 */
namespace Assets.Scripts.Shell.RewardPopUps;

/// <summary>Announces an amount of a currency.</summary>
public sealed class CurrencyInfoPopUp : ANotificationDisplay<EventRewardCurrencyReceived>
{
    public Image? RewardImage { get; init; }
    public CurrencyDisplay? CurrencyDisplay { get; init; }
    public Graphic? Pulse { get; init; }

    public override void Display(EventRewardCurrencyReceived evt)
    {
        // The amount is set even when the currency has no definition; the image and the pulse
        // colour then keep their previous values.
        CurrencyDisplay?.SetCurrency(evt.CurrencyAmount);
        if (Currency.Main.GetCurrencyDefinition(evt.CurrencyAmount.ID) is { } definition)
        {
            RewardImage?.Sprite = definition.GetSprite(evt.SpriteSize);
            Pulse?.Color = definition.BackgroundColor;
        }
    }
}

/// <summary>Announces the earnings multiplier; its animation says it all.</summary>
public sealed class EarningMultiplierPopUp : ANotificationDisplay<EventEarningMultiplierGained>
{
    /// <summary>
    /// Nothing is copied, but the pop-up still appears for its clip's length, because the action
    /// that calls this handles showing and timing.
    /// </summary>
    public override void Display(EventEarningMultiplierGained evt)
    {
    }
}

/// <summary>Announces a free unit.</summary>
public sealed class UnitReceivedPopUp : ANotificationDisplay<EventFreeUnitReceived>
{
    public Image? UnitImage { get; init; }
    public Label? UnitNameDisplay { get; init; }

    public override void Display(EventFreeUnitReceived evt)
    {
        // Looked up when the pop-up plays, so a message that waited in the queue takes its picture
        // and name from the skin active by then.
        var unit = GameMode.Active.GameModeSkin.GetUnitSkinByLevel(evt.UnitLevel);
        UnitImage?.Sprite = unit.SpriteFront;
        UnitNameDisplay?.Text = unit.DisplayName;
    }
}

/// <summary>Announces a level of a shop upgrade.</summary>
public sealed class UpgradePopUp : ANotificationDisplay<EventShopUpgradePurchased>
{
    public Label? LevelNumber { get; init; }

    /// <summary>Shows the upgrade's icon and the effect of the new level.</summary>
    public required ShopUpgradeLevelDisplay LevelDisplay { get; init; }

    public override void Display(EventShopUpgradePurchased evt)
    {
        // The level comes from the message, not the economy, so queued purchases of levels 4 and 5
        // each show their own number.
        LevelNumber?.Text = $"{evt.Level}";
        if (GameMode.Active.Economy.GetShopUpgradeDefinition(evt.UpgradeType) is { } definition)
        {
            LevelDisplay.DisplayUpgradeLevel(definition, evt.Level);
        }
    }
}

/// <summary>Announces golden boxes.</summary>
public sealed class GoldenBoxPopUp : ANotificationDisplay<EventGoldenBoxGained>
{
    public Label? NumberOfBoxesText { get; init; }

    public override void Display(EventGoldenBoxGained evt) => NumberOfBoxesText?.Text = $"x{evt.NumberOfBoxes}";
}

/// <summary>Announces skipped time and what it earned.</summary>
public sealed class TimeSkipPopUp : ANotificationDisplay<EventTimePotionClaimed>
{
    public Label? SkippedTime { get; init; }
    public CurrencyDisplay? CoinsGained { get; init; }

    public override void Display(EventTimePotionClaimed evt)
    {
        // Minutes are turned into seconds for the helper: 90 becomes 5400.
        SkippedTime?.Text = "+" + DateTimeHelper.TimeToStringRelevantValues(evt.Minutes * 60d, null);
        CoinsGained?.SetCurrency(evt.Currency);
    }
}
