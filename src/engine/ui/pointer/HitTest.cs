/*
 * Tells which graphics lie under a point and whether canvas groups let an object be used. Topmost
 * and Collect both fill the shared BackToFront list in draw order and walk it from the end, so
 * what is drawn last is met first. Hits and interaction both rest on AllGroups, which climbs the
 * parents.
 */
namespace Dudedu.Engine.UI;

/// <summary>Finds the graphics under a screen point and reads what canvas groups say about touching them.</summary>
internal static class HitTest
{
    private static readonly List<Graphic> BackToFront = [];

    public static Graphic? Topmost(Vector2 point)
    {
        Graphic.GetAllInDrawOrder(BackToFront);
        for (var i = BackToFront.Count - 1; i >= 0; i--)
        {
            // Only a disabled raycaster rules a graphic out; one with no raycaster at all still
            // counts.
            if (IsHit(BackToFront[i], point) && BackToFront[i].GetInParent<PointerRaycaster>() is not { Enabled: false })
            {
                return BackToFront[i];
            }
        }
        return null;
    }

    public static void Collect(Vector2 point, PointerRaycaster raycaster, List<SceneObject> hits)
    {
        Graphic.GetAllInDrawOrder(BackToFront);
        for (var i = BackToFront.Count - 1; i >= 0; i--)
        {
            if (IsHit(BackToFront[i], point) && BackToFront[i].GetInParent<PointerRaycaster>() == raycaster)
            {
                hits.Add(BackToFront[i].SceneObject);
            }
        }
    }

    public static bool GroupsAllowInteraction(SceneObject item) => AllGroups(item, static group => group.Interactable);

    private static bool IsHit(Graphic graphic, Vector2 point) =>
        graphic.RaycastTarget && graphic.Contains(point) && AllGroups(graphic.SceneObject, static group => group.BlocksRaycasts);

    private static bool AllGroups(SceneObject start, Func<CanvasGroup, bool> allows)
    {
        for (var item = start; item is not null; item = item.Parent)
        {
            // The climb ends at the first enabled group that refuses or that ignores its parents,
            // and its answer is final.
            if (item.Get<CanvasGroup>() is { Enabled: true } group && (!allows(group) || group.IgnoreParentGroups))
            {
                return allows(group);
            }
        }
        return true;
    }
}
