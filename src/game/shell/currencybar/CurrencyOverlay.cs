/*
 * Turns a list of requested currency roles into a row of reused items, and changes of an amount
 * into fly-ins aimed at those items. OnCurrencyChange either updates the displayed value directly
 * or launches a fly-in, which joins the active list. ShowCurrencies then arranges the row and
 * gives each active fly-in its target item, or destroys it if the row lacks its currency. When a
 * fly-in finishes it leaves the list, and once the list is empty the displayed values are
 * refreshed as a whole.
 */
namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>
/// The row of currencies that the screen or window in focus asks for. It also decides, for every change of a real amount,
/// whether the displayed one follows at once or is left to a fly-in; so only one bar may be enabled at a time.
/// </summary>
public class CurrencyOverlay : Component
{
    private const float StaggerSeconds = 0.5f;

    private readonly List<CurrencyFlyInAnimator> _activeFlyInAnimators = [];
    /// <summary>
    /// False until the first frame; until then ShowCurrencies does nothing, and a request is only
    /// kept in WindowCurrencies.
    /// </summary>
    private bool _hasStarted;

    public required ITemplate<CurrencyOverlayItem> CurrencyItemTemplate { get; init; }
    public required ITemplate<CurrencyFlyInAnimator> CurrencyFlyInTemplate { get; init; }

    /// <summary>The container of the items; the bar itself unless set.</summary>
    public LayoutRect ItemParentTransform
    {
        get => field ??= LayoutRect;
        init;
    }

    /// <summary>Every item ever made; released ones are inactive.</summary>
    public List<CurrencyOverlayItem> CurrencyItems { get; } = [];

    public GameModeCurrencyID[] WindowCurrencies { get; protected set; } = [];

    /// <summary>A window that is opening says what it is about to ask for.</summary>
    public virtual void WillRequireCurrencies(GameModeCurrencyID[]? currencies)
    {
    }

    public virtual void SetWindowCurrencies(GameModeCurrencyID[]? currencies)
    {
        WindowCurrencies = ShownInBar(currencies);
        ShowCurrencies();
    }

    /// <summary>
    /// The item is not activated here, so until the caller does that, a second call can return the
    /// same inactive one.
    /// </summary>
    public virtual CurrencyOverlayItem GetFirstDisabledCurrencyOverlayItem() =>
        CurrencyItems.Find(item => !item.SceneObject.ActiveSelf) ?? AddCurrencyOverlayItem();

    /// <summary>
    /// Only active items count, because a released item is merely deactivated and its controller
    /// keeps the role it had. Null means that the row does not show this currency.
    /// </summary>
    public virtual CurrencyOverlayItem? GetCurrencyOverlayItemByCurrencyID(CurrencyID id) =>
        CurrencyItems.Find(item => item.SceneObject.ActiveSelf && item.CurrencyController.GetCurrencyIDForGameMode() == id);

    /// <summary>The item bound to a role; a free or new one is bound if there is none.</summary>
    public virtual CurrencyOverlayItem GetCurrencyOverlayItemByCurrencyID(GameModeCurrencyID role)
    {
        var item = CurrencyItems.Find(item => item.Role == role);
        if (item is null)
        {
            item = GetFirstDisabledCurrencyOverlayItem();
            item.CurrencyController.CurrencyID = role;
        }

        return item;
    }

    public void AddCurrencyFlyInAnimatorToActiveList(CurrencyFlyInAnimator flyIn)
    {
        if (!_activeFlyInAnimators.Contains(flyIn))
        {
            // Counted before the new one joins, so that it does not wait for itself: the first
            // starts at once, and one launched while two are still under way waits 0.5 * 2 = 1
            // second.
            flyIn.Delay = StaggerSeconds * _activeFlyInAnimators.Count(other => !other.DestinationReached);
            _activeFlyInAnimators.Add(flyIn);
            ShowCurrencies();
        }
    }

    public void OnCurrencyFlyInReachedDestination(CurrencyFlyInAnimator flyIn)
    {
        flyIn.SignalOnFinished.RemoveListener(OnCurrencyFlyInReachedDestination);
        if (_activeFlyInAnimators.Remove(flyIn))
        {
            ShowCurrencies();
        }

        // Checked after ShowCurrencies, which may drop further fly-ins. With two active, the first
        // arrival leaves one and skips the refresh, and the second runs it.
        if (_activeFlyInAnimators.Count == 0)
        {
            Currency.Main.RefreshAllDisplayValues();
        }
    }

