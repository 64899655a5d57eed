/*
 * Runs the wheel's window from opening to the end of a spin. Opening hooks up the two buttons and
 * fills the disc; a watched video or a purchase then reaches GiveRewardAndAnimateWheel, which
 * picks a reward from the disc's pool, applies it, locks the buttons and starts the Spin routine.
 * FinishSpin undoes the locking, whether the wheel came to rest or the window was closed or
 * disabled first. IsSpinning ties these together: it refuses a second spin, keeps the free button
 * suppressed and lets FinishSpin act once for each spin.
 */
namespace Assets.Scripts.Windows.Wheel;

/// <summary>
/// Sells spins of the lucky wheel for a video or diamonds. The prize is granted first, and the wheel then finds it.
/// </summary>
public sealed class LuckyWheelWindowController : FeatureWindowController
{
    private const int DiamondSpinCost = 5;
    private const float CountdownStepSeconds = 0.2f;

    /// <summary>
    /// Begun once with each spin and released in FinishSpin, whose guard on IsSpinning keeps the
    /// two calls paired.
    /// </summary>
    private readonly RewardHold _hold = new();
    private Routine? _freeTicketTimeUpdateRoutine;

    /// <summary>Every prize that may appear, with at least one jackpot.</summary>
    public required IReadOnlyList<ALuckyGameRewardDefinition> RewardDefinitions { get; init; }

    /// <summary>What the very first spin in the main mode wins; the jackpot when unset.</summary>
    public ALuckyGameRewardDefinition? FirstTimeReward { get; init; }

    public required LuckyWheelDisc Disc { get; init; }
    public required VideoButton FreeSpinButton { get; init; }
    public required Label FreeSpinText { get; init; }
    public required PurchaseWithDiamondsButton BuySpin { get; init; }
    public required ParticleEmitter ConfettiParticles { get; init; }

    /// <summary>Shown while a video spin is refilling; <see cref="SpinHintText"/> shows otherwise.</summary>
    public required SceneObject NextFreeSpinDisplay { get; init; }

    public required Label TimeUntilNextFreeTicket { get; init; }
    public Label? SpinHintText { get; init; }
    public required SceneObject CloseButton { get; init; }

    public bool IsSpinning { get; private set; }

