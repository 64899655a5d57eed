/*
 * Turns blueprints and fitted sprites into the views of a plane: an animated one from the side, a
 * still one from above, and the wings that go into either. The side view starts as a primed body,
 * and its animator waits for flags. NewBuildAnimation lists the steps with those same flags, so
 * each step makes a part fly in, and the last one sends the plane up. Painting has a flag of its
 * own, shared by body, propeller and tail through one PaintAnim.
 */
namespace Dudedu.Content.Units;

/// <summary>Lays out a plane from its body's blueprint, and assembles it in the new-unit window.</summary>
/// <remarks>
/// A body has the layers "paint" and "trim", and may have "shadow" and "under". Its axis runs through the middle of its canvas,
/// so that the propeller can turn about it. It heads right: from the side, the left wing is the far one.
/// </remarks>
public static class PlaneViews
{
    /// <summary>
    /// These names are the animator's flags. Step stores them and FromTheSide waits for them, so
    /// both must use the same constant or a part would never arrive.
    /// </summary>
    private const string LeftWing = nameof(LeftWing);
    private const string RightWing = nameof(RightWing);
    private const string Tail = nameof(Tail);
    private const string Propeller = nameof(Propeller);
    private const string Top = nameof(Top);
    private const string TakeOff = nameof(TakeOff);

    private const float Altitude = 16;

    /// <summary>
    /// The first delay includes MergeSeconds, 1.05 in all, to let the collision finish before a
    /// wing attaches by itself. The later ones need only a short gap, with a longer one before
    /// take-off.
    /// </summary>
    public static PlaneBuildAnimation NewBuildAnimation() => new()
    {
        PaintDelay = 1.45f,
        Components =
        [
            Step(RightWing, PlanePartType.WingRight, new(135, 225), DiscoveryStage.MergeSeconds + 0.15f),
            Step(LeftWing, PlanePartType.WingLeft, new(315, 45), 0.35f),
            Step(Tail, PlanePartType.Tail, new(210, 330), 0.35f),
            Step(Propeller, PlanePartType.Propeller, new(30, 150), 0.35f),
            Step(Top, PlanePartType.TopAttachment, new(315, 45), 0.35f),
            Step(TakeOff, PlanePartType.Any, new(150, 210), 1),
        ],
    };

    /// <summary>
    /// The sprites may be null when a plane lacks that part; its images are then left out, but its
    /// boxes and animator layers still exist and simply move nothing.
    /// </summary>
    public static PlaneViewInSlot FromTheSide(Blueprint body, Sprite? livery, Sprite? gear, Sprite? top)
    {
        var (paint, animator, spray) = (new PaintAnim(), new Animator(), BuildMotion.SprayCan());
        // Bare and coat are the same "paint" layer drawn twice: primer below, paint above, which
        // PaintAnim uncovers as the can passes.
        var (bare, coat, stripes) = (Primed(body, body.Layer("paint")), body.Image("paint").And(paint), Coat(body, livery));
        var (farWing, nearWing) = (new SceneObject("WingLeft"), new SceneObject("WingRight"));
        var (legs, load) = (Coat(body, gear), Coat(body, top));
        var (propeller, tail) = (Part(), Part());
        // The blades get a box inside the nose because two animator layers scale them at once:
        // Brings scales the nose on arrival, the engine squeezes the blades. On a single object
        // the clips would overwrite each other.
        var blades = Box(0, 0, propeller.BaseLayer, propeller.PaintLayer);
        var (nose, rear) = (Box(0, 0, blades), Box(0, 0, tail.BaseLayer, tail.PaintLayer));
        var roof = Box(0, 0, Primed(body, top), load);
        // Listed from back to front: the far wing lies behind the body, the near wing over
        // everything.
        var plane = Box(0, 0,
            farWing, Primed(body, gear), legs, roof, nose, body.Picture("under"), bare, coat, stripes, body.Picture("trim"), rear,
            nearWing);
        // A third of the body's width: for a body of 300 the sparks start in a ring between 50 and
        // 100 from the middle.
        var shine = BuildMotion.Sparks(body.Size.X / 3);
        var view = new PlaneViewInSlot
        {
            Body = bare,
            BodyPaint = coat,
            BodyPaintAnim = paint,
            WingParentLeft = farWing.Transform,
            WingParentRight = nearWing.Transform,
            Propeller = propeller,
            Tail = tail,
            Details = plane.With(Details(stripes, legs, load)),
            HasTopAttachment = top is not null,
            Spray = spray,
        };
        // The shadow, sparkles and can are siblings of the plane and not its children, so they
        // stay put when it climbs and tilts.
        view.Named("Plane").Sized(body.Size.X, body.Size.Y).And(animator).Holding(body.Picture("shadow"), plane, shine, spray);

        animator.State("Grounded").To("Climbing").When(TakeOff);
        // Overshoots to 32 and settles at 16 with a tilt of 3 degrees, exactly where Flying starts
        // and ends its loop, so neither the change of state nor the repeat shows a jump.
        animator.State("Climbing", new Clip()
            .MoveY(plane, (0, 0), (0.35f, 2 * Altitude, Ease.OutQuad), (0.7f, Altitude))
            .Rotate(plane, (0, 0), (0.2f, 13), (0.7f, 3))
            .Call(0.1f, () => shine.Emit(24))).OnEnter(PaintAtTheLatest).Then("Flying");
        animator.State("Flying", new Clip()
            .MoveY(plane, (0, Altitude), (0.9f, Altitude - 9), (1.8f, Altitude))
            .Rotate(plane, (0, 3), (0.9f, -1), (1.8f, 3)).Looping());
        // A layer of its own lets the propeller turn through both the climb and the flight.
        // Squeezing its height to 0.35 and back every 0.14 seconds passes for a spin seen from the
        // side.
        var engine = animator.AddLayer();
        engine.State("Off").To("Running").When(TakeOff);
        engine.State("Running", new Clip()
            .Scale(blades, (0, Vector2.One), (0.07f, new(1, 0.35f)), (0.14f, Vector2.One)).Looping());
        animator.Brings(RightWing, nearWing, new(-40, -150), SparksAt(0, -20))
            .Brings(LeftWing, farWing, new(40, 90), SparksAt(20, 30))
            .Brings(Tail, rear, new(-170, 50), SparksAt(-80, 15))
            .Brings(Propeller, nose, new(170, 0), SparksAt(90, 0))
            .Brings(Top, roof, new(0, 90), SparksAt(0, 35))
            .Paints(paint, spray, body.Size.X);
        return view;

        // Both images start without a sprite. The upper one follows the body's PaintAnim, so
        // propeller and tail are covered in step with the body.
        PartView Part() =>
            new(body.Image().Colored(Paints.Primer), body.Image().And(new LinkedPaintAnim { ParamSource = paint }));

        ParticleEmitter SparksAt(float x, float y)
        {
            view.Holding(BuildMotion.Sparks().At(x, y).As(out var sparks));
            return sparks;
        }

        // Quick taps finish a plane before its paint is due.
        void PaintAtTheLatest() => animator.SetBool(AUnitBuildAnimation.PaintFlag, true);
    }

