namespace Dudedu.Engine.Audio;

/// <summary>Loops one sound effect until it is stopped or its object is switched off.</summary>
public sealed class SoundSource : Component
{
    private Voice? _voice;

    public SoundClip? Playing { get; private set; }

    public void PlayLoop(SoundClip? clip, float volume = 1)
    {
        Stop();
        if (clip is not null && IsActiveAndEnabled)
        {
            Playing = clip;
            _voice = Mixer.Start(clip, Sound.Bus, volume, pitch: 1, loops: true);
        }
    }

    public void Stop()
    {
        _voice?.Stop();
        (_voice, Playing) = (null, null);
    }

    protected override void OnDisable() => Stop();
}
