namespace Assets.Scripts.Board.Offline;

/// <summary>Pays for time spent away from a mode: short absences at once, long ones through a window.</summary>
/// <remarks>An offer stays in the save until its coins are in the store, so quitting at any step loses nothing.</remarks>
public sealed class OfflineEarnings : AGameModeBehaviour
{
    /// <summary>An offer has to exceed this to be worth a window.</summary>
    private const double SmallestOffer = 100;

    private const float PayOutDelay = 0.3f;
    private const int PayOutParts = 3;

    private static readonly OfflineEarningsSettings Shipped =
        new() { BaseMultiplier = 0.2f, VideoMultiplier = 10, DiamondMultiplier = 100, DiamondCost = 30 };

    private static OfflineEarningsSettings _settings = Shipped;

    // A window or a pay-out outlives a change of mode, and what it is dealing with must not be offered twice.
    private readonly HashSet<OwedEarnings> _underWay = [];

    // From the pause until the absence has been paid; the absence began at the pause, so its clock stays there.
    private bool _away;

    static OfflineEarnings() => Runtime.OnStop(() => _settings = Shipped);

    public static float BaseMultiplier => _settings.BaseMultiplier;

    public static int VideoMultiplier => _settings.VideoMultiplier;

    public static int DiamondMultiplier => _settings.DiamondMultiplier;

    public static int DiamondCost => _settings.DiamondCost;

    public static bool UseFailsafe => _settings.UseFailsafe;

    /// <summary>Carries the amount of each claim, once it is paid.</summary>
    public Signal<double> OnOfflineEarningsClaimed { get; } = new();

    public OfflineEarningsSO? LinkedData => GameMode?.SaveData.Earnings;

    private static DateTime? Now => TimerManager.Instance?.tm.GetCurrentDateTime();

    private static bool IsTutorialInTheWay => AGame.Service<ITutorialsManager>() is DudeduTutorialsManager tutorials
        && (tutorials.IsTutorialRunning() || tutorials.IntroTutorial.IsReadyToStart());

    /// <summary>The plain claim for an absence. Timed boosts have no part in it.</summary>
    public static double Evaluate(GameMode mode, double totalSeconds)
    {
        if (mode.EarningArea is not { } area)
        {
            return 0;
        }

        if (area.GetEarningsPerSec(includeMultipliers: false) <= 0)
        {
            DudeduGame.EventAggregator?.Trigger(new EventOfflineEarningsFailsafeTrigger());
            if (UseFailsafe)
            {
                var units = mode.SlotManager?.Slots.Select(slot => slot.Content).OfType<SlotUnitController>();
                units?.MaxBy(unit => unit.Level)?.IsEarning = true;
            }
        }

        var paidSeconds = mode.Economy.GetOfflineEarningsSimulatedSeconds(totalSeconds) * BaseMultiplier;
        return area.GetEarningsPerSec(includeMultipliers: false) * paidSeconds * GetOfflineEarningsMultiplier(mode);
    }

    public static float GetOfflineEarningsMultiplier(GameMode mode)
    {
        var economy = mode.Economy;
        var bought = economy.WorkshopEarningsUpgrade > 0
            ? economy.GetShopUpgradeValueAtCurrentLevel(UpgradeType.OfflineEarningsMultiplier)
            : 0;
        return 1 + bought + Math.Max(0, economy.PrestigeOfflineEarningsMaxHourlyBonusUpgrade);
    }

