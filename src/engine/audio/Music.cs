/*
 * Keeps one current voice on its own bus and replaces it through Start, called by Play for a new
 * list and by an end-of-frame check when a tune is nearly over.
 */
namespace Dudedu.Engine.Audio;

/// <summary>Plays a list of tunes round and round, fading each into the next.</summary>
public static class Music
{
    private static readonly Bus Bus = new();
    private static SoundClip[] _playlist = [];
    private static int _index;
    private static Voice? _voice;

    static Music()
    {
        Runtime.AddSystem(FramePhase.EndOfFrame, MoveOnNearTheEnd);
        Runtime.OnStop(() => (_playlist, _voice, IsMuted, Volume) = ([], null, false, 1));
    }

    public static bool IsMuted
    {
        get => Bus.IsMuted;
        set => Bus.IsMuted = value;
    }

    public static float Volume
    {
        get => Bus.Volume;
        set => Bus.Volume = value;
    }

    public static float CrossFadeSeconds { get; set; } = 1;

    public static SoundClip? Current => _playlist.ElementAtOrDefault(_index);

    /// <summary>Asking again for the tunes that are playing, in any order, does not interrupt them.</summary>
    public static void Play(IEnumerable<SoundClip> playlist)
    {
        SoundClip[] clips = [.. playlist];
        // Compares as sets, so repeats are ignored as well as order. An empty list differs from a
        // playing one and fades it out.
        if (!clips.ToHashSet().SetEquals(_playlist))
        {
            _playlist = clips;
            Start(0);
        }
    }

    private static void MoveOnNearTheEnd()
    {
        // False when there is no voice, since a comparison with null is false. A single tune loops
        // by itself.
        if (_playlist.Length > 1 && _voice?.SecondsLeft <= CrossFadeSeconds)
        {
            Start((_index + 1) % _playlist.Length);
        }
    }

    private static void Start(int index)
    {
        _index = index;
        // The old voice fades out over the same seconds as the new one fades in.
        _voice?.Stop(CrossFadeSeconds);
        _voice = Current is { } clip ? Mixer.Start(clip, Bus, 1, 1, loops: _playlist.Length == 1, CrossFadeSeconds) : null;
    }
}
