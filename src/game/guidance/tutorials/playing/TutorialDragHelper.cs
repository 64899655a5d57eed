using System.Diagnostics.CodeAnalysis;

namespace Quor.Tutorials;

/// <summary>An invisible surface that passes a drag on to the real object, and lets it drop only on the target.</summary>
public class TutorialDragHelper : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Signal OnDragStart { get; } = new();
    public Signal OnDragSuccess { get; } = new();
    public Signal OnDragFailed { get; } = new();

    /// <summary>The overlay's blocking surface, which the test of a drop must see through.</summary>
    public Graphic? RaycastBlocker { get; init; }

    protected SceneObject? DragSubject { get; private set; }
    protected SceneObject? DragTarget { get; private set; }

    public void AssignDragSubject(SceneObject subject, SceneObject target) => (DragSubject, DragTarget) = (subject, target);

    public bool TryGetDragSubject([NotNullWhen(true)] out SceneObject? subject) => (subject = DragSubject).IsAlive();

    public void OnBeginDrag(PointerEvent pointer)
    {
        Pointer.Send(DragSubject, pointer, PointerMessage.BeginDrag);
        OnDragStart.Dispatch();
    }

    public void OnDrag(PointerEvent pointer) => Pointer.Send(DragSubject, pointer, PointerMessage.Drag);

    public void OnEndDrag(PointerEvent pointer)
    {
        SceneObject[] hovered = [.. pointer.Hovered];
        pointer.Hovered.Clear();

        // A used event is a drag broken off, by a loss of focus for one: the subject would ignore the drop.
        if (!pointer.Used && DragTarget.IsAlive() && IsDragOverTarget(pointer, DragTarget))
        {
            pointer.Hovered.Add(DragTarget);
            OnDragSuccess.Dispatch();
        }
        else
        {
            pointer.Use();
            pointer.Position = pointer.PressPosition;
            OnDragFailed.Dispatch();
        }

        Pointer.Send(DragSubject, pointer, PointerMessage.EndDrag);
        pointer.Hovered.Clear();
        pointer.Hovered.AddRange(hovered);
    }

    protected virtual bool IsDragOverTarget(PointerEvent pointerEvent, SceneObject target)
    {
        var hits = new List<SceneObject>();
        var wasBlocking = RaycastBlocker?.RaycastTarget == true;
        RaycastBlocker?.RaycastTarget = false;
        target.GetInParent<PointerRaycaster>()?.Raycast(pointerEvent, hits);
        RaycastBlocker?.RaycastTarget = wasBlocking;
        return hits.Exists(hit => CountsAsTarget(hit, target));
    }

    protected virtual bool CountsAsTarget(SceneObject hit, SceneObject target) =>
        hit == target || hit.Transform.IsChildOf(target.Transform);
}
