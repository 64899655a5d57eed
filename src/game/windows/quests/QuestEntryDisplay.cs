/*
 * Shows one quest and follows it for as long as it is linked. DisplayQuest links the quest and
 * writes its fixed texts, and UpdateProgress redraws whatever changes, on each of the quest's
 * state signals. Claiming and cancelling may first ask the player in another window, through Ask,
 * and act on its answer. Going back to the pool unlinks the quest.
 */
namespace Assets.Scripts.Windows.Quests;

/// <summary>One quest in the quests window, with the buttons to claim it, pursue it or give it up.</summary>
public sealed class QuestEntryDisplay : BaseTaskEntryDisplay
{
    private const string ClaimSource = "questWindow";

    /// <summary>Shown while the quest is unfinished.</summary>
    public required SceneObject InactiveState { get; init; }

    public Button? RedirectButton { get; init; }
    public Button? WatchAdButton { get; init; }

    /// <summary>Stands in the claim button's place, and only says that the quest is not finished.</summary>
    public Button? FakeClaimButton { get; init; }

    public Button? CancelButton { get; init; }
    public required ConfirmationWindowSetup CancelConfirmation { get; init; }
    public SceneObject? NewRibbon { get; init; }
    public required MultiplyRewardPreset MultiplyRewardContext { get; init; }

    /// <summary>
    /// Null while the entry is pooled, so the handlers check it before acting.
    /// </summary>
    public Quest? LinkedQuest { get; private set; }

    public void DisplayQuest(Quest quest)
    {
        LinkQuest(quest);
        var definition = quest.Definition;
        TitleLocalize.Term = definition.TitleTerm.Term;
        DescParams.SetParameterValue("PARAM1", $"{quest.RequiredCount}");
        DescLocalize.Term = definition.DescTerm.Term;
        RedirectButton?.SceneObject.SetActive(definition.HasRedirect());
        WatchAdButton?.SceneObject.SetActive(definition.HasWatchAdButton());
        // Takes turns with the ad button: a quest that can be advanced by an ad shows that button,
        // any other shows this one.
        FakeClaimButton?.SceneObject.SetActive(!definition.HasWatchAdButton());
        RewardDisplay.SetCurrency(quest.GetCompletionReward());
        UpdateProgress();
    }

    /// <summary>
    /// The old quest is let go before the new one is taken, so the entry listens to one quest at
    /// most, and linking the same quest twice does not make it listen twice. Null only unlinks.
    /// </summary>
    public void LinkQuest(Quest? quest)
    {
        LinkedQuest?.SignalStateChanged.RemoveListener(UpdateProgress);
        LinkedQuest = quest;
        LinkedQuest?.SignalStateChanged.AddListener(UpdateProgress);
    }

    public void UpdateProgress()
    {
        if (LinkedQuest is not { } quest)
        {
            return;
        }

        ProgressText?.Text = $"{quest.CurrentCount}/{quest.RequiredCount}";
        ProgressFill?.FillAmount = quest.CurrentProgress;
        // The ribbon is set before the flag is cleared, so it shows on this update and the next
        // one hides it. Being displayed once is enough for a quest to stop counting as new.
        NewRibbon?.SetActive(quest.State.IsNew);
        if (quest.State.IsNew)
        {
            quest.State.IsNew = false;
        }

        InactiveState.SetActive(!quest.IsClaimable);
        ClaimableState.SetActive(quest.IsClaimable);
        // A quest that is ready to claim can no longer be given up.
        CancelButton?.Interactable = !quest.IsClaimable;
    }

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        FakeClaimButton?.Clicked.AddListener(OnFakeClaimClicked);
        RedirectButton?.Clicked.AddListener(OnRedirectClicked);
        CancelButton?.Clicked.AddListener(OnCancelClicked);
    }

    public override void OnDespawned(SpawnPool pool)
    {
        base.OnDespawned(pool);
        FakeClaimButton?.Clicked.RemoveListener(OnFakeClaimClicked);
        RedirectButton?.Clicked.RemoveListener(OnRedirectClicked);
        CancelButton?.Clicked.RemoveListener(OnCancelClicked);

        // A pooled entry that went on listening would mark its quest as seen.
        LinkQuest(null);
    }

    /// <summary>
    /// Claims at once with a multiplier of 1, unless the definition allows a multiplied reward;
    /// then the player is asked first.
    /// </summary>
    protected override void OnClaimClicked()
    {
        if (LinkedQuest is not { IsRunning: true } quest)
        {
            return;
        }

        if (!quest.Definition.AllowMultiplyReward)
        {
            quest.Claim(1, ClaimSource);
            return;
        }

        RemoteConfigFetcher.GetInt(
            QuestInstantClaimButton.MultiplierKey, multiplier => MultiplyRewardContext.Multiplier = multiplier, least: 1);
        Ask(WindowID.MultiplyReward, MultiplyRewardContext.GetContextInstance(quest.GetCompletionReward()), answer =>
        {
            // With an offer of 3, accepting claims three times the reward and declining claims it
            // once. A window that closes without such a result claims nothing, and the quest stays
            // as it is.
            if (answer is MultiplyRewardResult result)
            {
                quest.Claim(result.Multiplied ? result.OfferedMultiplier : 1, ClaimSource);
            }
        });
    }

    /// <summary>
    /// Does nothing if a window with this ID is already open, so a second click does not stack
    /// another. The callers' callbacks hold the quest in a local, because this entry may be showing
    /// another quest, or none, by the time the answer comes.
    /// </summary>
    private static void Ask(string windowID, object context, Action<object?> onAnswer)
    {
        if (DudeduGame.WindowMgr is { } windows && windows.GetOpenedWindow(windowID) is null)
        {
            windows.OpenWindowOnRoot(windowID, context, closed => onAnswer(closed.Result));
        }
    }

    /// <summary>
    /// The button cannot be null here, as only its own click leads to this handler.
    /// </summary>
    private void OnFakeClaimClicked() =>
        HintMessagesManager.Refuse(HintMessagesManager.QuestNotFinishedTerm, FakeClaimButton!);

    private void OnRedirectClicked() => LinkedQuest?.Definition.Redirect();

    private void OnCancelClicked()
    {
        if (LinkedQuest is { IsRunning: true } quest)
        {
            Ask(WindowID.Confirmation, CancelConfirmation, answer =>
            {
                // Only a result of true cancels; false, null or anything else keeps the quest.
                if (answer is true)
                {
                    quest.Cancel(QuestCancelSourceType.User);
                }
            });
        }
    }
}
