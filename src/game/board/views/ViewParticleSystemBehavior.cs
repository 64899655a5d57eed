namespace Assets.Scripts.Board.Views;

/// <summary>Stops the particles of its object while the view is hidden, and brings them back fully developed.</summary>
public sealed class ViewParticleSystemBehavior : AViewBehaviour
{
    private bool _wasPlaying;

    protected override void OnShow()
    {
        if (_wasPlaying && Get<ParticleEmitter>() is { } particles)
        {
            var prewarm = particles.Prewarm;
            particles.Prewarm = true;
            particles.Play();
            particles.Prewarm = prewarm;
        }
    }

    protected override void OnHide()
    {
        var particles = Get<ParticleEmitter>();
        _wasPlaying = particles?.IsPlaying == true;
        if (_wasPlaying)
        {
            particles?.Stop(clear: true);
        }
    }
}
