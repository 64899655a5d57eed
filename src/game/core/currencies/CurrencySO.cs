using Newtonsoft.Json;

namespace Assets.Scripts.Core.Currencies;

/// <summary>One saved amount, under its currency's save id.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CurrencyItem
{
    [JsonProperty] public string? ID { get; set; }
    [JsonProperty] public double Value { get; set; }
}

/// <summary>One amount as it is held in memory.</summary>
public sealed class CurrencySafeItem(CurrencyID id, string? saveID, double value)
{
    public CurrencySafeItem(string? saveID, double value) : this(CurrencyID.Undefined, saveID, value)
    {
    }

    public CurrencyID ID { get; } = id;
    public string? SaveID { get; } = saveID;
    public SDouble Value { get; set; } = value;
}

/// <summary>The saved amounts of every currency.</summary>
public sealed class CurrencySO : AJsonNetSaveObjectDirty
{
    [JsonProperty] public List<CurrencyItem> Items { get; } = [];

    public override void WriteDefaults() => Items.Clear();
}
