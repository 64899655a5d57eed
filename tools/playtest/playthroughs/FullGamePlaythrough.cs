/*
 * Checks where the offer of an event's full game turns up and which store link each place
 * requests. The first visit declines the prompt, finds the offer again on the HUD, downloads from
 * there and then expects no further offer. The second plays another event and takes the offer from
 * its summary instead. Both end the event through EndTheEvent, which notes the diamonds so that
 * the reward can be checked afterwards.
 */
namespace Dudedu.Playtest;

public sealed class FullGamePlaythrough : Playthrough
{
    private const string Prompt = WindowID.DownloadEventFullGameVersion;
    private const string HudButton = "FullGame";
    private const int Reward = 30;

    private static readonly TimeSpan Gap = TimeSpan.FromHours(6);

    /// <summary>What comes up on return from a long time away: the earnings, a tip, an ad and an offer.</summary>
    private static readonly string[] WaysOn = ["OfflineCollect", "Continue", "CloseAd", "Close"];

    public override string Summary =>
        "An event's full game is offered at its fifth unit, then on the HUD and in the summary, and the store hears where from";

    /// <summary>
    /// Both events need a listing, as the first visit plays tanks and the second trucks.
    /// </summary>
    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent("tanks")
        .With("event_interval_min_days", Gap.TotalDays)
        .With("event_interval_max_days", Gap.TotalDays)
        .With("free_unit_box_frequency", 1e6)
        .With("cross_promotion_store_urls_dict", new Dictionary<string, object>
        {
            ["tanks"] = Listing("tanks"),
            ["trucks"] = Listing("trucks"),
        });

    public override IReadOnlyList<Visit> Visits =>
    [
        new(DeclineAndDownload)
        {
            From = SavedGame.Veteran with
            {
                Event = ("tanks", new SavedGame { UnitLevel = 4, PlayerLevel = 4, Coins = 1e4, Board = [4, 4] }),
            },
        },
        new(GetItAfterTheEvent) { After = Gap },
    ];

    private static EventManager Events => EventManager.Instance!;

    private static object Listing(string id) => new
    {
        AppName = id == "tanks" ? "Tiny Tank Tactics" : "Truck Stop Tycoon",
        AppPackage = $"org.example.{id}",
        HasFullAndroidVersion = true,
        AndroidUrl = $"https://example.org/apps?id=org.example.{id}",
    };

    /// <summary>
    /// The link expected from the game: the listing's address plus a referrer that names the place
    /// of the offer. The referrer's own = and &amp; are escaped as %3D and %26, so that they stay
    /// inside that one parameter.
    /// </summary>
    private static string Link(string id, string from) =>
        $"https://example.org/apps?id=org.example.{id}&referrer=utm_medium%3DEventAd%26utm_source%3Dmain_{from}_CP";

    private static void DeclineAndDownload(Player player)
    {
        player.WaitForGame();
        Assert.False(player.CanTap(HudButton));
        player.ChangeMode();
        // Being in the event is not enough; the fifth unit has not been made yet.
        Assert.False(player.CanTap(HudButton));

        player.DragSlot(1, 0);
        // The screen for the newly discovered unit comes first, and the prompt only after it is
        // dismissed.
        player.WaitUntil(() => player.CanTap("DiscoveryContinue"));
        player.Tap("DiscoveryContinue");
        player.WaitForWindow(Prompt);
        player.Wait(1);
        Assert.True(player.SeesText("Tiny Tank Tactics"));
        player.ShotInBothLanguages("prompt");

        // Declined, it is not asked again, but waits on the HUD, also after a round trip to the cars.
        player.Tap("Close");
        player.WaitForNoWindow();
        player.WaitUntil(() => player.CanTap(HudButton));
        player.Shot("button");
        player.ChangeMode();
        Assert.False(player.CanTap(HudButton));
        player.ChangeMode();
        player.WaitUntil(() => player.CanTap(HudButton));
        // The button is back, but the prompt must not have opened by itself.
        Assert.Null(player.TopWindow);

        player.Tap(HudButton);
        player.WaitForWindow(Prompt);
        player.Tap("Download");
        player.WaitForNoWindow();
        // Exactly one link is expected here and again in the second visit, so the list must not
        // carry over between visits.
        Assert.Equal(Link("tanks", "EventInProgress"), Assert.Single(player.World.RequestedLinks));
        Assert.True(GameMode.Active.SaveData.Economy.FullGameVersionDownloadRedirected);

        // Now that the player has it, the summary does not offer it again.
        EndTheEvent(player);
        // The HUD button and the one in the summary answer to the same name, so this rules out
        // both.
        Assert.False(player.CanTap(HudButton));
        player.Tap("Collect");
        player.WaitForNoWindow();
        Assert.Equal(player.Notes.Get<double>("diamonds") + Reward, Currency.Main.Diamonds);
    }

    private static void GetItAfterTheEvent(Player player)
    {
        player.WaitForGame();
        player.WaitUntil(() => Events.CurrentEventID == "trucks", 10);
        // Clears whatever greets the returning player, or the change of mode would be blocked.
        TapThroughUntil(player, () => player.TopWindow is null);
        player.ChangeMode();
        player.MergeFirstPair();
        player.Settle();
        Assert.Null(player.TopWindow);

        EndTheEvent(player);
        player.ShotInBothLanguages("summary");
        // Taken without tapping Collect: the download has to close the summary and pay the reward
        // as well.
        player.Tap("FullGame");
        // Asks for the summary itself, whatever other window may be open.
        player.WaitUntil(() => DudeduGame.WindowMgr?.GetOpenedWindow(WindowID.EventOver) is null, 1);
        Assert.Equal(Link("trucks", "EventFinished"), Assert.Single(player.World.RequestedLinks));
        Assert.Equal(player.Notes.Get<double>("diamonds") + Reward, Currency.Main.Diamonds);
    }

    private static void EndTheEvent(Player player)
    {
        // Noted before the jump, because the reward may be paid at any point after it.
        player.Notes.Set("diamonds", Currency.Main.Diamonds);
        // One second past the end, so that the event is certainly over.
        player.JumpClock(TimeSpan.FromSeconds(Events.GetSecondsRemaining() + 1));

        // The jump counts as time away, and the summary waits until the welcome back and what follows it are over.
        TapThroughUntil(player, () => player.TopWindow == WindowID.EventOver && player.CanTap("Collect"));
        player.Wait(1);
    }

    /// <summary>
    /// The condition does the work: each pass taps one way on if there is any, gives the game 0.2
    /// seconds to react and only then asks whether it is done. It gives up after 60 seconds.
    /// </summary>
    private static void TapThroughUntil(Player player, Func<bool> done) => player.WaitUntil(
        () =>
        {
            if (WaysOn.FirstOrDefault(name => player.CanTap(name)) is { } wayOn)
            {
                player.Tap(wayOn);
            }

            player.Wait(0.2);
            return done();
        },
        60);
}
