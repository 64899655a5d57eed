namespace Dudedu.Engine.UI;

/// <summary>
/// Stands for the graphics below it, down to the next raycaster: disabling it lets the pointer pass through them, and code
/// can ask it what lies at a point. Graphics with no raycaster above them can be hit all the same.
/// </summary>
public sealed class PointerRaycaster : Component
{
    public Canvas? Canvas => GetInParent<Canvas>();

    /// <summary>Appends every one of its objects that lies under the pointer, the topmost first.</summary>
    public void Raycast(PointerEvent pointer, List<SceneObject> hits) => HitTest.Collect(pointer.Position, this, hits);
}
