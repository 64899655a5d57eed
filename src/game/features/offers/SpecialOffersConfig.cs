namespace Assets.Scripts.Features.Offers;

/// <summary>The packs of the special offers and the pauses between them.</summary>
public sealed class SpecialOffersConfig : IRemoteRecord
{
    public SharedParams SharedParameters { get; init; } = new();

    /// <summary>From the first that a player meets to the grandest.</summary>
    public List<SpecialOfferRewardPack> SpecialOffers { get; init; } = [];

    /// <summary>Whether the record, which may have come from outside, can be used as it is.</summary>
    public bool IsSound() =>
        SharedParameters is { } delays && IsDelay(delays.MinDelayHours) && IsDelay(delays.MinShowDelayHours)
        && SpecialOffers is { } packs
        && packs.TrueForAll(pack => pack is { ID.Length: > 0, Diamonds: >= 0, NumGoldenBoxes: >= 0 }
            && IsDelay(pack.HourDuration))
        && packs.DistinctBy(pack => pack.ID).Count() == packs.Count;

    private static bool IsDelay(double hours) => hours is >= 0 and <= 365 * 24;

    public sealed class SharedParams
    {
        /// <summary>From the last display of any offer until the next one may start.</summary>
        public double MinDelayHours { get; init; } = 0.08;

        /// <summary>Between two pop-ups of the same running offer.</summary>
        public double MinShowDelayHours { get; init; } = 6;
    }
}
