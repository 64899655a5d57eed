using Newtonsoft.Json;

namespace Assets.Scripts.Board.Offline;

/// <summary>What an absence is worth. The defaults here only fill the gaps of a remote record.</summary>
[JsonObject(MemberSerialization.OptOut)]
public sealed record OfflineEarningsSettings : IRemoteRecord
{
    /// <summary>The share of the track's earnings that the plain claim pays.</summary>
    public float BaseMultiplier { get; init; } = 0.4f;

    public int VideoMultiplier { get; init; } = 5;

    public int DiamondMultiplier { get; init; } = 50;

    public int DiamondCost { get; init; } = 15;

    /// <summary>Sends the best unit to an empty track, so that there is something to offer.</summary>
    public bool UseFailsafe { get; init; }

    public bool IsSound() =>
        BaseMultiplier is >= 0 and <= float.MaxValue && VideoMultiplier >= 0 && DiamondMultiplier >= 0 && DiamondCost >= 0;
}

public sealed record EventOfflineEarningsClaimed(bool? AdWatched, float RewardMultiplier, double OfflineDurationSeconds) : IEvent;

public sealed record EventOfflineEarningsShown : IEvent;

public sealed record EventOfflineEarningsFailsafeTrigger : IEvent;
