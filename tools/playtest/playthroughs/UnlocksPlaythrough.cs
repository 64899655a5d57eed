/*
 * Follows one game over three visits, from a locked shop to two level rewards collected after a
 * restart. The first visit merges a pair to unlock the shop and sees the banner come and go. The
 * second earns two levels and ends without collecting them, and the third must find both still
 * owed. Only the first visit brings a saved game, so their order matters.
 */
namespace Dudedu.Playtest;

public sealed class UnlocksPlaythrough : Playthrough
{
    private const string Collect = "CollectLevel";

    public override string Summary => "A discovery unlocks the shop with a banner; levels pay once, even across a restart";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(UnlockTheShop)
        {
            // The two units of level 2 merge into the first of level 3, which is the discovery
            // that opens the shop.
            From = new SavedGame { UnitLevel = 2, PlayerLevel = 3, Diamonds = 20, Board = [2, 2, 1], OnTrack = 1 },
        },
        new(LeaveTwoLevelsUnpaid),
        new(CollectThem),
    ];

    private static Economy Economy => GameMode.Active.Economy;

    private static void UnlockTheShop(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        // The shop must be shut at first, or the tap on it at the end would prove nothing about
        // the unlocking.
        Assert.False(player.CanTap("Hud/Shop"));
        player.WaitFor("NextUnit/Ready");
        player.ShotInBothLanguages("locked");

        player.Drag(GameMode.Active.SlotManager!.Slots[1], GameMode.Active.SlotManager.Slots[0]);
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        player.WaitUntil(() => player.CanTap("DiscoveryContinue"), 30);
        Assert.False(player.Sees("UnlockedFeature"), "The banner must wait for the window");
        player.Tap("DiscoveryContinue");
        player.WaitForNoWindow();
        player.Wait(1.5);
        Assert.Equal("Shop", player.Read("UnlockedFeature"));
        player.ShotInBothLanguages("banner");

        // A tap on the middle of the screen sends the banner away before the shop is opened.
        player.TapAt(Screen.Size / 2);
        player.Wait(1.2);
        player.Shot("unlocked");
        player.Tap("Hud/Shop");
        player.WaitForWindow(WindowID.Shop);
    }

    private static void LeaveTwoLevelsUnpaid(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        Assert.True(player.CanTap("Hud/Shop"), "An unlocked feature is simply there");

        // From level 3, the requirements of levels 3 and 4 together lead to level 5 in one go. The
        // last level rewarded stays at 3, so the rewards for 4 and 5 are both outstanding when the
        // visit ends.
        Economy.AddPlayerXP(Economy.GetPlayerLevelXPRequirement(3) + Economy.GetPlayerLevelXPRequirement(4), Vector3.UnitY);
        player.Wait(0.7);
        player.Shot("chunks");
        player.WaitUntil(() => player.CanTap(Collect));
        Assert.Equal((5, 3), (Economy.GetPlayerLevel(), Economy.LastPlayerLevelRewardedFor));
    }

    private static void CollectThem(Player player)
    {
        player.WaitForGame();
        // The rewards are offered one at a time, lowest first: the bar reads 3 with 4 as the new
        // level, then 4 with 5.
        foreach (var level in (int[])[4, 5])
        {
            player.WaitUntil(() => player.CanTap(Collect));
            player.Wait(0.3);
            Assert.Equal(($"{level - 1}", $"{level}"), (player.Read("LevelBar/Level"), player.Read("NewLevel")));
            player.ShotInBothLanguages($"level-{level}");

            var (coins, diamonds) = (Currency.Main.Coins, Currency.Main.Diamonds);
            player.Tap(Collect);
            player.WaitUntil(() => Economy.LastPlayerLevelRewardedFor == level);
            // Laps may pay coins between the two readings, so coins are only checked from below,
            // while diamonds must match exactly.
            Assert.True(Currency.Main.Coins >= coins + Economy.GetRewardByLevel(level, Economy.LevelUpRewardType.Coins));
            Assert.Equal(diamonds + Economy.GetRewardByLevel(level, Economy.LevelUpRewardType.Diamonds), Currency.Main.Diamonds);
            player.Wait(0.4);
            player.Shot($"paid-{level}");
        }

        // The wait gives a third offer time to appear, which would mean that a level is paid
        // twice.
        player.Wait(5);
        Assert.False(player.Sees(Collect));
        Assert.Equal($"{Currency.Main.Diamonds}", player.Read("RareCurrency"));
        Assert.Equal(Economy.AvailableMergeSlots, GameMode.Active.SlotManager!.Slots.Count);
    }
}
