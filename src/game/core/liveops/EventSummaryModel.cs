namespace Assets.Scripts.Core.LiveOps;

/// <summary>What the player achieved in an event, as the summary window shows it.</summary>
public sealed record EventSummaryModel(EventDefinition EventDefinition, EventResults Results);

/// <summary>The figures of a finished event, which outlive its save files.</summary>
public sealed record EventResults(
    int MaxCarLevel,
    int MaxCarLevelCount,
    int ProfileLevel,
    double TotalEarnings,
    int EarningsUpgradeLvl,
    int DiscountUpgradeLvl)
{
    public static EventResults Of(GameModeSaveData saves)
    {
        var economy = saves.Economy;
        int bestLevel = economy.CurrentLastUnitLevelDiscovered;
        return new EventResults(
            bestLevel,
            saves.Slots.Slots.Count(slot => slot.Content is UnitSO unit && unit.Level == bestLevel),
            economy.PlayerLevel,
            saves.Statistics.TotalEarnings,
            economy.GetUpgradeLevelByType(UpgradeType.Track),
            economy.GetUpgradeLevelByType(UpgradeType.Discount));
    }
}
