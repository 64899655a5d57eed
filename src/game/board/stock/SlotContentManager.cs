/*
 * Spawns pooled items into slots, from the save when the mode starts and from new units during
 * play, and returns them to the pool. SpawnItemInSlot is the common path for both and sets the
 * slot's content last. Removal during play tells the item first, whereas ResetState skips that
 * step so that the saved data survives. Initialize reads the board's slots, so they must have been
 * built before it runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Board.Stock;

/// <summary>The one place through which items are put into slots and taken out of them.</summary>
public sealed class SlotContentManager : AGameModeBehaviour
{
    /// <summary>Seconds in which a new unit glides from its origin into its slot.</summary>
    public const float TweenToSlotDuration = 0.3f;

    private SlotManager Board => Mode.Board;

    /// <summary>The slot must be empty.</summary>
    public ISlotItemController SpawnItemInSlot(ASlotItemSO data, SlotController slot, bool isOnLoad)
    {
        // The template is chosen by the runtime type of the data, so each kind of item data needs
        // a registered template.
        var template = Mode.SlotItemTemplates.GetTemplate(data.GetType())
            ?? throw new InvalidOperationException($"No template shows a {data.GetType().Name}");
        var item = Pools.SlotItems.Spawn(template, slot.ContentParent).Require<ISlotItemController>();
        // The parent can depend on the item, so it is settled only after spawning. Scale and
        // position are reset afterwards, relative to that final parent.
        item.Transform.SetParent(slot.ParentFor(item), keepWorld: false);
        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalPosition = Vector3.Zero;
        item.Initialize(data, Mode, isOnLoad);
        // Assigned after Initialize, so whoever reacts to the content change finds an item that
        // already has its data and look.
        slot.Content = item;
        return item;
    }

    /// <summary>Adds a unit to the first free slot, and announces its level if that is new.</summary>
    public bool AddUnit(int level, Vector3? origin, [NotNullWhen(true)] out SlotController? slot)
    {
        // Null exactly when the method returns false, which is what the attribute on the parameter
        // promises to callers.
        slot = Board.GetFirstUnoccupiedSlot();
        if (slot is null)
        {
            return false;
        }

        AddUnitToSlot(level, slot, origin);
        if (level > Mode.Economy.CurrentLastUnitLevelDiscovered)
        {
            // Raised before the events, so their handlers already read the new highest level.
            // Reaching level 7 with 6 discovered triggers both events; another 7 triggers neither.
            Mode.Economy.CurrentLastUnitLevelDiscovered = level;
            DudeduGame.EventAggregator?.Trigger(new EventNewUnitLevelReached(level, Mode.Definition));
            DudeduGame.EventAggregator?.Trigger(new EventNewUnitLevelDiscovered(level, Mode.Definition));
        }

        return true;
    }

    /// <summary>
    /// Returns false and leaves the slot untouched if it is taken. Without an origin the unit
    /// simply appears in place.
    /// </summary>
    public bool AddUnitToSlot(int level, SlotController slot, Vector3? origin = null)
    {
        if (slot.IsOccupied())
        {
            return false;
        }

        var unit = SpawnItemInSlot(new UnitSO { Level = level }, slot, isOnLoad: false);
        if (origin is { } from)
        {
            unit.TweenFrom(from, TweenToSlotDuration);
        }

        return true;
    }

    public void RemoveContentFromSlot(SlotController slot)
    {
        if (slot.Content is { } item)
        {
            // Has to run while the item still sits in its slot: an earning unit recalls itself
            // here, and its listeners may look up the slot. The slot is then emptied before the
            // object goes back to the pool.
            item.WillRemoveFromSlot();
            slot.Content = null;
            Pools.SlotItems.Despawn(item.SceneObject);
        }
    }

    /// <summary>
    /// An item that is in no regular slot is ignored, so a repeated removal request does nothing.
    /// </summary>
    public void RemoveContentFromSlot(ISlotItemController item)
    {
        if (Board.GetSlotByContent(item) is { } slot)
        {
            RemoveContentFromSlot(slot);
        }
    }

    /// <summary>Spares the rate-app and promo-code boxes.</summary>
    public void ClearAllSlots()
    {
        foreach (var slot in Board.Slots.Where(slot => slot.Content is not (RateBoxController or PromoCodeBoxController)))
        {
            RemoveContentFromSlot(slot);
        }
    }

    public bool SlotsOccupied() => Board.AreSlotsOccupied();

    protected override void Initialize()
    {
        foreach (var slot in Board.Slots)
        {
            // Restored items are flagged as loaded, which lets listeners tell them from newly
            // added ones.
            if (slot.Data.Content is { } saved)
            {
                SpawnItemInSlot(saved, slot, isOnLoad: true);
            }
        }

        BaseSlotItemController.SignalRequestRemove.AddListener(RemoveContentFromSlot);
    }

    /// <summary>Empties the board on screen and leaves the save as it is.</summary>
    protected override void ResetState()
    {
        foreach (var slot in GameMode?.SlotManager?.Slots ?? [])
        {
            if (slot.Content is { } item)
            {
                // WillRemoveFromSlot is left out on purpose of the save: it would set a unit's
                // earning flag to false in its data.
                Pools.SlotItems.Despawn(item.SceneObject);
                slot.ResetContent();
            }

            // The box parent itself stays with the slot; only its children are moved, by the next
            // call.
            RescueChildren(slot.ContentParent, except: slot.BoxContentParent);
            RescueChildren(slot.BoxContentParent);
        }

        BaseSlotItemController.SignalRequestRemove.RemoveListener(RemoveContentFromSlot);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BaseSlotItemController.SignalRequestRemove.RemoveListener(RemoveContentFromSlot);
    }

    /// <summary>Pooled objects in the middle of an animation must not be destroyed with their slot.</summary>
    private static void RescueChildren(Transform? parent, Transform? except = null)
    {
        // Runs backwards because moving a child away shifts the indices of those after it. A null
        // parent starts the loop at -1, so it does not run.
        for (var i = (parent?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            if (parent?.GetChild(i) is { } child && child != except)
            {
                child.SetParent(Pools.SlotItems.Transform, keepWorld: false);
            }
        }
    }
}
