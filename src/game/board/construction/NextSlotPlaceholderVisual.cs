/*
 * Drives the panel in the next slot's cell from three sources: the board's construction timer, the
 * slot count and the level from the remote config. RefreshState derives one state from them, turns
 * on the matching object and stores the price and duration that StartConstruction later uses.
 * Signals from the timer, the economy and the currency lead back to RefreshState or to a smaller
 * update of only the speed-up or the affordability. Listen and StopListening bracket all
 * subscriptions, and _followed tells whether they are in place.
 */
namespace Assets.Scripts.Board.Construction;

/// <summary>Shows the state of the next slot's construction, and lets the player start, hurry and finish it.</summary>
public sealed class NextSlotPlaceholderVisual : AAutoGameModeBehaviour
{
    /// <summary>With no more than this left, a speed-up needs no video.</summary>
    public const int FreeSkipSeconds = 30;

    private CurrencyAmount _currentPrice = new();
    private double _currentDuration;
    private int _lastRefreshSeconds;
    /// <summary>
    /// The timer and economy that were subscribed to, or null while not listening. They are kept
    /// because StopListening must unsubscribe from these same objects, even if Mode can no longer
    /// supply them.
    /// </summary>
    private (TimerController Timer, Economy Economy)? _followed;

    public required SceneObject StateLocked { get; init; }
    public required SceneObject StateAvailable { get; init; }
    public required SceneObject StateConstructionInProgress { get; init; }
    public required SceneObject StateCompleted { get; init; }
    public required Label UnlockLevel { get; init; }
    public required Button ButtonStartConstruction { get; init; }
    public required Button ButtonFinishConstruction { get; init; }
    public required VideoButton ButtonSpeedUp { get; init; }
    public required Label DurationLabel { get; init; }
    public required CurrencyDisplay PriceDisplay { get; init; }
    public required Label RemoveTimeLabel { get; init; }

    /// <summary>What the label says when one speed-up ends the construction.</summary>
    public required Localize RemoveTimeLabelLocalize { get; init; }

    public required SceneObject VideoIcon { get; init; }
    public required IStatePreset AffordableState { get; init; }
    public required IStatePreset UnaffordableState { get; init; }

    /// <summary>Shows the time that is left.</summary>
    public TimerDisplay? Countdown { get; init; }

    /// <summary>The index of the level that the next construction uses.</summary>
    public int CurrentSlotLevel => GameMode is { } mode ? mode.Board.Slots.Count - mode.Economy.StartingMergeSlots : -1;

    private static float TimeSkipPerAd => NextSlotPlaceholder.Config.SkipSecPerAd;

    private TimerController Timer => Mode.Board.SlotConstructionTimer;

    /// <summary>
    /// A price of zero or less is affordable without asking the currency.
    /// </summary>
    private bool IsAffordable => _currentPrice.Value <= 0 || Currency.Main.HasEnoughCurrency(_currentPrice);

    /// <summary>
    /// The order of the cases matters. A running or expired timer wins over the slot limit, so a
    /// construction already begun can still be hurried and finished. Only then does the limit
    /// apply, and last a level with neither cost nor duration counts as completed, which offers the
    /// finish button without any timer having run.
    /// </summary>
    public SlotConstructionState DetermineCurrentState(SlotConstructionLevel displayedLevel) => Timer.State switch
    {
        TimerState.Running => SlotConstructionState.SlotConstructionInProgress,
        TimerState.Expired => SlotConstructionState.SlotConstructionCompleted,
        _ when Mode.Board.Slots.Count >= Mode.Economy.AvailableMergeSlots => SlotConstructionState.HasAllAvailableSlots,
        _ when displayedLevel is { Cost: <= 0, ConstructionDurationSeconds: <= 0 } =>
            SlotConstructionState.SlotConstructionCompleted,
        _ => SlotConstructionState.NewSlotAvailable,
    };

    /// <summary>A construction time or a speed-up as the labels write it: the units above zero, with nothing between them.</summary>
    internal static string DurationText(double seconds) => DateTimeHelper.TimeToStringRelevantValues(seconds, null);

    public void RefreshState()
    {
        if (GameMode is null)
        {
            return;
        }

        var level = NextSlotPlaceholder.Config.GetSlotConstructionLevel(CurrentSlotLevel);
        var state = DetermineCurrentState(level);
        StateLocked.SetActive(state == SlotConstructionState.HasAllAvailableSlots);
        StateAvailable.SetActive(state == SlotConstructionState.NewSlotAvailable);
        StateConstructionInProgress.SetActive(state == SlotConstructionState.SlotConstructionInProgress);
        StateCompleted.SetActive(state == SlotConstructionState.SlotConstructionCompleted);
        ShowSpeedUp(Timer.GetRemainingTimeInSeconds());
        // Besides the labels, this stores the price and duration that a click on the start button
        // will use, so they must match the level shown.
        ShowLevel(level.Cost, level.ConstructionDurationSeconds);
    }

