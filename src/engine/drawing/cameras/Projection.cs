namespace Dudedu.Engine.Drawing;

/// <summary>Conversions through a camera that may be absent; then the screen is the standard view around the origin.</summary>
public static class Projection
{
    internal static readonly Matrix3x2 StandardWorldToViewport =
        Matrix3x2.CreateScale(new Vector2(Screen.UnitsPerWorldUnit) / Screen.Size) * Matrix3x2.CreateTranslation(0.5f, 0.5f);

    public static Vector2 WorldToScreen(Camera? camera, Vector3 world) =>
        camera?.WorldToScreen(world) ?? new Vector2(world.X, world.Y) * Screen.UnitsPerWorldUnit + Screen.Size / 2;

    public static Vector3 ScreenToWorld(Camera? camera, Vector2 point) =>
        camera?.ScreenToWorld(point) ?? new Vector3((point - Screen.Size / 2) / Screen.UnitsPerWorldUnit, 0);

    /// <summary>False when the object is seen edge-on or has no size.</summary>
    public static bool ScreenToLocal(Camera? camera, Transform transform, Vector2 point, out Vector2 local)
    {
        var world = ScreenToWorld(camera, point);
        var isVisible = Matrix3x2.Invert(transform.WorldMatrix.Flatten(), out var worldToLocal);
        local = isVisible ? Vector2.Transform(new Vector2(world.X, world.Y), worldToLocal) : default;
        return isVisible;
    }

    /// <summary>Whether a screen point lies in a rectangle that is widened on every side by a margin.</summary>
    public static bool Contains(Camera? camera, LayoutRect layoutRect, Vector2 point, float margin = 0)
    {
        var rect = layoutRect.Rect;
        return ScreenToLocal(camera, layoutRect, point, out var local)
            && local.X >= rect.X - margin && local.X < rect.XMax + margin
            && local.Y >= rect.Y - margin && local.Y < rect.YMax + margin;
    }
}
