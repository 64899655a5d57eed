/*
 * Follows a building site for a new slot from its price to the opened slot. Start pays and hurries
 * it, and Finish picks the same site up after a restart, so the two must stay in this order.
 * BuildInAnEvent and BuildForNothing begin from saves of their own: one lets an event run out over
 * an unfinished site, the other checks a site that costs nothing. The remote configuration sets
 * the times and prices that the checks spell out.
 */
namespace Dudedu.Playtest;

public sealed class SlotConstructionPlaythrough : Playthrough
{
    /// <summary>
    /// Has to be a whole number of thousands, because the configuration gets Cost / 1000 in whole
    /// numbers with an offset of 1: 2000 becomes 2 and is shown as 2,000, but 2500 would become 2
    /// as well.
    /// </summary>
    private const int Cost = 2000;
    private const string Event = "tanks";

    private static readonly SavedGame EventProgress = SavedGame.Veteran with
    {
        Event = (Event, new SavedGame { UnitLevel = 3, PlayerLevel = 3, Coins = 0, Board = [3] }),
    };

    public override string Summary =>
        "With construction on, a slot is paid for, hurried, waited for across a restart, and opened";

    /// <summary>
    /// The checks in Start follow from these numbers: 700 seconds read as 11m40s, and the 100
    /// seconds that a video saves as -1m40s.
    /// </summary>
    public override RemoteValues Remote => BoardMoves.Undisturbed.With(
        "slot_construction_config",
        new { enabled = true, skip_sec_per_ad = 100, defs = new[] { new { sec = 700, cost = Cost / 1000, cost_offset = 1 } } });

