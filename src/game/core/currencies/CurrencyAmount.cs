/*
 * Carries a currency and an amount as one mutable object that Json.NET can read and write.
 * Multiplying and Copy give new objects, whereas AddCurrencyAmount merges into a list and may
 * change an entry already in it.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Currencies;

/// <summary>So much of one currency: a price or a reward.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CurrencyAmount
{
    /// <summary>
    /// Lets Json.NET create an empty object and then fill in the two marked properties.
    /// </summary>
    public CurrencyAmount()
    {
    }

    public CurrencyAmount(CurrencyID id, double value) => Set(id, value);

    [JsonProperty] public CurrencyID ID { get; set; }
    [JsonProperty] public double Value { get; set; }

    public static CurrencyAmount operator *(double scalar, CurrencyAmount amount) => new(amount.ID, amount.Value * scalar);

    public static CurrencyAmount GetNew(CurrencyID id, double value) => new(id, value);

    /// <summary>Adds a positive amount to the list's entry for its currency, making one if need be.</summary>
    public static void AddCurrencyAmount(List<CurrencyAmount>? list, CurrencyID id, double amount)
    {
        // Written as a negation so that NaN is turned away together with zero and negative
        // amounts.
        if (list is null || !(amount > 0))
        {
            return;
        }

        if (list.Find(entry => entry.ID == id) is { } existing)
        {
            // Changes the entry itself, so anyone else holding that object sees the new sum.
            existing.Value += amount;
        }
        else
        {
            list.Add(new CurrencyAmount(id, amount));
        }
    }

    public static void AddCurrencyAmount(List<CurrencyAmount>? list, CurrencyAmount amount) =>
        AddCurrencyAmount(list, amount.ID, amount.Value);

    public void Set(CurrencyID id, double value) => (ID, Value) = (id, value);

    public CurrencyAmount Copy() => new(ID, Value);

    public string ToCustomString() => string.Create(CultureInfo.InvariantCulture, $"{ID}:{Value}");
}
