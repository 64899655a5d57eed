/*
 * Adjusts layout rectangles, copies image settings, switches and searches scene objects, and
 * delays calls. The searches across scenes end in Sorted, so their results come by name, while the
 * child lookups give the first match or null. Switching goes through the private SetActive, which
 * passes over null and destroyed objects. Execute runs ExecuteAfterTime as a routine of the given
 * component.
 */
namespace Halvorex.Framework.Core.Extensions;

/// <summary>Tools for rectangles, scene objects and delayed calls.</summary>
public static class MonoExtensions
{
    /// <summary>Moves the pivot without moving the rectangle.</summary>
    public static void SetPivot(this LayoutRect? rect, Vector2 pivot)
    {
        if (rect.IsAlive())
        {
            // Worked out before the pivot changes, since it needs the old one. With a width of
            // 100, going from pivot 0 to 0.5 adds 50 to the local X.
            var position = rect.LocalPosition - ((rect.Pivot - pivot) * rect.Size).XYZ();
            rect.Pivot = pivot;
            rect.LocalPosition = position;
        }
    }

    /// <summary>The anchored position that puts <paramref name="to"/> over the pivot of <paramref name="from"/>.</summary>
    public static Vector2 SwitchToRectTransform(this LayoutRect from, LayoutRect to, bool centerX = false)
    {
        // Shifts the result by the distance of the left anchor from the middle: with AnchorMin.X
        // at 0 and a width of 200 the correction is -100, so X grows by 100.
        var correction = centerX ? (from.AnchorMin.X - 0.5f) * from.Size.X : 0;
        return to.AnchoredPosition + to.ToLocal(from.Position).XY() - new Vector2(correction, 0);
    }

    public static void SetFillParent(this LayoutRect rect) => rect.SceneObject.Stretched();

    public static void CopyFrom(this LayoutRect rect, LayoutRect other)
    {
        (rect.AnchorMin, rect.AnchorMax) = (other.AnchorMin, other.AnchorMax);
        (rect.SizeDelta, rect.AnchoredPosition) = (other.SizeDelta, other.AnchoredPosition);
    }

    /// <summary>
    /// Leaves the anchors as they are, and sets SizeDelta from the other's Size rather than from
    /// its SizeDelta.
    /// </summary>
    public static void CopySize(this LayoutRect rect, LayoutRect other)
    {
        (rect.LocalScale, rect.SizeDelta) = (other.LocalScale, other.Size);
        (rect.AnchoredPosition, rect.Pivot) = (other.AnchoredPosition, other.Pivot);
    }

    public static void CopyFrom(this Image image, Image other)
    {
        (image.Sprite, image.Type, image.Color) = (other.Sprite, other.Type, other.Color);
        (image.FillAmount, image.FillMethod, image.PreserveAspect) = (other.FillAmount, other.FillMethod, other.PreserveAspect);
    }

    public static T? GetComponentInChildrenByName<T>(this SceneObject sceneObject, string name) where T : Component =>
        sceneObject.GetAllInChildren<T>().Find(component => component.Name == name);

    public static void Activate(this SceneObject? sceneObject) => SetActive(sceneObject, true);

    public static void Deactivate(this SceneObject? sceneObject) => SetActive(sceneObject, false);

    /// <summary>
    /// The cast cuts towards zero, so both 1.7 and 1.2 give 1, and -1.7 gives -1.
    /// </summary>
    public static int X(Vector2 point) => (int)point.X;

    public static int Y(Vector2 point) => (int)point.Y;

    /// <summary>
    /// ToList takes a snapshot, so a child that changes its parent's children while being switched
    /// does not disturb the loop.
    /// </summary>
    public static void EnableChildern(this Transform? transform) => transform?.SceneObject.Children.ToList().ForEach(Activate);

    public static void DisableChildern(this Transform? transform) => transform?.SceneObject.Children.ToList().ForEach(Deactivate);

    public static SceneObject[] FindSceneObjectsOfTag(this Component component, string tag) =>
        Sorted(Scenes.GetRoots().SelectMany(ActiveTree).Where(sceneObject => sceneObject.Tag == tag));

    public static SceneObject[] FindSceneObjectsWithComponent<T>(this Component component) where T : Component =>
        Sorted(Scenes.FindAll<T>().Select(found => found.SceneObject));

    /// <summary>
    /// Compares by the rules of the current culture, so the order of the search results can differ
    /// between language settings.
    /// </summary>
    public static int CompareSceneObjects(SceneObject a, SceneObject b) =>
        string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);

    /// <summary>
    /// Looks at direct children only. A null or empty tag gives null instead of matching children
    /// without a tag.
    /// </summary>
    public static Transform? FindChildByTag(this Transform? parent, string? tag) =>
        string.IsNullOrEmpty(tag) ? null : parent?.SceneObject.Children.FirstOrDefault(child => child.Tag == tag)?.Transform;

    /// <summary>Calls the action after a wait in game time, unless the component's object is switched off first.</summary>
    public static Routine Execute(this Component behaviour, Action action, float delay) =>
        behaviour.StartRoutine(ExecuteAfterTime(action, delay));

    /// <summary>
    /// An iterator: calling it runs nothing until a routine steps through it.
    /// </summary>
    public static IEnumerator ExecuteAfterTime(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private static void SetActive(SceneObject? sceneObject, bool active)
    {
        if (sceneObject.IsAlive())
        {
            sceneObject.SetActive(active);
        }
    }

    /// <summary>
    /// An inactive object cuts off its whole branch, so active objects below it are not found
    /// either. Parents come before their children.
    /// </summary>
    private static IEnumerable<SceneObject> ActiveTree(SceneObject root) =>
        root.ActiveSelf ? root.Children.SelectMany(ActiveTree).Prepend(root) : [];

    private static SceneObject[] Sorted(IEnumerable<SceneObject> sceneObjects) =>
        [.. sceneObjects.Order(Comparer<SceneObject>.Create(CompareSceneObjects))];
}
