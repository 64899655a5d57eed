namespace Dudedu.Engine.Audio;

/// <summary>Sums the playing voices for the host's audio device. Until a device opens it, nothing is synthesised or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // A storm of coins should sound busier, not louder.
    private const int MostVoicesOfOneClip = 4;

    private static readonly List<Voice> Voices = [];

    static Mixer() => Runtime.OnStop(() =>
    {
        lock (Voices)
        {
            Voices.Clear();
        }
    });

    public static bool IsOpen { get; set; }

    /// <summary>Fills interleaved stereo samples, each within ±1. The device's thread may call it.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(output))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample = MathF.Tanh(sample);
        }
    }

    internal static Voice? Start(SoundClip clip, Bus bus, float volume, float pitch, bool loops, float fadeInSeconds = 0)
    {
        if (!IsOpen)
        {
            return null;
        }

        var voice = new Voice(clip, bus, volume, Math.Clamp(pitch, 0.1f, 4), loops, fadeInSeconds);
        lock (Voices)
        {
            Voices.Add(voice);
            for (int i = Voices.Count - 1, count = 0; i >= 0; i--)
            {
                if (Voices[i].Clip == clip && ++count > MostVoicesOfOneClip)
                {
                    Voices[i].Stop();
                }
            }
        }

        return voice;
    }
}
