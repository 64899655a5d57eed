namespace Assets.Scripts.Core.Economies;

/// <summary>The chance in percent that a unit bought so far below the locked levels is offered with levels added.</summary>
public sealed record FreeUpgradeData(SInt MinusLevel, SInt AddedLevel, SInt Probability);

/// <summary>The share of normal earnings that is paid for a stretch of an absence.</summary>
public sealed record OfflineEarningStageModel(int FromHrs, int ToHrs, float Multiplier = 1)
{
    public float FromSeconds => FromHrs * 3600f;
    public float ToSeconds => ToHrs * 3600f;
    public float IntervalInSeconds => ToSeconds - FromSeconds;
}

/// <summary>One time potion of the shop.</summary>
public sealed record TimeskipDefinition(int MinutesToSkip, int CostInDiamonds, string TitleTerm);

public readonly record struct UnitLevelProbabilityWeight(int Level, int Weight);

/// <summary>A weighted choice of unit levels.</summary>
public sealed class RandomUnitDefinition(List<UnitLevelProbabilityWeight> list)
{
    public List<UnitLevelProbabilityWeight> List => list;

    public static implicit operator RandomUnitDefinition(List<UnitLevelProbabilityWeight> list) => new(list);

    public static implicit operator List<UnitLevelProbabilityWeight>(RandomUnitDefinition choice) => choice.List;

    public int GetTotalWeight() => list.Sum(entry => entry.Weight);

    public int Evaluate()
    {
        var roll = Rng.Range(0, GetTotalWeight());
        foreach (var entry in list)
        {
            if (roll < entry.Weight)
            {
                return entry.Level;
            }

            roll -= entry.Weight;
        }

        return list[0].Level;
    }
}