    private static RegeneratingCurrency AdsPerDay => LuckyWheel.AdsPerDay;

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        UpdateFreeButton();
        FreeSpinButton.SignalVideoWatched.AddListener(TrySpinTheWheelAd);
        AdsPerDay.SignalOnRegenerated.AddListener(UpdateFreeButton);
        BuySpin.SignalOnPurchaseSuccess.AddListener(TrySpinTheWheelPaid);
        BuySpin.DiamondCost = DiamondSpinCost;
        InitiateWheel();
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        FreeSpinButton.SignalVideoWatched.RemoveListener(TrySpinTheWheelAd);
        AdsPerDay.SignalOnRegenerated.RemoveListener(UpdateFreeButton);
        BuySpin.SignalOnPurchaseSuccess.RemoveListener(TrySpinTheWheelPaid);
        // Comes before StopAllRoutines, because it refreshes the free button and that may start a
        // new countdown; stopping afterwards ends that one as well as the cut-off Spin routine.
        FinishSpin();
        StopAllRoutines();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateFreeButton();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FinishSpin();
    }

    private void InitiateWheel()
    {
        var seed = LuckyWheelLayout.GetSeedForRewardGeneration(Clock.LocalNow, DailyHours.TimeOfDay);
        // Null once the intro prize has been won, or when no first prize is set; until then the
        // layout is told which prize was promised, so that ChooseReward can look for it in the
        // pool.
        var promised = GameMode.Active.Economy.LuckyGameIntroWon ? null : FirstTimeReward;
        Disc.SetPrizes(LuckyWheelLayout.Arrange(RewardDefinitions, Disc.NumberOfSegments, seed, promised));
    }

    private void UpdateFreeButton()
    {
        // The wait is checked first because that call also refreshes the labels, even when no
        // routine is to be started. The pattern holds for a routine that is null or done, so two
        // countdowns never run side by side.
        if (UpdateTimeToFreeTicket() && _freeTicketTimeUpdateRoutine is not { IsDone: false } && IsActiveAndEnabled)
        {
            _freeTicketTimeUpdateRoutine = StartRoutine(CountDown());
        }

        FreeSpinText.Text = $"{AdsPerDay.CurrentValue}/{AdsPerDay.RegenMax}";
        if (AdsPerDay.CurrentValue > 0 && !IsSpinning)
        {
            FreeSpinButton.ResetSuppression();
        }
        else
        {
            FreeSpinButton.SuppressWithMessage(HintMessagesManager.TryAgainLaterTerm);
        }
    }

    /// <summary>Tells whether a refill is pending.</summary>
    private bool UpdateTimeToFreeTicket()
    {
        var wait = AdsPerDay.GetTimeToNextRecharge();
        NextFreeSpinDisplay.SetActive(wait is not null);
        SpinHintText?.SceneObject.SetActive(wait is null);
        if (wait is { } left)
        {
            TimeUntilNextFreeTicket.Text = DateTimeHelper.TimeToStringHighest2(Math.Abs(left.TotalSeconds), null);
        }

        return wait is not null;
    }

    /// <summary>
    /// Refreshes the remaining time every 0.2 seconds and ends by itself once no refill is pending.
    /// It leaves the button and the ticket count alone; those follow SignalOnRegenerated through
    /// UpdateFreeButton, which also starts the next countdown.
    /// </summary>
    private IEnumerator CountDown()
    {
        var step = Wait.RealSeconds(CountdownStepSeconds);
        do
        {
            yield return step;
        }
        while (UpdateTimeToFreeTicket());
    }

    private void TrySpinTheWheelAd()
    {
        // The count is tested again here, so the decrement below cannot take it under zero.
        if (IsSpinning || AdsPerDay.CurrentValue <= 0)
        {
            Refuse();
            return;
        }

        AdsPerDay.CurrentValue--;
        GiveRewardAndAnimateWheel(adWatched: true, gemsSpent: 0);
    }

    private void TrySpinTheWheelPaid()
    {
        if (IsSpinning)
        {
            Refuse();
            return;
        }

        GiveRewardAndAnimateWheel(adWatched: false, BuySpin.DiamondCost);
    }

    private void Refuse() => HintMessagesManager.Refuse(HintMessagesManager.TryAgainLaterTerm, this);

    private LuckyGameReward ChooseReward()
    {
        var mode = GameMode.Active;
        var pool = Disc.RewardPool;
        // Null when the pool holds no such reward. The intro then stays unwon and this spin falls
        // through to the weighted draw, so the flag is set only when the gift is really handed
        // out.
        var gift = pool.Find(reward => FirstTimeReward is null ? reward.IsJackpot : reward.RewardDefinition == FirstTimeReward);
        if (gift is not null && mode.IsMainMode && !mode.Economy.LuckyGameIntroWon)
        {
            mode.Economy.SetLuckyGameIntroWon();
            return gift;
        }

        // The weights are listed in the pool's order, so the index drawn from them also fits the
        // pool.
        return pool[MathHelper.RandomWeighted([.. pool.Select(reward => reward.GetProbabilityWeight())])];
    }

    private void GiveRewardAndAnimateWheel(bool adWatched, double gemsSpent)
    {
        var reward = ChooseReward();
        IsSpinning = true;
        _hold.Begin(this);
        reward.ApplyReward();

        CloseButton.SetActive(false);
        BuySpin.DisableWithMessage(HintMessagesManager.TryAgainLaterTerm);
        // Must follow the setting of IsSpinning: with 2 tickets left the button is still
        // suppressed, because a spin is running.
        UpdateFreeButton();
        StartRoutine(Spin(reward));
        DudeduGame.EventAggregator?.Trigger(new EventLuckyWheelSpin(adWatched, gemsSpent, reward));
    }

    private IEnumerator Spin(LuckyGameReward reward)
    {
        // Waits until the wheel rests. The reward has to be an instance from the disc's own pool,
        // since the disc finds its angle and its segment by that object.
        yield return Disc.SpinTo(reward);
        ConfettiParticles.SceneObject.SetActive(true);
        ConfettiParticles.Clear();
        ConfettiParticles.Play();
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.SuccessCelebration);
        FinishSpin();
    }

    /// <summary>Also ends a spin that the window's closing cut short; its prize was paid, so it counts.</summary>
    private void FinishSpin()
    {
        // Spin, OnDisable and OnWindowClosed all end up here; the later calls for the same spin
        // stop at this test, so the finishing event is raised once.
        if (!IsSpinning)
        {
            return;
        }

        // Cleared before the free button is refreshed, which would otherwise stay suppressed.
        IsSpinning = false;
        _hold.Release();
        UpdateFreeButton();
        BuySpin.ReEnable();
        CloseButton.SetActive(true);
        DudeduGame.EventAggregator?.Trigger(new EventLuckyWheelSpinFinished());
    }
}
