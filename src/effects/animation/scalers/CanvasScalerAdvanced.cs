namespace Halvorex.Framework.Animation;

/// <summary>Beside a standard canvas scaler, shrinks and lifts scrolling items out of a band at the bottom.</summary>
public class CanvasScalerAdvanced : Component
{
    private CanvasScaler? _CanvasScaler;

    /// <summary>The height of the band in pixels.</summary>
    public float _ShiftYBottom { get; set; }

    public List<SceneObject> _ScrollItems { get; init; } = [];

    /// <summary>The share of the screen's height that was left at the last refresh.</summary>
    public float _ScaleFactor { get; private set; }

    protected int m_Height { get; private set; }

    /// <summary>The share of half the band by which the items are lifted.</summary>
    protected virtual float Lift => m_Height > 800 ? _ScaleFactor : 1;

    public void Refresh()
    {
        if (!_CanvasScaler.IsAlive())
        {
            return;
        }

        _ScaleFactor = (m_Height - _ShiftYBottom) / m_Height;
        foreach (var item in _ScrollItems.Select(item => item.Transform))
        {
            item.LocalPosition = new Vector3(0, Lift * _ShiftYBottom / 2, item.LocalPosition.Z);
            item.LocalScale = new Vector3(_ScaleFactor, _ScaleFactor, item.LocalScale.Z);
        }
    }

    protected override void OnCreate() => (_CanvasScaler, m_Height) = (Get<CanvasScaler>(), Screen.Height);
}

/// <summary>The same for a canvas that was laid out 480 units high.</summary>
public sealed class CanvasScalerShiftY : CanvasScalerAdvanced
{
    protected override float Lift => Math.Min(480f / m_Height, 1);
}
