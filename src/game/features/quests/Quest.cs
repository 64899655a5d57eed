/*
 * Runs one quest from activation to its end, with the count, reward and times held in the saved
 * state and the rules in the definition. Initialize listens to the definition's increment signal;
 * each signal runs CountStep, which announces completion once the required count is reached. Claim
 * then pays and terminates, while Cancel terminates without paying. Terminate alone raises no
 * quest event and leaves the saved state in place, so a quest that was put away can be initialised
 * again.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>A counted task with a reward: one definition paired with its saved progress.</summary>
public sealed class Quest(AQuestDefinition definition, QuestStateSO state)
{
    private static bool? _allowQuestCoinRewardRefresh;

    public Quest(AQuestDefinition definition) : this(definition, new QuestStateSO(definition))
    {
    }

    public Quest(QuestStateSO state)
        : this(state.QuestType ?? throw new ArgumentException("The quest has no definition", nameof(state)), state)
    {
    }

    public AQuestDefinition Definition => definition;

    public QuestStateSO State => state;

    /// <summary>Raised after every counted step.</summary>
    public Signal SignalStateChanged { get; } = new();

    public int CurrentCount { get => state.CurrentCount; set => state.CurrentCount = value; }

    public int RequiredCount => definition.RequiredCount;

    public float CurrentProgress => (float)CurrentCount / RequiredCount;

    /// <summary>
    /// Derived from the count alone, so it stays true after a claim; Claim checks IsRunning as well
    /// for that reason.
    /// </summary>
    public bool IsClaimable => CurrentCount >= RequiredCount;

    /// <summary>True from initialisation until the quest is claimed, cancelled or put away for a change of mode.</summary>
    public bool IsRunning { get; private set; }

    private static bool AllowQuestCoinRewardRefresh
    {
        get
        {
            if (_allowQuestCoinRewardRefresh is null)
            {
                // The default goes in before the request, so that an answer that arrives at once
                // isn't overwritten and later reads don't ask again.
                _allowQuestCoinRewardRefresh = true;
                RemoteConfigFetcher.GetBool("allow_quest_coin_reward_refresh", allow => _allowQuestCoinRewardRefresh = allow);
            }

            return _allowQuestCoinRewardRefresh.Value;
        }
    }

    /// <summary>Starts counting. False when the definition is not valid, which has cancelled the quest.</summary>
    public bool Initialize(bool isNewQuest)
    {
        // Set before the validity check because Cancel ignores a quest that isn't running.
        IsRunning = true;
        definition.Initialize(state);
        if (!IsClaimable)
        {
            definition.IncrementSignal.AddListener(CountStep);
        }

        if (!definition.IsValid())
        {
            Cancel(QuestCancelSourceType.DefinitionNotValid);
            return false;
        }

        if (isNewQuest)
        {
            definition.OnActivated();
        }

        if (definition.CompletionReward.IsTimeSkip && AllowQuestCoinRewardRefresh)
        {
            DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(RefreshReward);
        }

        return true;
    }

    public void Terminate()
    {
        IsRunning = false;
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(RefreshReward);
        definition.IncrementSignal.RemoveListener(CountStep);
        definition.Terminate();
    }

    /// <summary>Pays a completed quest, once, and ends it.</summary>
    public void Claim(int multiplier, string source)
    {
        if (!IsClaimable || !IsRunning)
        {
            return;
        }

        var reward = GetCompletionReward();
        // A multiplier below 1 counts as 1. With a bonus of 0.5 and a multiplier of 2 the factor
        // is 3, so a reward of 100 pays 300.
        var factor = (1 + GameMode.Active.Economy.PrestigeQuestBonusUpgrade) * Math.Max(multiplier, 1);
        Currency.Main.AddCurrency(reward.ID, reward.Value * factor, save: true);
        // Ending the quest before the event means that its handlers see it stopped, and a repeated
        // claim does nothing.
        Terminate();
        DudeduGame.EventAggregator?.Trigger(new EventQuestClaimed(this, multiplier > 1, source));
    }

    public void Cancel(QuestCancelSourceType cancelSource)
    {
        if (IsRunning)
        {
            Terminate();
            DudeduGame.EventAggregator?.Trigger(new EventQuestCanceled(this, cancelSource));
        }
    }

    /// <summary>The reward is fixed, and saved, when it is first asked for.</summary>
    public CurrencyAmount GetCompletionReward() => state.CompletionReward ??= definition.CompletionReward.GetValue();

    /// <summary>
    /// Replaces the reward fixed earlier, also for a completed quest that is still unclaimed; the
    /// setter asks for a save.
    /// </summary>
    private void RefreshReward(EventNewUnitLevelDiscovered discovery) =>
        state.CompletionReward = definition.CompletionReward.GetValue();

    private void CountStep()
    {
        if (IsClaimable)
        {
            return;
        }

        // The step that completes the quest is written whatever the kind: with 5 required and
        // WritesEachStep false, steps 1 to 4 skip the write and step 5 asks for one.
        if (definition.WritesEachStep || CurrentCount + 1 >= RequiredCount)
        {
            CurrentCount++;
        }
        else
        {
            state.CountWithoutWrite();
        }

        if (IsClaimable)
        {
            state.TimeCompleted ??= Engagement.Time;
            definition.IncrementSignal.RemoveListener(CountStep);
            DudeduGame.EventAggregator?.Trigger(new EventQuestCompleted(this));
        }

        SignalStateChanged.Dispatch();
    }
}

public enum QuestCancelSourceType
{
    Undefined,
    User,
    Prestige,
    DefinitionNotValid,
}

public sealed record EventQuestCompleted(Quest Quest) : IEvent;

public sealed record EventQuestClaimed(Quest Quest, bool IsDoubled, string Source) : IEvent;

public sealed record EventQuestCanceled(Quest Quest, QuestCancelSourceType QuestCancelSource) : IEvent;
