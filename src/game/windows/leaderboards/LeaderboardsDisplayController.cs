namespace Assets.Scripts.Windows.Leaderboards;

public enum DisplayMode
{
    /// <summary>The first page.</summary>
    TOP,

    /// <summary>The page that holds the player, or the last.</summary>
    PLAYER_CENTERED,

    /// <summary>The page reached by a step from the one shown.</summary>
    POSITION_CENTERED,
}

/// <summary>Shows a leaderboard a page at a time, with the player in a row apart when not on that page.</summary>
public sealed class LeaderboardsDisplayController : Component
{
    private readonly List<LeaderboardEntry> _displayedEntries = [];
    private DisplayMode _displayMode;
    private int _startPosition;
    private bool _scrollPending;

    // The row to bring to the middle and the rows on the page; none for the page's top.
    private (int Index, int Count)? _rowToScrollTo;

    public required Template<LeaderboardEntry> LeaderboardEntryTemplate { get; init; }
    public required SpawnPool EntryPool { get; init; }
    public required LeaderboardEntry PlayerOutsideTheTopAreaEntry { get; init; }

    /// <summary>The rows are spawned into its content.</summary>
    public required ScrollView Scroll { get; init; }

    /// <summary>Lays out the rows in the scroll view's content; its padding and spacing place the row scrolled to.</summary>
    public required ColumnLayout EntriesLayoutGroup { get; init; }

    public required SceneObject EventSpecificElementsParent { get; init; }
    public required SceneObject RunningEventSetupParent { get; init; }
    public required SceneObject EventEndedSetupParent { get; init; }
    public required SceneObject TimerDisplayToNextEventParent { get; init; }
    public required TimerControllerInWindow EventTimerController { get; init; }

    /// <summary>The words before and after the size of the top.</summary>
    public required string TopTerm { get; init; }

    public required string PlayersTerm { get; init; }
    public required Label TopAreaSizeDisplay { get; init; }
    public required Button RefreshButton { get; init; }
    public required Button BackDoublePageButton { get; init; }
    public required Button BackPageButton { get; init; }
    public required Button ForwardPageButton { get; init; }
    public required Button ForwardDoublePageButton { get; init; }

    public int EntriesPerPage { get; init; } = 50;

    /// <summary>Positions moved by one step; a step forward needs at least a page's worth to leave the page.</summary>
    public int SmallPageShift { get; init; } = 8;

    public int BigPageShift { get; init; } = 80;

    public Color DefaultColor { get; init; }
    public Color AlternatingColor { get; init; }
    public Color PlayerColor { get; init; }
    public Color FirstPlaceColor { get; init; }
    public Color SecondPlaceColor { get; init; }
    public Color ThirdPlaceColor { get; init; }

    public LeaderboardVersion LeaderboardVersion { get; private set; } = LeaderboardVersion.MAIN;

    internal static LeaderboardsManager Manager =>
        AGame.Service<LeaderboardsManager>()
            ?? throw new InvalidOperationException("LeaderboardsManager not available in Services");

    public void UpdateLeaderboards(LeaderboardVersion version, DisplayMode mode, int positionOffset = 0)
    {
        (LeaderboardVersion, _displayMode) = (version, mode);
        SetupEventTabBasedOnState();
        ShowTopAreaSize();

        var rowCount = Manager.Hold(version).Count;
        var anchor = mode switch
        {
            DisplayMode.PLAYER_CENTERED => Manager.GetPlayerPositionInLeaderboard(version),
            DisplayMode.POSITION_CENTERED => _startPosition + positionOffset,
            _ => 1,
        };
        _startPosition = PageStart(anchor, rowCount, EntriesPerPage);
        UpdatePageControlsAvailability(rowCount);
        ShowRows(Manager.GetLeaderboardEntities(version, _startPosition, EntriesPerPage));
    }

    public void ClearDisplayedEntries()
    {
        _displayedEntries.ForEach(EntryPool.Despawn);
        _displayedEntries.Clear();
        (_scrollPending, _rowToScrollTo) = (false, null);
    }

    protected override void OnCreate()
    {
        EventTimerController.SignalOnTimerStateChange.AddListener(_ => SetupEventTabBasedOnState());
        RefreshButton.Clicked.AddListener(Refresh);
        BackDoublePageButton.Clicked.AddListener(() => Step(-BigPageShift));
        BackPageButton.Clicked.AddListener(() => Step(-SmallPageShift));
        ForwardPageButton.Clicked.AddListener(() => Step(SmallPageShift));
        ForwardDoublePageButton.Clicked.AddListener(() => Step(BigPageShift));
    }

    protected override void OnEnable() => Localization.LanguageChanged.AddListener(ShowTopAreaSize);

    protected override void OnDisable() => Localization.LanguageChanged.RemoveListener(ShowTopAreaSize);

    // Scrolling waits for the rows to be laid out, which they cannot be while the window is still being prepared.
    protected override void OnLateFrame()
    {
        if (_scrollPending)
        {
            _scrollPending = false;
            Layout.Flush();
            Scroll.StopMovement();
            Scroll.Position = _rowToScrollTo is var (index, count) ? GetScrollPosForEntry(index, count) : 0;
        }
    }

    // Written from two terms, so it is written again when the language changes.
    private void ShowTopAreaSize()
    {
        var settings = AGame.Service<LeaderboardsManager>()?.GetLeaderboardSettings(LeaderboardVersion);
        var topSize = settings?.LastPositionOutsideTheTop - 1;
        TopAreaSizeDisplay.Text = $"{Localization.Translate(TopTerm)} {topSize} {Localization.Translate(PlayersTerm)}";
    }

