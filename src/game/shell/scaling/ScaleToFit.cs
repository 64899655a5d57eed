namespace Assets.Scripts.Shell.Scaling;

/// <summary>Keeps its object as large as fits inside the parent.</summary>
public sealed class ScaleToFit : Component
{
    protected override void OnFrame()
    {
        if (Transform.Parent is { } parent && LayoutRect.SizeDelta is { X: > 0, Y: > 0 } size)
        {
            var ratio = parent.SizeDelta / size;
            Transform.LocalScale = new Vector3(MathF.Min(ratio.X, ratio.Y));
        }
    }
}
