namespace Assets.Scripts.Core.Data;

/// <summary>What a quest, box, wheel or offer can give.</summary>
public enum RewardType
{
    TimeSkip,
    Diamonds,
    TownTools,

    /// <summary>Golden unit boxes.</summary>
    Cars,
    SpeedUp,
    Unit,
    EarningsMultiplier,
}

/// <summary>A reward amount as a mantissa and its power of a thousand.</summary>
public sealed record RewardDefinition(SDouble Reward, int RewardOffset);
