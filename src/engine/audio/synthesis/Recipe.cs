using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dudedu.Engine.Audio;

/// <summary>A sound effect or a tune, as written under assets/sounds.</summary>
internal sealed class Recipe
{
    public const int BeatsPerBar = 4;

    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>Beats a minute. At the default, a beat is a second.</summary>
    public float Bpm { get; init; } = 60;

    /// <summary>One chord a bar, such as "C Am F G7". With chords the recipe is a loop of that many bars, and tracks repeat.</summary>
    public string Chords { get; init; } = "";

    /// <summary>The loudest sample.</summary>
    public float Peak { get; init; } = 0.3f;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>The share of a step by which every second step is late.</summary>
    public float Swing { get; init; }

    public List<Track> Tracks { get; init; } = [];

    public static string FileOf(string path) => $"sounds/{path}.json";

    /// <summary>Reads a recipe. A track takes the settings of its named instrument, and may override any of them.</summary>
    public static Recipe Load(string path)
    {
        var instruments = JObject.Parse(AssetFiles.ReadText(FileOf("instruments")));
        var recipe = JObject.Parse(AssetFiles.ReadText(FileOf(path)));
        foreach (var track in recipe["tracks"]!.Children<JObject>())
        {
            var instrument = instruments[(string)track["instrument"]!] as JObject
                ?? throw new FormatException($"{FileOf(path)}: there is no instrument \"{track["instrument"]}\"");
            track.Remove("instrument");
            foreach (var setting in instrument.Properties())
            {
                track.TryAdd(setting.Name, setting.Value);
            }
        }

        return recipe.ToObject<Recipe>(Strict)!;
    }
}

/// <summary>One line of notes and the tone that plays it. Times are seconds unless they say beats.</summary>
internal sealed class Track
{
    /// <summary>
    /// One word a step: a note ("C5", "F#4", "Bb3"), a tone of the bar's chord (1, 3, 5, 7, 8, 10, 12), several of these joined
    /// by "+", "x" for a drum's own pitch, "." for a rest, "-" to hold. "|" is only for the reader.
    /// </summary>
    public string Notes { get; init; } = "x";

    /// <summary>Beats a step.</summary>
    public float Step { get; init; } = 0.5f;

    /// <summary>Beats before the first step.</summary>
    public float Start { get; init; }

    /// <summary>The octave of chord tones.</summary>
    public int Octave { get; init; } = 4;

    /// <summary>The note that "x" plays.</summary>
    public string Pitch { get; init; } = "C4";

    public float Gain { get; init; } = 1;

    /// <summary>Sine waves, each as frequency ratio, gain, and how many times faster than the note it decays.</summary>
    public float[][] Partials { get; init; } = [];

    public float Noise { get; init; }

    /// <summary>The band that the noise keeps, in hertz.</summary>
    public float[] NoiseBand { get; init; } = [200, 6000];

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which the note falls to about a third.</summary>
    public float Decay { get; init; } = 0.3f;

    /// <summary>How long the note takes to die once it is let go.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Semitones that the pitch, and the noise band with it, move over <see cref="SlideTime"/>.</summary>
    public float Slide { get; init; }

    public float SlideTime { get; init; } = 0.1f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;
}
