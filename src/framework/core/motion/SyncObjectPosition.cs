namespace Quor.Utils;

/// <summary>Keeps its object at the world position of another.</summary>
public sealed class SyncObjectPosition : Component
{
    public Transform? TargetTransform { get; set; }

    public void SyncNow()
    {
        if (TargetTransform.IsAlive() && Transform.Position != TargetTransform.Position)
        {
            Transform.Position = TargetTransform.Position;
        }
    }

    protected override void OnLateFrame() => SyncNow();
}
