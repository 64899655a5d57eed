namespace Assets.Scripts.Features.Quests;

/// <summary>One kind of quest: what it counts, when it is offered and what it pays. Its name identifies it in the save.</summary>
public abstract class AQuestDefinition : DataAsset
{
    private bool _isInitialized;

    public GameModeTermSelector TitleTerm { get; set; } = new();

    /// <summary>Receives the required count as PARAM1.</summary>
    public GameModeTermSelector DescTerm { get; set; } = new();

    public int RequiredCount { get; init; } = 3;

    public CurrencyReward CompletionReward { get; init; } = new();

    /// <summary>The reward can be multiplied with a video.</summary>
    public bool AllowMultiplyReward { get; init; } = true;

    /// <summary>Dispatched once for each counted step.</summary>
    public Signal IncrementSignal { get; } = new();

    public virtual bool SuppressQuestCompletedPopUp => false;

    /// <summary>
    /// Whether each step is written as it is taken. A kind whose steps follow from a moment that it keeps in the quest's
    /// state (<see cref="QuestStateSO.CountedUntil"/>) writes only the step that completes the quest.
    /// </summary>
    public virtual bool WritesEachStep => true;

    protected static GameMode Mode => GameMode.Active;

    /// <summary>Sets up the hooks, which all quests of this kind share, for the quest with this state.</summary>
    public void Initialize(QuestStateSO state)
    {
        Follow(state);
        if (!_isInitialized)
        {
            InitializeInternal();
            _isInitialized = true;
        }
    }

    public void Terminate()
    {
        if (_isInitialized)
        {
            TerminateInternal();
            _isInitialized = false;
        }
    }

    /// <summary>Whether a refill may offer this kind now.</summary>
    public abstract bool IsViable();

    /// <summary>Whether a quest of this kind may exist at all now.</summary>
    public virtual bool IsValid() => true;

    public virtual bool HasRedirect() => false;

    public virtual bool HasWatchAdButton() => false;

    /// <summary>Takes the player to where the steps are made.</summary>
    public virtual void Redirect()
    {
    }

    /// <summary>A new quest of this kind has started; not called for a loaded one.</summary>
    public virtual void OnActivated()
    {
    }

    protected static void OpenShop(ShopItemType tab) =>
        DudeduGame.WindowExt?.ShowShop(new ShopContext { GameMode = Mode, Tab = tab });

    /// <summary>The state of the quest that counts with this kind now.</summary>
    protected virtual void Follow(QuestStateSO state)
    {
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void TerminateInternal()
    {
    }

    protected void CountStepIf(bool counts)
    {
        if (counts)
        {
            IncrementSignal.Dispatch();
        }
    }
}

/// <summary>A kind of quest that counts a message on the event bus.</summary>
public abstract class AEventBasedQuestDefinition<TEvent> : AQuestDefinition where TEvent : IEvent
{
    protected override void InitializeInternal() => DudeduGame.EventAggregator?.Register<TEvent>(OnEventTriggered);

    protected override void TerminateInternal() => DudeduGame.EventAggregator?.Unregister<TEvent>(OnEventTriggered);

    protected virtual void OnEventTriggered(TEvent evt) => IncrementSignal.Dispatch();
}
