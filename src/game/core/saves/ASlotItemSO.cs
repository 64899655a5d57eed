using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>The saved form of something that lies in a slot.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ASlotItemSO
{
    public Signal SignalRequestSave { get; } = new();

    /// <summary>The level of the unit that this is or contains.</summary>
    public virtual int? HeldUnitLevel => null;

    public void Save() => SignalRequestSave.Dispatch();
}

[JsonTypeName("Unit")]
public sealed class UnitSO : ASlotItemSO
{
    [JsonProperty("InUse", Order = 1)] private bool _isEarning;

    [JsonProperty("Lvl")] public int Level { get; set; }

    public override int? HeldUnitLevel => Level;

    /// <summary>The unit is out on the track.</summary>
    public bool IsEarning
    {
        get => _isEarning;
        set
        {
            _isEarning = value;
            Save();
        }
    }
}

[JsonTypeName("Box")]
public sealed class UnitBoxSO : ASlotItemSO
{
    [JsonProperty("Time")] public long TimeStamp { get; init; }
    [JsonProperty("Lvl")] public int UnitLevel { get; init; }
    [JsonProperty("Q")] public int BoxQuality { get; init; }

    public override int? HeldUnitLevel => UnitLevel;
}

/// <summary>The cargo of a timed bonus.</summary>
public enum BonusType
{
    Undefined,
    EarningsMultiplier,
    GoldenBox,
}

[JsonTypeName("BoostBox")]
public sealed class BoostBoxSO() : ASlotItemSO
{
    public BoostBoxSO(BonusType cargoType) : this() => CargoType = cargoType;

    /// <summary>When the box appeared, in Unix seconds.</summary>
    [JsonProperty("Time")] public long TimeStamp { get; init; } = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    [JsonProperty("Type")] public BonusType CargoType { get; init; }
}

[JsonTypeName("RateBox")]
public sealed class RateBoxSO : ASlotItemSO;

[JsonTypeName("PromoCodeBox")]
public sealed class PromoCodeBoxSO : ASlotItemSO;
