/*
 * Merges cars into levels not seen before and checks the window that builds the new car, both when
 * it may be hurried or left and when it may not. BuildCars chains three merges, each using the car
 * the last one made, while ReachTheLastCar starts from its own save with skipping turned off.
 * Merge and Leave bracket each building, so a merge starts with no window in the way.
 */
namespace Dudedu.Playtest;

public sealed class DiscoveryPlaythrough : Playthrough
{
    private const string Continue = "DiscoveryContinue";

    public override string Summary => "New cars are built by waiting, tapping and swiping; leaving early; the last car";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(BuildCars) { From = new SavedGame { UnitLevel = 14, PlayerLevel = 30, Board = [14, 14, 15, 16, 17] } },
        new(ReachTheLastCar)
        {
            From = new SavedGame { UnitLevel = 59, PlayerLevel = 30, Board = [59, 59] },
            Remote = RemoteValues.Shipped.With("allow_skip_merge_anim", false),
        },
    ];

    /// <summary>
    /// The board goes from [14, 14, 15, 16, 17] through 15 in slot 1 and 16 in slot 2 to 17 in slot
    /// 3. The save knows levels up to 14, so each merge is a discovery.
    /// </summary>
    private static void BuildCars(Player player)
    {
        player.WaitForGame();
        Merge(player, 0, 1);
        // Each wait adds to the ones before: the pictures are taken about 0.1, 0.4, 1.32 and 2.22
        // seconds after the window opens, and even then the car is unfinished.
        foreach (var (seconds, moment) in new[] { (0.1, "merge"), (0.3, "collision"), (0.92, "wheels"), (0.9, "paint") })
        {
            player.Wait(seconds);
            player.Shot(moment);
        }

        Assert.False(player.Sees(Continue));
        player.WaitFor(Continue);
        player.Wait(0.8);
        player.ShotInBothLanguages("complete");
        Assert.Equal(GameMode.Active.GameModeSkin.GetUnitSkinByLevel(15).DisplayName, player.Read("UnitName"));
        Assert.True(player.Sees("NextUnit"));
        player.Wait(2.5);
        player.Shot("hint");
        Leave(player, Continue);

        Merge(player, 1, 2);
        player.Wait(1.2);
        Leave(player, "Close");

        Merge(player, 2, 3);
        player.WaitFor("BuildArea");
        var car = player.Find("BuildWrapper").GetInChildren<Animator>()!;
        player.Swipe("BuildArea", new Vector2(200, 0), seconds: 0.1);
        Assert.Equal((true, false), (car.GetBool("Back"), car.GetBool("Front")));
        // Taps hurry the building: the button must come within 0.7 seconds of the last one, though
        // it was still missing after 2.2 seconds without them.
        for (var tap = 0; tap < 4; tap++)
        {
            player.Tap("BuildArea");
        }

        player.WaitFor(Continue, seconds: 0.7);
        Assert.True(car.GetBool(AUnitBuildAnimation.PaintFlag));
        Leave(player, Continue);
        Assert.Equal([17, 17], player.Levels[3..5]);
        // Leaving early and leaving at the end must both give the building's objects back to their
        // pool.
        Assert.Equal(0, Pools.BuildTemplates!.SpawnedCount);
    }

    private static void ReachTheLastCar(Player player)
    {
        player.WaitForGame();
        // Searching from both ends finds the two cars wherever they stand.
        Merge(player, Array.IndexOf(player.Levels, 59), Array.LastIndexOf(player.Levels, 59));
        player.PressBack();
        player.Wait(0.5);
        Assert.Equal(WindowID.NewUnitDiscovered, player.TopWindow);
        Assert.False(player.Sees("Close"));

        player.WaitFor(Continue);
        player.Wait(1);
        player.Shot("last-car");
        Assert.False(player.Sees("NextUnit"));
        player.PressBack();
        player.WaitUntil(() => player.TopWindow != WindowID.NewUnitDiscovered, 1);
    }

    /// <summary>
    /// Fits only a merge that makes a new level, since it waits for the discovery window.
    /// </summary>
    private static void Merge(Player player, int from, int to)
    {
        player.Drag(player.Slot(from), player.Slot(to));
        player.WaitForWindow(WindowID.NewUnitDiscovered);
    }

    private static void Leave(Player player, string button)
    {
        player.Tap(button);
        player.WaitForNoWindow();
    }
}
