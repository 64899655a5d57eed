namespace Assets.Scripts.Features.Quests;

/// <summary>A kind of quest that the game cannot advance: never offered, and cancelled when found in a save.</summary>
public abstract class ARetiredQuestDefinition : AQuestDefinition
{
    public override bool IsValid() => false;

    public override bool IsViable() => false;
}

/// <summary>A kind of quest that outlasts a restart of the player's progress.</summary>
public abstract class APrestigeRelatedQuestDefinition : ARetiredQuestDefinition;

public abstract class ATownRelatedQuestDefinition : ARetiredQuestDefinition
{
    public override bool HasRedirect() => true;
}

public sealed class QuestResetGameProgress : APrestigeRelatedQuestDefinition;

public sealed class QuestShareNewUnitDefinition : ARetiredQuestDefinition;
