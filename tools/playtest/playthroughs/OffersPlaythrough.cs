/*
 * Follows special offers through four visits to one save, where each visit relies on the state
 * that the one before left behind. The first only starts the game, so that the delay before an
 * offer can pass. The second meets the offer and declines it, the third sees its timer run out,
 * and the fourth buys the offer that comes after another pause. The weights of the offers are
 * checked after the expiry and again after the purchase.
 */
using Dudedu.Content.Progress;

namespace Dudedu.Playtest;

public sealed class OffersPlaythrough : Playthrough
{
    /// <summary>
    /// One hour more than the configured minimum delay, so a visit that starts after it finds an
    /// offer due.
    /// </summary>
    private static readonly TimeSpan Pause = TimeSpan.FromHours(ProgressTables.Offers().SharedParameters.MinDelayHours + 1);

    public override string Summary =>
        "A special offer pops up, waits on the HUD, board and shop, runs out, and the next is bought.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(player => player.WaitForGame()) { From = SavedGame.Veteran with { OnTrack = 0, Board = [] } },
        new(MeetTheOffer) { After = Pause },
        new(SeeItRunOut) { After = TimeSpan.FromMinutes(118) },
        new(BuyTheNext) { After = Pause },
    ];

    private static SpecialOffersManager Offers => SpecialOffersManager.Instance!;

    private static void WaitForTheOffer(Player player)
    {
        player.WaitForGame();
        player.WaitForWindow(WindowID.SpecialOffer);
    }

    /// <summary>
    /// Waits for the offer first, so it also proves that the step before it brought the offer
    /// window up.
    /// </summary>
    private static void Decline(Player player)
    {
        player.WaitForWindow(WindowID.SpecialOffer);
        player.PressBack();
        player.WaitForNoWindow();
    }

    private static void MeetTheOffer(Player player)
    {
        WaitForTheOffer(player);
        player.ShotInBothLanguages("pop-up");
        player.Tap("GetOffer");
        // Refusing the purchase leads back to the offer with its timer running, which is why
        // Decline can still find the window.
        player.Tap("No");
        player.WaitUntil(() => Offers.IsOfferTimerRunning);
        Decline(player);
        player.Wait(1.5);
        player.Shot("waiting");

        player.Tap("OfferCell");
        Decline(player);
        DudeduGame.WindowMgr!.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IAPShopTabType.Offers));
        player.WaitForWindow(WindowID.IAPShop);
        player.ShotInBothLanguages("shop-card");
    }

    private static void SeeItRunOut(Player player)
    {
        player.WaitForGame();
        player.Tap("Offer");
        player.WaitForWindow(WindowID.SpecialOffer);
        // The 118 minutes away and these 130 seconds make just over two hours, so the offer has to
        // expire while its window is open, and the window must close without a tap.
        player.WaitForNoWindow(seconds: 130);
        player.Wait(1);
        Assert.Null(Offers.GetActiveOffer());
        Assert.False(player.CanTap("Offer") || player.CanTap("OfferCell"));
        // After an offer that ran out unbought, only the first entry keeps a weight; a purchase
        // must raise the second above zero, as BuyTheNext checks.
        Assert.Equal([1f / 3, 0, 0, 0], Offers.GetOfferWeights());
    }

    private static void BuyTheNext(Player player)
    {
        WaitForTheOffer(player);
        // Taken before the purchase, because the pack's diamonds and the old balance are both
        // needed to check the new one.
        var (pack, diamonds) = (Offers.GetActiveOffer()!, Currency.Main.Diamonds);
        player.Tap("GetOffer");
        player.Tap("Yes");
        player.WaitForNoWindow();
        player.Wait(1);
        player.Shot("bought");

        Assert.Equal(diamonds + pack.Diamonds, Currency.Main.Diamonds);
        Assert.Contains(GameMode.Active.SaveData.Slots.Slots, slot => slot.Content is UnitSO unit && unit.Level == 14);
        Assert.False(player.CanTap("Offer") || player.CanTap("OfferCell"));
        Assert.Equal(TimerState.Running, Offers.SpecialOfferCooldownTimer.State);
        Assert.True(Offers.GetOfferWeights()[1] > 0);

        DudeduGame.WindowMgr!.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IAPShopTabType.Offers));
        player.WaitForWindow(WindowID.IAPShop);
        player.ShotInBothLanguages("shop-cooldown");
    }
}
