namespace Quor.Core.ExtensionMethods;

/// <summary>Operations on all of an object's children, and its place in the tree.</summary>
public static class TransformExtensions
{
    public static void DestroyChildren(this Transform transform)
    {
        foreach (var child in transform.SceneObject.Children)
        {
            child.Destroy();
        }
    }

    public static void DestroyChildrenImmediate(this Transform transform)
    {
        while (transform.ChildCount > 0)
        {
            transform.GetChild(0).SceneObject.DestroyNow();
        }
    }

    public static void ReparentChildren(this Transform transform, Transform? newTransform, bool worldPositionStays = true)
    {
        foreach (var child in transform.SceneObject.Children.ToArray())
        {
            child.Transform.SetParent(newTransform, worldPositionStays);
        }
    }

    public static string GetFullPath(this Transform transform) => "/" + transform.SceneObject.Path;

    public static string GetPath(this Component component) => component.Transform.GetFullPath();

    public static string GetFullPath(this Component component) => $"{component.GetPath()}/{component.GetType().FullName}";

    /// <summary>The position in the units of the nearest active canvas, or zero when there is none.</summary>
    public static Vector3 GetCanvasPosition(this Transform transform) =>
        transform.SceneObject.GetComponentInParent<Canvas>()?.Transform.ToLocal(transform.Position) ?? Vector3.Zero;
}
