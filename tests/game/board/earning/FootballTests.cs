/*
 * Checks that a footballer's lap is paid when the ball lands and not when it is kicked. The
 * constructor opens a puppet area, places the controller that turns kicks into shots, and counts
 * kicks through the static signal. Tests stop at a given kick, while the shot is still in the air,
 * and compare _kicks with Paid.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class FootballTests : EarningTest
{
    private int _kicks;

    public FootballTests()
    {
        Open(new EarningAreaPuppets
        {
            DoubleSpeed = Turbo(),
            EarningsMultiplier = Multiplier(),
            TrackSpline = Circuit(),
            UnitOnTrackTemplate = new Template<PuppetOnTrack>(() => new PuppetOnTrack
            {
                PuppetAnimator = new Animator(),
                PuppetView = new PuppetView(),
                PuppetTransform = new SceneObject().Transform,
                BallTransform = new SceneObject().Transform,
            }),
        });

        var corner = new SceneObject().At(0, 5).PlaceIn().Transform;
        new GoalShootingController
        {
            // With all eight corners at one point, every shot has the same target.
            Goal = new SoccerGoal { Extents = new Box(corner, corner, corner, corner, corner, corner, corner, corner) },
            ShotPool = new SpawnPool().PlaceIn(),
            ShotOnGoalTemplate = new Template<ShotOnGoal>(() => new ShotOnGoal
            {
                BallCanvasGroup = new CanvasGroup(),
                BallRootTransform = new SceneObject().Transform,
                BallOffsetTransform = new SceneObject().LayoutRect,
            }),
        }.PlaceIn();
        PuppetOnTrack.SignalShootAtGoal.AddListener((_, _) => _kicks++);
    }

    [Fact]
    public void AFootballerIsPaidOnceALapWhenHisShotArrives()
    {
        Send();
        RunUntil(() => _kicks == 3, limitSeconds: 120);
        // The third ball is still flying, so only two laps are paid; within the next second it
        // lands.
        Assert.Equal(2, Paid.Count);

        Run(1);
        Assert.Equal(Enumerable.Repeat(Rate * Lap * 2, 3), Paid);
    }

    [Fact]
    public void AShotThatLandsAfterAModeChangePaysNothing()
    {
        Send();
        RunUntil(() => _kicks == 1);
        // Opening another area resets this one during the flight. Two seconds outlast a flight,
        // which ends within one second in the test above.
        OpenTrackless();
        Run(2);

        Assert.Empty(Paid);
    }
}
