using Newtonsoft.Json;

namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>How generous the free diamonds are.</summary>
public sealed class ShopFreeGemsConfig
{
    [JsonProperty] public int Amount { get; init; } = 3;

    [JsonProperty] public float IntervalHrs { get; init; } = 8;

    /// <summary>The unit level from which the badge shows, where no unlock table says.</summary>
    [JsonProperty] public int MinUnitLvl { get; init; } = 9;

    /// <summary>What a video multiplies a claim by; below 2 none is offered.</summary>
    [JsonProperty] public int Multiplier { get; init; }

    /// <summary>Hands over the remote record, unless it would pay nothing or pay without end.</summary>
    public static void Fetch(Action<ShopFreeGemsConfig> apply) => RemoteConfigFetcher.GetRecord<ShopFreeGemsConfig>(
        "shop_free_gems",
        config =>
        {
            if (config is { Amount: > 0, IntervalHrs: > 0 })
            {
                apply(config);
            }
        });
}
