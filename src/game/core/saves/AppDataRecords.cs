using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>When a feature was visited and alerted about. Whoever writes it marks the app data.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class FeatureAlertData
{
    [JsonProperty("_lastVisitTime")] public DateTime? LastVisitTime { get; set; }
    [JsonProperty("_lastAlertTime")] public DateTime? LastAlertTime { get; set; }
    [JsonProperty("_lastAlertSeenTime")] public DateTime? LastAlertSeenTime { get; set; }
    [JsonProperty("_lastAlertNumber")] public int LastAlertNumber { get; set; }
    [JsonProperty("_numTimesVisited")] public int NumTimesVisited { get; set; }
}

/// <summary>When another app was last promoted, and what was promised for trying it.</summary>
public sealed class CrossPromotionCooldownRecordEntry(string appPackageName, DateTime lastShow)
{
    public string AppPackageName { get; set; } = appPackageName;
    public DateTime LastShow { get; set; } = lastShow;
    public bool IsRewardPending { get; set; }
    public CurrencyAmount? PromisedReward { get; set; }
    public string? Context { get; set; }
    [JsonProperty("AppIsAlreadyDownloaded")] public bool AppIsAlreadyRewarded { get; set; }
}

/// <summary>The reward drawn for one level of the mystery box.</summary>
public sealed class MysteryBoxRecordsEntry(RewardType rewardType, double amount)
{
    public RewardType RewardType { get; set; } = rewardType;
    public double Amount { get; set; } = amount;
}

/// <summary>How long the player has played, and since when the running period counts.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EngagementTimeSO : IEngagementTimeSO
{
    [JsonProperty("rec")] public long RecordedTimeSeconds { get; set; }
    [JsonProperty("s")] public long TrackingStartTimestamp { get; set; }
}
