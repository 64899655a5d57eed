using Newtonsoft.Json;

namespace Assets.Scripts.Features.Offers;

/// <summary>What a special offer sells: a unit, diamonds and golden boxes.</summary>
public sealed class SpecialOfferRewardPack
{
    private const int LowestUnitLevelOffset = -2;

    private static readonly TimeSpan RecentPurchase = TimeSpan.FromSeconds(90);

    /// <summary>Names the pack in the store, in the offer's timer and in the saved history.</summary>
    public string ID { get; init; } = "";

    public int ShowAfterUnitLvlUnlocked { get; init; } = 8;

    public double HourDuration { get; init; } = 1;

    public int PercentDiscount { get; init; } = 75;

    public double Diamonds { get; init; } = 100;

    public int NumGoldenBoxes { get; init; } = 8;

    /// <summary>Each repeated purchase gives a slightly lower unit.</summary>
    [JsonIgnore] public int UnitLevelOffset => Math.Max(-GetNumTimesBought(), LowestUnitLevelOffset);

    [JsonIgnore] public bool IsOnSale => Host.Find<IStore>()?.IsOnSale(ID) == true;

    [JsonIgnore] public string DiscountText => $"-{PercentDiscount}%";

    /// <summary>Leaves out a purchase made just now, so that the pack still shows what it gave.</summary>
    public int GetNumTimesBought()
    {
        var count = SaveData.App.GetNumTimesSpecialOfferBought(ID);
        var isRecent = SaveData.App.TryGetSpecialOfferLastBoughtTime(ID, out var time) && Clock.LocalNow - time.NotAfter(Clock.LocalNow) < RecentPurchase;
        return isRecent && count > 0 ? count - 1 : count;
    }

    public bool IsConditionsMet() =>
        GameMode.Current?.Economy.LifetimeLastUnitLevelDiscovered >= ShowAfterUnitLvlUnlocked && IsOnSale;

    public void GrantContent()
    {
        RewardFactory.BuildReward(RewardType.Unit, UnitLevelOffset, SpriteSize.Huge).TryClaim(showNotification: true);
        RewardFactory.BuildReward(RewardType.Diamonds, Diamonds, SpriteSize.Large).TryClaim(showNotification: true);
        RewardFactory.BuildReward(RewardType.Cars, NumGoldenBoxes, SpriteSize.Large).TryClaim(showNotification: true);
    }

    public Dictionary<string, double> GetRewardsForAnalytics() => new()
    {
        ["unitLvl"] = GameMode.Active.Economy.LifetimeLastUnitLevelDiscovered + UnitLevelOffset,
        ["gems"] = Diamonds,
        ["goldBox"] = NumGoldenBoxes,
    };
}
