using System.Reflection;

namespace Dudedu.Playtest;

/// <summary>The main mode's quest board, which a refill fills by chance.</summary>
internal static class QuestBoard
{
    /// <summary>Puts a quest of this kind on the board as a refill would, and gives it.</summary>
    public static Quest Put<T>() where T : AQuestDefinition
    {
        var quests = GameMode.Active.QuestsManager!;
        typeof(QuestsManager).GetMethod("StartQuest", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(quests, [quests.QuestDefinitions.OfType<T>().Single()]);
        return Of<T>();
    }

    public static Quest Of<T>() where T : AQuestDefinition =>
        GameMode.Active.QuestsManager!.ActiveQuests.Single(quest => quest.Definition is T);
}
