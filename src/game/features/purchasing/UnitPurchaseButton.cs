/*
 * Sells one unit level and redraws itself when its price or the player's balance changes.
 * Initialize must come first, then Level, which subscribes to that unit's price signal; until both
 * are done UpdateState does nothing. Currency, price, offer and video signals lead to UpdateState,
 * while a click goes through OnClick to the unit store and on to a possible free upgrade window,
 * whose result comes back in a callback. Hiding or despawning drops the click, currency and video
 * listeners; ResetState drops the rest as well and clears the binding.
 */
using Quor.CustomUI.Progress;

namespace Assets.Scripts.Features.Purchasing;

/// <summary>The buy button of one unit level: shows its price, makes room, buys, and may offer a free upgrade.</summary>
public sealed class UnitPurchaseButton : AViewBehaviour
{
    private GameMode? _mode;
    private Economy? _economy;
    private UnitStore? _unitStore;
    private FreeUnitOfferManager? _freeUnitOffer;
    private Signal? _priceChanged;
    /// <summary>
    /// The share of the price saved at the last redraw, where 1 means affordable or locked;
    /// ShowSavings compares with it to notice a drop.
    /// </summary>
    private float _lastAffProgress;

    public required Button Button { get; init; }

    public required UnitPriceDisplay PriceDisplay { get; init; }

    public Image? Lock { get; init; }

    /// <summary>The quality of the box that a bought unit arrives in; -1 for none.</summary>
    public int BoxType { get; init; } = 1;

    /// <summary>Lets a skin replace <see cref="SpriteInteractable"/>.</summary>
    public GameModeSpriteID? SpriteInteractableID { get; init; }

    /// <summary>Lets a skin replace <see cref="SpriteUnaffordable"/>.</summary>
    public GameModeSpriteID? SpriteUnaffordableID { get; init; }

    public required Sprite SpriteInteractable { get; set; }

    /// <summary>Stands in for <see cref="SpriteInteractable"/> when the price is in diamonds.</summary>
    public Sprite? SpriteForDiamonds { get; init; }

    public required Sprite SpriteUnaffordable { get; set; }

    public required Sprite SpriteLocked { get; init; }

    public Color ColorInteractable { get; init; } = Color.White;

    public Color ColorUnaffordable { get; init; } = Color.White;

    public Color ColorLocked { get; init; } = Color.White;

    public Color PriceColorInteractable { get; init; } = Color.White;

    public Color PriceColorUnaffordable { get; init; } = Color.White;

    /// <summary>A shade over the button that shrinks as the player saves up.</summary>
    public DeltaProgressBarController? PercentageAffordableProgressBar { get; init; }

    /// <summary>The bar's fill with nothing saved.</summary>
    public float AffordableProgressBarFillMin { get; init; } = 0.833f;

    /// <summary>The bar's fill just short of the price.</summary>
    public float AffordableProgressBarFillMax { get; init; } = 0.166f;

    public int Level
    {
        get;
        set
        {
            field = value;
            // The listener moves from the old level's definition to the new one's; left behind, it
            // would redraw this button for price changes of a unit it no longer sells.
            _priceChanged?.RemoveListener(UpdateState);
            _priceChanged = _economy?.GetUnitDefinition(value).OnPriceChanged;
            _priceChanged?.AddListener(UpdateState);
            UpdateState();
        }
    }

    /// <summary>Binds the button to a mode; setting <see cref="Level"/> then draws it.</summary>
    /// <param name="freeUnitOffer">Null for a button that never gives way to a free unit and never rolls a free upgrade.</param>
    public void Initialize(GameMode mode, UnitStore unitStore, FreeUnitOfferManager? freeUnitOffer)
    {
        (_mode, _economy, _unitStore, _freeUnitOffer) = (mode, mode.Economy, unitStore, freeUnitOffer);
        SpriteInteractable = mode.GameModeSkin.SpriteOr(SpriteInteractableID, SpriteInteractable);
        SpriteUnaffordable = mode.GameModeSkin.SpriteOr(SpriteUnaffordableID, SpriteUnaffordable);
        freeUnitOffer?.RefreshSignal.AddListener(UpdateState);
        AddListeners();
    }

