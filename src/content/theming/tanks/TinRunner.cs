/*
 * Builds a lane in which a tappable robot turns up at long intervals. Lane hands Build to the
 * sandpit as a section template, and Build puts together the figure, its running and leaving
 * clips, and the bonus that reacts to the tap. The animator's "IsConsumed" parameter links them:
 * true sends the robot from running into one of the exits, and false brings him back.
 */
namespace Dudedu.Content.Theming;

/// <summary>The tin robot who now and then runs beside the road with a sack of medals, and drops it when tapped.</summary>
public static class TinRunner
{
    /// <summary>The tanks overtake him, so he drifts back more slowly than the ground.</summary>
    private static readonly DerivedSpeed Drift = new(Sandpit.Speed, 0.6f);

    private static readonly Blueprint Drawing = new("themes/tanks/runner");

    /// <summary>
    /// The "body" layer must exist, as it stands for the whole figure in the scatter skin.
    /// </summary>
    public static ProceduralScatterController Lane(float offset) => Sandpit.Lane(
        new Template<ProceduralStripSection>(Build),
        new ProceduralScatterSkin
        {
            SpritesWithChances = [new(Drawing.Layer("body")!)],
            ClusterChance = 0,

            // One every minute or two.
            GapSizeBetweenClusters = new(2800, 4400),
        },
        Drift, offset, width: 10);

    private static ProceduralStripSection Build()
    {
        var (far, near, body) = (Drawing.Picture("far")!, Drawing.Picture("near")!, Drawing.Picture("body")!);
        var (confetti, coins) = (Sparks.Confetti(), Sparks.Coins());
        var shadow = Icon(Icons.Shadow, 70, 22).Colored(Color.White.WithAlpha(0.4f)).At(0, -44);
        var figure = Box(0, 0, Icon(Icons.Glow, 170).Colored(Color.White.WithAlpha(0.8f)), shadow, far, near, body);
        // One stride takes 0.44 seconds. The legs swing in opposition, the body bounces twice, and
        // each track ends on its first value so that the loop has no jump.
        var run = new Clip()
            .Rotate(far, (0, -24), (0.22f, 24), (0.44f, -24)).Rotate(near, (0, 24), (0.22f, -24), (0.44f, 24))
            .MoveY(body, (0, 0), (0.11f, 5), (0.22f, 0), (0.33f, 5), (0.44f, 0)).Looping();
        // Each exit ends at scale 0. Its place in the array is the "ExplType" value that selects
        // it: 0 leaps up, 1 spins away, 2 swells and pops. Reordering them changes what a value
        // plays.
        Clip[] exits =
        [
            new Clip().MoveY(figure, (0, 0), (0.5f, 190, Ease.OutCubic)).Scale(figure, (0.3f, 1f), (0.55f, 0f)),
            new Clip().Rotate(figure, (0, 0), (0.7f, 900, Ease.OutQuad)).Scale(figure, (0.2f, 1f), (0.7f, 0f)),
            new Clip().Scale(figure, (0, 1f), (0.2f, 1.5f, Ease.OutBack), (0.32f, 0f)),
        ];
        var animator = new Animator(a =>
        {
            var running = a.State("Running", run).SpeedFrom("WalkSpeedMultiplier").PhaseFrom("WalkOffset");
            foreach (var (index, exit) in exits.Index())
            {
                running.To($"Gone{index}").When("IsConsumed").When("ExplType", index);
                a.State($"Gone{index}", exit.Call(0.02f, confetti.Play)).To("Running").When("IsConsumed", false);
            }
        });
        var section = new ProceduralStripSection { Image = body };
        var payout = new FinishLine { ParticleSystem = coins, ParticleEmitCount = 12 }.Holding(coins);
        var button = new Button().Named("Runner").Sized(120, 120).And(new TouchArea(), animator);
        // Until tapped he moves at Drift, 0.6 of the ground's speed; afterwards he gets the
        // ground's full speed, like something lying on it.
        button.And(new ClickableBonus
        {
            Button = button,
            Animator = animator,
            CanvasGroup = button.With(new CanvasGroup()),
            Section = section,
            FinishLine = payout,
            AliveSpeed = Drift,
            DeadSpeed = Sandpit.Speed,
            BaseTanksSpeed = Sandpit.Speed,
        });
        // Confetti and payout are siblings of the figure, not children, so they keep their size
        // while an exit shrinks it. The slope is undone on the outer box, leaving the figure's own
        // rotation to the clips.
        return section.Named("RunnerPlace").Sized(0, 0)
            .Holding(Box(0, 0, button.At(0, 40).Holding(figure, confetti, payout)).Rotated(-Sandpit.Slope));
    }
}
