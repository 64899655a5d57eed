/*
 * Runs the life of an offer around two timers and the saved history. Focus on the main screen
 * either pops up the running offer or draws a new pack by weight and starts its timer. The timer's
 * state changes then set ActiveOfferIndex, which notifies the shortcuts, and on expiry they clear
 * it and start the cooldown. A purchase can hold the offer with PauseTimer, to be followed by
 * ResumeTimer or OnOfferPurchased. The timer's parameter carries the pack's id, so the active pack
 * can be found again from the timer alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Features.Offers;

/// <summary>Decides when a special offer starts, which pack it sells and when its window pops up.</summary>
public sealed class SpecialOffersManager : Singleton<SpecialOffersManager>
{
    /// <summary>Offers get the main screen's focus before promotions of other games do.</summary>
    private const int FocusPriority = 50;

    private string? _pausedTimerParam;
    private double _pausedTimerRemainingSeconds;
    /// <summary>
    /// A count, not a flag, so that several callers can overlap; each SuppressPopUps needs its own
    /// UnsuppressPopUps.
    /// </summary>
    private int _suppressionSemaphore;

    public static TimerController? SpecialOfferTimerRef => Instance?.SpecialOfferTimer;

    public static TimerController? SpecialOfferCooldownTimerRef => Instance?.SpecialOfferCooldownTimer;

    /// <summary>Runs while an offer is on; its parameter is the pack's id.</summary>
    public required TimerController SpecialOfferTimer { get; init; }

    /// <summary>Runs until the next offer may start.</summary>
    public required TimerController SpecialOfferCooldownTimer { get; init; }

    public required SpecialOffersConfig Config { get; set; }

    public List<SpecialOfferRewardPack> SpecialOffers => Config.SpecialOffers;

    /// <summary>-1 while no offer is on.</summary>
    public int ActiveOfferIndex
    {
        get;
        set
        {
            // Stored before the dispatch, because listeners read the active offer back. Setting
            // the same value again still notifies them.
            field = value;
            SignalActiveOfferChanged.Dispatch();
        }
    } = -1;

    public Signal SignalActiveOfferChanged { get; } = new();

    public bool IsOfferTimerRunning => SpecialOfferTimer.State == TimerState.Running;

    /// <summary>
    /// Zero seconds means that nothing is held. While true, no new offer starts and an expiring
    /// timer does not end the offer.
    /// </summary>
    private bool IsOfferHeld => _pausedTimerRemainingSeconds > 0;

    /// <summary>
    /// Without a saved time the result is the earliest date, so the first offer need not wait.
    /// </summary>
    private DateTime NextOfferTime =>
        SaveData.App.LastShownSpecialOfferTime?.NotAfter(Clock.LocalNow).PlusHours(Config.SharedParameters.MinDelayHours) ?? DateTime.MinValue;

    public SpecialOfferRewardPack? GetActiveOffer() => SpecialOffers.ElementAtOrDefault(ActiveOfferIndex);

    public bool TryGetOfferByID(string? id, [NotNullWhen(true)] out SpecialOfferRewardPack? pack) =>
        (pack = SpecialOffers.Find(offer => offer.ID == id)) is not null;

    public int GetOfferIndex(SpecialOfferRewardPack pack) => SpecialOffers.IndexOf(pack);

    public bool TryStartOffer()
    {
        // The draw must stay last in this condition, since it records the chosen pack as shown
        // even though the other tests might still refuse.
        if (IsOfferTimerRunning || IsOfferHeld || GameMode.Current is not { IsMainMode: true } || NextOfferTime > Clock.LocalNow
            || ChooseNewActiveOffer() is not { } pack)
        {
            return false;
        }

        StartOfferTimer(pack);
        SaveData.App.RegisterSpecialOfferStarted(pack.ID);
        // With the shop open the offer starts without its pop-up, and the result is still true.
        if (DudeduGame.WindowMgr?.GetOpenedWindow(WindowID.IAPShop) is null)
        {
            ShowActiveOffer();
        }

        return true;
    }

    public void StartOfferTimer(SpecialOfferRewardPack pack) =>
        SpecialOfferTimer.StartTimer(TimeSpan.FromHours(pack.HourDuration).TotalSeconds, pack.ID);

    public void ShowActiveOffer()
    {
        if (!IsSuppressedPopUps() && GetActiveOffer() is { } pack)
        {
            OpenSpecialOfferWindow(SpecialOfferSource.PopUp, pack);
        }
    }

    /// <summary>
    /// True means that an offer is running, not that its window opened: pop-ups may be suppressed.
    /// </summary>
    public bool TryShowActiveOfferOrStartNew()
    {
        if (!IsOfferTimerRunning)
        {
            return TryStartOffer();
        }

        ShowActiveOffer();
        return true;
    }

    /// <summary>
    /// The callback receives null when the window closes with no result or with one of another
    /// type.
    /// </summary>
    public void OpenSpecialOfferWindow(
        SpecialOfferSource source, SpecialOfferRewardPack pack, Action<SpecialOfferWindowResult?>? callbackOnClose = null) =>
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.SpecialOffer, new SpecialOfferContext(source, pack),
            closed => callbackOnClose?.Invoke(closed.Result as SpecialOfferWindowResult));

    /// <summary>Ends the offer as bought.</summary>
    public void OnOfferPurchased(SpecialOfferRewardPack pack, SpecialOfferSource source)
    {
        // Drops the held time, so that a later ResumeTimer cannot bring the bought offer back. The
        // offer timer itself is not stopped here; PauseTimer does that.
        ClearPauseData();
        SaveData.App.RegisterSpecialOfferShown(pack.ID);
        StartCooldown();
        ReportResult(pack, source, isCancel: false);
        ActiveOfferIndex = -1;
    }

    public void ReportResult(SpecialOfferRewardPack pack, SpecialOfferSource source, bool isCancel) =>
        DudeduGame.EventAggregator?.Trigger(
            new EventSpecialOfferResult(GetOfferIndex(pack), pack.Diamonds, pack.GetRewardsForAnalytics(), isCancel, source));

    /// <summary>Stops the offer's clock, so that it cannot run out in the middle of a purchase.</summary>
    public void PauseTimer()
    {
        // The held time must be stored before the timer is expired: OnOfferTimerState checks
        // IsOfferHeld, and would otherwise clear the active offer and start the cooldown.
        _pausedTimerRemainingSeconds = IsOfferTimerRunning ? SpecialOfferTimer.GetRemainingTimeInSeconds() : 0;
        _pausedTimerParam = SpecialOfferTimer.TimerParam;
        SpecialOfferTimer.ExpireTimer();
    }

    public void ResumeTimer()
    {
        if (!IsOfferTimerRunning && IsOfferHeld && _pausedTimerParam is not null)
        {
            SpecialOfferTimer.StartTimer(_pausedTimerRemainingSeconds, _pausedTimerParam);
            ClearPauseData();
        }
    }

    public void ClearPauseData() => (_pausedTimerParam, _pausedTimerRemainingSeconds) = (null, 0);

    public void SuppressPopUps() => _suppressionSemaphore++;

    public void UnsuppressPopUps() => _suppressionSemaphore--;

    public bool IsSuppressedPopUps() => _suppressionSemaphore > 0;

    /// <summary>
    /// Each pack's chance to be next. The player climbs the list one pack at a time, and a pack that sells no better than a
    /// higher one is left out.
    /// </summary>
    public float[] GetOfferWeights()
    {
        // Either index is -1 when no pack has such a record, so a new player starts at pack 0.
        var highestShown = SpecialOffers.FindLastIndex(pack => SaveData.App.TryGetSpecialOfferLastShownTime(pack.ID, out _));
        var highestBought = SpecialOffers.FindLastIndex(pack => SaveData.App.TryGetSpecialOfferLastBoughtTime(pack.ID, out _));
        var rates = GetOfferSuccessRates();
        var weights = new float[rates.Length];
        var bestRate = -1f;
        // Goes from the highest reachable pack down, so each pack is compared with the better ones
        // above it. If the highest shown is 1 and the highest bought is 0, it starts at 1. An
        // empty list skips the loop.
        for (var i = Math.Min(Math.Min(highestShown, highestBought) + 1, rates.Length - 1); i >= 0; i--)
        {
            if (rates[i] > bestRate && SpecialOffers[i].IsConditionsMet())
            {
                // A rate above zero also covers a pack that has never expired: its rate is 1,
                // which shuts out all packs below it. Otherwise, a pack 1 with 3 expiries and no
                // sales gets 1 / (3 + 2) = 0.2 and leaves bestRate alone, so a pack 0 with rate
                // 0.5 still gets 1 * 0.5.
                var hasSold = rates[i] > 0;
                weights[i] = hasSold ? (i + 1) * rates[i] : 1f / (GetTimesOfferExpired(SpecialOffers[i].ID) + 2);
                bestRate = hasSold ? rates[i] : bestRate;
            }
        }

        return weights;
    }

    public float[] GetOfferSuccessRates() => [.. SpecialOffers.Select(GetOfferSuccessRate)];

    /// <summary>
    /// Starts that ended without a purchase. The running offer is not yet decided and is taken off:
    /// 3 starts, 1 purchase and an offer now running give 1.
    /// </summary>
    public int GetTimesOfferExpired(string id) =>
        SaveData.App.GetNumTimesSpecialOfferStarted(id) - SaveData.App.GetNumTimesSpecialOfferBought(id)
        - (GetActiveOffer()?.ID == id ? 1 : 0);

    /// <summary>Makes an offer end in so many seconds, with the next one free to follow at once.</summary>
    public void DebugExpireCurrentOffer(float delay)
    {
        TryStartOffer();
        // Dates the last display back by the whole pause, so that NextOfferTime is already reached
        // and StartCooldown has nothing to wait for.
        SaveData.App.LastShownSpecialOfferTime = Clock.LocalNow.PlusHours(-Config.SharedParameters.MinDelayHours);
        if (IsOfferTimerRunning)
        {
            SpecialOfferTimer.StartTimer(delay, SpecialOfferTimer.TimerParam);
        }
    }

    protected override void Initialize() =>
        RemoteConfigFetcher.GetRecord<SpecialOffersConfig>("special_offers_v2", config => Config = config);

    protected override void OnEnable()
    {
        SpecialOfferTimer.SignalOnTimerStateChange.AddListener(OnOfferTimerState);
        // Replays the present state, since a timer already running would not announce itself to a
        // new listener.
        OnOfferTimerState(SpecialOfferTimer.State);
        MainScreenController.OnFocusReceived.AddListener(OnMainScreenFocus, FocusPriority);
    }

    protected override void OnDisable()
    {
        SpecialOfferTimer.SignalOnTimerStateChange.RemoveListener(OnOfferTimerState);
        MainScreenController.OnFocusReceived.RemoveListener(OnMainScreenFocus);
    }

    private void OnOfferTimerState(TimerState newState)
    {
        if (newState == TimerState.Running)
        {
            SpecialOfferCooldownTimer.ExpireTimer();
            ActiveOfferIndex = TryGetOfferByID(SpecialOfferTimer.TimerParam, out var pack) ? GetOfferIndex(pack) : -1;
            // The id matches no pack in the present config, so the timer is ended rather than left
            // running for nothing.
            if (pack is null)
            {
                SpecialOfferTimer.ExpireTimer();
            }
        }
        else if (newState == TimerState.Expired && !IsOfferHeld)
        {
            ActiveOfferIndex = -1;
            StartCooldown();
        }
    }

    private bool OnMainScreenFocus()
    {
        // Holds back only the pop-up of a running offer; with none running, the way is open to
        // start one. With a delay of 6 hours, an offer shown at 10:00 may pop up again from 16:00.
        var wasShownLately = IsOfferTimerRunning && GetActiveOffer() is { } pack
            && SaveData.App.TryGetSpecialOfferLastShownTime(pack.ID, out var shown)
            && Clock.LocalNow < shown.NotAfter(Clock.LocalNow).PlusHours(Config.SharedParameters.MinShowDelayHours);
        return !wasShownLately && GameMode.Current is { IsMainMode: true } && TryShowActiveOfferOrStartNew();
    }

    private SpecialOfferRewardPack? ChooseNewActiveOffer()
    {
        var weights = GetOfferWeights();
        // No pack is eligible, or the list is empty, so there is nothing to draw from.
        if (weights.Sum() <= 0)
        {
            return null;
        }

        var pack = SpecialOffers[MathHelper.RandomWeighted(weights)];
        SaveData.App.RegisterSpecialOfferShown(pack.ID);
        return pack;
    }

    private float GetOfferSuccessRate(SpecialOfferRewardPack pack)
    {
        var bought = SaveData.App.GetNumTimesSpecialOfferBought(pack.ID);
        var expired = GetTimesOfferExpired(pack.ID);
        // The count can fall below zero if a purchase is recorded while its offer is still active,
        // hence the test for zero or less. With 1 bought and 3 expired the rate is 0.25.
        return expired <= 0 ? 1 : (float)bought / (bought + expired);
    }

    private void StartCooldown()
    {
        // The loaded check comes first because NextOfferTime reads the save.
        if (SaveData.IsLoaded && NextOfferTime > Clock.LocalNow)
        {
            SpecialOfferCooldownTimer.StartTimer((NextOfferTime - Clock.LocalNow).TotalSeconds);
        }
    }
}
