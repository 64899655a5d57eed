namespace Halvorex.Framework.Visuals;

/// <summary>A sine oscillator that its owner steps; phase and speed are in radians.</summary>
public sealed class SinSim(float amplitude, float startPhase, float speed)
{
    private float _currentPhase = startPhase;

    public float CurrentValue { get; private set; }

    public void Update(float deltaTime)
    {
        _currentPhase = (_currentPhase + speed * deltaTime) % MathF.Tau;
        CurrentValue = amplitude * MathF.Sin(_currentPhase);
    }
}
