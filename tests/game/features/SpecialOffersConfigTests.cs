/*
 * Tests that a remote special offers record is used only when it is sound as a whole; otherwise
 * the manager keeps the offers from its own Config.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Features;

public sealed class SpecialOffersConfigTests : RulesTest
{
    /// <summary>
    /// Repeated IDs, null entries, a null parameter block, an absurdly long delay and broken JSON
    /// each leave "own" as the first pack.
    /// </summary>
    [Theory]
    [InlineData("""{ "SpecialOffers": [{ "ID": "remote" }] }""", "remote")]
    [InlineData("""{ "SpecialOffers": [{ "ID": "twice" }, { "ID": "twice" }] }""", "own")]
    [InlineData("""{ "SpecialOffers": [null] }""", "own")]
    [InlineData("""{ "SharedParameters": null }""", "own")]
    [InlineData("""{ "SharedParameters": { "MinDelayHours": 1e30 } }""", "own")]
    [InlineData("{ half a rec", "own")]
    public void AnUnusableRemoteRecordKeepsTheOwnOffers(string remote, string firstPack)
    {
        Remote["special_offers_v2"] = remote;
        StartUp();

        var offers = new SpecialOffersManager
        {
            SpecialOfferTimer = new TimerController(),
            SpecialOfferCooldownTimer = new TimerController(),
            Config = new() { SpecialOffers = [new() { ID = "own" }] },
        }.PlaceIn();

        Assert.Equal(firstPack, offers.SpecialOffers[0].ID);
    }
}
