/*
 * Widens the base helper's drag test in two ways: the drag's direction alone can satisfy it, and a
 * hit on a raycast zone counts as a hit on the object that zone stands for.
 */
namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>Accepts what the board does: a drag aimed at the target slot, or one that ends anywhere on the track.</summary>
public sealed class DudeduTutorialDragHelper : TutorialDragHelper
{
    protected override bool IsDragOverTarget(PointerEvent pointerEvent, SceneObject target) =>
        IsAimedAtSlot(pointerEvent, target) || base.IsDragOverTarget(pointerEvent, target);

    protected override bool CountsAsTarget(SceneObject hit, SceneObject target) =>
        base.CountsAsTarget(hit, target) || Owner(hit) == Owner(target);

    private static SceneObject Owner(SceneObject zone) => zone.Get<RaycastExtension>()?.TargetObject ?? zone;

    private bool IsAimedAtSlot(PointerEvent pointer, SceneObject target)
    {
        if (!SlotInteractionManager.AllowMergeToleranceAssist || target.Get<SlotController>() is null || DragSubject is null)
        {
            return false;
        }

        // Compares directions only, from the dragged object to the slot and from the press to the
        // pointer, so a short drag on the right line passes before it arrives.
        var toTarget = TutorialUtils.ScreenPositionOf(target) - TutorialUtils.ScreenPositionOf(DragSubject);
        return Maths.Angle(toTarget, pointer.Position - pointer.PressPosition) <= SlotInteractionManager.MergeAngleTolerance;
    }
}
