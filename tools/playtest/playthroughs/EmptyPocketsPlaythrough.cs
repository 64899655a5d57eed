/*
 * Tries to buy units while something stands in the way: first no coins, then no free slot, then no
 * diamonds. Each refusal has to leave the purse and the board as they were, and the last step pays
 * in full to show that the same purchase then goes through. The steps share one purse and one
 * board, so their order matters.
 */
using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>Goes shopping with no money and a full board.</summary>
public sealed class EmptyPocketsPlaythrough : Playthrough
{
    /// <summary>
    /// Twelve units of the same level fill the board, and none is on the track to earn coins.
    /// </summary>
    private static readonly SavedGame Broke =
        SavedGame.Veteran with { Coins = 0, Diamonds = 0, Board = [.. Enumerable.Repeat(2, 12)], OnTrack = 0 };

    public override string Summary => "A purchase that cannot be paid for or placed takes nothing, and says why";

    public override IReadOnlyList<Visit> Visits => [new(GoWithEmptyPockets) { From = Broke }];

    private static void GoWithEmptyPockets(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        Assert.False(player.CanTap("QuickBuy/Buy"));
        // Half the price: some progress, but still too little to buy.
        Purse.AddCoins(ModeEconomy.GetUnitShopPrice(ModeEconomy.GetInstantBuyUnitLevel(0)).Value / 2);
        player.Wait(2);
        player.Shot("saving-up");

        // No table picks a locked level for quick buy, but a remote one may.
        var quickBuy = GameMode.Active.UnitInstantBuyController!.PurchaseDisplay;
        quickBuy.SetUnitLevel(14);
        Assert.Contains("Lv. 18", player.Read("QuickBuy"));

        var units = Held(2);
        Assert.True(GameMode.Active.UnitStore.AreSlotsFull());
        var coins = ModeEconomy.GetUnitCoinPrice(ModeEconomy.GetInstantBuyUnitLevel(0)).Value;
        // Exactly the price, so the full board is the only thing left to refuse the purchase.
        Purse.SetCoins(coins);
        player.Tap("QuickBuy");
        player.Wait(0.3);
        Assert.True(player.SeesText(Localization.Translate(HintMessagesManager.AllSlotsOccupiedTerm)));
        Assert.Equal((coins, units), (Purse.Coins, Held(2)));

        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        var premium = RowOf(player, ModeEconomy.LevelOfFirstItemForDiamonds).UnitPurchaseDisplay.Button;
        Assert.Equal(premium.SpriteUnaffordable, premium.Button.TargetGraphic!.Require<Image>().Sprite);
        player.Shot("too-poor");
        // Tapping an item the player cannot afford leads to the shop for diamonds.
        player.Tap(premium);
        player.WaitForWindow(WindowID.IAPShop);
        Assert.Equal(units, Held(2));

        player.Tap("Close");
        Purse.AddDiamonds(ModeEconomy.GetUnitShopPrice(premium.Level).Value);
        SetFreeUpgradeChance(0);
        Buy(player, premium, premium.Level);
        // The board was still full, so the new unit is expected to cost one of the level 2 units.
        Assert.Equal(units - 1, Held(2));
    }
}
