/*
 * Builds the jointed puppet and the clips that move it. Figure makes the images, hangs them in
 * boxes of no size that act as joints, and hands the images to a PuppetView so that a skin can
 * fill them later. Movements then animates only the joints, never the images, so the same motion
 * works with any skin. In the paired arrays index 0 is the back limb and index 1 the front one.
 */
namespace Dudedu.Content.Theming;

/// <summary>The jointed figure that every footballer and the referee share. It faces right.</summary>
public static class Footballer
{
    /// <summary>From the figure's middle down to its studs.</summary>
    public const float FeetY = -93;

    /// <summary>
    /// Degrees by which each resting arm is turned away from the body, to -24 at the back and 24 in
    /// front.
    /// </summary>
    private const float ArmsAtEase = 24;
    /// <summary>
    /// Seconds for one full run cycle of two steps. The dribbling clip in Stadium repeats this
    /// length as a literal 0.44, so change both together.
    /// </summary>
    private const float Stride = 0.44f;

    /// <summary>
    /// The overload without parameters is also what FootballTheme passes to its template as a
    /// method group.
    /// </summary>
    public static PuppetView Figure() => Figure(out _);

    /// <param name="leadingArm">Hangs straight down from its shoulder when it is not turned.</param>
    public static PuppetView Figure(out SceneObject leadingArm)
    {
        var (arm, leg) = (ChangingRoom.Arm, ChangingRoom.Leg);
        Image[] hands = Pair(() => Icon(null, arm.Size.X, arm.Size.Y)), sleeves = Pair(() => arm.Image("sleeve"));
        Image[] cuffs = Pair(() => arm.Image()), gloves = Pair(() => arm.Image()), socks = Pair(() => leg.Image("sock"));
        var head = Icon(null, ChangingRoom.HeadSize.X, ChangingRoom.HeadSize.Y).At(0, 26);
        var (jersey, pattern) = (ChangingRoom.Jerseys.Image(), ChangingRoom.Jerseys.Image());
        var number = Outlined(size: 28).OneLine().Named("Number").Sized(60, 40).At(0, -30);

        // The arguments follow the record's order, and since they share one type a swapped pair
        // would compile and move the wrong limb.
        var joints = new Joints(Box(0, 0), Box(0, 0, head), Arm(0, -1), Arm(1, 1), Leg(0, -1), Leg(1, 1));
        // Children are listed from back to front: the pattern comes after the legs because it
        // includes the shorts, and the neck comes last so that the head covers the collar.
        joints.Body.Holding(
            jersey.At(0, -26), joints.BackLeg, joints.FrontLeg, pattern.At(0, -26), joints.BackArm, joints.FrontArm, number,
            joints.Neck);
        leadingArm = joints.FrontArm;
        return new PuppetView
        {
            Head = head,
            Hands = hands,
            Body = jersey,
            BodyDetail = pattern,
            LevelNumber = number,
            Sleeves = [.. sleeves, .. socks],
            SleeveDetails = cuffs,
            Gloves = gloves,
        }.Named("Footballer").Sized(150, 190).And(Movements(joints)).Holding(joints.Body);

        SceneObject Arm(int i, float side) =>
            Box(0, 0, hands[i], gloves[i], sleeves[i], cuffs[i]).At(28 * side, -13).Rotated(ArmsAtEase * side);

        // Socks go into the view's Sleeves after the two sleeves and so share their treatment. The
        // boot is not handed to the view and keeps its drawn look.
        SceneObject Leg(int i, float side) => Box(0, 0, socks[i], leg.Picture("boot")).At(14 * side, -61);
    }

    /// <summary>
    /// Calls the factory twice, since each limb needs an image of its own.
    /// </summary>
    private static Image[] Pair(Func<Image> make) => [make(), make()];

    private static Animator Movements(Joints joints) => new(animator =>
    {
        var (body, neck, backArm, frontArm, backLeg, frontLeg) = joints;
        var idle = new Clip().Rotate(neck, (0, -2), (1.1f, 2), (2.2f, -2)).Looping();
        // The body bobs twice per cycle, once for each step, with keys at 0, 0.11, 0.22, 0.33 and
        // 0.44 seconds. The legs swing in opposite phase.
        var run = new Clip()
            .MoveY(body, (0, 8), (Stride / 4, 0), (Stride / 2, 8), (Stride * 3 / 4, 0), (Stride, 8)).Rotate(body, (0, -7))
            .Rotate(backLeg, Swing(-60, 40)).Rotate(frontLeg, Swing(55, -45))
            .Rotate(backArm, Swing(-5, -80)).Rotate(frontArm, Swing(10, 90)).Rotate(neck, Swing(4, -1)).Looping();
        // The front leg whips from -40 to 100 degrees in 0.08 seconds. It ends at 55, with the
        // body at -7 degrees and height 8, which are the run's opening values, so those joints
        // pass into Run without a jump.
        var kick = new Clip()
            .Rotate(frontLeg, (0, -40), (0.08f, 100, Ease.OutQuad), (0.35f, 55)).Rotate(backLeg, (0, -20))
            .Rotate(body, (0, -7), (0.1f, 18), (0.35f, -7)).MoveY(body, (0, 0), (0.15f, 20), (0.35f, 8))
            .Rotate(backArm, (0, -100)).Rotate(frontArm, (0, 110));
        var cheer = new Clip()
            .MoveY(body, (0, 0), (0.28f, 26, Ease.OutQuad), (0.56f, 0, Ease.InQuad), (0.8f, 0))
            .Rotate(backArm, (0, -70), (0.28f, -125), (0.8f, -70)).Rotate(frontArm, (0, 70), (0.28f, 125), (0.8f, 70))
            .Rotate(backLeg, (0, 0), (0.28f, -30), (0.56f, 0)).Rotate(frontLeg, (0, 0), (0.28f, 30), (0.56f, 0))
            .Rotate(neck, (0, -4), (0.4f, 5), (0.8f, -4)).Looping();

        animator.State("Idle", idle).To("Run").When("Running").To("Cheer").On("Greet");
        animator.State("Run", run).SpeedFrom("RunSpeed");
        animator.State("Kick", kick).Then("Run");
        animator.State("Cheer", cheer);
        // A kick can interrupt whichever state is playing, and once its clip ends the player runs
        // on.
        animator.FromAny.To("Kick").On("Kick");
    });

    /// <summary>
    /// Starts and ends on the same angle so that the loop has no seam: Swing(-60, 40) gives -60 at
    /// 0, 40 at 0.22 and -60 at 0.44 seconds.
    /// </summary>
    private static Key<float>[] Swing(float from, float to) => [(0, from), (Stride / 2, to), (Stride, from)];

    private sealed record Joints(
        SceneObject Body, SceneObject Neck, SceneObject BackArm, SceneObject FrontArm, SceneObject BackLeg, SceneObject FrontLeg);
}
