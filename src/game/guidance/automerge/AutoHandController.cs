/*
 * Turns the guide hand's tap and drag animations into real input: steps in the tweens call Click,
 * BeginDrag, ContinueDrag and EndDrag, which send pointer messages. A drag lives in _targetSlot
 * from BeginDrag until EndDrag, and while that is null the move and release steps only animate.
 */
namespace Assets.Scripts.Guidance.AutoMerging;

/// <summary>A hand that really makes its moves, by sending pointer events to what lies under it.</summary>
public sealed class AutoHandController : AHandController
{
    private SlotDragEvents? _targetSlot;
    private Vector2 _pressPosition;

    public bool SuppressButtonSwitching { get; set; } = true;

    public override void CancelRunningSequence()
    {
        // The release step that normally ends a drag belongs to the sequence being cancelled, so
        // the drag has to end here first. SuppressButtonSwitching is reset last, so that the end
        // event still uses the setting of the drag.
        EndDrag(cancelled: true);
        base.CancelRunningSequence();
        SuppressButtonSwitching = true;
    }

    public override void FadeOutImmediately()
    {
        base.FadeOutImmediately();
        // Makes the next Approach start with Appear instead of sliding over from the old place.
        IsCurrentlyVisible = false;
    }

    protected override void ExecuteTapGuide(Vector3 targetPos, int loops, Action? onFinished, float delay) =>
        Run(Approach(targetPos).Append(SingleTap()), loops, onFinished, delay);

    protected override void ExecuteDragGuide(Vector3 startPos, Vector3 targetPos, int loops, Action? onFinished) => Run(
        Approach(startPos)
            .Append(Press())
            .AppendCall(BeginDrag)
            .Append(MoveToTargetPos(targetPos))
            .AppendWait(DurationHoldTargetPos)
            .Append(ReleaseTouchCircle()),
        loops,
        onFinished);

    protected override Tween SingleTap() => Press().AppendCall(Click).Append(ReleaseTouchCircle());

    protected override Tween MoveToTargetPos(Vector3 targetPos) => base.MoveToTargetPos(targetPos).OnUpdate(ContinueDrag);

    /// <summary>
    /// The drop happens before the circle's release animation. Taps pass through here too, but they
    /// set no target slot, so no end event goes out.
    /// </summary>
    protected override Tween ReleaseTouchCircle() =>
        Tweens.Sequence().AppendCall(() => EndDrag(cancelled: false)).Append(base.ReleaseTouchCircle());

    /// <summary>
    /// A hidden hand appears at the point, one already exactly there gets an empty sequence, and
    /// any other moves there while MoveToStartPos plays alongside.
    /// </summary>
    private TweenSequence Approach(Vector3 point) =>
        !IsCurrentlyVisible ? Appear(point)
        : point == Transform.Position ? Tweens.Sequence()
        : Tweens.Sequence().Append(MoveToPos(point)).Join(MoveToStartPos());

    private void Click()
    {
        if (GetPointerEventData(SuppressButtonSwitching) is { } pointer)
        {
            Pointer.Send(GetPointerTarget(pointer), pointer, PointerMessage.Click);
        }
    }

    private void BeginDrag()
    {
        // A slot takes any pointer's events for its drag, so the hand must not join one that the player is making.
        if (!SlotDragEvents.IsDragInProgress() && GetPointerEventData(SuppressButtonSwitching) is { } pointer
            && GetPointerTarget(pointer) is { } target)
        {
            _targetSlot = target.Get<SlotDragEvents>();
            _pressPosition = pointer.PressPosition = pointer.Position;
            Pointer.Send(target, pointer, PointerMessage.BeginDrag);
        }
    }

    private void ContinueDrag() => SendToSlot(_targetSlot, PointerMessage.Drag, used: false);

    /// <summary>A cancelled drag ends with a used event, which the drop rules ignore.</summary>
    private void EndDrag(bool cancelled)
    {
        // Cleared before sending, so that a repeated or nested EndDrag finds no slot and cannot
        // end the same drag twice.
        var slot = _targetSlot;
        _targetSlot = null;
        SendToSlot(slot, PointerMessage.EndDrag, cancelled);
    }

    private void SendToSlot(SlotDragEvents? slot, PointerMessage message, bool used)
    {
        if (!slot.IsAlive() || GetPointerEventData(SuppressButtonSwitching) is not { } pointer)
        {
            return;
        }

        // Pointer data is fetched again for each message, so the position saved at the start of
        // the drag is written back each time.
        pointer.PressPosition = _pressPosition;
        if (used)
        {
            pointer.Use();
        }

        Pointer.Send(slot, pointer, message);
    }
}