    public void ResetState()
    {
        // The signals are reached through the fields, so the listeners go before the fields are
        // cleared. A second call finds nulls and skips these two lines.
        _freeUnitOffer?.RefreshSignal.RemoveListener(UpdateState);
        _priceChanged?.RemoveListener(UpdateState);
        RemoveListeners();
        (_mode, _economy, _unitStore, _freeUnitOffer, _priceChanged) = (null, null, null, null, null);
    }

    public void UpdateState()
    {
        if (_economy is null || _priceChanged is null)
        {
            return;
        }

        SceneObject.SetActive(_freeUnitOffer?.IsReadyAtLevel(Level) != true);
        var price = _economy.GetUnitShopPrice(Level);
        var isLocked = price.ID == CurrencyID.Undefined;
        var isAffordable = !isLocked && Currency.Main.HasEnoughCurrency(price);

        // Short of diamonds the button still answers, and leads to the diamond shop.
        Button.Interactable = isAffordable || price.ID == CurrencyID.Diamonds;
        Lock?.Enabled = isLocked;
        if (isLocked)
        {
            ShowLook(SpriteLocked, ColorLocked, ColorLocked);
        }
        else if (isAffordable)
        {
            var face = price.ID == CurrencyID.Diamonds ? SpriteForDiamonds : null;
            ShowLook(face ?? SpriteInteractable, ColorInteractable, PriceColorInteractable);
        }
        else
        {
            ShowLook(SpriteUnaffordable, ColorUnaffordable, PriceColorUnaffordable);
        }

        PriceDisplay.UpdateDisplay(Level, _economy);
        // Locked and affordable both count as fully saved, which clears the shade; otherwise 150
        // coins towards a price of 600 give 0.25.
        ShowSavings(isLocked || isAffordable ? 1 : (float)(Currency.Main.GetCurrency(price.ID) / price.Value));
    }

    public void OnClick()
    {
        if (_economy is null || _unitStore is null)
        {
            return;
        }

        // Paying can move a quick-buy button on to another level.
        var level = Level;
        var price = _economy.GetUnitShopPrice(level);
        if (price.ID == CurrencyID.Undefined)
        {
            return;
        }

        SlotController? slot = null;
        // Room is made only when the price can be paid, so a purchase that fails for lack of funds
        // pushes nothing off the board. Without the funds the store is still called and gives its
        // own result; with the funds but no room it is not called, and slot stays null.
        var result = Currency.Main.HasEnoughCurrency(price) && !TryMakeRoom(_unitStore, level, price)
            ? PurchaseUnitResult.AllSlotsOccupied
            : _unitStore.PurchaseUnit(level, BoxType, Transform.Position, true, out slot);
        if (result == PurchaseUnitResult.AllSlotsOccupied)
        {
            HintMessagesManager.Refuse(HintMessagesManager.AllSlotsOccupiedTerm, this);
            return;
        }

        if (result == PurchaseUnitResult.Success)
        {
            RollFreeUpgrade(level, slot);
            if (price.ID == CurrencyID.Diamonds)
            {
                DudeduGame.EventAggregator?.Trigger(new EventUnitBoughtForDiamonds(price.Value, level));
            }
        }

        UpdateState();
    }

    public void OnSpawned()
    {
        if (IsVisible)
        {
            AddListeners();
        }
    }

    public void OnDespawned() => RemoveListeners();

    protected override void OnShow()
    {
        AddListeners();
        // Currency changes were not heard while the button was hidden, so it has to catch up here.
        UpdateState();
    }

