namespace Halvorex.Framework.Animation;

/// <summary>Keeps an element's proportions inside a stretched canvas; disabled, it lets the element stretch.</summary>
public sealed class ScaleConstantRatio : Component
{
    protected override void OnFrame()
    {
        if (CanvasScalerCustom.Instance is { _CanvasScaleX: > 0 and var x, _CanvasScaleY: > 0 and var y })
        {
            Transform.LocalScale = x > y ? new Vector3(y / x, 1, 0) : new Vector3(1, x / y, 0);
        }
    }

    protected override void OnDisable() => Transform.LocalScale = new Vector3(1, 1, 0);
}
