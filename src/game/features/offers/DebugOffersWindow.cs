/*
 * Fills a fixed set of rows from SpecialOffersManager when the panel is enabled; the figures are
 * not refreshed while it stays open. Row i takes pack i, since the rates, the weights and the pack
 * list share one order. A separate component passes a button's delay on to the manager.
 */
namespace Assets.Scripts.Features.Offers;

/// <summary>A developer's panel with each pack's history and its chance to be offered next.</summary>
public sealed class DebugOffersWindow : Component
{
    public DebugOfferInfo[] OfferInfos { get; init; } = [];

    protected override void OnEnable()
    {
        if (SpecialOffersManager.Instance is not { } offers)
        {
            return;
        }

        var (rates, weights) = (offers.GetOfferSuccessRates(), offers.GetOfferWeights());
        // Stops at the shorter of the two arrays; rows beyond the last pack keep the text they
        // had.
        for (var i = 0; i < Math.Min(OfferInfos.Length, weights.Length); i++)
        {
            var id = offers.SpecialOffers[i].ID;
            OfferInfos[i].SetValues(
                id, SaveData.App.GetNumTimesSpecialOfferBought(id), offers.GetTimesOfferExpired(id), rates[i], weights[i]);
        }
    }
}

/// <summary>One pack's row in the developer's panel.</summary>
public sealed class DebugOfferInfo : Component
{
    public required Label OfferID { get; init; }
    public required Label BoughtCount { get; init; }
    public required Label ExpiredCount { get; init; }
    public required Label SuccessRate { get; init; }
    public required Label Weight { get; init; }

    public void SetValues(string offerID, int boughtCount, int expiredCount, float successRate, float weight)
    {
        OfferID.Text = offerID;
        SuccessRate.Text = $"{successRate:0.00}";
        Write(BoughtCount, $"{boughtCount}", boughtCount > 0);
        Write(ExpiredCount, $"{expiredCount}", expiredCount > 0);
        Write(Weight, $"{weight:0.00}", weight > 0);
    }

    /// <summary>
    /// Used for figures where zero means nothing to see, such as the weight of a pack that cannot
    /// be drawn next.
    /// </summary>
    private static void Write(Label label, string text, bool standsOut) =>
        (label.Text, label.Color) = (text, standsOut ? Color.White : Color.Gray);
}

/// <summary>Lets a developer's button cut the running offer short.</summary>
public sealed class SpecialOfferDebugHelper : Component
{
    /// <summary>
    /// With no offer running, the manager first tries to start one.
    /// </summary>
    public void ExpireCurrentOfferIn(float seconds) => SpecialOffersManager.Instance?.DebugExpireCurrentOffer(seconds);
}
