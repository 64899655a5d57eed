/*
 * Brings its rows into line with the quest manager's active quests. UpdateEntries removes rows
 * whose quest has gone, adds rows for new quests and then fills the free places with placeholders.
 * It runs without animation when the tab is activated, and with animation whenever the board
 * changes while the tab is active.
 */
namespace Assets.Scripts.Windows.Quests;

/// <summary>Keeps one entry for each quest on the board, and a placeholder for each free place.</summary>
public sealed class QuestsTab : ATasksTab
{
    private readonly List<QuestEntryDisplay> _entries = [];
    private readonly Stack<SceneNode> _emptySlots = [];

    public required Template<QuestEntryDisplay> EntryTemplate { get; init; }

    public required ITemplate<SceneNode> EmptySlotTemplate { get; init; }

    public IReadOnlyList<QuestEntryDisplay> Entries => _entries;

    protected override SpawnPool EntryPool => Pools.QuestEntryPool;

    private static QuestsManager? Manager => GameMode.Current?.QuestsManager;

    public override void UpdateEntries(bool withAnimations)
    {
        // Until the manager is ready the rows stay as they are; a later board change brings them
        // in.
        if (Manager is not { IsReady: true } manager)
        {
            return;
        }

        // FindAll returns a list of its own, so RemoveEntry can shorten _entries during the loop.
        foreach (var entry in _entries.FindAll(entry => !manager.ActiveQuests.Exists(quest => quest == entry.LinkedQuest)))
        {
            RemoveEntry(entry, withAnimations);
        }

        foreach (var quest in manager.ActiveQuests.FindAll(quest => !_entries.Exists(entry => entry.LinkedQuest == quest)))
        {
            CreateEntry(quest, withAnimations);
        }

        // Counted last, from the updated rows: 4 places and 3 quests leave 1 placeholder. More
        // quests than places would go negative, so the count stops at 0.
        SetEmptySlotCount(Math.Max(manager.MaxActiveQuestCount - _entries.Count, 0));
    }

    public override void DespawnAllEntries()
    {
        _entries.ForEach(EntryPool.Despawn);
        _entries.Clear();
        SetEmptySlotCount(0);
    }

    protected override void OnActivated() => Manager?.SignalOnQuestboardChanged.AddListener(OnQuestboardChanged);

    protected override void OnDeactivated() => Manager?.SignalOnQuestboardChanged.RemoveListener(OnQuestboardChanged);

    private void OnQuestboardChanged() => UpdateEntries(withAnimations: true);

    private void CreateEntry(Quest quest, bool withAnimations)
    {
        var entry = EntryPool.Spawn(EntryTemplate, EntriesParent);
        entry.DisplayQuest(quest);
        _entries.Add(entry);
        if (withAnimations)
        {
            entry.PopInAnimation();
        }
    }

    private void RemoveEntry(QuestEntryDisplay entry, bool withAnimations)
    {
        // Taken off the list at once, even though the row stays visible while it pops out, so that
        // its place already counts as free.
        _entries.Remove(entry);
        if (withAnimations)
        {
            // The row must stay out of the pool until the animation ends, since despawning kills
            // the tween and restores the full size.
            entry.PopOutAnimation().OnComplete(() => EntryPool.Despawn(entry));
        }
        else
        {
            EntryPool.Despawn(entry);
        }
    }

    /// <summary>
    /// Spawns or despawns only the difference, so placeholders that are still needed stay put.
    /// </summary>
    private void SetEmptySlotCount(int count)
    {
        while (_emptySlots.Count < count)
        {
            _emptySlots.Push(EntryPool.Spawn(EmptySlotTemplate, EntriesParent));
        }

        while (_emptySlots.Count > count)
        {
            EntryPool.Despawn(_emptySlots.Pop());
        }
    }
}
