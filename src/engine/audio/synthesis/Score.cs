/*
 * Parses a track's words into notes with a start, a length and a key, one step at a time. NotesOf
 * sets the timing and finds the bar's chord, and KeyOf turns each tone into a key, reading note
 * and chord names through SplitRoot. NotesOf is lazy, so a malformed word throws only when the
 * notes are enumerated.
 */
namespace Dudedu.Engine.Audio;

/// <summary>Turns a track's words into timed notes.</summary>
internal static class Score
{
    /// <summary>
    /// A letter's index is its semitone above C: E is 4, F is 5. The dots stand for the black keys.
    /// </summary>
    private const string Naturals = "C.D.EF.G.A.B";

    public static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    public static IEnumerable<Note> NotesOf(Track track, Recipe recipe)
    {
        var (words, chords) = (Words(track.Notes), Words(recipe.Chords));
        var secondsPerBeat = 60 / recipe.Bpm;
        // Four chords make 16 beats, so a Step of 0.5 from Start 0 gives 32 steps, and the words
        // repeat to fill them.
        var steps = chords.Length == 0
            ? words.Length
            : Maths.RoundToInt((chords.Length * Recipe.BeatsPerBar - track.Start) / track.Step);
        for (var step = 0; step < steps; step++)
        {
            var word = words[step % words.Length];
            if (word is "." or "-")
            {
                continue;
            }

            var held = 1;
            // The holds wrap with the words but stop at the last step.
            while (step + held < steps && words[(step + held) % words.Length] == "-")
            {
                held++;
            }

            // Only odd steps are late: with Swing 0.2 and Step 0.5, step 3 falls on beat 1.6
            // instead of 1.5.
            var beat = track.Start + (step + step % 2 * recipe.Swing) * track.Step;
            // The small addition keeps a beat rounded to just under a bar line from taking the
            // previous bar's chord.
            var chord = chords.ElementAtOrDefault((int)(beat / Recipe.BeatsPerBar + 0.001f));
            foreach (var tone in word.Split('+'))
            {
                yield return new Note(beat * secondsPerBeat, held * track.Step * secondsPerBeat, KeyOf(tone, chord, track));
            }
        }
    }

    private static int KeyOf(string tone, string? chord, Track track)
    {
        if (!int.TryParse(tone, out var degree))
        {
            var (semitone, octave) = SplitRoot(tone == "x" ? track.Pitch : tone);
            // C4 gives 0 + 12 * 5 = 60, and A4 gives 69.
            return semitone + 12 * (int.Parse(octave) + 1);
        }

        var (root, quality) = SplitRoot(chord ?? throw new FormatException($"The chord tone {tone} needs chords"));
        var third = quality is "m" or "m7" ? 3 : 4;
        var interval = degree switch
        {
            1 => 0,
            3 => third,
            5 => 7,
            7 => quality is "" or "maj7" ? 11 : 10,
            8 => 12,
            10 => 12 + third,
            12 => 19,
            _ => throw new FormatException($"{tone} is not a chord tone"),
        };

        // Roots from G up drop an octave, so that the accompaniment stays in one register.
        return (root >= 7 ? root - 12 : root) + interval + 12 * (track.Octave + 1);
    }

    private static (int Semitone, string Suffix) SplitRoot(string word)
    {
        // The letter check keeps a leading "." from matching the dots in Naturals.
        var natural = char.IsAsciiLetter(word[0]) ? Naturals.IndexOf(word[0]) : -1;
        return natural < 0 ? throw new FormatException($"\"{word}\" is not a note") : word.ElementAtOrDefault(1) switch
        {
            '#' => (natural + 1, word[2..]),
            'b' => (natural - 1, word[2..]),
            _ => (natural, word[1..]),
        };
    }
}

/// <summary>A key, counted in semitones with 69 at 440 Hz, held for a time.</summary>
internal readonly record struct Note(float StartSeconds, float HeldSeconds, int Key);
