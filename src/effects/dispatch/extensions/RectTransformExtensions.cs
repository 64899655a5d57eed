namespace Halvorex.Framework.Core.Extensions;

/// <summary>The usual ways to tie a rectangle to its parent.</summary>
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
    BottomStretch,
    VertStretchLeft,
    VertStretchRight,
    VertStretchCenter,
    HorStretchTop,
    HorStretchMiddle,
    HorStretchBottom,
    StretchAll,
}

/// <summary>The nine usual pivots, row by row from the top.</summary>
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

/// <summary>Sets anchors and pivots by preset.</summary>
public static class RectTransformExtensions
{
    public static void SetAnchor(this LayoutRect rect, AnchorPresets preset, float offsetX = 0, float offsetY = 0)
    {
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        (Vector2 Min, Vector2 Max) anchors = preset switch
        {
            <= AnchorPresets.BottomRight => (GridPoint((int)preset), GridPoint((int)preset)),
            AnchorPresets.VertStretchLeft => (new(0, 0), new(0, 1)),
            AnchorPresets.VertStretchRight => (new(1, 0), new(1, 1)),
            AnchorPresets.VertStretchCenter => (new(0.5f, 0), new(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new(0, 1), new(1, 1)),
            AnchorPresets.HorStretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new(0, 0), new(1, 0)),
            AnchorPresets.StretchAll => (Vector2.Zero, Vector2.One),
            _ => (rect.AnchorMin, rect.AnchorMax),
        };
        (rect.AnchorMin, rect.AnchorMax) = anchors;
    }

    /// <summary>Sets the pivot; the rectangle moves with it.</summary>
    public static void SetPivot(this LayoutRect rect, PivotPresets preset) => rect.Pivot = GridPoint((int)preset);

    private static Vector2 GridPoint(int index) => new(index % 3 * 0.5f, 1 - index / 3 * 0.5f);
}
