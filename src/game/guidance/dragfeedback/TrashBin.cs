/*
 * Plays the bin's show animation when a slot drag starts, then tests on each move whether the
 * pointer is over the button graphic. SetHoverHighlightActive keeps the hover flag, the sprite and
 * the highlight's alpha in step, so changes of state should go through it. The drop closes the bin
 * again, and the listeners live only between OnShow and OnHide.
 */
namespace Assets.Scripts.Guidance.DragFeedback;

/// <summary>Where units are sold: it appears with a drag and opens under the pointer.</summary>
public sealed class TrashBin : CoinEmitter
{
    private static readonly int AnimatorHashShow = Animator.Id("Show");

    /// <summary>
    /// The result of the last move, against which the next one is compared to find the moment of
    /// entry.
    /// </summary>
    private bool _isHovered;

    public required Image MainGraphic { get; init; }

    /// <summary>The pointer is over the bin when it is over this.</summary>
    public required Image ButtonGraphic { get; init; }

    public required CanvasGroup HoverHighlight { get; init; }

    public required Sprite ClosedSprite { get; init; }

    public required Sprite OpenedSprite { get; init; }

    public required Animator Animator { get; init; }

    public void SetHoverHighlightActive(bool active)
    {
        _isHovered = active;
        MainGraphic.Sprite = active ? OpenedSprite : ClosedSprite;
        HoverHighlight.Alpha = active ? 1 : 0;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // A bin hidden in mid-drag may have been left open, because hiding removes the listener
        // that closes it.
        SetHoverHighlightActive(false);
        SlotDragEvents.OnDragStart.AddListener(OnDragStart);
        SlotDragEvents.OnDragContinue.AddListener(OnAnySlotDragContinue);
        SlotDragEvents.OnDragEnd.AddListener(OnDragEnd);
    }

    protected override void OnHide()
    {
        base.OnHide();
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        SlotDragEvents.OnDragContinue.RemoveListener(OnAnySlotDragContinue);
        SlotDragEvents.OnDragEnd.RemoveListener(OnDragEnd);
    }

    private void OnDragStart(SlotController slot, PointerEvent pointer) => Animator.SetTrigger(AnimatorHashShow);

    private void OnDragEnd(SlotController slot, PointerEvent pointer) => SetHoverHighlightActive(false);

    private void OnAnySlotDragContinue(SlotController slot, PointerEvent pointer)
    {
        var hovered = pointer.Hovered.Contains(ButtonGraphic.SceneObject);
        // The sound plays on entry only: moves that test out, over, over, out play it once, at the
        // second.
        if (hovered && !_isHovered)
        {
            Sound.Play(GameMode.Active.GameModeSkin.SoundModel.HighlightSlot);
        }

        SetHoverHighlightActive(hovered);
    }
}
