/*
 * Defines quests that count purchases in the shop, of units and of upgrades, and whose redirect
 * opens the matching tab. Unit quests listen to the store of the active mode and filter by level
 * through Counts, while upgrade quests receive an event and may filter by type. The upgrade kinds
 * share an estimate of how soon an upgrade can be paid for, which decides whether a refill offers
 * them.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>Counts bought units of any level.</summary>
public class QuestBuyAnyUnitDefinition : AQuestDefinition
{
    public override bool IsViable() => true;

    public override bool HasRedirect() => true;

    public override void Redirect() => OpenShop(ShopItemType.Units);

    protected override void InitializeInternal() => Mode.UnitStore.OnUnitPurchased.AddListener(OnUnitPurchased);

    protected override void TerminateInternal() => GameMode.Current?.UnitStore.OnUnitPurchased.RemoveListener(OnUnitPurchased);

    /// <summary>
    /// Lets a derived kind narrow which levels count while the hooks stay the same.
    /// </summary>
    protected virtual bool Counts(int level) => true;

    private void OnUnitPurchased(int level, int boxType, CurrencyAmount price) => CountStepIf(Counts(level));
}

/// <summary>Counts bought units of one level.</summary>
public sealed class QuestBuySpecificUnitDefinition : QuestBuyAnyUnitDefinition
{
    public int UnitLevel { get; init; } = 1;

    /// <summary>Offered once this level is discovered.</summary>
    public int UnlockAtUnitLevel { get; init; } = 10;

    /// <summary>
    /// UnlockAtUnitLevel only decides when the quest is offered; the level that has to be bought is
    /// UnitLevel.
    /// </summary>
    public override bool IsViable() => Mode.Economy.CurrentLastUnitLevelDiscovered >= UnlockAtUnitLevel;

    protected override bool Counts(int level) => level == UnitLevel;
}

/// <summary>A kind of quest that counts shop upgrades, and is offered only when they are within reach.</summary>
public abstract class AQuestPurchaseUpgrades : AEventBasedQuestDefinition<EventShopUpgradePurchased>
{
    /// <summary>The seconds that one of the player's best units may need to earn the missing coins.</summary>
    public double MaxExpectedTimeUntilAffordable { get; init; } = 300;

    public override bool HasRedirect() => true;

    public override void Redirect() => OpenShop(ShopItemType.Upgrades);

    protected static bool IsUpgradeDefined(UpgradeType upgradeType) =>
        Mode.Economy.GetDefinedShopUpgrades().Exists(upgrade => upgrade.Type == upgradeType);

    protected bool IsUpgradeExpectedToBeAffordableSoon(UpgradeType upgradeType)
    {
        var economy = Mode.Economy;
        var level = economy.GetShopUpgradeCurrentLevel(upgradeType);
        // At the highest level there is no next one to price, so the method stops before asking
        // for it.
        if (level >= economy.GetShopUpgradeMaxLevel(upgradeType))
        {
            return false;
        }

        var price = economy.GetShopUpgradePrice(upgradeType, level + 1);
        // Held at zero when the player has more than the price, so that a surplus does not become
        // a negative time.
        var missing = Math.Max(price.Value - Currency.Main.GetCurrency(Mode.PrimaryCurrency), 0);
        var rate = economy.GetUnitDefinition(economy.CurrentLastUnitLevelDiscovered).EarningsPerSec;
        // For a price of 10000 with 4000 coins in hand, 6000 are missing. At 20 coins a second
        // that takes 300 seconds, which the default limit just allows; at 15 it takes 400, which
        // is too long.
        return price.ID != CurrencyID.Undefined && MaxExpectedTimeUntilAffordable >= missing / rate;
    }
}

/// <summary>Counts upgrades of any type.</summary>
public sealed class QuestPurchaseUpgrades : AQuestPurchaseUpgrades
{
    /// <summary>
    /// Counts types, not levels: with a RequiredCount of 3, three different upgrades must be within
    /// reach, each judged on its own against all the coins.
    /// </summary>
    public override bool IsViable() =>
        Mode.Economy.GetDefinedShopUpgrades()
            .Count(upgrade => IsUpgradeExpectedToBeAffordableSoon(upgrade.Type)) >= RequiredCount;
}

/// <summary>Counts upgrades of one type.</summary>
public sealed class QuestPurchaseSpecificUpgradeDefinition : AQuestPurchaseUpgrades
{
    public required UpgradeType UpgradeType { get; init; }

    public override bool IsValid() => IsUpgradeDefined(UpgradeType);

    /// <summary>
    /// IsValid goes first, so that the level and price of an upgrade that the economy does not
    /// define are not looked up.
    /// </summary>
    public override bool IsViable() => IsValid() && IsUpgradeExpectedToBeAffordableSoon(UpgradeType);

    protected override void OnEventTriggered(EventShopUpgradePurchased evt) => CountStepIf(evt.UpgradeType == UpgradeType);
}
