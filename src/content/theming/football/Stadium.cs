/*
 * Assembles the football pitch as a template of an earning area. Area prepares the templates for
 * runners and shots once, then builds a lap, finish line, goal and referee for each area made from
 * it. Runners and the referee are the shared figure from Footballer, set on the grass by Standing.
 * The goal gets the shot template and a pool for its balls. Track, drop zones and timers come from
 * Racetrack, so positions here must fit that lap.
 */
namespace Dudedu.Content.Theming;

/// <summary>The pitch round the board, with its runners, goal, shots and referee.</summary>
/// <remarks>The lap is the racetrack's: a player gets the ball in the lower left corner and shoots from the upper left.</remarks>
public static class Stadium
{
    /// <summary>
    /// Shrinks the figure only. The ball, shadow and trail are sized directly in the units of the
    /// pitch.
    /// </summary>
    private const float FigureScale = 0.52f;
    private const float BallSize = 26;

    /// <summary>How far below the lap's middle line the boots touch the grass.</summary>
    private const float GroundY = -26;

    public static Template<EarningAreaPuppets> Area(Theme theme)
    {
        // Made outside the inner function, so the areas built from one template share them.
        var (runner, shot) = (Runner(theme), Shot(theme));
        return new(() =>
        {
            var finish = Racetrack.Finish().At(190, 370);

            // Beside the goal, since above it they would cover the HUD.
            finish.CurrencyAddDisplayParent!.SceneObject.At(70, -210);
            var area = new EarningAreaPuppets
            {
                DoubleSpeed = Racetrack.TurboTimer(),
                EarningsMultiplier = Racetrack.MultiplierTimer(),
                UnitOnTrackTemplate = runner,
                TrackSpline = Racetrack.Lap(),
                FinishLine = finish,
                InteractableZones = Racetrack.DropZones(),
            };
            // The goal has the same x as the finish line, 190, and stands 28 higher. Move the two
            // together.
            return area.Assembled(Picture(theme.Art("track")), Referee(theme).At(-205, 385), Goal(theme, shot).At(190, 398))
                .At(Racetrack.Centre.X, Racetrack.Centre.Y);
        });
    }

    private static Template<PuppetOnTrack> Runner(Theme theme) => new(() =>
    {
        var figure = Footballer.Figure();
        var animator = figure.Require<Animator>();
        var ball = Ball(theme);
        // Half the ball's size is added so that its lower edge touches the grass: -26 + 13 puts
        // its centre at -13.
        var dribbled = Box(0, 0, ball).At(36, GroundY + BallSize / 2);
        // A second layer lets the ball come and go while the first layer goes on running or
        // kicking.
        var dribbling = animator.AddLayer();
        dribbling.State("NoBall", new Clip().Scale(dribbled, (0, 0f))).To("Dribble").When("HasBall");
        // The 0.44 seconds equal the figure's stride, and both clips take their speed from
        // RunSpeed, so the touches keep pace with the steps at any speed.
        dribbling.State("Dribble", new Clip().MoveX(dribbled, (0, -5), (0.16f, 6, Ease.OutQuad), (0.44f, -5)).Looping())
            .SpeedFrom("RunSpeed").To("NoBall").When("HasBall", false);

        // Figure and ball share this box, so turning the runner round takes the ball to the other
        // side too. Shadow, dust and trail lie outside it and are not flipped.
        var mirrored = Box(0, 0, Standing(figure), dribbled);
        var trail = new Trail { Width = 26, Duration = 0.25f };
        var dust = Racers.Smoke();
        return new PuppetOnTrack
        {
            PuppetAnimator = animator,
            PuppetView = figure,
            PuppetTransform = mirrored.Transform,
            BallTransform = dribbled.Transform,
            TurboTrail = trail,
            StartBoostParticles = dust,
        }.Named("Racer").Sized(100, 130).And(new TouchArea(), new RaycastExtension()).Holding(
            Box(0, 0, Shadow(60), dust, trail).At(0, GroundY).DrawnAt(TrackDepth.Trails), mirrored);
    });

