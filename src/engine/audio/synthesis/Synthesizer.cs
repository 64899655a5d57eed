/*
 * Renders a recipe to a finished array of samples. Score supplies the notes, RenderNotes adds
 * their tones into one zeroed native buffer, and AddReverb runs over the whole mix. A recipe with
 * chords is then folded to its loop length, and the result is scaled to the recipe's peak. The
 * reverb must come before the fold, so that its tail also carries over to the loop's start.
 */
using System.Runtime.InteropServices;

namespace Dudedu.Engine.Audio;

/// <summary>Makes samples from a recipe out of sine waves and filtered noise, which keeps every sound soft.</summary>
internal static unsafe class Synthesizer
{
    private const float Rate = Mixer.SampleRate;
    private const float ReverbTailSeconds = 0.9f;

    public static float[] Render(Recipe recipe)
    {
        var notes = recipe.Tracks.SelectMany(track => Score.NotesOf(track, recipe), (track, note) => (track, note)).ToList();
        var tail = recipe.Reverb > 0 ? ReverbTailSeconds : 0;
        // Zero without chords, which marks a sound that does not loop. Four chords at 120 beats a
        // minute give 8 seconds of samples.
        var loopLength = (int)(Score.Words(recipe.Chords).Length * Recipe.BeatsPerBar * 60 / recipe.Bpm * Rate);
        // Max throws on an empty list, so a recipe needs at least one note.
        var end = notes.Max(played => played.note.StartSeconds + played.note.HeldSeconds + played.track.Release) + tail;
        // The two spare samples absorb rounding when start and tone length are cut to whole
        // samples separately. The buffer is never shorter than the loop, which is sliced from it
        // later.
        var length = Math.Max((int)(end * Rate) + 2, loopLength);

        // A tune is made longer than its loop and then folded. The long one is many megabytes, and as garbage on the managed
        // heap it would stay until the next full collection, which can be long in coming; out of it, it is gone at once.
        var work = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            var samples = new Span<float>(work, length);
            RenderNotes(notes, samples);
            if (recipe.Reverb > 0)
            {
                AddReverb(samples, recipe.Reverb);
            }

            if (loopLength > 0)
            {
                // What rings on past the end is heard at the start, so the loop has no seam.
                Add(samples[loopLength..], samples);
                samples = samples[..loopLength];
            }

            var peak = 0f;
            foreach (var sample in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            // The floor avoids dividing by zero when everything is silent.
            var scale = recipe.Peak / MathF.Max(peak, 1e-6f);
            // The copy has to be made before the native buffer is freed.
            var result = samples.ToArray();
            foreach (ref var sample in result.AsSpan())
            {
                sample *= scale;
            }

            return result;
        }
        finally
        {
            NativeMemory.Free(work);
        }
    }

    /// <summary>
    /// Notes with the same track, key and length sound identical, so each such group is rendered
    /// once and added at every start. The scratch array fits the longest tone and needs no
    /// clearing, because RenderTone overwrites its whole span.
    /// </summary>
    private static void RenderNotes(List<(Track track, Note note)> notes, Span<float> samples)
    {
        var scratch = new float[notes.Max(played => ToneLength(played.track, played.note))];
        foreach (var alike in notes.GroupBy(played => (played.track, played.note.Key, played.note.HeldSeconds)))
        {
            var (track, first) = alike.First();
            var tone = scratch.AsSpan(0, ToneLength(track, first));
            RenderTone(track, first, tone);
            foreach (var (_, note) in alike)
            {
                Add(tone, samples[(int)(note.StartSeconds * Rate)..]);
            }
        }
    }

    private static int ToneLength(Track track, Note note) => (int)((note.HeldSeconds + track.Release) * Rate);

    private static void RenderTone(Track track, Note note, Span<float> tone)
    {
        // Twelve keys double the frequency: 69 is 440 Hz, 81 is 880 Hz.
        var frequency = 440 * MathF.Pow(2, (note.Key - 69) / 12f);
        // Seeding by key makes the noise the same at each render.
        var noise = new Random(note.Key);
        var (cycles, belowTop, belowBottom) = (0.0, 0f, 0f);
        for (var i = 0; i < tone.Length; i++)
        {
            var time = i / Rate;
            // The slide grows evenly until SlideTime and then stays, while the vibrato swings
            // around it.
            var semitones = track.Slide * MathF.Min(time / track.SlideTime, 1)
                + track.Vibrato * MathF.Sin(MathF.Tau * track.VibratoRate * time);
            var bend = float.Exp2(semitones / 12);
            // Summing the cycles keeps the wave continuous while the pitch bends; multiplying time
            // by the current frequency would make the phase jump.
            cycles += frequency * bend / Rate;

            var sample = 0f;
            foreach (var partial in track.Partials)
            {
                // Partials close to half the sample rate would fold back as false tones. The bend
                // can move one across the limit, so this is tested at each sample.
                if (frequency * bend * partial[0] < Rate * 0.4f)
                {
                    var phase = (float)(cycles * partial[0] % 1);
                    sample += MathF.Sin(MathF.Tau * phase) * partial[1] * MathF.Exp(-time * partial[2] / track.Decay);
                }
            }

            if (track.Noise > 0)
            {
                // Two low-pass filters in a row: what the first lets through and the second does
                // not is the band between the two cutoffs.
                belowTop += (noise.NextSingle() * 2 - 1 - belowTop) * Smoothing(track.NoiseBand[1] * bend);
                belowBottom += (belowTop - belowBottom) * Smoothing(track.NoiseBand[0] * bend);
                sample += (belowTop - belowBottom) * track.Noise * MathF.Exp(-time / track.Decay);
            }

            // Reaches 0 as Release runs out, which is also where the tone's span ends. Squared, it
            // is down to a quarter halfway through.
            var letGo = 1 - Maths.InverseLerp(0, track.Release, time - note.HeldSeconds);
            tone[i] = sample * track.Gain * MathF.Min(time / track.Attack, 1) * letGo * letGo;
        }

        static float Smoothing(float cutoff) => 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
    }

    /// <summary>Damped echoes whose delays share no factor, so that they blur into a small room.</summary>
    private static void AddReverb(Span<float> samples, float amount)
    {
        var lines = Array.ConvertAll([1301, 1583, 1867, 2203, 2659, 3079], delay => new float[delay]);
        var damped = new float[lines.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var dry = samples[i];
            for (var echo = 0; echo < lines.Length; echo++)
            {
                // Each line is a ring: the slot holds what was written one full delay ago, and is
                // overwritten after it is read.
                ref var delayed = ref lines[echo][i % lines[echo].Length];
                damped[echo] += (delayed - damped[echo]) * 0.45f;
                // Fed from the dry sample, not from samples[i], which already holds the other
                // lines' echoes. The factor below 1 makes the echoes die away.
                delayed = dry - damped[echo] * 0.66f;
                samples[i] += damped[echo] * amount * 0.3f;
            }
        }
    }

    /// <summary>
    /// The target must be at least as long as the source.
    /// </summary>
    private static void Add(ReadOnlySpan<float> source, Span<float> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[i] += source[i];
        }
    }
}
