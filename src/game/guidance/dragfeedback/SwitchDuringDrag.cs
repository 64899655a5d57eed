/*
 * Fades one set of canvas groups out and the other in when a slot drag starts, and reverses this a
 * short delay after the drop. The drag handlers skip a hand's pointer that suppresses the switch,
 * and otherwise go through Switch, which calls Apply only when the state really changes. The delay
 * lives in one routine, which a new start or end replaces.
 */
namespace Assets.Scripts.Guidance.DragFeedback;

/// <summary>Swaps two groups of interface elements for the length of a drag.</summary>
public sealed class SwitchDuringDrag : Component
{
    public const float FadeDuration = 0.35f;

    private bool _isDraggingVisualStateActive;
    private Routine? _hideDelayRoutine;

    public IReadOnlyList<CanvasGroup> ShowWhenNotDragging { get; init; } = [];

    public IReadOnlyList<CanvasGroup> ShowWhenDragging { get; init; } = [];

    /// <summary>Seconds that the drag's elements stay after the drop.</summary>
    public float HideDelay { get; init; } = 0.5f;

    /// <summary>
    /// A delay that is still pending may run out later; Switch then finds the state unchanged and
    /// does nothing.
    /// </summary>
    public void HideImmediately() => Switch(dragging: false);

    protected override void OnEnable()
    {
        SlotDragEvents.OnDragStart.AddListener(OnDragStart);
        SlotDragEvents.OnDragEnd.AddListener(OnDragEnd);
        // Apply is called directly, since Switch would see the flag already false and leave the
        // groups as they were.
        Apply(dragging: false);
    }

    protected override void OnDisable()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        SlotDragEvents.OnDragEnd.RemoveListener(OnDragEnd);
    }

    private static bool IsIgnored(PointerEvent pointer) => pointer is HandPointerEventData { SuppressButtonSwitching: true };

    private static void SetObjectsVisible(IReadOnlyList<CanvasGroup> groups, bool active)
    {
        foreach (var group in groups)
        {
            // Input changes at once while the alpha takes its time, so a group that is fading out
            // no longer takes clicks.
            group.Interactable = group.BlocksRaycasts = active;
            // An earlier fade may still be running and would pull the alpha the other way.
            group.KillTweens();
            group.TweenAlpha(active ? 1 : 0, FadeDuration);
        }
    }

    private void OnDragStart(SlotController slot, PointerEvent pointer)
    {
        if (!IsIgnored(pointer))
        {
            // Without this, a drag begun during the delay would lose its elements midway.
            StopRoutine(_hideDelayRoutine);
            Switch(dragging: true);
        }
    }

    private void OnDragEnd(SlotController slot, PointerEvent pointer)
    {
        if (!IsIgnored(pointer))
        {
            StopRoutine(_hideDelayRoutine);
            _hideDelayRoutine = StartRoutine(HideDelayRoutine());
        }
    }

    private IEnumerator HideDelayRoutine()
    {
        if (HideDelay > 0)
        {
            yield return Wait.Seconds(HideDelay);
        }

        HideImmediately();
    }

    private void Switch(bool dragging)
    {
        if (dragging != _isDraggingVisualStateActive)
        {
            Apply(dragging);
        }
    }

    private void Apply(bool dragging)
    {
        _isDraggingVisualStateActive = dragging;
        SetObjectsVisible(ShowWhenNotDragging, !dragging);
        SetObjectsVisible(ShowWhenDragging, dragging);
    }
}
