/*
 * Sends one footballer round the track and compares his kicks with the payments that follow, using
 * listeners that count both. It then checks that the referee comes and goes with the double speed,
 * and finally leaves the event with shots still in the air. That last part has to stay last,
 * because it ends in the main mode.
 */
namespace Dudedu.Playtest;

public sealed class GoalsPlaythrough : Playthrough
{
    private const int Level = 6;

    public override string Summary => "A footballer pays once a lap, as his shot lands; the referee comes with the turbo";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent("football");

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play)
        {
            // The unit under test is in slot 0, the slot that is sent to the track.
            From = SavedGame.Veteran with
            {
                Event = ("football", new SavedGame { UnitLevel = 10, PlayerLevel = 10, Board = [Level, 3, 8, 10] }),
            },
        },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.ChangeMode();
        player.Settle();
        player.SendToTrack(0);
        var runner = Scenes.FindFirst<PuppetOnTrack>()!;
        PaysOnceALap(player, runner);

        Assert.False(player.Sees("Referee"));
        GameMode.Active.EarningArea!.ActivateDoubleSpeed(3);
        player.WaitFor("Referee");
        player.Wait(1);
        player.Shot("referee");
        player.WaitUntil(() => !player.Sees("Referee"));

        ShotsInFlightPayNothingInAnotherMode(player, runner);
    }

    private static void PaysOnceALap(Player player, PuppetOnTrack runner)
    {
        const int Laps = 3;
        var (kicks, paid) = (0, new List<double>());
        PuppetOnTrack.SignalShootAtGoal.AddListener((_, _) => kicks++);
        GameMode.Active.EarningArea!.OnFinishReached.AddListener(paid.Add);
        for (var lap = 1; lap <= Laps; lap++)
        {
            player.WaitUntil(() => kicks == lap, 30);
            player.Wait(0.15);
            // The ball is still flying, so in lap 1 there is one kick and no payment yet.
            Assert.Equal(lap - 1, paid.Count);
            player.Shot("shot");

            player.WaitUntil(() => paid.Count == lap, 1);
            player.Wait(0.1);
            player.Shot("goal");

            // Halfway round the next lap the count must be unchanged, which rules out a second
            // payment for the same shot.
            player.WaitUntil(() => runner.CurrentPosition is > 0.45f and < 0.65f, 30);
            Assert.Equal(lap, paid.Count);
        }

        player.Shot("dribbling");
        // One payment covers a whole lap: earnings per second times the seconds a lap takes.
        Assert.All(paid, pay => Assert.Equal(GameMode.Active.Economy.GetUnitEarnings(Level) * runner.SecPerLoop, pay));
    }

    private static void ShotsInFlightPayNothingInAnotherMode(Player player, PuppetOnTrack runner)
    {
        var strays = 0;
        // Counts footballers' payments that arrive in the main mode, or while no mode is current,
        // since null also differs from false.
        EarningUnit.OnFinishReachedByAnyUnit.AddListener(
            unit => strays += unit is PuppetOnTrack && GameMode.Current?.IsMainMode != false ? 1 : 0);
        player.Tap("Event");
        // Keeps shooting until the runner is gone or hidden, so that some balls are in flight at
        // the very moment the mode changes.
        while (runner.IsAlive() && runner.SceneObject.ActiveInHierarchy)
        {
            runner.ShootAtGoal();
            player.Wait(0.05);
        }

        player.WaitForGame();
        // Time for any ball left over to land and be counted.
        player.Wait(2);
        Assert.True(GameMode.Active.IsMainMode);
        Assert.Equal(0, strays);
    }
}