    /// <summary>
    /// Shows a finished plane, so there is no primer under the body, no animator and no spray. Gear
    /// is not drawn from above, and its slot in the details stays empty.
    /// </summary>
    public static PlaneViewOnTrack FromAbove(Blueprint body, Sprite? livery, Sprite? top)
    {
        var (coat, stripes, load) = (body.Image("paint"), Coat(body, livery), Coat(body, top));
        var (left, right) = (new SceneObject("WingLeft"), new SceneObject("WingRight"));
        var (propeller, tail, details) = (body.Image(), body.Image(), Details(stripes, null, load));
        return new PlaneViewOnTrack
        {
            BodyPaint = coat,
            WingParentLeft = left.Transform,
            WingParentRight = right.Transform,
            Propeller = new(null, propeller),
            Tail = new(null, tail),
            Details = details,
        }.Named("Plane").Sized(body.Size.X, body.Size.Y)
            .Holding(left, right, tail, propeller, details.Holding(coat, stripes, body.Picture("trim"), load));
    }

    /// <summary>One wing on a body's canvas. It takes two colours: its own and that of its tip.</summary>
    public static Template<PlaneWingView> Wing(Blueprint body, Blueprint wings, string id) => new(() =>
    {
        // Tips are optional: for the id "delta-left" the drawing "delta-left-tips" is looked up,
        // and if it is missing the second colour has nothing to paint.
        var (wing, tips) = (Coat(body, body.Fitted(wings, id)), Coat(body, body.Fitted(wings, $"{id}-tips")));
        return new PlaneWingView { ColorableParts = [Colorable("Wing", wing), Colorable("Tips", tips)] }.Named(id)
            .Holding(Primed(body, wing?.Sprite), wing, tips);
    });

    /// <summary>
    /// The order livery, gear, top must match the DetailColors list that Hangar fills, whose
    /// entries have no names to go by.
    /// </summary>
    private static PlaneDetailsView Details(Image? livery, Image? gear, Image? top) =>
        new() { ColorableParts = [Colorable("Livery", livery), Colorable("Gear", gear), Colorable("Top", top)] };

    /// <summary>
    /// A missing image gives an empty part instead of none, which keeps the parts after it at their
    /// place in the colour list.
    /// </summary>
    private static ColorablePart Colorable(string name, Image? image) => new(name, image is null ? [] : [image]);

    private static Image? Coat(Blueprint body, Sprite? sprite) =>
        sprite is null ? null : Blueprint.Paintable(sprite).Sized(body.Size.X, body.Size.Y);

    private static Image? Primed(Blueprint body, Sprite? sprite) =>
        sprite is null ? null : Shape(sprite, body.Size.X, body.Size.Y).Colored(Paints.Primer);

    private static PlaneBuildComponent Step(string flag, PlanePartType part, AngleRange swipe, float delay) =>
        new() { AnimatorBool = flag, RequiredComponent = part, AngleRange = swipe, AutoAttachDelay = delay };
}
