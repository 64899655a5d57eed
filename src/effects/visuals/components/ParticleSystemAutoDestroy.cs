namespace Halvorex.Framework.Visuals;

/// <summary>Destroys its object when the last of its particles is gone.</summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    private ParticleEmitter? ps;

    protected override void OnFirstFrame() => ps = Get<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (ps is { IsRunning: false })
        {
            SceneObject.Destroy();
        }
    }
}
