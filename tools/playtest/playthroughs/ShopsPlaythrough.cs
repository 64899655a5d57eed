namespace Dudedu.Playtest;

/// <summary>Buys one of everything, and tries to when it cannot be paid for or has no room.</summary>
public sealed class ShopsPlaythrough : Playthrough
{
    public override string Summary => "Units, upgrades, free units and diamonds cost what they say, arrive, and are kept";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(GoShopping) { From = SavedGame.Veteran with { Board = [14], OnTrack = 0 } },
        new(FindItKept) { After = TimeSpan.FromMinutes(1) },
        new(FindTheShelvesRefilled) { After = TimeSpan.FromDays(1) },
        new(GoWithEmptyPockets)
        {
            From = SavedGame.Veteran with { Coins = 0, Diamonds = 0, Board = [.. Enumerable.Repeat(2, 15)], OnTrack = 0 },
        },
    ];

    private static Economy Economy => GameMode.Active.Economy;

    private static Currency Purse => Currency.Main;

    private static void GoShopping(Player player)
    {
        player.WaitForGame();
        SetFreeUpgradeChance(0);
        var quick = Economy.GetInstantBuyUnitLevel(Purse.Coins);
        Buy(player, "QuickBuy", quick);

        player.WaitUntil(() => GameMode.Active.FreeUnitOfferManager.IsFreeUnitReady);
        player.ShotInBothLanguages("main");
        Receive(player, Economy.FreeUnitLevel, () => player.Tap("FreeUnit"));
        Assert.False(player.CanTap("FreeUnit"));

        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        player.ShotInBothLanguages("units");
        BuyUnits(player);
        BuyAnUpgrade(player);
        player.PressBack();
        player.WaitForNoWindow();

        CollectDiamonds(player);
        player.Notes.Set("diamonds", Purse.Diamonds);
        player.Notes.Set("scrolled", Economy.LastShopScrollerPos);
    }

    private static void BuyUnits(Player player)
    {
        var offer = GameMode.Active.FreeUnitOfferManager;
        player.WaitUntil(() => offer.IsFreeUnitReady, 30);
        var free = offer.GetBestAvailableFreeUnitLevel();
        var widget = RowOf(player, free).UnitPurchaseDisplay;
        Assert.False(player.Sees(widget.Button));
        player.ShotInBothLanguages("free-unit");
        Receive(player, free, () => player.Tap(widget.VideoButton!));
        Assert.True(player.Sees(widget.Button));

        var premium = Economy.LevelOfFirstItemForDiamonds;
        Buy(player, RowOf(player, premium).UnitPurchaseDisplay.Button, premium);
        RowOf(player, 15);
        player.ShotInBothLanguages("locked-units");

        SetFreeUpgradeChance(100);
        player.Tap(RowOf(player, premium - 1).UnitPurchaseDisplay.Button);
        player.WaitForWindow(WindowID.FreeUpgrade);
        player.Wait(1);
        player.ShotInBothLanguages("free-upgrade");
        var (diamonds, bought) = (Purse.Diamonds, Held(premium - 1));
        Receive(player, Economy.GetFreeUpgradeLvl(premium - 1), () => player.Tap("FreeUpgradeDiamonds"));
        Assert.Equal((diamonds - 3, bought - 1), (Purse.Diamonds, Held(premium - 1)));
    }

    private static void BuyAnUpgrade(Player player)
    {
        player.Tap("UpgradesTab");
        player.Wait(0.5);
        player.ShotInBothLanguages("upgrades");
        var (coins, price) = (Purse.Coins, Economy.GetShopUpgradePrice(UpgradeType.Discount, 1).Value);
        player.Tap(Scenes.FindAll<ShopUpgradeEntryDisplay>().Single(row => row.UpgradeType == UpgradeType.Discount).Button);
        player.WaitForWindow(WindowID.ShopUpgradePurchaseWindow);
        player.ShotInBothLanguages("upgrade-purchase");

        player.Tap("ConfirmUpgrade");
        player.Tap("SkipVideo");
        player.Wait(1);
        Assert.Equal((coins, 0), (Purse.Coins, Economy.ShopDiscountUpgrade));

        player.Tap("ConfirmUpgrade");
        player.WaitForWindow(WindowID.Shop);
        Assert.Equal((coins - price, 1), (Purse.Coins, Economy.ShopDiscountUpgrade));
        player.Wait(5);
        Assert.True(player.Sees("Discount"));
        player.Shot("upgraded");
    }

    private static void CollectDiamonds(Player player)
    {
        var diamonds = Purse.Diamonds;
        player.WaitFor("FreeGemsBadge");
        OpenDiamondShop(player);
        player.ShotInBothLanguages("diamond-shop");
        player.Tap("ClaimFreeGems");
        player.WaitForWindow(WindowID.MultiplyReward);
        player.Tap(Scenes.FindFirst<MultiplyRewardWindowController>()!.GetInChildren<VideoButton>()!);
        player.WaitForWindow(WindowID.IAPShop);
        Assert.Equal(diamonds + 9, Purse.Diamonds);

        foreach (var (answer, gain) in new[] { ("No", 0), ("Yes", DiamondPack.Large.Diamonds) })
        {
            player.Tap("diamonds_large/TakePack");
            player.WaitForWindow(WindowID.Confirmation);
            Assert.True(player.SeesText("Nothing is charged"));
            player.Shot("store");
            player.Tap(answer);
            player.Wait(3);
            Assert.Equal(diamonds + 9 + gain, Purse.Diamonds);
        }

        player.ShotInBothLanguages("sold-out");
    }

    private static void FindItKept(Player player)
    {
        player.WaitForGame();
        Assert.Equal((player.Notes.Get<double>("diamonds"), 1), (Purse.Diamonds, Economy.ShopDiscountUpgrade));
        OpenDiamondShop(player);
        Assert.False(player.Sees("ClaimFreeGems") || player.Sees("diamonds_large/TakePack"));
        Assert.True(player.CanTap("diamonds_small/TakePack"));
        player.Tap("Close");

        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        var list = Scenes.FindFirst<ShopController>()!.Scroller;
        Assert.True(list.ScrollPosition > 0);
        Assert.Equal(player.Notes.Get<float>("scrolled"), list.ScrollPosition / list.ScrollSize, 0.001f);
    }

    private static void FindTheShelvesRefilled(Player player)
    {
        player.WaitForGame();
        player.WaitForWindow(WindowID.SpecialOffer);
        player.PressBack();
        OpenDiamondShop(player);
        Assert.True(player.CanTap("ClaimFreeGems") && player.CanTap("diamonds_large/TakePack"));
        player.ShotInBothLanguages("with-offer");
    }

    private static void GoWithEmptyPockets(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        Assert.False(player.CanTap("QuickBuy/Buy"));
        Purse.AddCoins(Economy.GetUnitShopPrice(Economy.GetInstantBuyUnitLevel(0)).Value / 2);
        player.Wait(2);
        player.Shot("saving-up");

        // No table picks a locked level for quick buy, but a remote one may.
        var quickBuy = GameMode.Active.UnitInstantBuyController!.PurchaseDisplay;
        quickBuy.SetUnitLevel(14);
        Assert.Contains("Lv. 18", player.Read("QuickBuy"));

        var units = Held(2);
        Assert.True(GameMode.Active.UnitStore.AreSlotsFull());
        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        var premium = RowOf(player, Economy.LevelOfFirstItemForDiamonds).UnitPurchaseDisplay.Button;
        Assert.Equal(premium.SpriteUnaffordable, premium.Button.TargetGraphic!.Require<Image>().Sprite);
        player.Shot("too-poor");
        player.Tap(premium);
        player.WaitForWindow(WindowID.IAPShop);
        Assert.Equal(units, Held(2));

        player.Tap("diamonds_large/TakePack");
        player.Tap("Yes");
        player.Wait(1);
        player.Tap("Close");
        SetFreeUpgradeChance(0);
        Buy(player, premium, premium.Level);
        Assert.Equal(units - 1, Held(2));
    }

    private static void OpenDiamondShop(Player player)
    {
        player.Tap("RareCurrency");
        player.WaitForWindow(WindowID.IAPShop);
        player.Wait(1);
    }

    private static int Held(int level) =>
        GameMode.Active.SaveData.Slots.Slots.Count(slot => slot.Content?.HeldUnitLevel == level);

    private static void Receive(Player player, int level, Action ask)
    {
        var held = Held(level);
        ask();
        player.WaitUntil(() => Held(level) == held + 1, what: $"a unit of level {level}");
        player.Wait(0.5);
    }

    private static void Buy(Player player, Target button, int level)
    {
        var price = Economy.GetUnitShopPrice(level);
        var before = Purse.GetCurrency(price.ID);
        Receive(player, level, () => player.Tap(button));
        Assert.Equal(before - price.Value, Purse.GetCurrency(price.ID));
    }

    /// <summary>Turns the wheel until the row of a level is well inside the list.</summary>
    private static ShopUnitEntryDisplay RowOf(Player player, int level)
    {
        var list = Scenes.FindFirst<ShopController>()!.Scroller;
        var middle = list.VisibleRows.Average(row => row.Index + 1);
        player.Scroll(list, (float)(level - middle));
        player.Wait(1);
        return list.VisibleRows.OfType<ShopUnitEntryDisplay>().Single(row => row.Level == level);
    }

    private static void SetFreeUpgradeChance(int percent)
    {
        var rows = Economy.EconomyDefinition.FreeUpgradeDefinitions;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i] = rows[i] with { Probability = percent };
        }
    }
}