    /// <summary>
    /// Start leaves less than 600 of the 700 seconds. Being away for 572 takes that below 28, which
    /// Finish needs to be above 1 and within the free skip.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(Start) { From = new SavedGame { UnitLevel = 4, PlayerLevel = 2, Coins = Cost - 1, Board = [4, 2] } },
        new(Finish) { After = TimeSpan.FromSeconds(572) },
        new(BuildInAnEvent) { Remote = RemoteValues.Showcase.WithEvent(Event), From = EventProgress },
        new(BuildForNothing) { Remote = FreeFirst, From = new SavedGame { UnitLevel = 4, PlayerLevel = 3, Board = [4] } },
    ];

    /// <summary>
    /// The first site is free and takes 5 seconds, the second costs 2,000, so one visit sees the
    /// word give way to a price.
    /// </summary>
    private static RemoteValues FreeFirst => BoardMoves.Undisturbed.With(
        "slot_construction_config",
        new
        {
            enabled = true,
            skip_sec_per_ad = 300,
            defs = new[] { new { sec = 5, cost = 0, cost_offset = 0 }, new { sec = 900, cost = Cost / 1000, cost_offset = 1 } },
        });

    private static Label Price(Player player) => player.Find("StartConstruction").GetInChildren<CurrencyDisplay>()!.TextField!;

    private static double Remaining => GameMode.Active.Board.SlotConstructionTimer.GetRemainingTimeInSeconds();

    private static void Start(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        Assert.Equal(4, player.Levels.Length);
        player.Tap("StartConstruction");
        // The save holds 1,999 coins, one too few, so this tap must leave the offer standing.
        // Binning the second unit comes between this refusal and the tap that pays.
        Assert.True(player.Sees("StartConstruction"));
        player.Shot("too-dear");

        player.DragToBin(1);
        player.Wait(1);

        // The units of a time follow one another with nothing between them.
        Assert.Equal("11m40s 2,000", player.Read("StartConstruction"));
        player.ShotInBothLanguages("on-offer");
        var coins = Currency.Main.Coins;
        player.Tap("StartConstruction");
        Assert.Equal(coins - Cost, Currency.Main.Coins, 0.001);
        player.Wait(1);
        Assert.Equal("-1m40s", player.Read("HurryConstruction"));
        player.ShotInBothLanguages("under-way");

        player.Tap("HurryConstruction");
        // The short limit is what proves the skip. By the clock alone, the timer would need some
        // 100 seconds to fall from 700 to below 600.
        player.WaitUntil(() => Remaining < 600, seconds: 10);
    }

    private static void Finish(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        Assert.InRange(Remaining, 1, NextSlotPlaceholderVisual.FreeSkipSeconds);
        player.ShotInBothLanguages("nearly");
        player.Tap("HurryConstruction");
        // One second is too short for the clock to run out by itself with some 20 seconds left, so
        // it is the tap that ends the work.
        player.WaitFor("FinishConstruction", seconds: 1);
        player.ShotInBothLanguages("ready");

        player.Tap("FinishConstruction");
        Assert.Equal(5, player.Levels.Length);
        player.Wait(6);
        Assert.Equal("3", player.Read("NextSlot/Locked"));
        player.Tap("NextSlot/Locked");
        player.Wait(0.5);
        Assert.True(player.SeesText(Localization.Translate("Hints/SlotLocked")));
        player.Shot("locked");
    }

    private static void BuildInAnEvent(Player player)
    {
        player.WaitForGame();
        player.Settle();
        player.ChangeMode();
        player.Settle();
        var price = player.Find("StartConstruction").GetInChildren<CurrencyDisplay>()!.TextField!;
        // Taken before the event's coins have come in. The same label is looked at again at 500
        // coins, and its colour must have changed.
        var tooDear = price.Color;
        player.WaitUntil(() => Currency.Main.GetCurrency(CurrencyID.EventCoins) >= 500, seconds: 60);
        Assert.NotEqual(tooDear, price.Color);
        player.Shot("event-on-offer");
        player.Tap("StartConstruction");
        player.Wait(1);
        player.Shot("event-under-way");

        // Left behind, the site would hand a slot to the event's next run.
        var timerID = GameMode.Active.Board.SlotConstructionTimer.TimerID!;
        Assert.NotNull(TimerManager.Instance!.tm.GetTimerInfo(timerID));
        player.JumpClock(TimeSpan.FromSeconds(EventManager.Instance!.GetSecondsRemaining()));
        foreach (var isMainMode in (bool[])[false, true])
        {
            // The diamonds for the absence are collected in the event first and then on the main
            // board. While there is no current mode the comparison is false, so the wait goes on
            // through the change.
            player.WaitUntil(() => GameMode.Current?.IsMainMode == isMainMode && player.CanTap("OfflineDiamonds"));
            player.Tap("OfflineDiamonds");
        }

        player.WaitForWindow(WindowID.EventOver, seconds: 30);
        Assert.Null(TimerManager.Instance.tm.GetTimerInfo(timerID));
    }

    private static void BuildForNothing(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        var slots = player.Levels.Length;
        // Found once and kept, so the check at the end shows the same image coming back when the
        // next slot has a price.
        var coin = player.Find("StartConstruction").GetInChildren<CurrencyDisplay>()!.CurrencyImage!;
        var chosen = Localization.CurrentLanguage;
        foreach (var (language, free) in (ReadOnlySpan<(string, string)>)[(Localization.English, "Free"), (Localization.Czech, "Zdarma")])
        {
            Localization.CurrentLanguage = language;
            player.Wait(0.1);
            Assert.Equal((free, false), (Price(player).PlainText, coin.SceneObject.ActiveInHierarchy));
        }

        // The loop ends in Czech, and the price below is to be read in the language the visit
        // began with.
        Localization.CurrentLanguage = chosen;

        player.ShotInBothLanguages("free");
        var coins = Currency.Main.Coins;
        player.Tap("StartConstruction");
        Assert.Equal(coins, Currency.Main.Coins);
        player.WaitFor("FinishConstruction", seconds: 10);
        player.Tap("FinishConstruction");
        Assert.Equal(slots + 1, player.Levels.Length);
        player.Wait(6);

        // The next slot has a price, which takes the place of the word.
        Assert.Equal(("2,000", true), (Price(player).PlainText, coin.SceneObject.ActiveInHierarchy));
        player.Shot("priced-after-free");
    }
}
