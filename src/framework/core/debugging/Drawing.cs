/*
 * Shows each line as a thin, rotated image on an overlay canvas of its own. The DrawLine overloads
 * end in Show, which also serves callers that already have engine screen points.
 */
using Quor.Core.ExtensionMethods;

namespace Quor.EditorUtils;

/// <summary>Draws lines over everything for one frame, in screen units from the top left.</summary>
public static class Drawing
{
    /// <summary>
    /// Flips y for Show: on a screen 1080 high, a y of 100 from the top becomes 980.
    /// </summary>
    public static void DrawLine(Vector2 pointA, Vector2 pointB, Color? color = null, float width = 1) =>
        Show(pointA.WithY(Screen.Height - pointA.Y), pointB.WithY(Screen.Height - pointB.Y), color, width, seconds: 0);

    public static void DrawLine(Vector2 pointA, Vector2 pointB, float width) => DrawLine(pointA, pointB, null, width);

    /// <summary>
    /// Draws the diagonal between the corners, not the outline.
    /// </summary>
    public static void DrawLine(Rect rect, Color? color = null, float width = 1) => DrawLine(rect.Min, rect.Max, color, width);

    public static void DrawLine(Rect rect, float width) => DrawLine(rect, null, width);

    /// <summary>Takes the engine's screen points, whose y runs upward.</summary>
    internal static void Show(Vector2 from, Vector2 to, Color? color, float width, float seconds)
    {
        // The pivot in the middle of the left edge makes the image start at the first point and
        // turn around it.
        var line = new Image { Color = color ?? Color.White, RaycastTarget = false }
            .Anchored(0, 0).Pivoted(0, 0.5f).At(from.X, from.Y)
            .Sized(Vector2.Distance(from, to), width).Rotated((to - from).Heading());
        var canvas = new Canvas { RenderMode = RenderMode.Overlay, SortingOrder = short.MaxValue }.Named("Debug line");
        canvas.Holding(line).PlaceIn();
        if (seconds > 0)
        {
            canvas.InvokeAfterTime(canvas.SceneObject.Destroy, seconds);
        }
        else
        {
            canvas.SceneObject.Destroy();
        }
    }
}
