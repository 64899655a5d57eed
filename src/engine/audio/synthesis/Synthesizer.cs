namespace Dudedu.Engine.Audio;

/// <summary>Makes samples from a recipe out of sine waves and filtered noise, which keeps every sound soft.</summary>
internal static class Synthesizer
{
    private const float Rate = Mixer.SampleRate;
    private const float ReverbTailSeconds = 0.9f;

    public static float[] Render(Recipe recipe)
    {
        var notes = recipe.Tracks.SelectMany(track => Score.NotesOf(track, recipe), (track, note) => (track, note)).ToList();
        var tail = recipe.Reverb > 0 ? ReverbTailSeconds : 0;
        var loopLength = (int)(Score.Words(recipe.Chords).Length * Recipe.BeatsPerBar * 60 / recipe.Bpm * Rate);
        var end = notes.Max(played => played.note.StartSeconds + played.note.HeldSeconds + played.track.Release) + tail;
        var samples = new float[Math.Max((int)(end * Rate) + 2, loopLength)];

        var tones = new Dictionary<(Track, int, float), float[]>();
        foreach (var (track, note) in notes)
        {
            if (!tones.TryGetValue((track, note.Key, note.HeldSeconds), out var tone))
            {
                tone = tones[(track, note.Key, note.HeldSeconds)] = RenderTone(track, note);
            }

            Add(tone, samples.AsSpan((int)(note.StartSeconds * Rate)));
        }

        if (recipe.Reverb > 0)
        {
            AddReverb(samples, recipe.Reverb);
        }

        if (loopLength > 0)
        {
            // What rings on past the end is heard at the start, so the loop has no seam.
            Add(samples.AsSpan(loopLength), samples);
            Array.Resize(ref samples, loopLength);
        }

        var scale = recipe.Peak / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= scale;
        }

        return samples;
    }

    private static float[] RenderTone(Track track, Note note)
    {
        var tone = new float[(int)((note.HeldSeconds + track.Release) * Rate)];
        var frequency = 440 * MathF.Pow(2, (note.Key - 69) / 12f);
        var noise = new Random(note.Key);
        var (cycles, belowTop, belowBottom) = (0.0, 0f, 0f);
        for (var i = 0; i < tone.Length; i++)
        {
            var time = i / Rate;
            var semitones = track.Slide * MathF.Min(time / track.SlideTime, 1)
                + track.Vibrato * MathF.Sin(MathF.Tau * track.VibratoRate * time);
            var bend = float.Exp2(semitones / 12);
            cycles += frequency * bend / Rate;

            var sample = 0f;
            foreach (var partial in track.Partials)
            {
                if (frequency * bend * partial[0] < Rate * 0.4f)
                {
                    var phase = (float)(cycles * partial[0] % 1);
                    sample += MathF.Sin(MathF.Tau * phase) * partial[1] * MathF.Exp(-time * partial[2] / track.Decay);
                }
            }

            if (track.Noise > 0)
            {
                belowTop += (noise.NextSingle() * 2 - 1 - belowTop) * Smoothing(track.NoiseBand[1] * bend);
                belowBottom += (belowTop - belowBottom) * Smoothing(track.NoiseBand[0] * bend);
                sample += (belowTop - belowBottom) * track.Noise * MathF.Exp(-time / track.Decay);
            }

            var letGo = 1 - Maths.InverseLerp(0, track.Release, time - note.HeldSeconds);
            tone[i] = sample * track.Gain * MathF.Min(time / track.Attack, 1) * letGo * letGo;
        }

        return tone;

        static float Smoothing(float cutoff) => 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
    }

    /// <summary>Damped echoes whose delays share no factor, so that they blur into a small room.</summary>
    private static void AddReverb(float[] samples, float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in (int[])[1301, 1583, 1867, 2203, 2659, 3079])
        {
            var line = new float[delay];
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                damped += (line[i % delay] - damped) * 0.45f;
                line[i % delay] = dry[i] - damped * 0.66f;
                samples[i] += damped * amount * 0.3f;
            }
        }
    }

    private static void Add(ReadOnlySpan<float> source, Span<float> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[i] += source[i];
        }
    }
}
