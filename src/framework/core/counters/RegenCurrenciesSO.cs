using Newtonsoft.Json;
using Quor.Saving;

namespace Quor.DataStructures;

/// <summary>The saved state of one counter.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RegeneratingCurrencySO
{
    [JsonProperty]
    public long Value { get; set; }

    /// <summary>The initial deposit that the count was last adjusted to.</summary>
    [JsonProperty("init")]
    public long InitialDeposit { get; set; }

    [JsonProperty]
    public DateTime? NextRecharge { get; set; }
}

/// <summary>The save of all counters, by id.</summary>
public sealed class RegenCurrenciesSO : AJsonNetSaveObjectDirty
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private Dictionary<string, RegeneratingCurrencySO?> _dict = [];

    public override void WriteDefaults() => _dict = [];

    /// <summary>The counter's record, made with its initial deposit when there is none yet.</summary>
    public RegeneratingCurrencySO GetCurrencySO(RegeneratingCurrency counter) =>
        _dict[counter.UniqueIdentifier] = _dict.GetValueOrDefault(counter.UniqueIdentifier)
            ?? new RegeneratingCurrencySO { Value = counter.InitialDeposit, InitialDeposit = counter.InitialDeposit };
}