    /// <summary>
    /// Null gives an empty row. Repeated roles are merged, and a role is dropped if its currency
    /// has no definition or is not meant for the bar, or if there is no Currency instance yet.
    /// </summary>
    protected static GameModeCurrencyID[] ShownInBar(GameModeCurrencyID[]? roles) =>
    [
        .. (roles ?? []).Distinct()
            .Where(
                role => Currency.Instance?.GetCurrencyDefinition(GameMode.GetGameModeCurrency(role)) is { DisplayInBar: true }),
    ];

    protected override void OnEnable() => Currency.Instance?.SignalOnCurrencyChange.AddListener(OnCurrencyChange);

    protected override void OnDisable() => Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChange);

    protected override void OnFirstFrame() => _hasStarted = true;

    protected virtual CurrencyOverlayItem AddCurrencyOverlayItem()
    {
        CurrencyItems.Add(CurrencyItemTemplate.Instantiate(ItemParentTransform));
        return CurrencyItems[^1];
    }

    protected virtual void ReleaseCurrencyOverlayItem(CurrencyOverlayItem item) => item.SceneObject.SetActive(false);

    protected virtual void OnCurrencyChange(CurrencyID id, double newValue, double difference, Vector3 position)
    {
        if (difference == 0 || id == CurrencyID.Undefined)
        {
            return;
        }

        var definition = Currency.Main.GetCurrencyDefinition(id);
        // Losses, unknown currencies and those without a fly-in are displayed at once, and an X of
        // negative infinity asks for the same whatever the currency. So -50 shows immediately,
        // while +50 of a Single currency in the bar, at a finite position, is launched as a
        // fly-in.
        if (definition is null or { FlyInType: CurrencyFlyInType.None } || difference < 0 || float.IsNegativeInfinity(position.X))
        {
            Currency.Main.AddCurrencyDisplayValue(id, difference);
        }
        else if (definition is { DisplayInBar: true, FlyInType: CurrencyFlyInType.Single })
        {
            LaunchFlyIn(id, difference, position);
        }
    }

    /// <summary>Brings the items in line with <see cref="WindowCurrencies"/>.</summary>
    protected virtual void ArrangeItems()
    {
        // An override of AddCurrencyOverlayItem must add to CurrencyItems, or this loop would not
        // end.
        while (CurrencyItems.Count < WindowCurrencies.Length)
        {
            AddCurrencyOverlayItem();
        }

        foreach (var (index, item) in CurrencyItems.Index())
        {
            // Items are matched to roles by index: with four items and two roles, the first two
            // are bound anew and the last two released for later use.
            if (index >= WindowCurrencies.Length)
            {
                ReleaseCurrencyOverlayItem(item);
                continue;
            }

            item.SceneObject.SetActive(true);
            item.CurrencyController.CurrencyID = WindowCurrencies[index];
            item.SetClickable(true);
        }

        // Rebuilt at once so that the items have their places before ShowCurrencies hands them to
        // fly-ins as targets.
        Layout.RebuildNow(ItemParentTransform);
    }

    private void LaunchFlyIn(CurrencyID id, double amount, Vector3 position)
    {
        var top = DudeduGame.WindowMgr?.TopUI.Position ?? Transform.Position;
        var flyIn = CurrencyFlyInTemplate.Instantiate(ItemParentTransform.Parent);
        // A zero position stands for no particular origin and starts the flight at the top UI. Any
        // other keeps its X and Y but takes the Z of the top UI, so that both kinds start at the
        // same depth.
        flyIn.Transform.Position = position == Vector3.Zero ? top : position with { Z = top.Z };
        flyIn.CarriedAmount = amount;
        flyIn.CurrencyID = id;
        // Connected before the fly-in is listed, since listing it runs ShowCurrencies, which may
        // already destroy it.
        flyIn.SignalOnFinished.AddListener(OnCurrencyFlyInReachedDestination);
        AddCurrencyFlyInAnimatorToActiveList(flyIn);
    }

    private void ShowCurrencies()
    {
        if (!_hasStarted)
        {
            return;
        }

        ArrangeItems();
        // Loops over a copy, because removing from the list while enumerating it would throw.
        foreach (var flyIn in _activeFlyInAnimators.ToArray())
        {
            if (WindowCurrencies.Any(role => GameMode.GetGameModeCurrency(role) == flyIn.CurrencyID))
            {
                flyIn.TargetCurrencyOverlayItem = GetCurrencyOverlayItemByCurrencyID(flyIn.CurrencyID);
            }
            else
            {
                _activeFlyInAnimators.Remove(flyIn);
                flyIn.SceneObject.DestroyNow();
            }
        }
    }
}
