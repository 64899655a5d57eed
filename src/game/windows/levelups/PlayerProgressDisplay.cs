/*
 * Plays gains of experience as a queue of tween sequences, of which only the first runs. AddXP
 * splits a gain into one sequence for each level reached and a last one for the remainder. A
 * level's sequence fills the bar, then pauses the queue and appends a pop-up to the sequencer;
 * when that ends, OnPopUpFinished pays the level and lets the queue go on. The shown level and
 * experience therefore run ahead of the label and of Economy.LastPlayerLevelRewardedFor, which
 * move only on payment.
 */
namespace Assets.Scripts.Windows.LevelUps;

/// <summary>
/// The level bar. It follows the economy at the pace of its animations, and pays each level when its pop-up has ended.
/// </summary>
public sealed class PlayerProgressDisplay : AGameModeBehaviour
{
    private const float WhiteFillTweenDuration = 0.3f;
    private const float WhiteFillHoldDuration = 0.6f;
    private const float MainFillTweenDuration = 0.5f;
    private const float PauseAfterLevel = 0.15f;

    private readonly List<TweenSequence> _sequenceQueue = [];
    /// <summary>
    /// Speaks of the sequence at the end of the queue, not the one running.
    /// </summary>
    private bool _isLastEnqueuedSequenceInterruptable;
    /// <summary>
    /// True while a level's pop-up is awaited; sequences added meanwhile are queued but not
    /// started.
    /// </summary>
    private bool _isPaused;
    private int _shownLvl;
    private int _shownXP;

    public required Image MainFill { get; init; }

    /// <summary>Runs ahead of the main fill.</summary>
    public required Image WhiteFill { get; init; }

    public required Label LevelText { get; init; }
    public required LevelUpPopUp LevelUpPopUp { get; init; }

    private TweenSequence? RunningSequence => _sequenceQueue.FirstOrDefault();

    private Economy Economy => Mode.Economy;

    public void AddXP(int xp)
    {
        _shownXP += xp;
        // One gain may cross several levels. With 80 shown at level 4, requirements of 100 and 150
        // for levels 4 and 5, and a gain of 200, the 280 becomes 180 at level 5 and then 30 at
        // level 6, which queues two level sequences before the final fill.
        while (_shownXP >= Economy.GetPlayerLevelXPRequirement(_shownLvl))
        {
            _shownXP -= Economy.GetPlayerLevelXPRequirement(_shownLvl);
            OnPlayerLevelReached(++_shownLvl);
        }

        var fill = ShownShare();
        EnqueueSequence(
            Tweens.Sequence()
                .Append(Fill(WhiteFill, fill, WhiteFillTweenDuration))
                .AppendWait(WhiteFillHoldDuration)
                .Append(Fill(MainFill, fill, MainFillTweenDuration)),
            isInterruptable: true);
    }

    protected override void Initialize()
    {
        var paid = Economy.LastPlayerLevelRewardedFor;
        LevelText.Text = $"{paid}";
        _shownLvl = Economy.GetPlayerLevel();
        if (paid >= _shownLvl)
        {
            _shownXP = Economy.PlayerLevelXP;
            SetFill(ShownShare());
            return;
        }

        // The game ended before these levels were paid.
        SetFill(0);
        // With level 3 paid and level 5 reached, this queues levels 4 and 5, each with its own
        // pop-up and payment.
        for (var level = paid + 1; level <= _shownLvl; level++)
        {
            OnPlayerLevelReached(level);
        }

        // AddXP adds to the shown experience, so it starts from zero here to queue the fill for
        // the current level behind the unpaid ones.
        _shownXP = 0;
        AddXP(Economy.PlayerLevelXP);
    }

    protected override void ResetState()
    {
        _sequenceQueue.ForEach(sequence => sequence.Kill());
        _sequenceQueue.Clear();
        _isLastEnqueuedSequenceInterruptable = _isPaused = false;
        _shownLvl = _shownXP = 0;
        SetFill(0);
    }

    private static Tween Fill(Image image, float share, float seconds) => image.TweenFill(share, seconds).Eased(Ease.InQuad);

