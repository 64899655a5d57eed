/*
 * Keeps a square grid of particles in place by rewriting them in OnUpdate, with height and colour
 * taken from Perlin noise. The two noise origins move on after each pass, which makes the waves
 * travel. TweenPlay changes noiseScale and heightScale over time, and OnUpdate reads their current
 * values.
 */
using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>Lays particles out in a grid and rolls waves of noise through it.</summary>
public sealed class ParticleSea : UpdateInEditorCore
{
    private const float DriftPerFrame = 0.01f;

    private float perlinNoiseAnimX = DriftPerFrame;
    private float perlinNoiseAnimY = DriftPerFrame;

    public required ParticleEmitter _ParticleSystem { get; init; }

    /// <summary>Particles along each side.</summary>
    public int seaResolution { get; init; } = 25;

    public float spacing { get; set; } = 0.25f;

    public float noiseScale { get; set; } = 0.2f;

    public float heightScale { get; set; } = 3;

    /// <summary>From trough to crest.</summary>
    public Gradient colorGradient { get; set; } = new();

    /// <summary>Raises the waves to the given shape, or calms them.</summary>
    public Tween TweenPlay(bool start, float noise, float height, float duration)
    {
        // Height and noise run in two tweens of equal duration, and the caller gets the one for
        // the noise. With start false both head for 0 and the given noise and height are ignored.
        Tweens.To(() => heightScale, value => heightScale = value, start ? height : 0, duration).For(this);
        return Tweens.To(() => noiseScale, value => noiseScale = value, start ? noise : 0, duration).For(this);
    }

    protected override void OnUpdate()
    {
        var count = _ParticleSystem.MaxParticles = seaResolution * seaResolution;
        // Tops the emitter up to the full count, which the loop relies on when it indexes
        // Particles.
        _ParticleSystem.Emit(count - _ParticleSystem.Particles.Length);
        for (var index = 0; index < count; index++)
        {
            // At a resolution of 25, index 27 gives i = 1 and j = 2.
            var (i, j) = Math.DivRem(index, seaResolution);
            var height = Noise.Perlin(perlinNoiseAnimX + noiseScale * i, perlinNoiseAnimY + noiseScale * j);
            ref var particle = ref _ParticleSystem.Particles[index];
            particle.Position = new Vector3(spacing * i, height * heightScale, spacing * j);
            (particle.Color, particle.Velocity, particle.Age) = (colorGradient.Evaluate(height), Vector2.Zero, 0);
        }

        perlinNoiseAnimX += DriftPerFrame;
        perlinNoiseAnimY += DriftPerFrame;
    }
}
