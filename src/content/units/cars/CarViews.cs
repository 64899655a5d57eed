/*
 * Builds the two views of a car from a blueprint's layers and mounts, and the timed steps that put
 * the side view together. FromTheSide fills in the view it is given and wires an animator whose
 * bools have the same names as the steps from NewBuildAnimation, so that a step can set off its
 * movement. FromAbove lays out the car for the track with no animator. Garage calls both from its
 * templates, and the images without a layer are left for the parts' sprites.
 */
namespace Dudedu.Content.Units;

/// <summary>Lays out a car, truck or neon car from its body's blueprint, and assembles it in the new-unit window.</summary>
/// <remarks>
/// A body has the layers "paint" and "trim", and may have "shadow", "neon", "under" and "paint-back". Its mounts are
/// "wheel-front", "wheel-rear", perhaps "wheel-middle" and "number", and whichever its parts ask for.
/// </remarks>
public static class CarViews
{
    private const string Wheels = nameof(Wheels);
    private const string Rims = nameof(Rims);
    private const string Front = nameof(Front);
    private const string Back = nameof(Back);
    private const string Polish = nameof(Polish);

    /// <summary>How far a body sags while it has no wheels.</summary>
    private const float Sag = -18;

    /// <summary>
    /// Each step names the animator bool it drives and the delay before it attaches by itself. The
    /// swipe for Polish runs from 330 through 0 to 30 degrees, hence the larger number first.
    /// </summary>
    public static CarBuildAnimation NewBuildAnimation() => new()
    {
        PaintDelay = 1,
        Components =
        [
            Step(Wheels, CarPartType.Wheel, new(120, 240), DiscoveryStage.MergeSeconds + 0.15f),
            Step(Rims, CarPartType.WheelDetail, new(120, 240), 0.4f),
            Step(Front, CarPartType.FrontAttachment, new(0, 150), 0.45f),
            Step(Back, CarPartType.BackAttachment, new(210, 359), 0.45f),
            Step(Polish, CarPartType.Any, new(330, 30), 1.05f),
        ],
    };

    public static CarViewInSlot FromTheSide(CarViewInSlot view, Blueprint body)
    {
        // These are null for other kinds of view. A null-conditional assignment then skips its
        // right side and yields null, so a plain car gets no child there.
        var (truck, neon) = (view as TruckCarViewInSlot, view as NeonCarViewInSlot);
        // One animation drives the whole paint job, as the back and the details follow it through
        // ParamSource.
        var paint = new PaintAnim();
        var animator = new Animator();
        var (frontSparks, backSparks, shine) = (BuildMotion.Sparks(), BuildMotion.Sparks(), BuildMotion.Sparks(body.Size.X / 3));
        // Exhaust and bumper sit in boxes of their own, so that Brings can move the box and leave
        // the image in its place.
        var back = Box(0, 0, view.Exhaust = body.Image());
        var front = Box(0, 0, view.Bumper = body.Image());
        // Listed from back to front, with the primed old body under the new one. The wheels stay
        // out of the shell, so that it can sag and lift without them.
        var shell = Box(0, 0,
            body.Picture("under"),
            body.Picture("paint-back")?.Colored(Paints.Primer),
            truck?.NewBodyBack = OptionalPaint(body, "paint-back")?.And(new LinkedPaintAnim { ParamSource = paint }),
            back.Holding(truck?.CargoDetail = body.Image()),
            view.OldBody = body.Picture("paint")?.Colored(Paints.Primer),
            view.NewBody = body.Image().And(paint),
            view.BodyDetail = body.Image().And(new LinkedPaintAnim { ParamSource = paint }),
            body.Picture("trim"),
            view.RoofNumber = body.Mount("number", Icon(null)),
            front);
        var glow = neon is null ? null : Box(0, 0, neon.Neon = body.Image("neon"));
        var car = Box(0, 0, glow, shell,
            Axle(body, "wheel-rear", animator, (tyre, rim) => (view.WheelRR, view.WheelRDetail) = (tyre, rim)),
            Axle(body, "wheel-middle", animator, (tyre, rim) =>
            {
                truck?.WheelMR = tyre;
                truck?.WheelMDetail = rim;
            }),
            Axle(body, "wheel-front", animator, (tyre, rim) => (view.WheelFR, view.WheelFDetail) = (tyre, rim)));
        view.Spray = BuildMotion.SprayCan();

        // The body rests at -18 until Wheels is set, then overshoots to 14 and settles at 0.
        animator.State("Down", new Clip().MoveY(shell, (0, Sag))).To("Lifted").When(Wheels);
        animator.State("Lifted", new Clip().MoveY(shell, (0, Sag), (0.2f, 14, Ease.OutQuad), (0.36f, -4), (0.5f, 0)))
            .To("Proud").When(Polish);
        // Body and wheels hop together and land at 0.4 seconds; then the shell alone dips by 5, as
        // if on springs.
        animator.State("Proud", new Clip()
            .MoveY(car, (0, 0), (0.2f, 24, Ease.OutQuad), (0.4f, 0, Ease.InQuad))
            .Rotate(car, (0, 0), (0.16f, 7), (0.4f, 0))
            .MoveY(shell, (0.4f, 0), (0.48f, -5), (0.6f, 0))
            .Call(0.1f, () => shine.Emit(24))).OnEnter(PaintAtTheLatest).Then("Purring");
        animator.State("Purring", new Clip().MoveY(shell, (0, 0), (0.16f, 1.5f), (0.32f, 0)).Looping());
        animator.Brings(Front, front, new Vector2(190, 70), frontSparks).Brings(Back, back, new Vector2(-190, 110), backSparks)
            .Paints(paint, view.Spray, body.Size.X);
        if (glow is not null)
        {
            LightUp(glow, animator);
        }

        return view.Named("Car").Sized(body.Size.X, body.Size.Y).And(animator).Holding(
            body.Picture("shadow"), car,
            frontSparks.At(body.Size.X * 0.38f, -10), backSparks.At(-body.Size.X * 0.3f, 20), shine, view.Spray);

        // Quick taps finish a car before its paint is due.
        void PaintAtTheLatest() => animator.SetBool(AUnitBuildAnimation.PaintFlag, true);
    }

