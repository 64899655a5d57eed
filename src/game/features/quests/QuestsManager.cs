/*
 * Loads the saved board, turns its entries into running quests and tops them up whenever the
 * refill timer is found not running. InitializationRoutine ends in FinishInitialization, at once
 * if quests are unlocked and otherwise through TryUnlock. From then on the timer's state changes
 * lead to OnRefillTimerState, and claims and cancellations lead to Remove. StartQuest and Remove
 * change ActiveQuests and the saved board together, while ResetState empties only the running
 * list, so that the next initialization can rebuild it from the board.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>Keeps the main mode's quest board, and refills it at fixed hours.</summary>
public sealed class QuestsManager : AGameModeBehaviour
{
    public const string RefillTimerID = "questsRefill";

    private const string SaveID = "quests";

    /// <summary>
    /// Null until the first initialization in the allowed mode. ResetState keeps it, and IsLoaded
    /// then lets a later initialization skip the load.
    /// </summary>
    private JsonNetDataStorageDirty<QuestboardSO>? _saveData;

    /// <summary>Every kind that a refill may draw or the save file may name.</summary>
    public required IReadOnlyList<AQuestDefinition> QuestDefinitions { get; init; }

    /// <summary>Given once, in place of the first refill.</summary>
    public IReadOnlyList<AQuestDefinition> FirstTimeQuests { get; init; } = [];

    public required TimerController RefillTimer { get; init; }

    public int MaxActiveQuestCount { get; init; } = 5;

    public int[] RefillHours { get; private set; } = [0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22];

    public List<Quest> ActiveQuests { get; } = [];

    public Signal SignalOnQuestboardChanged { get; } = new();

    public bool IsLoaded { get; private set; }

    /// <summary>Quests are unlocked and counting.</summary>
    public bool IsReady { get; private set; }

    private QuestboardSO Board => _saveData?.Data ?? throw new InvalidOperationException("The quest board is not loaded.");

    public static bool IsAllowedInCurrentGameMode() =>
        GameMode.Current is { } mode && mode.Definition == EventManager.Instance?.MainGameMode;

    /// <summary>
    /// The comparison with true makes a missing economy or a missing unlock table count as locked.
    /// </summary>
    public bool IsQuestsUnlocked() =>
        GameMode?.Economy is { } economy && GlobalData.Get<FeatureUnlockLevels>()?.IsFeatureUnlocked(
            FeatureIDs.Quests, economy.CurrentLastUnitLevelDiscovered, economy.LifetimeLastUnitLevelDiscovered) == true;

    public double GetCooldownTime() => DailyHours.SecondsUntilNext(RefillHours, DailyHours.TimeOfDay);

    /// <summary>Replaces every quest that a restart of the player's progress makes pointless.</summary>
    public void ResetQuestStatesAfterPrestigeRestart()
    {
        ActiveQuests.Reverse();
        // FindAll makes a separate list, which is needed because a cancellation comes back through
        // OnQuestCanceled and removes the quest from ActiveQuests during the loop.
        foreach (var quest in ActiveQuests.FindAll(quest => quest.Definition is not APrestigeRelatedQuestDefinition))
        {
            quest.Cancel(QuestCancelSourceType.Prestige);
        }

        // Comes after the cancellations, so that the refill finds the places empty and may draw
        // the cancelled kinds again.
        RefillTimer.ExpireTimer();
    }

    protected override void OnFirstFrame() => DailyHours.ReadRemote("quest_refill_times", hours => RefillHours = hours);

    protected override IEnumerator InitializationRoutine()
    {
        if (!IsAllowedInCurrentGameMode())
        {
            yield break;
        }

        if (!IsLoaded)
        {
            _saveData = CreateStorage();
            LoadingUtility.Load(_saveData);
            // Kinds depend on these when they are hooked or drawn: the video quest hooks the ads
            // service only if it exists, and the lucky wheel quest reads its unlock level from the
            // remote config.
            while (LoadingUtility.NumProcessesRunning > 0 || !RemoteConfigFetcher.HasFetchEnded || AGame.Service<IAds>() is null)
            {
                yield return null;
            }
        }

        // Runs at each initialization because ResetState takes the listeners off. It must precede
        // FinishInitialization, which builds a quest from each entry that is left.
        Board.InitializeLinks();
        IsLoaded = true;
        if (IsQuestsUnlocked())
        {
            FinishInitialization();
        }
        else
        {
            DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(TryUnlock);
        }
    }

    protected override void ResetState()
    {
        // The links go first, so that a save requested by a terminating quest no longer marks the
        // board as changed.
        _saveData?.Data.TerminateLinks();
        DudeduGame.EventAggregator?.Unregister<EventQuestClaimed>(OnQuestClaimed);
        DudeduGame.EventAggregator?.Unregister<EventQuestCanceled>(OnQuestCanceled);
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(TryUnlock);
        RefillTimer.SignalOnTimerStateChange.RemoveListener(OnRefillTimerState);
        ActiveQuests.ForEach(quest => quest.Terminate());
        ActiveQuests.Clear();
        IsReady = false;
    }

    private JsonNetDataStorageDirty<QuestboardSO> CreateStorage()
    {
        // Only QuestDefinitions are entered, so a first-time quest has to be listed there too for
        // its saved entry to be resolved by name.
        var names = new DataAssetDictionary();
        foreach (var definition in QuestDefinitions)
        {
            names.AddEntry(definition.Name, definition);
        }

        return new JsonNetDataStorageDirty<QuestboardSO>(SaveID, SaveSecrets.LockWord(SaveID), names, autoLoad: false, SaveNames.SaveEnding[1..]);
    }

    private void TryUnlock(EventNewUnitLevelDiscovered discovery)
    {
        if (discovery.GameMode == GameMode.Main && IsQuestsUnlocked())
        {
            DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(TryUnlock);
            FinishInitialization();
        }
    }

    private void FinishInitialization()
    {
        // The board is enumerated live, so nothing here may add or remove an entry. The claim and
        // cancel handlers, which would do so, are registered only further down.
        foreach (var quest in Board.Quests.Select(state => new Quest(state)))
        {
            if (quest.Initialize(isNewQuest: false))
            {
                ActiveQuests.Add(quest);
            }
        }

        // An unbound controller would pass for a timer that never ran, and the first quests would be given again.
        RefillTimer.RestartController();
        RefillTimer.SignalOnTimerStateChange.AddListener(OnRefillTimerState);
        // Deals with the state that the timer already has: running leaves the loaded quests as
        // they are, and expired gives a single refill, however long ago it ran out.
        OnRefillTimerState(RefillTimer.State);

        DudeduGame.EventAggregator?.Register<EventQuestClaimed>(OnQuestClaimed);
        DudeduGame.EventAggregator?.Register<EventQuestCanceled>(OnQuestCanceled);
        IsReady = true;
        SignalOnQuestboardChanged.Dispatch();
    }

    private void OnRefillTimerState(TimerState state)
    {
        // StartTimer below puts the timer into this state, and a notification of that must not
        // refill again.
        if (state == TimerState.Running)
        {
            return;
        }

        if (state == TimerState.Expired || FirstTimeQuests.Count == 0)
        {
            RefillQuests();
        }
        else
        {
            SetupFirstTimeQuests();
        }

        RefillTimer.StartTimer(GetCooldownTime());
    }

    private void RefillQuests()
    {
        var candidates = QuestDefinitions.Where(kind => kind.IsValid() && kind.IsViable())
            .Except(ActiveQuests.Select(quest => quest.Definition)).ToList();
        // A drawn kind leaves the candidates even if its quest is refused, so the loop ends. With
        // three active, a limit of five and four candidates, a refused second draw is made up for
        // by a third.
        while (ActiveQuests.Count < MaxActiveQuestCount && candidates.Count > 0)
        {
            var drawn = Rng.Pick(candidates);
            candidates.Remove(drawn);
            StartQuest(drawn);
        }

        SignalOnQuestboardChanged.Dispatch();
    }

    private void SetupFirstTimeQuests()
    {
        foreach (var definition in FirstTimeQuests)
        {
            StartQuest(definition);
        }

        // QuestsHint counts new quests, so clearing the flag keeps these off the badge until they
        // can be claimed.
        ActiveQuests.ForEach(quest => quest.State.IsNew = false);
    }

    private void StartQuest(AQuestDefinition definition)
    {
        var quest = new Quest(definition);
        if (quest.Initialize(isNewQuest: true))
        {
            ActiveQuests.Add(quest);
            Board.AddQuest(quest.State);
        }
    }

    private void OnQuestClaimed(EventQuestClaimed claim) => Remove(claim.Quest);

    private void OnQuestCanceled(EventQuestCanceled cancel) => Remove(cancel.Quest);

    private void Remove(Quest quest)
    {
        // A quest that is not in the list, or was removed before, changes neither the board nor
        // the listeners' view of it.
        if (ActiveQuests.Remove(quest))
        {
            Board.RemoveQuest(quest.State);
            SignalOnQuestboardChanged.Dispatch();
        }
    }
}
