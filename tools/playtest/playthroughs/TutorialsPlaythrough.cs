/*
 * Goes through the tutorials by following the guide's steps, then checks the flag and the reward
 * or state each one leaves. The first two visits are one continuous game, with an hour away
 * between them. The other three start from saved games made by AboutToDiscover, in which only the
 * tutorials under test are still open. Follow is the shared path: it clears pop-ups until a
 * tutorial starts, plays it and asserts its flag.
 */
using Dudedu.Content.Guide;
using static Dudedu.Playtest.GuideSteps;

namespace Dudedu.Playtest;

public class TutorialsPlaythrough : Playthrough
{
    public override string Summary => "A new player who only copies the hand gets through every tutorial";

    public override bool HasTutorials => true;

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PlayTheIntroduction),
        new(ComeBackToEarnings) { After = TimeSpan.FromHours(1) },
        new(UnlockQuests) { From = AboutToDiscover(5, TutorialFlags.Quests) },
        new(VisitTheShop) { From = AboutToDiscover(8, TutorialFlags.DiamondUnit, TutorialFlags.Upgrade) with { Coins = 1e7 } },
        new(UnlockTheMysteryBox) { From = AboutToDiscover(10, TutorialFlags.MysteryBox) },
    ];

    private static IReadOnlyList<SlotController> Slots => GameMode.Active.Board.Slots;

    /// <summary>
    /// Puts two units one level below the wanted one in the first two slots, so a single merge
    /// discovers it: for level 5, two units of level 4. Every tutorial not listed counts as done
    /// and cannot get in the way.
    /// </summary>
    private static SavedGame AboutToDiscover(int level, params TutorialFlag[] toCome) => new()
    {
        UnitLevel = level - 1,
        PlayerLevel = level,
        Board = [level - 1, level - 1],
        TutorialsDone = [.. TutorialFlags.All.Except(toCome)],
    };

    private static void PlayTheIntroduction(Player player)
    {
        player.WaitUntil(() => player.Sees("LoadingTip"));
        Assert.NotEmpty(player.Read("LoadingTip"));
        player.WaitForGame();
        player.FollowTutorial(lastStep: 3, takePictures: true);

        // A drag away from the target fails, and half a minute of thought brings neither a box nor the hint hand.
        player.Swipe("TutorialDrag", new Vector2(-120, 10));
        player.Wait(30);
        // Both units of level 1 must still be apart, as a merge would leave a single 2.
        Assert.Equal([1, 1], Slots.Select(slot => slot.Content?.AData?.HeldUnitLevel).OfType<int>());
        Assert.False(GameMode.Active.HelpHandManager.HelpHand.IsRunning);

        player.FollowTutorial(lastStep: 7, takePictures: true);
        player.Watch(Tutorial!.HelpHand, () => player.ShotInBothLanguages("intro-08"));
        // Pressing, moving and releasing separately carries the unit onto the track, where it must
        // be the only one.
        player.Press("TutorialDrag");
        player.MoveTo("TrackTop");
        player.Release();
        Assert.Equal(1, GameMode.Active.EarningArea!.GetNumberOfUnitsOnRoad());

        player.FollowTutorial(takePictures: true);
        AssertDone(TutorialFlags.Intro);
        Assert.Single(player.World.Events, logged => logged.Name == "new_user");
        // Once the introduction is done, the box and the hint hand that were held back during it
        // must come.
        player.WaitUntil(() => Slots.Any(slot => slot.Content is UnitBoxController), 25, "a free box");
        player.Watch(GameMode.Active.HelpHandManager.HelpHand);
    }

    private static void ComeBackToEarnings(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        // Noted before the window is closed, so the rise of more than 1000 covers whatever the
        // tutorial's collecting pays.
        var coins = Currency.Main.Coins;
        player.Wait(1);
        player.PressBack();
        Follow(player, TutorialFlags.OfflineEarnings);
        TapAwayPopUpsUntil(player, () => Currency.Main.Coins > coins + 1000);
    }

    private static void UnlockQuests(Player player)
    {
        Discover(player);
        // Read after the merge, so that only the tutorial's own 5 diamonds are counted.
        var diamonds = Currency.Main.Diamonds;
        Follow(player, TutorialFlags.Quests);
        Assert.Equal(diamonds + 5, Currency.Main.Diamonds);
    }

    private static void VisitTheShop(Player player)
    {
        player.WaitForGame();
        player.Tap("Shop");
        Follow(player, TutorialFlags.DiamondUnit);
        Assert.InRange(Currency.Main.Diamonds, 0, 14);
        // The tutorial must leave a unit of the highest level that can be bought, one below the
        // first locked one.
        Assert.Contains(
            Slots, slot => slot.Content?.AData?.HeldUnitLevel == GameMode.Active.Economy.LevelOfFirstItemLockedForBuy - 1);

        // The second tutorial needs a fresh visit to the shop, so the first one's windows have to
        // be gone before the tap.
        player.Settle();
        player.Tap("Shop");
        Follow(player, TutorialFlags.Upgrade);
        player.Wait(1);
        Assert.Equal(1, GameMode.Active.Economy.ShopTrackUpgrade);
    }

    private static void UnlockTheMysteryBox(Player player)
    {
        Discover(player);
        Follow(player, TutorialFlags.MysteryBox);
        player.Wait(0.5);
        Assert.Equal(1, SaveData.App.SubMysteryBoxIndexToOpenNext);
        Assert.False(player.Sees("AdCard"));
    }

    /// <summary>
    /// Relies on the matching pair that AboutToDiscover puts in the first two slots.
    /// </summary>
    private static void Discover(Player player)
    {
        player.WaitForGame();
        player.Drag(Slots[0], Slots[1]);
    }

    private static void Follow(Player player, TutorialFlag flag)
    {
        TapAwayPopUpsUntil(player, () => Tutorial is not null);
        player.FollowTutorial(takePictures: true);
        AssertDone(flag);
    }

    /// <summary>
    /// The condition is tested before every tap, so nothing is tapped if it already holds. The 40 s
    /// are measured in unscaled time, which a slowed or paused game does not stretch.
    /// </summary>
    private static void TapAwayPopUpsUntil(Player player, Func<bool> condition)
    {
        for (var deadline = Time.UnscaledNow + 40; !condition(); player.TapAwayPopUps())
        {
            Assert.True(Time.UnscaledNow < deadline, "Tapping the pop-ups away led nowhere");
        }
    }

    private static void AssertDone(TutorialFlag flag) => Assert.True(SaveData.App.IsTutorialFlagCompleted(flag.Identifier));
}