    private static Template<ShotOnGoal> Shot(Theme theme) => new(() =>
    {
        // Two nested boxes split the flight: ground travels over the pitch with the shadow, while
        // height lifts the ball alone. That is how the shadow stays on the grass.
        var height = Box(0, 0, Ball(theme));
        var shadow = Shadow(BallSize + 6).At(0, -BallSize / 2)
            .And(new BallShadowController { Ball = height.LayoutRect, MaxBallHeight = 120 });
        // Without raycasts a flying ball does not catch touches meant for what lies beneath it.
        var (ground, fade) = (Box(0, 0, shadow, height), new CanvasGroup { BlocksRaycasts = false });
        return new ShotOnGoal
        {
            BallCanvasGroup = fade,
            BallRootTransform = ground.Transform,
            BallOffsetTransform = height.LayoutRect,
            ShotSpeed = 6,
            BounceDuration = 1,
        }.Named("Shot").And(fade).Holding(ground);
    });

    private static SceneObject Goal(Theme theme, ITemplate<ShotOnGoal> shot)
    {
        var drawing = new Blueprint(theme.ArtPath("goal"));
        // Net and frame are separate pictures so that the net can bulge alone and the balls can be
        // drawn between them.
        var (net, frame) = (drawing.Picture("net")!, drawing.Picture("frame")!);
        // Must exist before the mouth is described, because each call of Corner hangs a marker on
        // it.
        var goal = new SceneObject("Goal");

        // The box is named as seen from behind the goal: its front is the net, and its left the side that faces the shooter.
        var mouth = new SoccerGoal
        {
            Extents = new Box(
                Corner(58, -14), Corner(-40, 4), Corner(58, 16), Corner(-40, 34),
                Corner(44, -34), Corner(-58, -16), Corner(44, 18), Corner(-58, 38)),
        };
        var confetti = Sparks.Confetti().At(0, 20);
        var cheer = new Animator(animator =>
        {
            animator.State("Quiet");
            // The net swells by 8 percent within 0.08 seconds and is back at its size after 0.3,
            // while the confetti starts at once.
            animator.State("Bulge", new Clip().Scale(net, (0, 1), (0.08f, 1.08f), (0.3f, 1)).Call(0, confetti.Play))
                .Then("Quiet");
            animator.FromAny.To("Bulge").On("Impact");
        });
        var pool = new SpawnPool();
        var shots = new GoalShootingController
        {
            Goal = mouth,
            GoalGraphicTransforms = [net.Transform, frame.Transform],
            GoalAnimator = cheer,
            PunchPositionStrength = 0.04f,
            ShotPool = pool,
            ShotOnGoalTemplate = shot,
        };
        // The order puts the shots over the net but under the frame, so that a ball looks as if it
        // is inside the goal.
        return goal.And(mouth, cheer).Holding(net, pool, shots, frame, confetti);

        Transform Corner(float x, float y)
        {
            goal.Holding(new SceneObject("Corner").At(x, y).As(out var corner));
            return corner.Transform;
        }
    }

    private static SceneObject Referee(Theme theme)
    {
        var figure = Footballer.Figure(out var arm);
        // The referee is not one of the units, so his skin is put on here by hand. His shirt
        // number is emptied as well, since he has no level.
        figure.ApplySkin(ChangingRoom.Dress(FootballerLooks.Referee), null);
        figure.LevelNumber!.Text = "";
        // Hung on the arm itself, 56 below the shoulder joint, so the flag follows each wave.
        arm.Holding(Picture(theme.Art("flag")).Scaled(1.3f).Rotated(180).At(0, -56));
        var animator = figure.Require<Animator>();
        // Entering this layer's only state sets Greet, which takes the first layer from Idle to
        // its looping cheer. The referee therefore waves from the start without outside help.
        animator.AddLayer().State("Arrive").OnEnter(() => animator.SetTrigger("Greet"));
        return Box(0, 0, Shadow(60).At(0, GroundY), Standing(figure)).Named("Referee").And(new SoccerReferee());
    }

    /// <summary>
    /// Lifts the figure so that its scaled studs meet the grass: -26 + 93 × 0.52 puts the middle at
    /// 22.36, and the feet 48.36 lower, at -26.
    /// </summary>
    private static PuppetView Standing(PuppetView figure) =>
        figure.Scaled(FigureScale).At(0, GroundY - Footballer.FeetY * FigureScale);

    private static Image Ball(Theme theme) => Icon(theme.Art("ball"), BallSize).Named("Ball")
        .And(new BallRotator { LocalRadius = BallSize, SignWeights = -Vector3.One });

    /// <summary>
    /// A flat oval, a third as high as it is wide: 60 wide gives 20 high.
    /// </summary>
    private static Image Shadow(float width) => Shape(Icons.Shadow, width, width / 3).Colored(Color.White.WithAlpha(0.5f));
}
