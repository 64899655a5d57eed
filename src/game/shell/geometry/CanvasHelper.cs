namespace Assets.Scripts.Shell.Geometry;

/// <summary>Finds the point of one canvas that lies over a point of another.</summary>
public static class CanvasHelper
{
    public static Vector3 TransformPosition(Transform sourceTransform, Canvas targetCanvas) =>
        sourceTransform.SceneObject.GetInParent<Canvas>() is { } source
            ? TransformPosition(sourceTransform.Position, source.RootCanvas, targetCanvas)
            : sourceTransform.Position;

    public static Vector3 TransformPosition(Vector3 position, Canvas sourceCanvas, Canvas targetCanvas) =>
        targetCanvas.Transform.ToWorld(sourceCanvas.Transform.ToLocal(position));
}
