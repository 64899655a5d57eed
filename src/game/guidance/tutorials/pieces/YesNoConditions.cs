namespace Assets.Scripts.Tutorials.Conditions;

/// <summary>Whether the mode has a track that units can be dragged to.</summary>
public sealed class HasEarningArea : ABoolCondition
{
    protected override bool GetValue() =>
        GameMode.Current?.EarningArea is not DummyEarningArea && !ABaseEarningArea.DisableTrackInteraction;
}

/// <summary>Whether the next level of any shop upgrade can be paid.</summary>
public sealed class IsAnyShopUpgradeAffordable : ABoolCondition
{
    protected override bool GetValue() =>
        GameMode.Current?.Economy is { } economy
            && economy.GetDefinedShopUpgrades().Exists(upgrade => IsAffordable(economy, upgrade.Type));

    private static bool IsAffordable(Economy economy, UpgradeType type)
    {
        var level = economy.GetShopUpgradeCurrentLevel(type);
        return level < economy.GetShopUpgradeMaxLevel(type)
            && Currency.Main.HasEnoughCurrency(economy.GetShopUpgradePrice(type, level + 1));
    }
}

/// <summary>Whether the best unit on the board is out on the track.</summary>
public sealed class IsHighestLevelUnitEarning : ABoolCondition
{
    protected override bool GetValue() => HighestLevelSlot.Find() is { } slot && UnitSlotsByLevel.IsOnTrack(slot);
}

/// <summary>Whether units may be merged while they are on the track.</summary>
public sealed class IsMergingUnitsOnTrackAllowed : ABoolCondition
{
    protected override bool GetValue() => SlotInteractionManager.AllowMergeUnitsOnTrack;
}

/// <summary>Whether a quest of one kind is on the quest board.</summary>
public sealed class IsQuestActive : ABoolCondition
{
    public AQuestDefinition? QuestDefinition { get; init; }

    protected override bool GetValue() =>
        GameMode.Current?.QuestsManager?.ActiveQuests.Exists(quest => quest.Definition == QuestDefinition) == true;
}

/// <summary>Whether the board's layout wants the tutor elsewhere during the first merge.</summary>
public sealed class IsUseAltTutorPositionForFirstMerge : ABoolCondition
{
    protected override bool GetValue() => GameMode.Current?.SlotManager?.UseAltTutorPositionForFirstMerge == true;
}
