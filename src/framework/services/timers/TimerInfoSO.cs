using Newtonsoft.Json;

namespace Quor.Timer;

/// <summary>One named countdown. The timer manager owns and changes it; others keep the reference and read.</summary>
public sealed class TimerInfoSO
{
    [JsonProperty(Required = Required.Always)]
    public required string ID { get; init; }

    /// <summary>Free text kept with the timer, such as the id of an offer.</summary>
    public string? Param { get; set; }

    /// <summary>The instant of expiry on the manager's clock.</summary>
    public long ExpireTicks { get; set; }

    /// <summary>The whole length in seconds, as created and since adjusted.</summary>
    public float Duration { get; set; }

    public bool IsExpired { get; set; }

    public bool IsConsumed { get; set; }
}

public enum TimerRefreshEvent
{
    /// <summary>Follows a pass in which timers expired; the only event that comes without a timer.</summary>
    GlobalRefresh,
    Added,
    Updated,
    Expired,
    Disposed,
}
