/*
 * Checks the sound recipes and the music player by the samples they produce. The recipes are
 * rendered directly, while the playlist case opens the shared Mixer and pulls its output by hand,
 * so time passes in the sound only as far as LevelAfter asks for it.
 */
namespace Dudedu.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    public AudioTests() => Mixer.IsOpen = true;

    /// <summary>
    /// Gives the paths as SoundClip.Load takes them, without the folder and the ending, and leaves
    /// out files that lie directly in "sounds".
    /// </summary>
    public static TheoryData<string> Recipes =>
        [.. AssetFiles.List("sounds").Select(file => file["sounds/".Length..^".json".Length]).Where(path => path.Contains('/'))];

    public override void Dispose()
    {
        // The Mixer is shared state, so it is closed again for the tests that follow.
        Mixer.IsOpen = false;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipeIsAudibleSoftAndFreeOfClicksAtItsEnds(string path)
    {
        var samples = SoundClip.Load(path).Render();

        Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.5f);
        // A first and last sample close together let a clip repeat without a jump.
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.03f);
        Assert.True(!path.StartsWith("music/") || samples.Length >= 30 * Mixer.SampleRate, "A tune lasts at least 30 s");
    }

    [Fact]
    public void APlaylistFadesIntoItsNextTuneAndMutesApartFromEffects()
    {
        var (first, second) = (Steady(0.1f), Steady(0.2f));
        Music.CrossFadeSeconds = 0.1f;
        Music.Play([first, second]);
        // Each clip lasts 1 s, so the first tune is nearly over here. The Step lets the playlist
        // move on, and the next 0.3 s cover the fade of 0.1 s.
        Assert.Equal(0.1f, LevelAfter(0.95f), 0.005f);

        Step();
        Assert.Equal(0.2f, LevelAfter(0.3f), 0.005f);

        Music.IsMuted = true;
        Sound.Play(first, volume: 0.5f);
        // Only the effect is left: 0.1 at half volume.
        Assert.Equal(0.05f, LevelAfter(0.1f), 0.005f);
    }

    private static SoundClip Steady(float level)
    {
        var clip = new SoundClip("steady", [.. Enumerable.Repeat(level, Mixer.SampleRate)]);
        // Waits until the samples are ready, so that playing does not start with silence.
        clip.SamplesAsync().Wait();
        return clip;
    }

    /// <summary>
    /// Calls add up, since each Fill carries on where the last one ended.
    /// </summary>
    private static float LevelAfter(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Fill(output);
        return output[^1];
    }
}
