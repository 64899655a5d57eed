/*
 * Lets the player claim free diamonds, then blocks further claims while a timer runs. The timer's
 * state drives the view through UpdateState, which shows the claim button only when the timer is
 * not running. A click claims at once or, with a multiplier of 2 or more, first opens the multiply
 * window, whose result decides the amount. Both paths pay out through Claim, which adds the
 * diamonds, starts the timer and triggers the event.
 */
namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>A few diamonds to claim every few hours, which a video may multiply.</summary>
public sealed class ShopFreeGems : AViewBehaviour
{
    public const string TimerID = "shop_free_gems";

    public required CurrencyDisplay AmountDisplay { get; init; }

    public required TimerControllerInWindow TimerController { get; init; }

    public required Button ClaimButton { get; init; }

    /// <summary>Lies under the claim button, and says to come back later.</summary>
    public Button? FakeClaimButton { get; init; }

    public required MultiplyRewardPreset MultiplyRewardContext { get; init; }

    public ShopFreeGemsConfig Config { get; set; } = new();

    /// <summary>
    /// Worked out on each read: an upgrade worth 2 and a configured amount of 3 give 5.
    /// </summary>
    private CurrencyAmount Amount => new(
        CurrencyID.Diamonds, Maths.RoundToInt(GameMode.Active.Economy.PrestigeFreeDiamondsBonusAmountUpgrade) + Config.Amount);

    protected override void OnShow()
    {
        ShopFreeGemsConfig.Fetch(config => Config = config);
        TimerController.SignalOnTimerStateChange.AddListener(UpdateState);
        ClaimButton.Clicked.AddListener(OnClaimClicked);
        FakeClaimButton?.Clicked.AddListener(OnFakeClaimClicked);
        UpdateState(TimerController.State);
    }

    protected override void OnHide()
    {
        TimerController.SignalOnTimerStateChange.RemoveListener(UpdateState);
        ClaimButton.Clicked.RemoveListener(OnClaimClicked);
        FakeClaimButton?.Clicked.RemoveListener(OnFakeClaimClicked);
    }

    private void UpdateState(TimerState state)
    {
        AmountDisplay.SetCurrency(Amount);
        ClaimButton.SceneObject.SetActive(state != TimerState.Running);
    }

    private void OnClaimClicked()
    {
        // Comparing with false makes a missing timer manager count as a running timer, so nothing
        // can be claimed without one.
        if (TimerManager.Instance?.tm.IsTimerRunning(TimerID) != false)
        {
            return;
        }

        if (Config.Multiplier < 2)
        {
            Claim(Amount, adWatched: null);
            return;
        }

        MultiplyRewardContext.Multiplier = Config.Multiplier;
        var offer = MultiplyRewardContext.GetContextInstance(Amount);
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.MultiplyReward, offer, OnMultiplyWindowClosed);
    }

    private void OnMultiplyWindowClosed(WindowReturnData closed)
    {
        // Without a MultiplyRewardResult no diamonds are added and no timer starts, so the claim
        // stays open.
        if (closed.Result is MultiplyRewardResult result)
        {
            Claim(result.Multiplied ? result.MultipliedRewardAmount : result.BaseRewardAmount, result.Multiplied);
        }
        else
        {
            DudeduGame.EventAggregator?.Trigger(new EventFreeGemsClaimResult(0, AdWatched: null, IsCancel: true));
        }
    }

    private void Claim(CurrencyAmount amount, bool? adWatched)
    {
        Currency.Main.AddCurrency(amount, ClaimButton.Transform.Position, save: true);
        // Hours become seconds: an interval of 4 gives 14400.
        TimerController.StartTimer(TimeSpan.SecondsPerHour * (double)Config.IntervalHrs);
        DudeduGame.EventAggregator?.Trigger(new EventFreeGemsClaimResult(amount.Value, adWatched, IsCancel: false));
    }

    /// <summary>
    /// Attached only when FakeClaimButton exists, so it cannot be null here.
    /// </summary>
    private void OnFakeClaimClicked() => HintMessagesManager.Refuse(HintMessagesManager.TryAgainLaterTerm, FakeClaimButton!);
}
