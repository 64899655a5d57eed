namespace Assets.Scripts.Board.Slots;

/// <summary>Turns the pointer's drags on a slot into the board-wide drag signals, one drag at a time.</summary>
public sealed class SlotDragEvents : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private PointerEvent? _lastPointerEventData;

    static SlotDragEvents() => Runtime.OnStop(() => CurrentlyDraggedSlot = null);

    public static SlotController? CurrentlyDraggedSlot { get; private set; }

    public static Signal<SlotController, PointerEvent> OnDragStart { get; } = new();

    public static Signal<SlotController, PointerEvent> OnDragContinue { get; } = new();

    /// <summary>The event is marked as used when the drag was cancelled.</summary>
    public static Signal<SlotController, PointerEvent> OnDragEnd { get; } = new();

    private SlotController Slot => field ??= Require<SlotController>();

    public static bool IsDragInProgress() => CurrentlyDraggedSlot is not null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _lastPointerEventData = pointer;
        if (!Slot.IsCurrentlyDraggable() || IsDragInProgress())
        {
            return;
        }

        CurrentlyDraggedSlot = Slot;
        OnDragStart.Dispatch(Slot, pointer);

        // Only now: a box turns into its unit as the drag starts, and that must not cancel the drag.
        Slot.SignalOnSlotContentChanged.AddListener(CancelDrag);
    }

    public void OnDrag(PointerEvent pointer)
    {
        _lastPointerEventData = pointer;
        if (CurrentlyDraggedSlot == Slot)
        {
            ClampEventDataPosition(pointer);
            OnDragContinue.Dispatch(Slot, pointer);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Slot.SignalOnSlotContentChanged.RemoveListener(CancelDrag);
        _lastPointerEventData = null;
        if (CurrentlyDraggedSlot == Slot)
        {
            ClampEventDataPosition(pointer);
            CurrentlyDraggedSlot = null;
            OnDragEnd.Dispatch(Slot, pointer);
        }
    }

    // A slot that goes away with its mode would otherwise hold the one drag for ever.
    protected override void OnDisable()
    {
        if (CurrentlyDraggedSlot == Slot)
        {
            CancelDrag();
        }
    }

    private static void ClampEventDataPosition(PointerEvent pointer)
    {
        var board = GameMode.Current?.SlotManager;
        var area = (ABaseEarningArea.DisableTrackInteraction ? board?.DragClampAreaNoTrack : null) ?? board?.DragClampArea;
        if (area is not null)
        {
            pointer.Position = area.GetScreenRect().Clamp(pointer.Position);
        }
    }

    private void CancelDrag()
    {
        var pointer = _lastPointerEventData ?? new PointerEvent();
        pointer.Use();
        OnEndDrag(pointer);
    }
}
