namespace Dudedu.Content.Board;

/// <summary>Tilts a carried thing against its sideways motion, as if it hung from the pointer.</summary>
public sealed class Sway : Component
{
    private const float DegreesPerSpeed = 3;
    private const float LargestTilt = 16;

    /// <summary>How quickly the tilt follows, per second.</summary>
    private const float Response = 14;

    private float? _lastX;
    private float _tilt;

    protected override void OnEnable() => (_lastX, _tilt) = (null, 0);

    protected override void OnLateFrame()
    {
        var x = Transform.Position.X;
        var speed = Time.UnscaledDelta > 0 ? (x - (_lastX ?? x)) / Time.UnscaledDelta : 0;
        var wanted = Maths.Clamp(-speed * DegreesPerSpeed, -LargestTilt, LargestTilt);
        _lastX = x;
        Transform.LocalAngle = _tilt = Maths.Lerp(_tilt, wanted, Response * Time.UnscaledDelta);
    }
}
