/*
 * Works the game's shops through the player's taps and checks what comes back. Buy notes the price
 * and the balance and hands its tap to Receive, which counts the board's units with Held before
 * and after the deed. A purchase so passes only once the unit has arrived and the purse is down by
 * exactly the price.
 */
namespace Dudedu.Playtest;

/// <summary>The steps that the playthroughs of the shops share.</summary>
internal static class Shopping
{
    public static Economy ModeEconomy => GameMode.Active.Economy;

    public static Currency Purse => Currency.Main;

    public static void OpenDiamondShop(Player player)
    {
        player.Tap("RareCurrency");
        player.WaitForWindow(WindowID.IAPShop);
        player.Wait(1);
    }

    public static int Held(int level) =>
        GameMode.Active.SaveData.Slots.Slots.Count(slot => slot.Content?.HeldUnitLevel == level);

    public static void Receive(Player player, int level, Action ask)
    {
        var held = Held(level);
        ask();
        // One unit more is wanted, no other count: with 2 held before, only 3 ends the wait.
        player.WaitUntil(() => Held(level) == held + 1, what: $"a unit of level {level}");
        player.Wait(0.5);
    }

    public static void Buy(Player player, Target button, int level)
    {
        var price = ModeEconomy.GetUnitShopPrice(level);
        var before = Purse.GetCurrency(price.ID);
        Receive(player, level, () => player.Tap(button));
        Assert.Equal(before - price.Value, Purse.GetCurrency(price.ID));
    }

    /// <summary>Turns the wheel until the row of a level is well inside the list.</summary>
    public static ShopUnitEntryDisplay RowOf(Player player, int level)
    {
        var list = Scenes.FindFirst<ShopController>()!.Scroller;
        var middle = list.VisibleRows.Average(row => row.Index + 1);
        // Rows count levels from index 0: visible indexes 4 to 8 have their middle at level 7, so
        // level 15 asks for a scroll of 8 rows.
        player.Scroll(list, (float)(level - middle));
        player.Wait(1);
        return list.VisibleRows.OfType<ShopUnitEntryDisplay>().Single(row => row.Level == level);
    }

    public static void SetFreeUpgradeChance(int percent)
    {
        var rows = ModeEconomy.EconomyDefinition.FreeUpgradeDefinitions;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i] = rows[i] with { Probability = percent };
        }
    }
}