    /// <summary>
    /// Exhaust and cargo come after the paint here and so lie above it, while the side view keeps
    /// them behind the body.
    /// </summary>
    public static CarViewOnTrack FromAbove(CarViewOnTrack view, Blueprint body)
    {
        var (truck, neon) = (view as TruckCarViewOnTrack, view as NeonCarViewOnTrack);
        return view.Named("Car").Sized(body.Size.X, body.Size.Y).Holding(
            neon?.Neon = OptionalPaint(body, "neon"),
            body.Picture("under"),
            truck?.NewBodyBack = OptionalPaint(body, "paint-back"),
            view.NewBody = body.Image(),
            view.BodyDetail = body.Image(),
            body.Picture("trim"),
            view.RoofNumber = body.Mount("number", Outlined(size: 18).OneLine()),
            view.Exhaust = body.Image(),
            truck?.CargoDetail = body.Image(),
            view.Bumper = body.Image());
    }

    private static Image? OptionalPaint(Blueprint body, string layer) => body.Has(layer) ? body.Image(layer) : null;

    /// <summary>Keeps a glow dark during a build, and flickers it on when the car is finished.</summary>
    private static void LightUp(SceneObject glow, Animator animator)
    {
        // On a layer of its own, the glow can flicker while the first layer plays Proud.
        var layer = animator.AddLayer();
        layer.State("Dark", new Clip().Active(glow, (0, false))).To("Lit").When(Polish);
        layer.State("Lit", new Clip().Active(glow, (0, true), (0.08f, false), (0.2f, true), (0.26f, false), (0.4f, true)));
    }

    /// <summary>
    /// Gives null, without calling connect, when the body lacks the mount, as one without a middle
    /// wheel does. Otherwise connect hands the new tyre and rim to the caller, which stores them in
    /// the fields for that wheel.
    /// </summary>
    private static SceneObject? Axle(Blueprint body, string mount, Animator animator, Action<Image, Image> connect)
    {
        if (body.Mount(mount, new SceneObject()) is not { } axle)
        {
            return null;
        }

        var (tyre, rim, sparks) = (Blueprint.Paintable().Stretched(), Blueprint.Paintable().Stretched(), BuildMotion.Sparks());
        // A wheel comes in from its own end of the car. Mounted at x = -80 it has side -1, an
        // offset of (-150, -50) and a spin of 540 degrees, one and a half turns; at x = 80 the
        // offset is (150, -50) and the spin -540.
        var side = MathF.CopySign(1, axle.LayoutRect.AnchoredPosition.X);
        // The rim lies inside the wheel and so travels with it, yet arrives on a bool of its own.
        var cap = Sheet("Rim").Holding(rim);
        var wheel = Sheet("Wheel").Holding(tyre, cap);
        animator.Brings(Wheels, wheel, new Vector2(150 * side, -50), sparks, spin: -540 * side)
            .Brings(Rims, cap, new Vector2(20 * side, -110), sparks, spin: 360);
        connect(tyre, rim);
        return axle.Holding(wheel, sparks);
    }

    private static CarBuildComponent Step(string flag, CarPartType part, AngleRange swipe, float delay) =>
        new() { AnimatorBool = flag, RequiredComponent = part, AngleRange = swipe, AutoAttachDelay = delay };
}
