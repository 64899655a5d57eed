using Newtonsoft.Json;

namespace Assets.Scripts.Mobile;

/// <summary>When interstitials may be shown. Cooldowns are seconds of real time, and never shorten one that is running.</summary>
public sealed class InterstitialConfig
{
    public float CooldownOnGameLoaded { get; init; } = 1;

    public float CooldownAfterInter { get; init; } = 60;

    /// <summary>After a rewarded video that was watched to the end.</summary>
    public float CooldownAfterRew { get; init; } = 90;

    public float CooldownAfterGemsSpent { get; init; } = 5;

    /// <summary>A value that the game does not know counts as <see cref="InterstitialTriggerType.None"/>.</summary>
    [JsonIgnore] public InterstitialTriggerType TriggerType { get; private set; } = InterstitialTriggerType.OnVisibleCountdown;

    /// <summary>How many times the offline-earnings window must have been presented first.</summary>
    public int MinSessionIndex { get; init; } = 1;

    /// <summary>The unit level that must have been discovered in the main mode first.</summary>
    public int MinUnitLevel { get; init; }

    // Read as text, since an unknown name would otherwise fail the whole record and leave the default trigger on.
    [JsonProperty(nameof(TriggerType))]
    private string? TriggerNameOrNumber
    {
        set => TriggerType =
            Enum.TryParse(value, ignoreCase: true, out InterstitialTriggerType trigger) && Enum.IsDefined(trigger)
            ? trigger
            : InterstitialTriggerType.None;
    }
}

public enum InterstitialTriggerType
{
    None,
    OnLastWindowClosing,
    OnVisibleCountdown,
}
