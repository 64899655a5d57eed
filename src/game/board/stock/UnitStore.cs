using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Board.Stock;

public enum PurchaseUnitResult
{
    Success,
    AllSlotsOccupied,
    InsufficientFunds,
}

/// <summary>Puts bought and granted units onto the board, and makes room for them.</summary>
/// <remarks>A box type is <see cref="BareUnit"/> or one of <see cref="BoxQualities"/>.</remarks>
public sealed class UnitStore : AGameModeBehaviour
{
    /// <summary>The box type of a unit that comes without a box.</summary>
    public const int BareUnit = -1;

    private static bool? _allowOverwriteLowLvlUnits;

    static UnitStore() => Runtime.OnStop(() => _allowOverwriteLowLvlUnits = null);

    /// <summary>Whether a purchase on a full board may replace a unit that is too low to be of use.</summary>
    public static bool AllowOverwriteLowLvlUnits
    {
        get
        {
            if (_allowOverwriteLowLvlUnits is null)
            {
                _allowOverwriteLowLvlUnits = false;
                RemoteConfigFetcher.GetBool("allow_overwrite_low_units", static value => _allowOverwriteLowLvlUnits = value);
            }

            return _allowOverwriteLowLvlUnits is true;
        }
    }

    /// <summary>The level, the box type and the price paid.</summary>
    public Signal<int, int, CurrencyAmount> OnUnitPurchased { get; } = new();

    /// <summary>The level and the box type.</summary>
    public Signal<int, int> OnFreeUnitGranted { get; } = new();

    public PurchaseUnitResult PurchaseUnit(
        int level, int boxType, Vector3 origin, bool ShouldIncUnitBought, out SlotController? slot)
    {
        var price = Mode.Economy.GetUnitShopPrice(level);
        var inDiamonds = price.ID == CurrencyID.Diamonds;
        if (!Currency.Main.HasEnoughCurrency(price))
        {
            slot = null;
            if (inDiamonds)
            {
                DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IAPShopTabType.Diamonds));
            }

            return PurchaseUnitResult.InsufficientFunds;
        }

        if (!Place(level, boxType, origin, out slot))
        {
            return PurchaseUnitResult.AllSlotsOccupied;
        }

        Currency.Main.SpendCurrency(price, save: true);
        if (ShouldIncUnitBought)
        {
            Mode.Economy.IncrementNumUnitsBought(level);
        }

        if (inDiamonds)
        {
            Mode.Economy.IncrementNumUnitsBoughtWithDiamonds();
        }

        OnUnitPurchased.Dispatch(level, boxType, price);
        return PurchaseUnitResult.Success;
    }

    /// <summary>Announces the unit only if there was room for it.</summary>
    public bool GrantFreeUnit(int level, int boxType, Vector3 origin, [NotNullWhen(true)] out SlotController? slot)
    {
        if (!Place(level, boxType, origin, out slot))
        {
            return false;
        }

        AnnounceGrant(level, boxType);
        return true;
    }

    public bool OverwriteSlotContentWithUnit(int level, int boxType, SlotController targetSlot, Vector3 origin)
    {
        Mode.SlotContentManager.RemoveContentFromSlot(targetSlot);
        if (boxType == BareUnit)
        {
            Mode.SlotContentManager.AddUnitToSlot(level, targetSlot, origin);
        }
        else
        {
            Mode.UnitBoxManager.SpawnBox(level, boxType, targetSlot);
        }

        AnnounceGrant(level, boxType);
        return true;
    }

    /// <summary>Removes the lowest allowed box below that level or, failing that, the lowest such unit.</summary>
    public bool TryFreeUpSlot(
        int forUnitLevel, bool allowRemoveUnits, bool allowRemoveFreeBoxes, bool allowRemoveGoldBoxes, bool allowRemoveShopBoxes)
    {
        var unitsBelow = allowRemoveUnits ? int.MaxValue : AllowOverwriteLowLvlUnits ? GetSmallestUsefulUnitLevel() : 0;
        var victim = Lowest(forUnitLevel, item => item is UnitBoxSO box && IsAllowed(box.BoxQuality) ? box.UnitLevel : null)
            ?? Lowest(Math.Min(forUnitLevel, unitsBelow), item => (item as UnitSO)?.Level);
        if (victim is not null)
        {
            Mode.SlotContentManager.RemoveContentFromSlot(victim);
        }

        return victim is not null;

        bool IsAllowed(int quality) => quality switch
        {
            BoxQualities.Free => allowRemoveFreeBoxes,
            BoxQualities.Shop => allowRemoveShopBoxes,
            BoxQualities.Golden => allowRemoveGoldBoxes,
            _ => false,
        };
    }

    public bool AreSlotsFull() => Mode.Board.AreSlotsOccupied();

    protected override void ResetState()
    {
    }

    private bool Place(int level, int boxType, Vector3 origin, [NotNullWhen(true)] out SlotController? slot) =>
        boxType == BareUnit
            ? Mode.SlotContentManager.AddUnit(level, origin, out slot)
            : Mode.UnitBoxManager.SpawnBox(level, boxType, out slot);

    private void AnnounceGrant(int level, int boxType)
    {
        OnFreeUnitGranted.Dispatch(level, boxType);
        DudeduGame.EventAggregator?.Trigger(new EventFreeUnitReceived(level));
    }

    /// <summary>Of equals, the later slot.</summary>
    private SlotController? Lowest(int below, Func<ASlotItemSO?, int?> levelOf) =>
        Mode.Board.Slots.Reverse().Where(slot => levelOf(slot.Data.Content) < below).MinBy(slot => levelOf(slot.Data.Content));

    /// <summary>Below this, the board is too small to merge a unit up to a new level.</summary>
    private int GetSmallestUsefulUnitLevel() =>
        Mode.Economy.CurrentLastUnitLevelDiscovered + 2
        - Mode.Board.Slots.Count(slot => slot.Content is null or SlotUnitController or UnitBoxController);
}
