/*
 * Ties the leaderboard tabs and position buttons to one shared Display. ShowTab is the path for
 * opening and for switching: it marks the tab, has the manager generate the rows, and then lets
 * Display show the page that holds the player. The current tab is kept in
 * Display.LeaderboardVersion alone, which UpdateLeaderboards sets. While the window is open it
 * listens for changes of the live event, to lock or unlock the event tab.
 */
namespace Assets.Scripts.Windows.Leaderboards;

public sealed record LeaderboardsContext(GameMode GameMode, LeaderboardVersion Tab);

/// <summary>The leaderboards window: a tab for the main game, and one for events that unlocks with the first of them.</summary>
public sealed class LeaderboardsWindowController : FeatureWindowController
{
    public required LeaderboardsDisplayController Display { get; init; }
    public required SceneObject EventButtonLock { get; init; }
    public required SceneObject MainLeaderboardActiveStateObj { get; init; }
    public required SceneObject EventLeaderboardActiveStateObj { get; init; }
    public required Button CloseButton { get; init; }
    public required Button MainLeaderboardButton { get; init; }
    public required Button EventLeaderboardButton { get; init; }
    public required Button YourPositionButton { get; init; }
    public required Button Top10PositionButton { get; init; }

    private static LeaderboardsManager Manager => LeaderboardsDisplayController.Manager;

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        // Without a LeaderboardsContext no tab is shown and no event listener is added.
        if (context is LeaderboardsContext { Tab: var tab })
        {
            CheckEventLeaderboardAvailability();
            ShowTab(tab);
            EventManager.Instance?.SignalCurrentEventChanged.AddListener(OnLiveOpsEventChanged);
        }
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        // Pairs with the listener added on opening; without it, each reopening would add one more.
        EventManager.Instance?.SignalCurrentEventChanged.RemoveListener(OnLiveOpsEventChanged);
        // Despawns the rows into their pool and drops a scroll still waiting for a late frame.
        Display.ClearDisplayedEntries();
    }

    /// <summary>Locks or unlocks the event tab, and loads the saves that it needs.</summary>
    public bool CheckEventLeaderboardAvailability()
    {
        var available = Manager.TryGetEventSaveData(out var saves);
        EventLeaderboardButton.Interactable = available;
        EventButtonLock.SetActive(!available);
        // Loading runs on as a routine after this method returns, so a result of true says that
        // the event tab is available, not that its saves are loaded.
        if (saves is { IsLoaded: false })
        {
            AGame.Instance?.StartRoutine(saves.LoadAsync());
        }

        return available;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseButton.Clicked.AddListener(CloseWindow);
        MainLeaderboardButton.Clicked.AddListener(() => SwitchTo(LeaderboardVersion.MAIN));
        EventLeaderboardButton.Clicked.AddListener(() => SwitchTo(LeaderboardVersion.EVENT));
        YourPositionButton.Clicked.AddListener(
            () => Display.UpdateLeaderboards(Display.LeaderboardVersion, DisplayMode.PLAYER_CENTERED));
        Top10PositionButton.Clicked.AddListener(() => Display.UpdateLeaderboards(Display.LeaderboardVersion, DisplayMode.TOP));
    }

    private void OnLiveOpsEventChanged(EventDefinition? current) => CheckEventLeaderboardAvailability();

    private void SwitchTo(LeaderboardVersion tab)
    {
        // A click on the tab already shown does nothing, so it neither generates the rows anew nor
        // leaves the current page.
        if (tab != Display.LeaderboardVersion)
        {
            ShowTab(tab);
        }
    }

    private void ShowTab(LeaderboardVersion tab)
    {
        MainLeaderboardActiveStateObj.SetActive(tab == LeaderboardVersion.MAIN);
        EventLeaderboardActiveStateObj.SetActive(tab == LeaderboardVersion.EVENT);
        // Must come before the update, which reads the row count and the player's position from
        // the manager.
        Manager.GenerateLeaderboardEntities(tab);
        Display.UpdateLeaderboards(tab, DisplayMode.PLAYER_CENTERED);
    }
}
