namespace Quor.Analytics;

/// <summary>The clock that counts only the time spent playing.</summary>
public static class Engagement
{
    /// <summary>The player's total seconds in the game; null when the player is not tracked.</summary>
    public static long? Time => AGame.Service<IEngagementTimeTracker>()?.TotalUserEngagement;
}

/// <summary>The service behind <see cref="Engagement"/>.</summary>
public interface IEngagementTimeTracker
{
    bool IsUserEligibleForTracking { get; }

    long? TotalUserEngagement { get; }
}

/// <summary>The saved state of the engagement clock.</summary>
public interface IEngagementTimeSO
{
    long RecordedTimeSeconds { get; set; }

    /// <summary>When the running period began; 0 before the first period and -1 between periods.</summary>
    long TrackingStartTimestamp { get; set; }
}
