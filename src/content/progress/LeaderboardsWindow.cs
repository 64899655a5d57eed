/*
 * Builds the window with two tabs over one list that is shown page by page. Template makes the
 * tabs and the two jump buttons, and passes the buttons to Display, which places them among the
 * paging arrows, while the window's own controller keeps hold of them. Display builds the list,
 * the event countdowns and the controller that fills them. Rows come from NewEntry, both for the
 * pool and for the player's own row.
 */
namespace Dudedu.Content.Progress;

/// <summary>The two leaderboards, in pages.</summary>
internal static class LeaderboardsWindow
{
    /// <summary>
    /// Also the small shift, so one step from places 1 to 25 leads to 26 to 50 with no gap or
    /// overlap. The big shift is four pages, 100 places.
    /// </summary>
    private const int PageSize = 25;
    private const float RowHeight = 56;

    /// <summary>
    /// Wraps the method that also builds the player's own row, so that row and the list's rows keep
    /// the same look.
    /// </summary>
    private static readonly Template<LeaderboardEntry> Entry = new(NewEntry);

    public static Template<LeaderboardsWindowController> Template { get; } = Window(() =>
    {
        var main = Tab("Leaderboards/Main", out var mainMarker).Named("MainBoard");
        var events = Tab("Leaderboards/Event", out var eventMarker).Named("EventBoard");
        // Held by the event tab, so it lies on it, and also given to the controller as the tab's
        // lock.
        var padlock = Icon(Icons.Lock, 44).Pinned(1, 0.5f, -34, 6);
        var top = IconButton(Tone.Gold, Icons.Trophy, 62).Named("ToTop");
        var own = IconButton(Tone.Gold, Icons.Person, 62).Named("ToPlayer");
        var close = CloseButton().And(new PressedByBackKey());
        var display = Display(top, own);
        return new LeaderboardsWindowController
        {
            FeatureID = FeatureIDs.Leaderboards,
            Display = display,
            CloseButton = close,
            MainLeaderboardButton = main,
            MainLeaderboardActiveStateObj = mainMarker,
            EventLeaderboardButton = events.Holding(padlock),
            EventLeaderboardActiveStateObj = eventMarker,
            EventButtonLock = padlock,
            Top10PositionButton = top,
            YourPositionButton = own,
        }.Holding(Panel(Title("Leaderboards/Title", Tone.Blue), close, Row(main, events), display).Spaced(12));
    });

    private static LeaderboardsDisplayController Display(Button top, Button own)
    {
        // Uses the same timer id as the event button on the HUD. This one object serves both
        // countdowns and is attached to the column at the end of the layout.
        var timer = new TimerControllerInWindow { TimerID = EventManager.TimerID };
        var running = Countdown("Leaderboards/EndsIn", timer);
        var next = Countdown("Leaderboards/NextIn", timer);
        // The countdown to the next event shares the ended setup's line. With no timer to go by all three show, on two lines.
        var ended = Row(Body("Leaderboards/Ended", 22).OneLine(), next);
        // Puts both event setups under one parent, so that the controller can treat all that
        // concerns events as a single element.
        var eventState = Column(running, ended).Spaced(6);
        var heading = Heading(size: 26).OneLine();
        // The column has a fixed height of 790, and the list takes what the other rows leave of
        // it.
        var list = ScrollList(0).Tall();
        // Stands outside the scroll list, so it stays in view wherever the list is scrolled to.
        var player = NewEntry().Named("OwnRow");
        // Floating, so that the pool takes no place in the column although it is one of its
        // children.
        var pool = new SpawnPool().Floating();
        var column = Column(heading, eventState, list, player,
            Row(Step(Icons.ArrowDoubleLeft, "FarBack", out var farBack), Step(Icons.ArrowLeft, "Back", out var back), Spacer(),
                top, own, IconButton(Tone.Gold, Icons.Refresh, 62).Named("Refresh").As(out var refresh), Spacer(),
                Step(Icons.ArrowRight, "Forward", out var forward),
                    Step(Icons.ArrowDoubleRight, "FarForward", out var farForward))
                .Spaced(8).Wide(),
            pool).Spaced(10).Sized(PanelInnerWidth, 790).And(timer);
        // With returns the component that it adds, where And returns the object that it was called
        // on. The caller therefore gets the controller itself, and can lay it out in the panel as
        // well as pass it on.
        return column.With(new LeaderboardsDisplayController
        {
            LeaderboardEntryTemplate = Entry,
            EntryPool = pool,
            PlayerOutsideTheTopAreaEntry = player,
            Scroll = list,
            EntriesLayoutGroup = list.Content.SceneObject.Require<ColumnLayout>(),
            EventSpecificElementsParent = eventState,
            RunningEventSetupParent = running,
            EventEndedSetupParent = ended,
            TimerDisplayToNextEventParent = next,
            EventTimerController = timer,
            TopTerm = "Leaderboards/Top",
            PlayersTerm = "Leaderboards/Players",
            TopAreaSizeDisplay = heading,
            RefreshButton = refresh,
            BackDoublePageButton = farBack,
            BackPageButton = back,
            ForwardPageButton = forward,
            ForwardDoublePageButton = farForward,
            EntriesPerPage = PageSize,
            SmallPageShift = PageSize,
            BigPageShift = 4 * PageSize,
            DefaultColor = Color.White,
            AlternatingColor = Color.Hex(0xfff8e8),
            PlayerColor = Color.Hex(0xb9f290),
            FirstPlaceColor = Color.Hex(0xffe066),
            SecondPlaceColor = Color.Hex(0xdbe2f2),
            ThirdPlaceColor = Color.Hex(0xf5c08e),
        });
    }

    /// <summary>
    /// Sets the out parameter and returns the same button, so a step can be written in place within
    /// the row and still be given to the controller by name.
    /// </summary>
    private static Button Step(Sprite arrow, string name, out Button button) =>
        button = IconButton(Tone.Orange, arrow, 62).Named(name);

    /// <summary>
    /// The timer comes from the caller and is not attached here, so that two pills can share it.
    /// </summary>
    private static RowLayout Countdown(string term, TimerControllerInWindow timer) =>
        Pill(Icon(Icons.Clock, 30), Outlined(term, 20).OneLine(), Figure(20).As(out var time))
            .And(new TimerDisplayInWindow { TimerController = timer, TimeText = time });

    /// <summary>
    /// The position has a fixed width of 100 and the name takes the space that is left, so that
    /// names start at the same place in each row.
    /// </summary>
    private static LeaderboardEntry NewEntry()
    {
        var position = Heading(size: 23).OneLine().Sized(100, 40);
        var name = Heading(size: 23).OneLine().AlignedLeft().Sized(0, 40).Wide();
        var value = AmountOnPaper(22);
        // Backed has to come before the entry is made, because the entry looks for the row's Image
        // to use as the background that it colours.
        var row = Row(position, name, value).Named("Rank").Backed(Surfaces.Paper()).Padded(8, 0, 16, 4).Spaced(8)
            .Sized(0, RowHeight).Wide();
        return row.With(new LeaderboardEntry
        {
            PositionText = position,
            NameText = name,
            Background = row.Require<Image>(),
            LeaderboardValueCurrencyDisplay = value,
        });
    }
}