    protected override void OnHide() => RemoveListeners();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResetState();
    }

    /// <summary>Diamonds push anything lower off a full board; coins at most a free box, and only when that is allowed.</summary>
    private static bool TryMakeRoom(UnitStore store, int level, CurrencyAmount price)
    {
        var anything = price.ID == CurrencyID.Diamonds;
        // A free slot ends the check at once; TryFreeUpSlot, which may give up something on the
        // board, runs only when the slots are full.
        return !store.AreSlotsFull()
            || store.TryFreeUpSlot(level, anything, anything || UnitStore.AllowOverwriteLowLvlUnits, anything, anything);
    }

    private void AddListeners()
    {
        if (_mode is null)
        {
            return;
        }

        Button.Clicked.AddListener(OnClick);
        Currency.Instance?.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);
        AGame.Service<IAds>()?.OnRewardedVideoResultSignal.AddListener(OnRewardedVideoResult);
    }

    private void RemoveListeners()
    {
        Button.Clicked.RemoveListener(OnClick);
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
        AGame.Service<IAds>()?.OnRewardedVideoResultSignal.RemoveListener(OnRewardedVideoResult);
    }

    private void OnCurrencyChanged(CurrencyID currency, double newValue, double difference, Vector3 position)
    {
        if (currency == PriceDisplay.CurrencyDisplay.CurrentCurrencyID)
        {
            UpdateState();
        }
    }

    private void OnRewardedVideoResult(string? location, bool completed) => UpdateState();

    private void ShowLook(Sprite face, Color tint, Color priceColor)
    {
        if (Button.TargetGraphic is Image image)
        {
            (image.Sprite, image.Color) = (face, tint);
        }

        PriceDisplay.CurrencyDisplay.TextField?.Color = priceColor;
    }

    private void ShowSavings(float progress)
    {
        if (PercentageAffordableProgressBar is not { } bar)
        {
            return;
        }

        // A higher share gives a smaller fill: at 0.25 the defaults give 0.833 - 0.667 * 0.25,
        // about 0.67. A share of 1 goes to 0 instead of 0.166, so no shade remains.
        var target = progress >= 1 ? 0 : Maths.Lerp(AffordableProgressBarFillMin, AffordableProgressBarFillMax, progress);
        // After a drop, as when coins are spent or a dearer level is set, the bar restarts from
        // the nothing-saved fill; otherwise it moves on from where it stands.
        bar.SetProgressFromTo(progress < _lastAffProgress ? AffordableProgressBarFillMin : bar.DisplayedProgress, target);
        _lastAffProgress = progress;
    }

    private void RollFreeUpgrade(int level, SlotController? slot)
    {
        if (_freeUnitOffer is null || _mode is not { } mode || slot is null || DudeduGame.WindowMgr is not { } windows)
        {
            return;
        }

        var economy = mode.Economy;
        // The chance is out of 100: at 30 a roll of 29 opens the window and a roll of 30 doesn't,
        // and a chance of 0 never does.
        if (mode.StatisticsManager.IsFreeUpgradeAvailable(level)
            && windows.GetOpenedWindow(WindowID.FreeUpgrade) is null
            && Rng.Range(0, 100) < economy.GetFreeUpgradeChance(level))
        {
            // The callback carries its own reference to the mode because ResetState may clear the
            // field while the window is open.
            windows.OpenWindowOnRoot(
                WindowID.FreeUpgrade,
                new FreeUpgradeContext(level, mode, slot),
                closed => OnFreeUpgradeWindowResult(mode, closed.Result as FreeUpgradeResult));
        }
    }

    private void OnFreeUpgradeWindowResult(GameMode mode, FreeUpgradeResult? result)
    {
        // The window can outlive the binding: after ResetState or a switch to another mode the
        // economies differ, and the result is dropped without being recorded.
        if (!mode.UnitStore.IsInitialized || mode.Economy != _economy)
        {
            return;
        }

        // A window closed without a result counts as a refusal, and a refusal is recorded too.
        mode.StatisticsManager.AddNewFreeUpgradeTimestamp(result is { AcceptedUpgrade: true });
        if (result is not { AcceptedUpgrade: true })
        {
            return;
        }

        // The auto-merge hand works on behind the window, and may have made something as good in that slot.
        if (result.TargetSlot.Data.Content?.HeldUnitLevel >= result.UpgradedLevel)
        {
            mode.UnitStore.GrantFreeUnit(result.UpgradedLevel, BoxType, Transform.Position, out _);
        }
        else
        {
            // Also reached when the slot is empty, since a comparison with null is false. For an
            // upgrade to level 8, a slot holding 7 is overwritten, while one holding 8 keeps its
            // unit and the new one is granted separately.
            mode.UnitStore.OverwriteSlotContentWithUnit(result.UpgradedLevel, BoxType, result.TargetSlot, Transform.Position);
        }
    }
}
