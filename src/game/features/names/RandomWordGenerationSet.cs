namespace Assets.Scripts.Features.Names;

/// <summary>A source of word parts.</summary>
public abstract class RandomWordGenerationSet : DataAsset
{
    public string TokenIdentifier { get; init; } = "";

    public string Example { get; init; } = "";

    public abstract string GetRandomWordPart();

    public virtual void ResetState()
    {
    }
}

/// <summary>Draws from a list of syllables or words.</summary>
public sealed class SyllableSet : RandomWordGenerationSet
{
    private List<string>? _runtimeSyllables;
    private int _currentIndex;

    public List<string> Syllables { get; init; } = [];

    /// <summary>Goes round a shuffled copy, so that nothing comes twice before everything has come once.</summary>
    public bool MinimizeRepetition { get; init; }

    public override string GetRandomWordPart()
    {
        if (!MinimizeRepetition)
        {
            return Rng.Pick(Syllables);
        }

        if (_runtimeSyllables is not { Count: > 0 })
        {
            var state = Rng.State;
            _runtimeSyllables = [.. Syllables];
            MathHelper.ShuffleList(_runtimeSyllables);
            Rng.State = state;
        }

        var part = _runtimeSyllables[_currentIndex];
        _currentIndex = (_currentIndex + 1) % _runtimeSyllables.Count;
        return part;
    }

    public override void ResetState() => _currentIndex = 0;

    /// <summary>Adds the space-separated words of a text.</summary>
    public SyllableSet Parse(string text)
    {
        Syllables.AddRange(text.Split(' '));
        return this;
    }

    public void Sort()
    {
        Syllables.Sort(StringComparer.Ordinal);
        _runtimeSyllables = null;
    }
}

/// <summary>Draws a whole number.</summary>
public sealed class RandomNumberSet : RandomWordGenerationSet
{
    /// <summary>Shorter numbers get leading zeros.</summary>
    public int MinDigits { get; init; } = 1;

    public Vector2 FromTo { get; init; } = new(0, 10000);

    public override string GetRandomWordPart() => Rng.Range(FromTo.X, FromTo.Y).ToString(new string('0', Math.Max(MinDigits, 1)));
}

/// <summary>Draws from one of several sets, by their weights.</summary>
public sealed class MultiGenerationSet : RandomWordGenerationSet
{
    public IReadOnlyList<WordGeneratorTokenUnit?> Subsets { get; init; } = [];

    public override string GetRandomWordPart()
    {
        float[] weights = [.. Subsets.Select(subset => subset?.RandomGenerationSets is null ? 0 : subset.ChanceToBeUsed)];
        return weights.All(weight => weight == 0)
            ? ""
            : Subsets[BaseRandomWordGenerator.RandomWeighted(weights)]?.RandomGenerationSets?.GetRandomWordPart() ?? "";
    }

    public override void ResetState()
    {
        foreach (var subset in Subsets)
        {
            subset?.ResetState();
        }
    }
}
