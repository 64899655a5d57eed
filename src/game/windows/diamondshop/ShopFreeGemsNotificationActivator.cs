/*
 * Works out whether the badge may compete for display and leaves the final say to the shared hint
 * mutex group. Refresh tests the conditions on enabling, on currency changes and on window events,
 * and TrySetActive turns the answer into registering or unregistering. The badge appears only
 * through SetActiveMutex(true), which nothing in this class calls, so a registered badge can stay
 * hidden.
 */
namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>Puts a badge on the diamond counter while free diamonds wait and no more important hint is showing.</summary>
public sealed class ShopFreeGemsNotificationActivator : Component, IMutuallyExclusiveInstance
{
    private const float PopSeconds = 0.3f;
    private const float ShowDelay = 0.5f;

    /// <summary>
    /// The last answer passed to TrySetActive, kept so that repeated equal answers neither register
    /// nor unregister twice.
    /// </summary>
    private bool _isMutexRegistered;

    public required CurrencyController CurrencyController { get; init; }

    public required SceneObject HintGO { get; init; }

    public ShopFreeGemsConfig Config { get; set; } = new();

    private bool IsUnlocked
    {
        get
        {
            // Levels count in the main mode only: another mode is unlocked at once, and no mode at
            // all is locked.
            if (GameMode.Current is not { IsMainMode: true, Economy: var economy })
            {
                return GameMode.Current is not null;
            }

            var lifetime = economy.LifetimeLastUnitLevelDiscovered;
            return GlobalData.Get<FeatureUnlockLevels>() is { } unlocks
                ? unlocks.IsFeatureUnlocked(FeatureIDs.ShopFreeGems, economy.CurrentLastUnitLevelDiscovered, lifetime)
                : lifetime >= Config.MinUnitLvl;
        }
    }

    /// <summary>
    /// Stays true while the badge shrinks, because the object is switched off only when that tween
    /// completes.
    /// </summary>
    public bool IsActiveMutex() => HintGO.ActiveSelf;

    public int GetPriorityForMutex() => -5;

    public void SetActiveMutex(bool active)
    {
        var badge = HintGO.Transform;
        // A hide tween left running would switch the object off after a new show.
        badge.KillTweens();
        if (!active)
        {
            badge.TweenScale(0, PopSeconds).Eased(Ease.InBack).OnComplete(() => HintGO.SetActive(false));
            return;
        }

        // A badge caught while shrinking skips this and grows again from its present scale.
        if (!HintGO.ActiveSelf)
        {
            badge.LocalScale = Vector3.Zero;
            HintGO.SetActive(true);
        }

        badge.TweenScale(1, PopSeconds).Eased(Ease.OutBack).Delayed(ShowDelay);
    }

    /// <summary>
    /// A missing timer manager or window manager makes its condition false, so the badge is
    /// withdrawn.
    /// </summary>
    public void Refresh() => TrySetActive(
        CurrencyController.CurrentCurrencyID == CurrencyID.Diamonds
        && TimerManager.Instance?.tm.IsTimerRunning(ShopFreeGems.TimerID) == false
        && DudeduGame.WindowMgr is { OpenedWindows.Count: 0 }
        && IsUnlocked);

    protected override void OnCreate()
    {
        HintGO.Transform.LocalScale = Vector3.Zero;
        HintGO.SetActive(false);
    }

    protected override void OnEnable()
    {
        ShopFreeGemsConfig.Fetch(config => Config = config);
        Refresh();
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
        CurrencyController.SignalOnCurrencyIDChanged.AddListener(Refresh);
    }

    protected override void OnDisable()
    {
        TrySetActive(false);
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        CurrencyController.SignalOnCurrencyIDChanged.RemoveListener(Refresh);
    }

    private void OnWindowEvent(WindowEventType type, WindowDetail? window)
    {
        if (type is WindowEventType.Opening or WindowEventType.Closed or WindowEventType.AllClosed)
        {
            Refresh();
        }
    }

    private void TrySetActive(bool active)
    {
        var wasRegistered = _isMutexRegistered;
        _isMutexRegistered = active;
        if (active && !wasRegistered)
        {
            DudeduGame.HintMutexGroup?.RegisterView(this);
        }
        else if (!active && wasRegistered)
        {
            DudeduGame.HintMutexGroup?.UnregisterView(this);
        }
        else if (!active && IsActiveMutex())
        {
            // Covers a badge that is not registered but still active, such as on a second negative
            // answer during the shrinking.
            SetActiveMutex(false);
        }
    }
}
