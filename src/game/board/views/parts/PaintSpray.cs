namespace Assets.Scripts.Board.Views;

/// <summary>The can that paints a new vehicle; its label and mist take the colour of the paint.</summary>
public sealed class PaintSpray : Component
{
    public Image? SprayColoredLabel { get; init; }
    public ParticleEmitter[] SprayParticles { get; init; } = [];

    public void Fill(UnitMaterial paint)
    {
        SprayColoredLabel?.Color = paint.Color;
        foreach (var particles in SprayParticles)
        {
            particles.StartColor = paint.Color;
        }
    }

    public void StartSprayParticles() => Array.ForEach(SprayParticles, static particles => particles.Play());

    public void StopSprayParticles() => Array.ForEach(SprayParticles, static particles => particles.Stop());
}
