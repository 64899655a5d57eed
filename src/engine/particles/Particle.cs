namespace Dudedu.Engine.Particles;

/// <summary>One live particle; lengths are in its emitter's units and angles in degrees.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>Where its emitter was in the world when it was born.</summary>
    internal Vector2 Origin;

    internal float FlipPhase;
}

/// <summary>A number drawn anew for each use; written as <c>5</c> or <c>(3, 8)</c>.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    public static implicit operator RandomRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}
