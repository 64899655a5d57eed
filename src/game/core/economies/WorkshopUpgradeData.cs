namespace Assets.Scripts.Core.Economies;

/// <summary>The upgrades from before the shop; their names live on in the saves.</summary>
public enum WorkshopUpgradeType
{
    OfflineEarningsMultiplier = 1,
    Speed,
    Exchange,
}

public sealed record WorkshopUpgradeTypeDefinition(WorkshopUpgradeType Type, GameModeTermSelector NameTerm);

public sealed record WorkshopUpgradeData(WorkshopUpgradeType Type, SInt Level, SInt CostLevel, SInt CostNum, SDouble Value);
