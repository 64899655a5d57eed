namespace Assets.Scripts.Board.Slots;

/// <summary>Makes a pointer hit on this object count as a hit on another.</summary>
public class RaycastExtension : Component
{
    public SceneObject? TargetObject { get; set; }

    /// <summary>The object that a hit on this one stands for.</summary>
    public static SceneObject Resolve(SceneObject hit) => hit.Get<RaycastExtension>()?.TargetObject ?? hit;
}
