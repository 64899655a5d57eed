namespace Dudedu.Engine.Audio;

/// <summary>Plays sound effects.</summary>
public static class Sound
{
    static Sound() => Runtime.OnStop(() =>
    {
        IsMuted = false;
        Played.RemoveAllListeners();
    });

    public static bool IsMuted
    {
        get => Bus.IsMuted;
        set => Bus.IsMuted = value;
    }

    /// <summary>Raised for each effect that starts unmuted, with or without an audio device.</summary>
    public static Signal<SoundClip> Played { get; } = new();

    internal static Bus Bus { get; } = new();

    /// <summary>Plays a clip once; no clip is no sound.</summary>
    public static void Play(SoundClip? clip, float volume = 1, float pitch = 1)
    {
        if (clip is not null && !IsMuted)
        {
            Mixer.Start(clip, Bus, volume, pitch, loops: false);
            Played.Dispatch(clip);
        }
    }
}
