/*
 * Switches a slot's own hit zone on and off by writing its canvas group, both raycast blocking and
 * alpha. Refresh recomputes the state from scratch on enabling, on drag start, on drag end and
 * when the slot's content changes, so no state is kept here.
 */
namespace Assets.Scripts.Board.Slots;

/// <summary>Enlarges an occupied slot's hit zone; during a drag, only if the dragged item could merge there.</summary>
public sealed class SlotRaycastExtender : RaycastExtension
{
    public required SlotController ParentSlot { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    protected override void OnEnable()
    {
        SlotDragEvents.OnDragStart.AddListener(OnDragChanged);
        SlotDragEvents.OnDragEnd.AddListener(OnDragChanged);
        ParentSlot.SignalOnSlotContentChanged.AddListener(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnDragChanged);
        SlotDragEvents.OnDragEnd.RemoveListener(OnDragChanged);
        ParentSlot.SignalOnSlotContentChanged.RemoveListener(Refresh);
    }

    private void OnDragChanged(SlotController dragged, PointerEvent pointer) => Refresh();

    private void Refresh()
    {
        // Without a drag the null falls back to true and occupancy alone decides; an empty slot
        // stays off either way.
        var active = ParentSlot.IsOccupied() && (SlotDragEvents.CurrentlyDraggedSlot?.IsCompatibleWith(ParentSlot) ?? true);
        CanvasGroup.BlocksRaycasts = active;
        CanvasGroup.Alpha = active ? 1 : 0;
    }
}
