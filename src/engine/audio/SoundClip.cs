namespace Dudedu.Engine.Audio;

/// <summary>A mono sound at the mixer's rate. Its samples are made when it is first heard, off the main thread.</summary>
public sealed class SoundClip
{
    // Tunes are megabytes each, so only the voices that play them keep their samples.
    private const float LongestKeptSeconds = 5;

    private static readonly Dictionary<string, SoundClip> Loaded = [];

    private readonly Func<float[]> _render;
    private readonly WeakReference<Task<float[]>?> _recent = new(null);
    private Task<float[]>? _kept;

    public SoundClip(string name, float[] samples) : this(name, () => samples) { }

    private SoundClip(string name, Func<float[]> render) => (Name, _render) = (name, render);

    public string Name { get; }

    /// <summary>The clip whose recipe is assets/sounds/<paramref name="path"/>.json. A missing one logs an error and is silent.</summary>
    public static SoundClip Load(string path)
    {
        if (Loaded.TryGetValue(path, out var clip))
        {
            return clip;
        }

        if (!AssetFiles.Exists(Recipe.FileOf(path)))
        {
            Log.Error($"[SoundClip] There is no sound \"{path}\"");
            return new SoundClip(path, []);
        }

        return Loaded[path] = new SoundClip(path, () => Synthesizer.Render(Recipe.Load(path)));
    }

    public float[] Render() => _render();

    internal Task<float[]> SamplesAsync()
    {
        if (_kept is not null)
        {
            return _kept;
        }

        if (!_recent.TryGetTarget(out var samples))
        {
            _recent.SetTarget(samples = Task.Run(RenderOrSilence));
        }

        return samples;
    }

    private float[] RenderOrSilence()
    {
        float[] samples = [];
        Log.Guard(() => samples = _render());
        if (samples.Length <= LongestKeptSeconds * Mixer.SampleRate)
        {
            _kept = Task.FromResult(samples);
        }

        return samples;
    }
}