    /// <summary>
    /// The floor of 1 avoids a division by zero; 30 of 120 gives 0.25.
    /// </summary>
    private float ShownShare() => Maths.Clamp01(_shownXP / (float)Math.Max(1, Economy.GetPlayerNextLevelXPRequirement()));

    private void SetFill(float share) => MainFill.FillAmount = WhiteFill.FillAmount = share;

    /// <summary>
    /// The wait after the call leaves the sequence unfinished, so the pause set in ShowNewLevel
    /// holds it at the head of the queue until the pop-up has ended.
    /// </summary>
    private void OnPlayerLevelReached(int level) => EnqueueSequence(
        Tweens.Sequence()
            .Append(Fill(WhiteFill, 1, WhiteFillTweenDuration))
            .Append(Fill(MainFill, 1, MainFillTweenDuration))
            .AppendCall(() => ShowNewLevel(level))
            .AppendWait(PauseAfterLevel),
        isInterruptable: false);

    private void EnqueueSequence(TweenSequence sequence, bool isInterruptable)
    {
        TryInterruptLastSequence();
        // Added paused, since a sequence may start only when it is at the head.
        _sequenceQueue.Add(sequence.Paused().For(this).OnComplete(OnSequenceComplete));
        _isLastEnqueuedSequenceInterruptable = isInterruptable;
        if (_sequenceQueue.Count == 1 && !_isPaused)
        {
            sequence.Play();
        }
    }

    private void TryInterruptLastSequence()
    {
        // A newer fill or level makes a waiting or running experience fill outdated, so it is
        // dropped. A level's sequence is never dropped here, as its pop-up leads to the payment.
        if (_isLastEnqueuedSequenceInterruptable && _sequenceQueue is [.., var last])
        {
            last.Kill();
            _sequenceQueue.Remove(last);
        }
    }

    private void OnSequenceComplete()
    {
        _sequenceQueue.RemoveAt(0);
        RunningSequence?.Play();
    }

    private void SetPaused(bool paused)
    {
        _isPaused = paused;
        if (paused)
        {
            RunningSequence?.Pause();
        }
        else
        {
            RunningSequence?.Play();
        }
    }

    private void ShowNewLevel(int level)
    {
        SetPaused(true);
        // Keeps the definition of this moment, so that OnPopUpFinished can tell whether the same
        // mode is still there.
        var context = new LevelUpContext(level, Mode, Mode.Definition);
        var popUp = new ProfileLevelUpSequenceAction(LevelUpPopUp, context, () => OnPopUpFinished(context));
        AGame.Service<ISequencer>()?.Append(popUp, FeatureUnlockAnim.Track);
    }

    private void OnPopUpFinished(LevelUpContext context)
    {
        // A pop-up that outlived a visit to another mode has been queued again, and must not pay twice.
        if (GameMode?.Definition == context.GameModeDefinition && Economy.LastPlayerLevelRewardedFor < context.Level)
        {
            var rewards = GrantRewardsForLevelUp(context.Level);
            // Marked as paid before the listeners are told, so they already find the new level in
            // the economy.
            Economy.LastPlayerLevelRewardedFor = context.Level;
            Economy.SignalOnPlayerLevelChanged.Dispatch(context.Level, rewards);
            DudeduGame.EventAggregator?.Trigger(new EventProfileLvlIncreased(context.Level));
            LevelText.Text = $"{context.Level}";
            SetFill(0);
        }

        // Runs even when nothing was paid, or the queue would stay paused behind this pop-up.
        SetPaused(false);
    }

    private Dictionary<string, double> GrantRewardsForLevelUp(int level)
    {
        var rewards = new Dictionary<string, double>();
        Grant(Economy.LevelUpRewardType.Coins, Mode.PrimaryCurrency);
        Grant(Economy.LevelUpRewardType.Diamonds, Mode.RareCurrency);
        return rewards;

        void Grant(Economy.LevelUpRewardType type, CurrencyID currency)
        {
            // Amounts of zero or less are neither paid nor listed, so the dictionary may be empty;
            // its keys are the type names, such as "Coins".
            if (Economy.GetRewardByLevel(level, type) is > 0 and var amount)
            {
                Currency.Main.AddCurrency(currency, amount, save: true);
                rewards[type.ToString()] = amount;
            }
        }
    }
}
