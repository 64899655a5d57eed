using Newtonsoft.Json;

namespace Assets.Scripts.Features.Quests;

/// <summary>The save file of the active quests, written whenever one of them changes.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class QuestboardSO : AGameSaveObject
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] private List<QuestStateSO> _quests = [];

    public IReadOnlyList<QuestStateSO> Quests => _quests;

    public override void WriteDefaults() => _quests = [];

    public void AddQuest(QuestStateSO state)
    {
        _quests.Add(state);
        state.SignalRequestSave.AddListener(MarkChanged);
        MarkChanged();
    }

    public void RemoveQuest(QuestStateSO state)
    {
        _quests.Remove(state);
        state.SignalRequestSave.RemoveListener(MarkChanged);
        MarkChanged();
    }

    /// <summary>Drops the entries that did not load as a known quest, and follows the rest.</summary>
    public void InitializeLinks()
    {
        _quests.RemoveAll(state => state?.QuestType is null);
        _quests.ForEach(state => state.SignalRequestSave.AddListener(MarkChanged));
    }

    public void TerminateLinks() => _quests.ForEach(state => state?.SignalRequestSave.RemoveListener(MarkChanged));
}
