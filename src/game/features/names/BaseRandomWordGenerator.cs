namespace Assets.Scripts.Features.Names;

/// <summary>Makes player-like names from weighted rules, the same ones each time on one device.</summary>
public sealed class BaseRandomWordGenerator : DataAsset
{
    /// <summary>A draw below this writes the whole name in upper case.</summary>
    public float ChanceThresholdForAllUpper { get; init; } = 0.3f;

    /// <summary>Failing that, a draw below this writes it in lower case.</summary>
    public float ChanceThresholdForAllLower { get; init; } = 0.6f;

    /// <summary>Failing that, a draw below this lowers only the first letter.</summary>
    public float ChanceThresholdForFirstLower { get; init; } = 0.65f;

    public IReadOnlyList<WordGeneratorRule> GeneratorRules { get; init; } = [];

    /// <summary>An index drawn from the engine's random source, which can be seeded and put back; -1 without weights.</summary>
    public static int RandomWeighted(float[] weights)
    {
        var target = Rng.Value * weights.Sum();
        var sum = 0f;
        var index = Array.FindIndex(weights, weight => target < (sum += weight));
        return index < 0 ? weights.Length - 1 : index;
    }

    /// <summary>Null when no rule suits the bot. The game's own run of random numbers is left as it was.</summary>
    public string? GenerateRandomLeaderboardName(
        LeaderboardVersion leaderboardVersion, int generationIndex, BotProgressionBehaviourType botType)
    {
        var candidates = GeneratorRules.Where(rule => !rule.DisableFor.Contains(botType)).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var state = Rng.State;
        Rng.Seed(unchecked((int)leaderboardVersion + generationIndex + Rng.SeedFrom(App.DeviceId)));
        var chosen = candidates[RandomWeighted([.. candidates.Select(rule => rule.ChanceToUseThisRule)])];
        var name = chosen.GenerateRandomOutput();
        var caseDraw = Rng.Value;
        Rng.State = state;
        return chosen.AllowCaseOverride && name.Length > 0 ? WithCase(name, caseDraw) : name;
    }

    public void ResetState()
    {
        foreach (var rule in GeneratorRules)
        {
            rule.ResetState();
        }
    }

    /// <summary>For tuning: how many of a thousand names each rule makes, the commonest first.</summary>
    public string ListChances()
    {
        var total = GeneratorRules.Sum(rule => rule.ChanceToUseThisRule);
        return string.Join('\n', GeneratorRules.OrderByDescending(rule => rule.ChanceToUseThisRule)
            .Select((rule, index) => $"{index + 1}: {(int)(rule.ChanceToUseThisRule / total * 1000)}x {rule.GetExample()}"));
    }

    private string WithCase(string name, float draw) =>
        draw < ChanceThresholdForAllUpper ? name.ToUpperInvariant()
        : draw < ChanceThresholdForAllLower ? name.ToLowerInvariant()
        : draw < ChanceThresholdForFirstLower ? char.ToLowerInvariant(name[0]) + name[1..]
        : name;
}
