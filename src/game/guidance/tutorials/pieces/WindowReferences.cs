namespace Quor.Tutorials.References;

/// <summary>The row of one kind of quest in the quests window.</summary>
public class QuestEntryReference : ATutorialSceneObjectReference
{
    public required AQuestDefinition QuestDefinition { get; init; }

    protected QuestEntryDisplay? Entry =>
        Scenes.FindAll<QuestEntryDisplay>().Find(row => row.LinkedQuest?.Definition == QuestDefinition);

    public override SceneObject? GetValue() => Entry;
}

/// <summary>The claim button of a quest's row.</summary>
public sealed class QuestEntryClaimButtonReference : QuestEntryReference
{
    public override SceneObject? GetValue() => Entry?.ClaimButton;
}

/// <summary>The shop's row of the highest unit for sale, which costs diamonds.</summary>
public class ShopEntryForDiamondsReference : ATutorialSceneObjectReference
{
    protected static ShopUnitEntryDisplay? Entry =>
        Scenes.FindAll<ShopUnitEntryDisplay>().Find(row => row.Level == GameMode.Active.Economy.LevelOfFirstItemLockedForBuy - 1);

    public override SceneObject? GetValue() => Entry;
}

/// <summary>The buy button of the highest unit for sale.</summary>
public sealed class ShopEntryForDiamondsBuyButtonReference : ShopEntryForDiamondsReference
{
    public override SceneObject? GetValue() => Entry?.UnitPurchaseDisplay.Button;
}

/// <summary>The buy button of the first shop upgrade that can be paid.</summary>
public sealed class AffordableShopUpgradeEntryReference : ATutorialSceneObjectReference
{
    public override SceneObject? GetValue() =>
        Scenes.FindAll<ShopUpgradeEntryDisplay>().Select(row => row.Button).FirstOrDefault(buy => buy.IsAffordable)?.Button;
}