    public void ShowLevel(double price, double durationSeconds)
    {
        _currentDuration = durationSeconds;
        // The price has to be stored before ShowAffordability below, which judges the stored
        // value.
        _currentPrice = new CurrencyAmount(Mode.PrimaryCurrency, price);
        DurationLabel.Text = durationSeconds > 0 ? DurationText(durationSeconds) : "";
        if (price > 0)
        {
            PriceDisplay.SetCurrency(_currentPrice);
        }
        else
        {
            PriceDisplay.SetPriceToFree();
        }

        ShowAffordability();
    }

    protected override void OnGameModeLinked() => Listen();

    protected override void OnGameModeWillUnlink() => StopListening();

    protected override void OnShow() => Listen();

    protected override void OnHide() => StopListening();

    private void Listen()
    {
        // Both linking a game mode and showing the view lead here, in whichever order they come.
        // The check keeps the second call from adding every listener twice, and without a mode
        // nothing is subscribed yet. The refresh below runs either way.
        if (_followed is null && GameMode is not null)
        {
            _followed = (Timer, Mode.Economy);
            ButtonStartConstruction.Clicked.AddListener(StartConstruction);
            ButtonFinishConstruction.Clicked.AddListener(FinishConstruction);
            ButtonSpeedUp.SignalVideoWatched.AddListener(SpeedUp);
            Timer.SignalOnTimerStateChange.AddListener(OnTimerStateChanged);
            Timer.SignalOnTimeChange.AddListener(OnTimeChanged);
            Mode.Economy.SignalOnPlayerLevelChanged.AddListener(OnPlayerLevelChanged);
            Currency.Main.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);
            Countdown?.TimerController = Timer;
        }

        RefreshState();
    }

    private void StopListening()
    {
        if (_followed is not var (timer, economy))
        {
            return;
        }

        // Cleared so that a second call, after both hiding and unlinking, returns early, and so
        // that the next Listen subscribes again.
        _followed = null;
        ButtonStartConstruction.Clicked.RemoveListener(StartConstruction);
        ButtonFinishConstruction.Clicked.RemoveListener(FinishConstruction);
        ButtonSpeedUp.SignalVideoWatched.RemoveListener(SpeedUp);
        timer.SignalOnTimerStateChange.RemoveListener(OnTimerStateChanged);
        timer.SignalOnTimeChange.RemoveListener(OnTimeChanged);
        economy.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
    }

    private void ShowSpeedUp(double remaining)
    {
        // At 31 seconds left the video icon shows; at 30 it goes and the button is bypassed. Both
        // lines must use the same limit, or the icon would promise something other than what the
        // button does.
        VideoIcon.SetActive(remaining > FreeSkipSeconds);
        ButtonSpeedUp.IsBypassed = remaining <= FreeSkipSeconds;
        // The extra second lets the final text appear slightly early: with a skip of 600 seconds
        // it shows from 601 seconds left, while at 602 the label still reads as a minus sign and
        // the skipped time. The text is written by hand only while the Localize is off.
        RemoveTimeLabelLocalize.Enabled = remaining <= TimeSkipPerAd + 1;
        if (!RemoveTimeLabelLocalize.Enabled)
        {
            RemoveTimeLabel.Text = "-" + DurationText(TimeSkipPerAd);
        }
    }

    private void ShowAffordability() => (IsAffordable ? AffordableState : UnaffordableState).Apply();

    private void StartConstruction()
    {
        // Checked again at the click, since the balance may differ from what the panel showed. The
        // running check keeps a further click from charging the price again and restarting the
        // timer.
        if (!IsAffordable || Timer.State == TimerState.Running)
        {
            return;
        }

        // A free level skips the spending but still starts the timer with its duration.
        if (_currentPrice.Value > 0)
        {
            Currency.Main.SpendCurrency(_currentPrice, save: true);
        }

        Sound.Play(Mode.GameModeSkin.SoundModel.StartConstruction);
        Timer.StartTimer(_currentDuration);
    }

    private void SpeedUp() => Timer.RemoveTime(TimeSkipPerAd);

    private void FinishConstruction()
    {
        // The expired timer goes first, because an expired timer makes DetermineCurrentState
        // report a completed construction whatever the slot count is. Adding the slot then raises
        // CurrentSlotLevel by one, so the refresh shows the next level's price and duration.
        Timer.RemoveExpiredTimer();
        Mode.Board.AddSlotController();
        RefreshState();
    }

    private void OnTimerStateChanged(TimerState state) => RefreshState();

    private void OnPlayerLevelChanged(int level, Dictionary<string, double> rewards) => RefreshState();

    private void OnTimeChanged(double remaining)
    {
        // Time changes may come many times a second, but 12.9 and 12.1 both truncate to 12, so the
        // speed-up display is refreshed once for each whole second.
        if (StateConstructionInProgress.ActiveSelf && (int)remaining != _lastRefreshSeconds)
        {
            _lastRefreshSeconds = (int)remaining;
            ShowSpeedUp(remaining);
        }
    }

    private void OnCurrencyChanged(CurrencyID id, double amount, double difference, Vector3 position)
    {
        // Changes of other currencies cannot alter the result, and the price matters only while
        // the start button's state is shown.
        if (id == _currentPrice.ID && StateAvailable.ActiveSelf)
        {
            ShowAffordability();
        }
    }
}
