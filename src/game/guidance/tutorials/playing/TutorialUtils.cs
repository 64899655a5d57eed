namespace Quor.Tutorials;

/// <summary>Places the overlay's parts over things on other canvases, by way of the screen that they share.</summary>
public static class TutorialUtils
{
    /// <summary>Lays one rectangle exactly over another.</summary>
    public static void MatchPosition(SceneNode obj, SceneNode template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var rect = obj.LayoutRect;
        rect.Pivot = template.LayoutRect.Pivot;
        rect.Position = Projection.ScreenToWorld(CameraOf(rect), ScreenPositionOf(template));
        rect.Size = RectIn(rect, template).Size;
    }

    public static Vector2 ScreenPositionOf(SceneNode node) =>
        Projection.WorldToScreen(CameraOf(node.Transform), node.Transform.Position);

    /// <summary>The rectangle of a node as it appears in the local space of a transform.</summary>
    public static Rect RectIn(Transform space, SceneNode node)
    {
        var world = node.LayoutRect.WorldRect;
        return Rect.FromMinMax(Convert(world.Min), Convert(world.Max));

        Vector2 Convert(Vector2 corner)
        {
            var onScreen = Projection.WorldToScreen(CameraOf(node.Transform), corner.XYZ());
            return space.ToLocal(Projection.ScreenToWorld(CameraOf(space), onScreen)).XY();
        }
    }

    private static Camera? CameraOf(Transform transform) => Canvas.Above(transform.SceneObject)?.ViewCamera;
}