    private void Step(int positions) => UpdateLeaderboards(LeaderboardVersion, DisplayMode.POSITION_CENTERED, positions);

    private void Refresh()
    {
        Manager.GenerateLeaderboardEntities(LeaderboardVersion);
        UpdateLeaderboards(LeaderboardVersion, _displayMode);
    }

    private void ShowRows(List<LeaderboardEntity> rows)
    {
        ClearDisplayedEntries();
        foreach (var (index, row) in rows.Index())
        {
            InstantiateLeaderboardEntry(row, GetEntryColor(row, index));
        }

        var playerIndex = rows.FindIndex(row => row.IsPlayer);
        PlayerOutsideTheTopAreaEntry.SceneObject.SetActive(playerIndex < 0);
        if (playerIndex < 0 && Manager.NewestGeneratedPlayerEntity is { } player)
        {
            PlayerOutsideTheTopAreaEntry.UpdateEntry(LeaderboardVersion, player, PlayerColor);
        }

        // A player below the top sees the last page from its end.
        _scrollPending = true;
        _rowToScrollTo = playerIndex >= 0 ? (playerIndex, rows.Count)
            : _displayMode == DisplayMode.PLAYER_CENTERED ? (rows.Count, rows.Count)
            : null;
    }

    private void InstantiateLeaderboardEntry(LeaderboardEntity row, Color color)
    {
        var entry = EntryPool.Spawn(LeaderboardEntryTemplate, Scroll.Content);
        entry.UpdateEntry(LeaderboardVersion, row, color);
        _displayedEntries.Add(entry);
    }

    /// <summary>The scroll position that brings a row to the middle of the viewport, as far as the list's ends allow.</summary>
    private float GetScrollPosForEntry(int index, int count)
    {
        var rowHeight = _displayedEntries.Count > 0 ? _displayedEntries[0].LayoutRect.Rect.Height : 0;
        return ScrollPosForEntry(index, count, EntriesLayoutGroup.Padding, EntriesLayoutGroup.Spacing, rowHeight,
            Scroll.Viewport.Rect.Height);
    }

    /// <summary>
    /// The distance the content is moved up from its start, which is also the scroll view's position: the row's place from
    /// the content's top, less half the viewport, kept between the content's top and its bottom at the viewport's foot.
    /// </summary>
    internal static float ScrollPosForEntry(int index, int count, Insets padding, float spacing, float rowHeight, float viewport)
    {
        var row = padding.Top + rowHeight * index + spacing * Math.Max(index - 1, 0);
        var end = padding.Top + rowHeight * count + spacing * (count - 1) + padding.Bottom - viewport;
        return Math.Clamp(row - viewport / 2, 0, Math.Max(end, 0));
    }

    /// <summary>
    /// The first position of the page that holds a position, within the rows: a position past the last row, as a player's
    /// below the top is, takes the page of the last row, and the board fills that page with the last rows. It is clamped to
    /// the last row rather than the one before it: with a top of one row more than whole pages, the row before the last
    /// lies on a page that leaves the last row out, which is the very page meant to show where the player stands.
    /// </summary>
    internal static int PageStart(int position, int rowCount, int entriesPerPage) =>
        (Math.Clamp(position, 1, rowCount) - 1) / entriesPerPage * entriesPerPage + 1;

    /// <summary>
    /// Whether the steps back and forward may be taken from the page that begins at a position: the first page turns off the
    /// steps back, and the page that holds the last row those forward. Turning them off on any page that begins within a page
    /// of the end would strand the last row of a top one row more than whole pages, which has a page of its own.
    /// </summary>
    internal static (bool Back, bool Forward) PageControls(int startPosition, int rowCount, int entriesPerPage) =>
        (startPosition > entriesPerPage, startPosition + entriesPerPage <= rowCount);

    private void UpdatePageControlsAvailability(int rowCount)
    {
        var (back, forward) = PageControls(_startPosition, rowCount, EntriesPerPage);
        BackPageButton.Interactable = BackDoublePageButton.Interactable = back;
        ForwardPageButton.Interactable = ForwardDoublePageButton.Interactable = forward;
    }

    private Color GetEntryColor(LeaderboardEntity row, int index) => row switch
    {
        { IsPlayer: true } => PlayerColor,
        { Position: 1 } => FirstPlaceColor,
        { Position: 2 } => SecondPlaceColor,
        { Position: 3 } => ThirdPlaceColor,
        _ => index % 2 == 1 ? AlternatingColor : DefaultColor,
    };

    /// <summary>
    /// Which of the running setup, the ended setup and the countdown the event tab shows, by the event timer's state and
    /// whether an event runs. With no timer to go by, all three show.
    /// </summary>
    internal static (bool Running, bool Ended, bool Countdown) EventSetups(TimerState state, bool isEventRunning) => state switch
    {
        TimerState.Running when isEventRunning => (true, false, false),
        TimerState.Running => (false, true, true),
        TimerState.Expired => (false, true, false),
        _ => (true, true, true),
    };

    private void SetupEventTabBasedOnState()
    {
        var (running, ended, countdown) =
            EventSetups(EventTimerController.State, EventManager.Instance?.CurrentEvent is not null);
        EventSpecificElementsParent.SetActive(LeaderboardVersion == LeaderboardVersion.EVENT);
        RunningEventSetupParent.SetActive(running);
        EventEndedSetupParent.SetActive(ended);
        TimerDisplayToNextEventParent.SetActive(countdown);
    }
}
