/*
 * Writes a scale interpolated by the progress, either one value for all axes or separate ranges
 * for x and y.
 */
namespace Halvorex.Framework.Animation;

/// <summary>A change of size along one axis or both.</summary>
public sealed class ScaleSettings : Settings
{
    public enum ScaleMode
    {
        Together,
        x,
        y,
        Separately,
    }

    public ScaleMode _ScaleMode { get; set; }

    public Vector2 ScaleRange { get; set; } = new(1, 1.25f);

    public Vector2 ScaleRangeX { get; set; } = new(1, 1.25f);

    public Vector2 ScaleRangeY { get; set; } = new(1.25f, 1);

    public bool XScaleMode() => _ScaleMode is ScaleMode.x or ScaleMode.Separately;

    public bool YScaleMode() => _ScaleMode is ScaleMode.y or ScaleMode.Separately;

    internal void Apply(Transform target, float t)
    {
        // An axis that the mode leaves out keeps its current scale, while z follows y if y is
        // driven and x otherwise: mode x at t = 1 gives x and z 1.25 by default.
        var x = XScaleMode() ? float.Lerp(ScaleRangeX.X, ScaleRangeX.Y, t) : target.LocalScale.X;
        var y = YScaleMode() ? float.Lerp(ScaleRangeY.X, ScaleRangeY.Y, t) : target.LocalScale.Y;
        target.LocalScale = _ScaleMode == ScaleMode.Together
            ? new Vector3(float.Lerp(ScaleRange.X, ScaleRange.Y, t))
            : new Vector3(x, y, YScaleMode() ? y : x);
    }
}
