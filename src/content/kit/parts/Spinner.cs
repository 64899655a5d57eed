namespace Dudedu.Content.Kit;

/// <summary>Turns its object at a steady rate, in real time.</summary>
public sealed class Spinner : Component
{
    /// <summary>Positive is counter-clockwise.</summary>
    public float DegreesPerSecond { get; init; } = -14;

    protected override void OnFrame() =>
        Transform.LocalAngle = Maths.Repeat(Transform.LocalAngle + DegreesPerSecond * Time.UnscaledDelta, 360);
}
