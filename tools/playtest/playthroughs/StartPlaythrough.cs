/*
 * Starts the game five times in a row and looks whether the main screen comes up each time.
 * LookAround does the looking, takes a picture and notes the time and the device, which ComeBack
 * compares on the second start. RunLowOnMemory sends the warning that the last start has to cope
 * with.
 */
namespace Dudedu.Playtest;

public sealed class StartPlaythrough : Playthrough
{
    private static readonly TimeSpan Night = TimeSpan.FromHours(8);

    public override string Summary =>
        "The game starts afresh, after a quit, after a kill, with no remote configuration, and once memory has run low";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(player => LookAround(player, "first")),
        new(ComeBack) { After = Night, Remote = RemoteValues.Showcase, IsKilled = true },
        new(player => LookAround(player, "after-kill")) { Remote = RemoteValues.Unreachable },
        new(RunLowOnMemory),
        new(player => LookAround(player, "after-low-memory")),
    ];

    private static void ComeBack(Player player)
    {
        // Exact to the tick, so it must come before any waiting here, and LookAround must not wait
        // after noting the time.
        Assert.Equal(player.Notes.Get<DateTime>("left") + Night, Clock.UtcNow);
        Assert.Equal(player.Notes.Get<string>("device"), App.DeviceId);
        LookAround(player, "second");
    }

    /// <summary>From then on nothing is kept for later, and every start must still load the main screen.</summary>
    private static void RunLowOnMemory(Player player)
    {
        player.WaitForGame();
        App.LowMemory.Dispatch();
        player.Tap("Profile");
        player.WaitForWindow(WindowID.PlayerProfile);
        player.PressBack();
        player.WaitForNoWindow();
        // Inactive ones count too, so a window that was only hidden for reuse would be found.
        Assert.Empty(Scenes.FindAll<PlayerProfileWindowController>(includeInactive: true));
    }

    private static void LookAround(Player player, string picture)
    {
        player.WaitForGame();
        player.Wait(1);
        player.Shot(picture);
        player.Notes.Set("left", Clock.UtcNow);
        player.Notes.Set("device", App.DeviceId);
    }
}
