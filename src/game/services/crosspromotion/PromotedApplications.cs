using Newtonsoft.Json;

namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>The store listing of the full application of one event's theme, as the remote configuration gives it.</summary>
public sealed class EventCrossPromotionResourcePackage
{
    public string? AppName { get; init; }
    public string? AppPackage { get; init; }
    public string? AppIconUrl { get; init; }
    public string? MainGraphicUrl { get; init; }
    public bool HasFullAndroidVersion { get; init; }
    public string? AndroidUrl { get; init; }
    public bool HasFullIosVersion { get; init; }
    public string? IosUrl { get; init; }

    public bool HasFullVersionForCurrentPlatform() => HasFullAndroidVersion;

    public string GetStoreListingForCurrentPlatform() => AndroidUrl ?? "";
}

/// <summary>
/// A place in the order of promotion: the key of a store listing, and the reward for installing it (none at 0).
/// </summary>
public sealed record CrossPromoOrderItem(string? ID, CurrencyID RewardCurrencyType, int RewardCurrencyAmount);

/// <summary>An application that is promoted in ad slots and on the HUD, with the pictures downloaded for it.</summary>
public sealed class InjectedAdCrossPromotionResourcePackage
{
    public string? Name { get; init; }

    /// <summary>The key of its record in the save, so never null.</summary>
    public string AppPackage { get; init => field = value ?? ""; } = "";

    public string? GameIconUrl { get; init; }
    public string? MainGraphicUrl { get; init; }
    public bool HasAndroidVersion { get; init; }
    public string? AndroidStoreUrl { get; init; }
    public bool HasIosVersion { get; init; }
    public string? IosStoreUrl { get; init; }
    public CurrencyID RewardCurrencyType { get; init; }
    public int RewardCurrencyAmount { get; init; }

    [JsonIgnore] public PredownloadedSpritesForInjectedAd PredownloadedSprites { get; } = new();

    [JsonIgnore] public bool IsPreloaded => PredownloadedSprites.IsLoaded;

    [JsonIgnore] public CurrencyAmount Reward => new(RewardCurrencyType, RewardCurrencyAmount);

    public static InjectedAdCrossPromotionResourcePackage From(
        EventCrossPromotionResourcePackage listing, CrossPromoOrderItem item) =>
        new()
        {
            Name = listing.AppName,
            AppPackage = listing.AppPackage ?? "",
            GameIconUrl = listing.AppIconUrl,
            MainGraphicUrl = listing.MainGraphicUrl,
            HasAndroidVersion = listing.HasFullAndroidVersion,
            AndroidStoreUrl = listing.AndroidUrl,
            HasIosVersion = listing.HasFullIosVersion,
            IosStoreUrl = listing.IosUrl,
            RewardCurrencyType = item.RewardCurrencyType,
            RewardCurrencyAmount = item.RewardCurrencyAmount,
        };

    public bool HasFullVersionForCurrentPlatform() => HasAndroidVersion;

    public string GetStoreListingForCurrentPlatform() => AndroidStoreUrl ?? "";
}

/// <summary>The two pictures of a promoted application, each null until it has been downloaded.</summary>
public sealed class PredownloadedSpritesForInjectedAd
{
    public Sprite? AppIcon { get; set; }

    public Sprite? MainPromoGraphic { get; set; }

    public bool IsLoaded => AppIcon is not null && MainPromoGraphic is not null;
}
