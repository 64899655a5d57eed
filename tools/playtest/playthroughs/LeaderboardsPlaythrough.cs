/*
 * Checks paging, ranking and rival names on the leaderboard over four visits. PageThrough notes
 * the rivals' names and Climb compares them after a restart, so those two must run in this order.
 * RankInTheEvent moves the clock on to the event and switches between both boards, while the last
 * visit opens the event tab with its timer missing. Shown and FirstShown read positions from the
 * rows on screen, whereas Boards gives the manager's newest list, and the assertions use both.
 */
namespace Dudedu.Playtest;

public sealed class LeaderboardsPlaythrough : Playthrough
{
    public override string Summary =>
        "The player pages through the leaderboard, meets the same rivals after a restart, climbs, and ranks in an event.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PageThrough) { From = SavedGame.Veteran with { OnTrack = 0 } },
        new(Climb),
        new(RankInTheEvent),

        // The schedule's timer is lost and the schedule held back, so the event tab has no timer to go by.
        new(RankWithNoEventTimer)
        {
            Remote = RemoteValues.Shipped.With("event_unlock_unit_level", 999),
            PrepareSaves = folder => File.Delete(Path.Combine(folder, "casy.dat")),
        },
    ];

    private static LeaderboardsManager Boards => AGame.Service<LeaderboardsManager>()!;

    /// <summary>
    /// Joins the names in list order, so comparing two of these strings checks both who the rivals
    /// are and how they are ranked.
    /// </summary>
    private static string Rivals => string.Join(' ', Boards.NewestGeneratedLeaderboardEntities.Select(row => row.Name));

    /// <summary>
    /// Drops the separate row that holds the player when outside the page, and parses the rest
    /// after their first character: \"#51\" gives 51.
    /// </summary>
    private static IEnumerable<int> Shown => Scenes.FindAll<LeaderboardEntry>().Where(row => row.Name != "OwnRow")
        .Select(row => int.Parse(row.PositionText.Text[1..]));

    /// <summary>
    /// Takes the lowest position, so the order in which the scene returns its rows does not matter.
    /// </summary>
    private static int FirstShown => Shown.Min();

    private static void Open(Player player)
    {
        player.WaitForGame();
        player.Tap("Hud/Leaderboards");
        player.WaitForWindow(WindowID.Leaderboards);
    }

    private static LeaderboardsDisplayController Display => Scenes.FindAll<LeaderboardsDisplayController>().Single();

    // The list brings the top of the player's row to one gap under its middle, as far as the list's ends allow: a row near
    // an end of the page leaves the list at that end, with the row in full view.
    private static void AssertCentredOnThePlayer()
    {
        var position = Boards.NewestGeneratedPlayerEntity!.Position;
        var row = Scenes.FindAll<LeaderboardEntry>().Single(row => row.Name != "OwnRow" && row.PositionText.Text == $"#{position}");
        var (view, own) = (Display.Scroll.Viewport.WorldRect, row.LayoutRect.WorldRect);
        // The distance from the middle of the view down to the row's top, turned from world units
        // into layout units by the row's own height. A distance of 0.1 with a row 0.5 high in the
        // world and 50 in the layout gives 10.
        var below = (view.Center.Y - own.YMax) * row.LayoutRect.Rect.Height / own.Height;
        var scroll = Display.Scroll;
        // More than half a unit from both ends, the list was free to scroll, so the row must sit
        // exactly one gap under the middle.
        if (scroll.Position > 0.5f && scroll.Position < scroll.Range - 0.5f)
        {
            Assert.Equal(Display.EntriesLayoutGroup.Spacing, below, 0.5f);
        }
        else
        {
            Assert.True(own.YMin >= view.YMin - 0.01f && own.YMax <= view.YMax + 0.01f, $"#{position} is out of view at an end");
            var gap = Display.EntriesLayoutGroup.Spacing;
            // At the top end the row can only be higher than its centred place, so the distance is
            // smaller than the gap; at the bottom end it can only be larger.
            Assert.True(scroll.Position <= 0.5f ? below < gap + 0.5f : below > gap - 0.5f, $"#{position} leaves the list at the wrong end");
        }
    }

    private static bool IsEnabled(Player player, string button) => player.Find(button).Require<Button>().Interactable;

    /// <summary>
    /// Comparing this with a list of one currency proves that all rows on show, the player's own
    /// included, use it.
    /// </summary>
    private static IEnumerable<CurrencyID> ShownCurrencies =>
        Scenes.FindAll<LeaderboardEntry>().Select(row => row.LeaderboardValueCurrencyDisplay.CurrentCurrencyID).Distinct();

    private static void PageThrough(Player player)
    {
        player.WaitForGame();

        // A name kept from an older save may hold anything.
        SaveData.App.PlayerName = "<b>Bo</b>";
        Open(player);
        Assert.True(Boards.NewestGeneratedPlayerEntity!.Position > 101 && player.Sees("OwnRow"));
        // The tags must come out as plain characters, not be taken as markup.
        Assert.Equal("<b>Bo</b>", Scenes.FindAll<LeaderboardEntry>().Single(row => row.Name == "OwnRow").NameText.PlainText);
        // Pages hold 25 rows, so the last page of the top 100 starts at 76, and stepping back
        // leads to 51.
        Assert.Equal((76, true, false), (FirstShown, IsEnabled(player, "Back"), IsEnabled(player, "Forward")));

        // Below the top, the last page is shown from its end.
        Assert.True(Display.Scroll.Range > 0);
        Assert.Equal(Display.Scroll.Range, Display.Scroll.Position);
        player.ShotInBothLanguages("outside");

        player.Tap("Back");
        Assert.Equal((51, true), (FirstShown, IsEnabled(player, "Forward")));
        player.Tap("ToTop");
        Assert.Equal((1, false), (FirstShown, IsEnabled(player, "Back")));
        player.Shot("top");
        player.Tap("Forward");
        Assert.Equal(26, FirstShown);

        // Making the board again must not advance the game's shared random state, or opening a
        // leaderboard would alter later chance results.
        var chance = Rng.State;
        Boards.GenerateLeaderboardEntities(LeaderboardVersion.MAIN);
        Assert.Equal(chance, Rng.State);
        // Noted before the next step changes the size of the top, so that Climb compares boards of
        // the same size.
        player.Notes.Set("rivals", Rivals);
        ReachTheLastRow(player);
    }

    // A top of one row more than whole pages gives that row a page of its own, and a top of one page has no steps at all.
    private static void ReachTheLastRow(Player player)
    {
        var settings = Boards.GetLeaderboardSettings(LeaderboardVersion.MAIN)!;
        // The top ends one position before this setting, so 102 gives 101 rows. The last page then
        // shows 77 to 101, and one step back shows 76 to 100 with the way forward still open.
        settings.LastPositionOutsideTheTop = 102;
        player.Tap("Refresh");
        player.Tap("ToPlayer");
        Assert.Equal((77, 101, true, false), (FirstShown, Shown.Max(), IsEnabled(player, "Back"), IsEnabled(player, "Forward")));
        player.Tap("Back");
        Assert.Equal((76, 100, true, true), (FirstShown, Shown.Max(), IsEnabled(player, "Forward"), IsEnabled(player, "FarForward")));
        player.Shot("before-the-last-row");
        player.Tap("Forward");
        Assert.Equal((101, false), (Shown.Max(), IsEnabled(player, "Forward")));
        player.Tap("FarBack");
        player.Tap("FarForward");
        Assert.Equal(101, Shown.Max());

        // The top is now 25 rows, exactly one page, so all four paging buttons must be disabled.
        settings.LastPositionOutsideTheTop = 26;
        player.Tap("Refresh");
        Assert.Equal((1, 25), (FirstShown, Shown.Max()));
        Assert.All((string[])["FarBack", "Back", "Forward", "FarForward"], button => Assert.False(IsEnabled(player, button), button));
        player.Shot("one-page");
    }

    private static void Climb(Player player)
    {
        Open(player);
        // Compared before the earnings are raised, so only the restart lies between the two lists.
        Assert.Equal(player.Notes.Get<string>("rivals"), Rivals);

        // Enough earnings to enter the top without leading it. The player then has a row among the
        // others, and the separate row must vanish.
        GameMode.Active.SaveData.Statistics.TotalEarnings = 3e20;
        player.Tap("Refresh");
        Assert.InRange(Boards.NewestGeneratedPlayerEntity!.Position, 2, 100);
        Assert.False(player.Sees("OwnRow"));
        player.Wait(0.5);
        AssertCentredOnThePlayer();
        player.ShotInBothLanguages("inside");
    }

    private static void RankInTheEvent(Player player)
    {
        player.WaitForGame();
        Assert.False(Boards.IsEventLeaderboardAvailable());
        // One second past the time remaining, the event has begun and the change of mode can enter
        // it.
        player.JumpClock(TimeSpan.FromSeconds(EventManager.Instance!.GetSecondsRemaining() + 1));
        player.ChangeMode();
        Assert.True(Boards.IsEventLeaderboardAvailable());
        var eventCoins = GameMode.Active.PrimaryCurrency;
        // Set after the change, so it counts for the event's own statistics, and before opening,
        // so the board ranks it.
        GameMode.Active.SaveData.Statistics.TotalEarnings = 1e9;
        Open(player);

        // The event's own board is the one made and shown.
        Assert.Equal(LeaderboardVersion.EVENT, Boards.NewestGeneratedLeaderboardType);
        Assert.True(IsEnabled(player, "EventBoard"));
        Assert.InRange(Boards.NewestGeneratedPlayerEntity!.Position, 2, 100);
        Assert.False(player.Sees("OwnRow"));
        Assert.Equal([eventCoins], ShownCurrencies);
        Assert.True(player.SeesText(Localization.Translate("Leaderboards/EndsIn")));
        Assert.False(player.SeesText(Localization.Translate("Leaderboards/Ended")));
        player.Wait(0.5);
        player.ShotInBothLanguages("event");
        HeadingFollowsTheLanguage(player);

        // Going to the main board and back must bring the same event rivals again.
        var rivals = Rivals;
        player.Tap("MainBoard");
        Assert.Equal(LeaderboardVersion.MAIN, Boards.NewestGeneratedLeaderboardType);
        Assert.Equal([GameMode.Main!.PrimaryCurrency], ShownCurrencies);
        Assert.False(player.SeesText(Localization.Translate("Leaderboards/EndsIn")));
        player.Tap("EventBoard");
        Assert.Equal(rivals, Rivals);
    }

    private static void HeadingFollowsTheLanguage(Player player)
    {
        var chosen = Localization.CurrentLanguage;
        // The language in use at the start is appended, so the loop ends by restoring it, and the
        // visit goes on as before.
        foreach (var language in Localization.Languages.Append(chosen))
        {
            Localization.CurrentLanguage = language;
            player.Wait(0.1);
            // Translated only after the language is set, as the expected words depend on it.
            var heading = $"{Localization.Translate("Leaderboards/Top")} 100 {Localization.Translate("Leaderboards/Players")}";
            Assert.True(player.SeesText(heading), $"The heading is not \"{heading}\"");
        }
    }

    private static void RankWithNoEventTimer(Player player)
    {
        Open(player);
        // Either board may be the one that opens, so the tab is tapped only when the event board
        // is not yet shown.
        if (Display.LeaderboardVersion != LeaderboardVersion.EVENT)
        {
            player.Tap("EventBoard");
        }

        // With no timer, the running setup, the ended setup and the countdown show together.
        Assert.Equal(TimerState.NotRunning, Display.EventTimerController.State);
        foreach (var term in (string[])["Leaderboards/EndsIn", "Leaderboards/Ended", "Leaderboards/NextIn"])
        {
            Assert.True(player.SeesText(Localization.Translate(term)), $"The event tab does not show {term}");
        }

        player.Wait(0.5);
        player.ShotInBothLanguages("event-no-timer");
    }
}
