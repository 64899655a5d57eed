/*
 * Picks the best claimable quest that allows a multiplied reward, shows that reward, and claims
 * the quest after a video. UpdateState makes the choice and runs when the button is shown, a mode
 * is linked, a quest completes or the quest board changes. While a video is in progress the choice
 * is frozen, so that the quest on offer is the one that gets claimed. Losing the game mode drops
 * the choice and hides the button.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>Offers the best completed quest's reward, multiplied for a video, right on the main screen.</summary>
public sealed class QuestInstantClaimButton : AAutoGameModeBehaviour
{
    public const string MultiplierKey = "quest_reward_video_multiplier";

    /// <summary>
    /// Applies until the remote configuration supplies a value, for which 1 is given as the least.
    /// </summary>
    private int _multiplier = 2;
    private Quest? _linkedQuest;
    private bool _isVideoInProgress;

    public required CanvasGroup CanvasGroup { get; init; }

    public required VideoButton VideoButton { get; init; }

    public required CurrencyDisplay RewardDisplay { get; init; }

    public MutuallyExclusiveSceneObject? AlertHint { get; init; }

    public Label? NumUnclaimedQuestsDisplay { get; init; }

    private QuestsManager? QuestsManager => GameMode?.QuestsManager;

    /// <summary>Diamonds beat any other currency; otherwise the larger amount wins.</summary>
    public static bool IsRewardBetter(CurrencyAmount reward, CurrencyAmount? than)
    {
        var isDiamonds = reward.ID == CurrencyID.Diamonds;
        // For example, 5 diamonds beat 1000 coins, and 1000 coins beat 800. An equal amount isn't
        // better, so the earlier quest in the list stays chosen.
        return than is null || (isDiamonds == (than.ID == CurrencyID.Diamonds) ? reward.Value > than.Value : isDiamonds);
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        VideoButton.SignalVideoStarted.AddListener(OnVideoStarted);
        VideoButton.SignalVideoCanceled.AddListener(OnVideoCanceled);
        VideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        VideoButton.SignalVideoStarted.RemoveListener(OnVideoStarted);
        VideoButton.SignalVideoCanceled.RemoveListener(OnVideoCanceled);
        VideoButton.SignalVideoWatched.RemoveListener(OnVideoWatched);
        // The listeners that would clear the flag are gone by now; left set, it would make later
        // calls of UpdateState return early.
        _isVideoInProgress = false;
    }

    protected override void OnCreate()
    {
        SetActive(false);
        RemoteConfigFetcher.GetInt(MultiplierKey, multiplier => _multiplier = multiplier, least: 1);
        base.OnCreate();
    }

    protected override void OnShow()
    {
        DudeduGame.EventAggregator?.Register<EventQuestCompleted>(OnQuestCompleted);
        UpdateState();
    }

    protected override void OnHide()
    {
        DudeduGame.EventAggregator?.Unregister<EventQuestCompleted>(OnQuestCompleted);
        SetActive(false);
    }

    protected override void OnGameModeLinked()
    {
        QuestsManager?.SignalOnQuestboardChanged.AddListener(UpdateState);
        UpdateState();
    }

    protected override void OnGameModeWillUnlink()
    {
        // Has to happen while the mode is still linked, because QuestsManager is read through it.
        QuestsManager?.SignalOnQuestboardChanged.RemoveListener(UpdateState);
        // A video that ends after this finds no quest and claims nothing.
        _linkedQuest = null;
        SetActive(false);
    }

    private void UpdateState()
    {
        if (_isVideoInProgress)
        {
            return;
        }

        if (TryGetBestCompletedQuest(out _linkedQuest, out var count))
        {
            NumUnclaimedQuestsDisplay?.Text = $"{count}";
            RewardDisplay.SetCurrency(_multiplier * _linkedQuest.GetCompletionReward());
        }

        // The search sets the linked quest to null when nothing qualifies, which hides the button.
        SetActive(_linkedQuest is not null);
    }

    private bool TryGetBestCompletedQuest([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Quest? best, out int count)
    {
        (best, count) = (null, 0);
        foreach (var quest in QuestsManager?.ActiveQuests ?? [])
        {
            if (quest.IsClaimable && quest.Definition.AllowMultiplyReward)
            {
                count++;
                best = IsRewardBetter(quest.GetCompletionReward(), best?.GetCompletionReward()) ? quest : best;
            }
        }

        return best is not null;
    }

    private void SetActive(bool active)
    {
        CanvasGroup.SetVisible(active);
        AlertHint?.TrySetActive(active);
    }

    private void OnQuestCompleted(EventQuestCompleted completion) => UpdateState();

    private void OnVideoStarted() => _isVideoInProgress = true;

    private void OnVideoCanceled() => _isVideoInProgress = false;

    private void OnVideoWatched()
    {
        // Cleared before the claim, so that a quest board change during it can already choose the
        // next quest.
        _isVideoInProgress = false;
        // The quest may have been claimed or cancelled elsewhere during the video; then the button
        // hides and nothing is paid.
        if (_linkedQuest is not { IsRunning: true } quest)
        {
            SetActive(false);
            return;
        }

        var amount = _multiplier * quest.GetCompletionReward();
        quest.Claim(_multiplier, "instantQuestClaim");
        DudeduGame.EventAggregator?.Trigger(new EventRewardCurrencyReceived(amount, SpriteSize.RewardMinor));
    }
}
