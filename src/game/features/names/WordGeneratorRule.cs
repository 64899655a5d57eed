using System.Text;

namespace Assets.Scripts.Features.Names;

/// <summary>One pattern of name: a row of parts, each of which may be left out.</summary>
public sealed class WordGeneratorRule
{
    private const int Redraws = 5;

    /// <summary>The rule's weight among those that suit a bot.</summary>
    public float ChanceToUseThisRule { get; init; } = 0.5f;

    /// <summary>The chance of a symbol before a later part that begins with a digit or a capital.</summary>
    public float ChanceToPutSymbolsBetweenParts { get; init; }

    public IReadOnlyList<char> SpecialSymbols { get; init; } = [];

    public IReadOnlyList<WordGeneratorTokenUnit> WordGeneratorTokenUnits { get; init; } = [];

    public bool AllowCaseOverride { get; init; } = true;

    /// <summary>Redraws a part whose start repeats the end of the one before.</summary>
    public bool PreventTokensTouchingWithSameLetter { get; init; }

    /// <summary>Redraws a part that contains an earlier one or lies within it.</summary>
    public bool PreventSimilarTokens { get; init; }

    public IReadOnlyList<BotProgressionBehaviourType> DisableFor { get; init; } = [];

    public string GenerateRandomOutput()
    {
        var name = new StringBuilder();
        List<string> placed = [];
        foreach (var unit in WordGeneratorTokenUnits)
        {
            if (Rng.Value >= unit.ChanceToBeUsed || unit.RandomGenerationSets is not { } set)
            {
                continue;
            }

            var part = set.GetRandomWordPart();
            for (var redraw = 0; redraw < Redraws && !IsSatisfactory(part, placed); redraw++)
            {
                part = set.GetRandomWordPart();
            }

            if (placed.Count > 0 && Rng.Value < ChanceToPutSymbolsBetweenParts && TakesSymbol(part))
            {
                name.Append(Rng.Pick(SpecialSymbols));
            }

            name.Append(part);
            placed.Add(part);
        }

        return name.ToString();
    }

    public bool IsSatisfactory(string token, IReadOnlyList<string> previousTokens)
    {
        var part = Plain(token);
        if (PreventSimilarTokens && previousTokens.Select(Plain).Any(earlier => earlier.Contains(part) || part.Contains(earlier)))
        {
            return false;
        }

        if (!PreventTokensTouchingWithSameLetter || previousTokens.Count == 0)
        {
            return true;
        }

        var before = previousTokens[^1].ToLowerInvariant();
        return !Overlaps(1) && !Overlaps(2);

        bool Overlaps(int letters) => part.Length >= letters && before.EndsWith(part[..letters], StringComparison.Ordinal);
    }

    public void ResetState()
    {
        foreach (var unit in WordGeneratorTokenUnits)
        {
            unit.ResetState();
        }
    }

    /// <summary>A sample name, with the optional parts in brackets.</summary>
    public string GetExample() => string.Concat(Describe(set => set.Example, "Undefined"));

    public string GetInspectorTitle() =>
        $"{string.Join(" + ", Describe(set => set.TokenIdentifier, "UnnamedRule"))} = {GetExample()}";

    private static string Plain(string token) => token.ToLowerInvariant().Trim();

    private bool TakesSymbol(string part) =>
        SpecialSymbols.Count > 0 && part.Length > 0 && (char.IsDigit(part[0]) || char.IsUpper(part[0]));

    private IEnumerable<string> Describe(Func<RandomWordGenerationSet, string> textOf, string fallback)
    {
        foreach (var (set, chance) in WordGeneratorTokenUnits)
        {
            if (set is not null)
            {
                var text = textOf(set) is { Length: > 0 } given ? given : fallback;
                yield return chance < 1 ? $"({text})" : text;
            }
        }
    }
}

/// <summary>One part of a name: where it is drawn from, and how likely it is to appear.</summary>
public sealed record WordGeneratorTokenUnit(RandomWordGenerationSet? RandomGenerationSets, float ChanceToBeUsed = 0.5f)
{
    public void ResetState() => RandomGenerationSets?.ResetState();
}
