namespace Quor.Core.ExtensionMethods;

public enum AnchorPresets
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottonCenter,
    BottomRight,

    /// <summary>Leaves the anchors as they are.</summary>
    BottomStretch,
    VertStretchLeft,
    VertStretchRight,
    VertStretchCenter,
    HorStretchTop,
    HorStretchMiddle,
    HorStretchBottom,
    StretchAll,
}

public enum PivotPresets
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Places layout rectangles by preset, and converts their points.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// The rectangle measured from the top left, taking its world position for a screen position.
    /// For one that is seen through a camera, use <see cref="GetScreenRect"/>.
    /// </summary>
    public static Rect ToScreenSpaceRect(this LayoutRect rect) =>
        new(rect.PointLocalToScreenSpace(Vector2.Zero), rect.Rect.Size * rect.WorldScale.XY());

    /// <inheritdoc cref="ToScreenSpaceRect"/>
    public static Rect RectTransformToScreenSpace(this LayoutRect rect) => rect.ToScreenSpaceRect();

    /// <summary>A point measured from the rectangle's top left, in the space of <see cref="ToScreenSpaceRect"/>.</summary>
    public static Vector2 PointLocalToScreenSpace(this LayoutRect rect, Vector2 point) =>
        new Vector2(rect.Position.X, Screen.Height - rect.Position.Y) + (point - PivotFromTopLeft(rect)) * rect.WorldScale.XY();

    public static Vector3 PointLocalToWorldSpace(this LayoutRect rect, Vector3 point) =>
        rect.ToWorld(point - PivotFromTopLeft(rect).XYZ());

    /// <summary>Takes x and y as fractions of the rectangle's size.</summary>
    public static Vector3 PointRelativeLocalToWorldSpace(this LayoutRect rect, Vector3 point) =>
        rect.PointLocalToWorldSpace(point * rect.Rect.Size.XYZ(1));

    /// <summary>Where the rectangle is on screen, seen through the camera of its canvas or else the main one.</summary>
    public static Rect GetScreenRect(this LayoutRect rect)
    {
        var camera = Canvas.Above(rect.SceneObject) is { } canvas ? canvas.ViewCamera : Camera.Main;
        return Rect.FromMinMax(
            Projection.WorldToScreen(camera, rect.ToWorld(rect.Rect.Min.XYZ())),
            Projection.WorldToScreen(camera, rect.ToWorld(rect.Rect.Max.XYZ())));
    }

    public static void SetAnchor(this LayoutRect rect, AnchorPresets allign, int offsetX = 0, int offsetY = 0)
    {
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        (rect.AnchorMin, rect.AnchorMax) = allign switch
        {
            >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight => (GridPoint((int)allign), GridPoint((int)allign)),
            AnchorPresets.VertStretchLeft => (new Vector2(0, 0), new Vector2(0, 1)),
            AnchorPresets.VertStretchRight => (new Vector2(1, 0), new Vector2(1, 1)),
            AnchorPresets.VertStretchCenter => (new Vector2(0.5f, 0), new Vector2(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new Vector2(0, 1), new Vector2(1, 1)),
            AnchorPresets.HorStretchMiddle => (new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new Vector2(0, 0), new Vector2(1, 0)),
            AnchorPresets.StretchAll => (Vector2.Zero, Vector2.One),
            _ => (rect.AnchorMin, rect.AnchorMax),
        };
    }

    public static void SetPivot(this LayoutRect rect, PivotPresets preset)
    {
        if (Enum.IsDefined(preset))
        {
            rect.Pivot = GridPoint((int)preset);
        }
    }

    private static Vector2 PivotFromTopLeft(LayoutRect rect) => rect.Rect.Size * new Vector2(rect.Pivot.X, 1 - rect.Pivot.Y);

    // Both kinds of preset begin with the nine points of a three by three grid, row by row from the top left.
    private static Vector2 GridPoint(int index) => new(index % 3 * 0.5f, 1 - index / 3 * 0.5f);
}

/// <summary>Keeps points inside rectangles.</summary>
public static class RectExtensions
{
    public static Vector2 Clamp(this Rect rect, Vector2 position) => Vector2.Clamp(position, rect.Min, rect.Max);
}
