/*
 * Keeps a promo chest on the main board, timed by RefreshTimer. Linking a mode or a change of the
 * timer to any state but Running leads to SpawnCodeChest, which tries to place a chest and, if it
 * can't, tries again after each merge. A successful attempt starts the timer towards the next
 * refresh hour. ClaimCode removes the chest and pays the fixed reward without touching the timer.
 */
namespace Assets.Scripts.Features.Gifts;

public enum PromoCodeSubmitFailType
{
    WrongCode,
    CodeAlreadyUsed,
}

/// <summary>Puts a chest of diamonds on the main mode's board at fixed hours, and pays it out.</summary>
public sealed class CodeChestManager : AAutoGameModeBehaviour
{
    private const string PromoRefreshTimesRemoteConfigID = "promo_refresh_times";
    private const string MinLvlRemoteConfigID = "promo_code_min_unit_lvl";

    /// <summary>
    /// True from the moment a chest falls due until an attempt succeeds.
    /// </summary>
    private bool _isSpawnPending;
    private int[] _refreshHours = [8, 14, 18];
    private int _showFromCarLvl = 51;

    /// <summary>Become a service, under the game root.</summary>
    public bool RegInGameManager { get; init; }

    public required TimerController RefreshTimer { get; init; }

    public CurrencyAmount Reward { get; } = new(CurrencyID.Diamonds, 5);

    /// <summary>
    /// Searched for in the slots on each read, so there is no stored reference to keep up to date;
    /// null without a mode, a board or a chest.
    /// </summary>
    private PromoCodeBoxController? Chest =>
        GameMode?.SlotManager?.Slots.Select(slot => slot.Content).OfType<PromoCodeBoxController>().FirstOrDefault();

    /// <summary>Accepts every code, at once.</summary>
    public void CheckCode(
        string? userInput, Action<CurrencyAmount>? successCallback, Action<PromoCodeSubmitFailType>? failCallback) =>
        successCallback?.Invoke(Reward);

    /// <summary>Trades the chest on the board for the reward.</summary>
    public void ClaimCode()
    {
        // Nothing is paid without a chest, so a second claim after the chest has left the board
        // gives nothing.
        if (Chest is { } chest)
        {
            BaseSlotItemController.SignalRequestRemove.Dispatch(chest);
            Currency.Main.AddCurrency(Reward, save: true);
        }
    }

    public double GetCooldownTime() => DailyHours.SecondsUntilNext(_refreshHours, DailyHours.TimeOfDay);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (RegInGameManager)
        {
            AGame.RegisterService(this);
            Transform.SetParent(AGame.Instance?.Transform);
        }
    }

    protected override void OnFirstFrame()
    {
        DailyHours.ReadRemote(PromoRefreshTimesRemoteConfigID, hours => _refreshHours = hours);
        RemoteConfigFetcher.GetInt(MinLvlRemoteConfigID, level => _showFromCarLvl = level);
    }

    protected override void OnGameModeLinked()
    {
        RefreshTimer.RestartController();
        RefreshTimer.SignalOnTimerStateChange.AddListener(OnTimerState);
        // The listener hears only later changes, so a timer that is already idle has to be handled
        // here.
        OnTimerState(RefreshTimer.State);
    }

    protected override void OnGameModeWillUnlink() => RefreshTimer.SignalOnTimerStateChange.RemoveListener(OnTimerState);

    private void OnTimerState(TimerState state)
    {
        if (state != TimerState.Running)
        {
            SpawnCodeChest();
        }
    }

    private void SpawnCodeChest()
    {
        // A chest on the board or still waiting uses up this turn: only the timer is started
        // again, so chests don't pile up.
        if (_isSpawnPending || Chest is not null)
        {
            RefreshTimer.StartTimer(GetCooldownTime());
            return;
        }

        // Set before the attempt, because success clears it. Set afterwards, it would stay true
        // and block later chests.
        _isSpawnPending = true;
        if (!TrySpawnCodeChest())
        {
            // A merge can free a slot or raise the discovered level, the two things an attempt in
            // the main mode may lack.
            Mode.SlotInteractionManager.SignalOnMergeUnits.AddListener(RetryAfterMerge);
        }
    }

    private void RetryAfterMerge(int level)
    {
        if (TrySpawnCodeChest())
        {
            Mode.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(RetryAfterMerge);
        }
    }

    private bool TrySpawnCodeChest()
    {
        if (GameMode is not { IsMainMode: true } mode)
        {
            return false;
        }

        // A chest that became due in an event may find the last one still on the main board.
        if (Chest is null)
        {
            // The level itself is enough: with the default of 51, level 50 fails and 51 passes.
            if (mode.Economy.LifetimeLastUnitLevelDiscovered < _showFromCarLvl
                || mode.SlotManager?.GetFirstUnoccupiedSlot() is not { } slot)
            {
                return false;
            }

            mode.SlotContentManager.SpawnItemInSlot(new PromoCodeBoxSO(), slot, isOnLoad: false);
        }

        _isSpawnPending = false;
        RefreshTimer.StartTimer(GetCooldownTime());
        return true;
    }
}
