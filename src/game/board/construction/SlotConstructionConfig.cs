using Newtonsoft.Json;

namespace Assets.Scripts.Board.Construction;

/// <summary>The remote setting that makes the player build each new slot instead of receiving it with a level.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SlotConstructionConfig : IRemoteRecord
{
    private const float LongestSeconds = 365 * 24 * 3600;

    [JsonProperty("enabled")] private bool _enabled = false;
    [JsonProperty("defs")] private List<SlotConstructionLevel>? _definitions = null;

    /// <summary>Without any level there is nothing to build, which counts as off.</summary>
    public bool Enabled => _enabled && _definitions is { Count: > 0 };

    /// <summary>Seconds that one speed-up removes.</summary>
    [JsonProperty("skip_sec_per_ad")] public float SkipSecPerAd { get; init; }

    /// <summary>Every slot after the last entry uses the last entry.</summary>
    public SlotConstructionLevel GetSlotConstructionLevel(int order) =>
        _definitions?.ElementAtOrDefault(Maths.Clamp(order, 0, _definitions.Count - 1)) ?? new SlotConstructionLevel();

    public bool IsSound() => SkipSecPerAd is >= 0 and <= LongestSeconds && (_definitions ?? []).TrueForAll(level =>
        level is { Cost: >= 0 and <= double.MaxValue, ConstructionDurationSeconds: >= 0 and <= LongestSeconds });
}

/// <summary>What one constructed slot takes.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SlotConstructionLevel
{
    [JsonProperty("cost")] private double _costBase = 0;
    [JsonProperty("cost_offset")] private int _costOffset = 0;

    [JsonProperty("sec")] public float ConstructionDurationSeconds { get; init; }

    public double Cost => _costBase * Math.Pow(1000, _costOffset);
}
