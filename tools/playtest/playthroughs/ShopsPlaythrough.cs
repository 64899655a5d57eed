/*
 * Plays one shopper through five visits, with the deeds in the helpers of Shopping and the checks
 * in each visit. GoShopping buys units, an upgrade and diamonds, then leaves its diamond count and
 * scroll position in the player's notes. FindItKept compares the game with those notes a minute
 * later, and FindTheShelvesRefilled looks a day later for what had been used up. The last two
 * visits change a remote value each, to limit the instant free units and to sell upgrades without
 * videos.
 */
using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>Buys one of everything, and comes back for more.</summary>
public sealed class ShopsPlaythrough : Playthrough
{
    public override string Summary => "Units, upgrades, free units and diamonds cost what they say, arrive, and are kept";

    /// <summary>
    /// The order carries meaning: FindItKept reads notes that only GoShopping writes. The gaps do
    /// too, as one minute must leave the claimed gems and the large pack gone, while a day must
    /// bring both back.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(GoShopping) { From = SavedGame.Veteran with { Board = [14], OnTrack = 0 } },
        new(FindItKept) { After = TimeSpan.FromMinutes(1) },
        new(FindTheShelvesRefilled) { After = TimeSpan.FromDays(1) },
        new(UseUpTheInstantOffers) { Remote = RemoteValues.Shipped.With("use_instant_free_unit_limit", true) },
        new(UpgradeWithoutVideos) { Remote = RemoteValues.Shipped.With("shopupgrades_cost_ads", false) },
    ];

    private static void GoShopping(Player player)
    {
        player.WaitForGame();
        // At zero, no free-upgrade window comes between a plain purchase and its checks. BuyUnits
        // raises the chance to 100 when it wants that window.
        SetFreeUpgradeChance(0);
        var quick = ModeEconomy.GetInstantBuyUnitLevel(Purse.Coins);
        Buy(player, "QuickBuy", quick);

        player.WaitUntil(() => GameMode.Active.FreeUnitOfferManager.IsFreeUnitReady);
        player.ShotInBothLanguages("main");
        Receive(player, ModeEconomy.FreeUnitLevel, () => player.Tap("FreeUnit"));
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
        // Kept as a fraction of the list's length, which is why FindItKept divides the scroll
        // position by the scroll size before it compares.
        player.Notes.Set("scrolled", ModeEconomy.LastShopScrollerPos);
    }

    /// <summary>
    /// Takes the free unit, then one for diamonds, then a unit with a free upgrade on offer. It
    /// needs the shop open on its units and leaves the upgrade chance at 100.
    /// </summary>
    private static void BuyUnits(Player player)
    {
        var offer = GameMode.Active.FreeUnitOfferManager;
        player.WaitUntil(() => offer.IsFreeUnitReady, 30);
        var free = offer.GetBestAvailableFreeUnitLevel();
        var widget = RowOf(player, free).UnitPurchaseDisplay;
        // While a unit is free, its row offers the video button in place of the one with the
        // price. The price button must be back once the unit has been received.
        Assert.False(player.Sees(widget.Button));
        player.ShotInBothLanguages("free-unit");
        Receive(player, free, () => player.Tap(widget.VideoButton!));
        Assert.True(player.Sees(widget.Button));

        var premium = ModeEconomy.LevelOfFirstItemForDiamonds;
        Buy(player, RowOf(player, premium).UnitPurchaseDisplay.Button, premium);
        RowOf(player, 15);
        player.ShotInBothLanguages("locked-units");

        SetFreeUpgradeChance(100);
        player.Tap(RowOf(player, premium - 1).UnitPurchaseDisplay.Button);
        player.WaitForWindow(WindowID.FreeUpgrade);
        player.Wait(1);
        player.ShotInBothLanguages("free-upgrade");
        // Read with the offer open, when the unit just bought is already on the board. Accepting
        // must replace that unit and not add a second one: with 1 held here, 0 are left
        // afterwards, the upgraded level gains one, and 3 diamonds are gone.
        var (diamonds, bought) = (Purse.Diamonds, Held(premium - 1));
        Receive(player, ModeEconomy.GetFreeUpgradeLvl(premium - 1), () => player.Tap("FreeUpgradeDiamonds"));
        Assert.Equal((diamonds - 3, bought - 1), (Purse.Diamonds, Held(premium - 1)));
    }

    private static void BuyAnUpgrade(Player player)
    {
        player.Tap("UpgradesTab");
        player.Wait(0.5);
        player.ShotInBothLanguages("upgrades");
        // Both are read before the first confirmation, so the two checks below measure from the
        // same balance. They compare coins exactly, which holds only while nothing else is earned;
        // GoShopping's save starts with OnTrack at 0.
        var (coins, price) = (Purse.Coins, ModeEconomy.GetShopUpgradePrice(UpgradeType.Discount, 1).Value);
        player.Tap(Scenes.FindAll<ShopUpgradeEntryDisplay>().Single(row => row.UpgradeType == UpgradeType.Discount).Button);
        player.WaitForWindow(WindowID.ShopUpgradePurchaseWindow);
        player.ShotInBothLanguages("upgrade-purchase");

        player.Tap("ConfirmUpgrade");
        player.Tap("SkipVideo");
        player.Wait(1);
        // A skipped video must neither take coins nor raise the upgrade from level 0. The window
        // stays open, and the second confirmation is the one that pays.
        Assert.Equal((coins, 0), (Purse.Coins, ModeEconomy.ShopDiscountUpgrade));

        player.Tap("ConfirmUpgrade");
        player.WaitForWindow(WindowID.Shop);
        Assert.Equal((coins - price, 1), (Purse.Coins, ModeEconomy.ShopDiscountUpgrade));
        player.Wait(5);
        Assert.True(player.Sees("Discount"));
        player.Shot("upgraded");
    }

    private static void CollectDiamonds(Player player)
    {
        // The later sums all count from this balance. Starting at 20, the purse must show 29 after
        // the multiplied reward, still 29 after the "No", and 29 plus the large pack after the
        // "Yes".
        var diamonds = Purse.Diamonds;
        player.WaitFor("FreeGemsBadge");
        OpenDiamondShop(player);
        player.ShotInBothLanguages("diamond-shop");
        player.Tap("ClaimFreeGems");
        player.WaitForWindow(WindowID.MultiplyReward);
        player.Tap(Scenes.FindFirst<MultiplyRewardWindowController>()!.GetInChildren<VideoButton>()!);
        player.WaitForWindow(WindowID.IAPShop);
        Assert.Equal(diamonds + 9, Purse.Diamonds);

        // The question is worded when it is asked, so it is asked once in each language.
        foreach (var (answer, gain, language, plainly) in new[]
        {
            ("No", 0, Localization.Czech, "Nic se neplatí"),
            ("Yes", DiamondPack.Large.Diamonds, Localization.English, "Nothing is charged"),
        })
        {
            // The refusal has to come first, since an accepted pack is no longer there to be
            // tapped, as FindItKept checks.
            Localization.CurrentLanguage = language;
            player.Tap("diamonds_large/TakePack");
            player.WaitForWindow(WindowID.Confirmation);
            Assert.True(player.SeesText(plainly));
            player.Shot($"store-{Localization.CurrentLanguageCode}");
            player.Tap(answer);
            player.Wait(3);
            Assert.Equal(diamonds + 9 + gain, Purse.Diamonds);
        }

        player.ShotInBothLanguages("sold-out");
    }

    private static void FindItKept(Player player)
    {
        player.WaitForGame();
        Assert.Equal((player.Notes.Get<double>("diamonds"), 1), (Purse.Diamonds, ModeEconomy.ShopDiscountUpgrade));
        OpenDiamondShop(player);
        Assert.False(player.Sees("ClaimFreeGems") || player.Sees("diamonds_large/TakePack"));
        // The small pack shows that the shop did load its shelves, so the two missing buttons
        // above are missing because they were used.
        Assert.True(player.CanTap("diamonds_small/TakePack"));
        player.Tap("Close");

        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        var list = Scenes.FindFirst<ShopController>()!.Scroller;
        // Without this, a list that had gone back to the top could match a noted position of 0 and
        // prove nothing.
        Assert.True(list.ScrollPosition > 0);
        Assert.Equal(player.Notes.Get<float>("scrolled"), list.ScrollPosition / list.ScrollSize, 0.001f);
    }

    private static void FindTheShelvesRefilled(Player player)
    {
        player.WaitForGame();
        // The special offer comes up unasked on this visit, and it is closed before the diamond
        // shop is opened.
        player.WaitForWindow(WindowID.SpecialOffer);
        player.PressBack();
        OpenDiamondShop(player);
        Assert.True(player.CanTap("ClaimFreeGems") && player.CanTap("diamonds_large/TakePack"));
        player.ShotInBothLanguages("with-offer");
    }

    private static void UpgradeWithoutVideos(Player player)
    {
        player.WaitForGame();
        player.Settle();
        // Enough that no price stands in the way of buying each level of the upgrade in a row.
        Purse.SetCoins(1e30);
        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        // Must come before the switch to the upgrades tab, because it looks for a row among the
        // units.
        KeepWhatWasMergedBehindTheOffer(player);

        player.Tap("UpgradesTab");
        player.Wait(0.5);
        var nitro = Scenes.FindAll<ShopUpgradeEntryDisplay>().Single(row => row.UpgradeType == UpgradeType.Nitro).Button;
        // Each pass confirms once, with no video to skip, and must find the level up by one. With
        // a highest level of 3 the checks read 1, 2, 3, and then the button is gone.
        for (var level = 1; level <= ModeEconomy.GetShopUpgradeMaxLevel(UpgradeType.Nitro); level++)
        {
            player.Tap(nitro);
            player.Tap("ConfirmUpgrade");
            player.Wait(0.1);
            Assert.Equal(level, ModeEconomy.GetShopUpgradeCurrentLevel(UpgradeType.Nitro));
            player.Wait(2);
        }

        Assert.False(player.Sees(nitro));
        player.Shot("last-level");
    }

    /// <summary>
    /// Puts another unit in the place of the one just bought while its upgrade is on offer, as a
    /// merge would. Accepting the offer must then add the upgraded unit and leave the newcomer
    /// where it is.
    /// </summary>
    private static void KeepWhatWasMergedBehindTheOffer(Player player)
    {
        var mode = GameMode.Active;
        // Emptying the board makes room and keeps the counts clear: the bought level can be found
        // by its first slot, and a single unit of level 14 at the end must be the one added here.
        // ToList settles which slots are meant before the first is emptied.
        mode.SlotManager!.Slots.Where(slot => slot.IsOccupied()).ToList()
            .ForEach(slot => mode.SlotContentManager.RemoveContentFromSlot(slot));
        SetFreeUpgradeChance(100);
        var level = ModeEconomy.LevelOfFirstItemForDiamonds;
        player.Tap(RowOf(player, level).UnitPurchaseDisplay.Button);
        player.WaitForWindow(WindowID.FreeUpgrade);

        var bought = mode.SlotManager.Slots.First(slot => slot.Data.Content?.HeldUnitLevel == level);
        mode.SlotContentManager.RemoveContentFromSlot(bought);
        mode.SlotContentManager.AddUnitToSlot(14, bought, Vector3.Zero);
        Receive(player, ModeEconomy.GetFreeUpgradeLvl(level), () => player.Tap("FreeUpgradeVideo"));
        Assert.Equal(1, Held(14));
    }

    private static void UseUpTheInstantOffers(Player player)
    {
        player.WaitForGame();
        player.Settle();
        // The button shows how many instant units are left, so it must read 3, 2 and 1 before each
        // tap. After the third it is no longer there.
        for (var left = 3; left > 0; left--)
        {
            player.WaitUntil(() => GameMode.Active.FreeUnitOfferManager.IsFreeUnitReady);
            Assert.Equal($"{left}", player.Read("FreeUnit"));
            player.Shot("instant-limit");
            Receive(player, ModeEconomy.FreeUnitLevel, () => player.Tap("FreeUnit"));
        }

        Assert.False(player.Sees("FreeUnit"));
    }
}
