using Newtonsoft.Json;

namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>How generous the free diamonds are.</summary>
public sealed class ShopFreeGemsConfig : IRemoteRecord
{
    [JsonProperty] public int Amount { get; init; } = 3;

    [JsonProperty] public float IntervalHrs { get; init; } = 8;

    /// <summary>The unit level from which the badge shows, where no unlock table says.</summary>
    [JsonProperty] public int MinUnitLvl { get; init; } = 9;

    /// <summary>What a video multiplies a claim by; below 2 none is offered.</summary>
    [JsonProperty] public int Multiplier { get; init; }

    public static void Fetch(Action<ShopFreeGemsConfig> apply) => RemoteConfigFetcher.GetRecord("shop_free_gems", apply);

    /// <summary>It must pay something, and neither without end nor never.</summary>
    public bool IsSound() => Amount > 0 && IntervalHrs is > 0 and <= 365 * 24;
}
