namespace Assets.Scripts.Shell.UiMotion;

/// <summary>A point that is pulled toward a target and overshoots it a little.</summary>
public sealed class Vector2Spring(Vector2 start, float strength, float damping)
{
    public Vector2 Value { get; private set; } = start;

    public Vector2 Velocity { get; private set; }

    public Vector2 TargetValue { get; set; } = start;

    public float Strength { get; set; } = strength;

    /// <summary>The share of its velocity that the point keeps over a second.</summary>
    public float Damping { get; set; } = damping;

    public void Update(float dt)
    {
        var before = Velocity;
        Velocity = (before + (TargetValue - Value) * Strength * dt) * MathF.Pow(Damping, dt);
        Value += (before + Velocity) / 2 * dt;
    }

    public void SetValueImmediate(Vector2 value) => (Value, TargetValue, Velocity) = (value, value, Vector2.Zero);
}