    /// <summary>Whether the player has been away long enough for the window.</summary>
    public static bool IsEligible() => GameMode.Current is { } mode && Now is { } now
        && mode.SaveData.Earnings.StartOffline != DateTime.MaxValue
        && SecondsAway(mode.SaveData.Earnings, now) >= mode.Economy.OfflineEarningsRewardThreshold;

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetRecord<OfflineEarningsSettings>("offline_earnings_settings", static record => _settings = record);
    }

    protected override void Initialize()
    {
        // The mode's track has been running while the mode was built: the absence ended when it began.
        ComputeOfflineEarnings(Mode.EarningArea?.RunningSince);
        Currency.Main.Writing += OnCurrencyWriting;
    }

    protected override void ResetState()
    {
        Currency.Instance?.Writing -= OnCurrencyWriting;
        SaveTimeForOfflineEarnings();
    }

    protected override void OnDestroy()
    {
        Currency.Instance?.Writing -= OnCurrencyWriting;
        base.OnDestroy();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _away = true;
            SaveTimeForOfflineEarnings();
        }
        else if (IsInitialized)
        {
            ComputeOfflineEarnings();
        }
    }

    protected override void OnQuit()
    {
        // A game that is quit from the background has been away since it was paused.
        if (!App.IsPaused)
        {
            SaveTimeForOfflineEarnings();
        }
    }

    /// <summary>Zero before the first absence, and when the clock was set back.</summary>
    private static double SecondsAway(OfflineEarningsSO save, DateTime now) =>
        Math.Max(0, (now - save.StartOffline).TotalSeconds);

    /// <summary>
    /// Whenever the coins are written, the mode's clock is written with them, in the same group of saves, so that no kill
    /// pays the time since twice. An absence keeps the clock of its pause.
    /// </summary>
    private void OnCurrencyWriting()
    {
        if (!_away && IsInitialized)
        {
            SaveTimeForOfflineEarnings();
        }
    }

    private void SaveTimeForOfflineEarnings()
    {
        if (LinkedData is { } save && Now is { } now)
        {
            save.StartOffline = now;
            save.Save();
        }
    }

    private void ComputeOfflineEarnings(DateTime? trackRunningSince = null)
    {
        var save = Mode.SaveData.Earnings;
        Mode.UnitBoxManager.MakeUpLostTime(Now is { } now ? (float)SecondsAway(save, now) : 0);
        var elapsed = (trackRunningSince ?? Now) is { } end ? SecondsAway(save, end) : 0;

        var blocked = IsTutorialInTheWay;
        var offer = elapsed >= Mode.Economy.OfflineEarningsRewardThreshold ? Evaluate(Mode, elapsed) : 0;
        if (!blocked && offer > SmallestOffer)
        {
            save.AddOwed(new OwedEarnings(offer, elapsed));
        }
        else
        {
            var earned = Mode.EarningArea!.GetEarningsPerSec(includeMultipliers: true) * elapsed;
            Currency.Main.AddCurrency(Mode.PrimaryCurrency, earned, Currency.NoFlyIn, save: true);
        }

        SettleOwed(save, blocked);
        SaveTimeForOfflineEarnings();

        // The clock has just been written: the coins for the time it covers follow at once, not at the end of the frame.
        Currency.Main.Save(DirtyFlag.Immediate);
        _away = App.IsPaused;
    }

    /// <summary>Pays what was claimed earlier, and offers all the rest in one window.</summary>
    private void SettleOwed(OfflineEarningsSO save, bool windowBlocked)
    {
        var waiting = save.Owed.Where(owed => !_underWay.Contains(owed)).ToLookup(owed => owed.Claimed || windowBlocked);
        foreach (var owed in waiting[true])
        {
            StartRoutine(PayOut(save, owed, Mode.PrimaryCurrency));
        }

        if (waiting[false].ToList() is [_, ..] unclaimed)
        {
            var offer = new OwedEarnings(unclaimed.Sum(owed => owed.Amount), unclaimed.Sum(owed => owed.SecondsAway));
            unclaimed.ForEach(owed => save.RemoveOwed(owed));
            save.AddOwed(offer);
            OpenWindow(save, offer, Mode.PrimaryCurrency);
        }
    }

    private void OpenWindow(OfflineEarningsSO save, OwedEarnings offer, CurrencyID currency)
    {
        _underWay.Add(offer);
        SaveData.App.NumTimesOfflineEarningsPresented++;
        var context = new OfflineEarningsContext(new CurrencyAmount(currency, offer.Amount), Mode);
        DudeduGame.WindowExt?.EnqueuePopUp(WindowID.OfflineEarnings, context, OnClosed, OnOpened);

        void OnOpened(WindowDetail window)
        {
            // The video is watched and the diamonds are gone before the window has finished closing.
            window.OnClosing += (_, closing) => save.Claim(offer, Choice(closing).Multiplier);
            DudeduGame.EventAggregator?.Trigger(new EventOfflineEarningsShown());
        }

        void OnClosed(WindowReturnData closed)
        {
            var (multiplier, adWatched) = Choice(closed);
            save.Claim(offer, multiplier);
            DudeduGame.EventAggregator?.Trigger(new EventOfflineEarningsClaimed(adWatched, multiplier, offer.SecondsAway));
            if (adWatched == false)
            {
                Pay();
                return;
            }

            var reward = new ClaimCurrencyContext(new CurrencyAmount(currency, offer.Amount), SpriteSize.RewardMajor);
            DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.ClaimCurrency, reward, _ => Pay());
        }

        void Pay()
        {
            if (IsActiveAndEnabled)
            {
                StartRoutine(PayOut(save, offer, currency));
            }
        }
    }

    private static (int Multiplier, bool? AdWatched) Choice(WindowReturnData? closed) => closed?.Result switch
    {
        OfflineEarningsResult.DoubledForVideo => (VideoMultiplier, true),
        OfflineEarningsResult.TutorialClaim => (VideoMultiplier, null),
        OfflineEarningsResult.TripledForDiamonds => (DiamondMultiplier, false),
        _ => (1, false),
    };

    private IEnumerator PayOut(OfflineEarningsSO save, OwedEarnings owed, CurrencyID currency)
    {
        _underWay.Add(owed);
        yield return Wait.Seconds(PayOutDelay);
        _underWay.Remove(owed);

        // It is gone if the mode's progress was reset meanwhile.
        if (!save.RemoveOwed(owed))
        {
            yield break;
        }

        // What is owed leaves its file in the same group of saves as the coins reach theirs, also once the mode is being left.
        save.Save();
        for (var part = 0; part < PayOutParts; part++)
        {
            Currency.Main.AddCurrency(currency, owed.Amount / PayOutParts);
        }

        Currency.Main.Save(DirtyFlag.Immediate);

        OnOfflineEarningsClaimed.Dispatch(owed.Amount);
    }
}
