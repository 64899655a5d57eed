namespace Dudedu.Content.Theming;

/// <summary>Lays out a tank, which heads for the lower left, and assembles it in the new-unit window.</summary>
/// <remarks>
/// A chassis has the layers "shadow", "paint", "details" and perhaps "trim". Its mounts are "tower", "nose", "tail" and, for each
/// of its axles, a pair such as "front-left" and "front-right".
/// </remarks>
public static class TankViews
{
    private const string FarTracks = nameof(FarTracks);
    private const string NearTracks = nameof(NearTracks);
    private const string Bumper = nameof(Bumper);
    private const string Exhaust = nameof(Exhaust);
    private const string Tower = nameof(Tower);
    private const string Salute = nameof(Salute);

    /// <summary>A tank's recoil has a fixed length, a gentle nudge only for a view this many times its drawing.</summary>
    private const float Enlargement = 5;

    /// <summary>How far the ground passes under each picture of rolling tracks.</summary>
    private const float TreadStep = 8;

    public static TankBuildAnimation BuildAnimation { get; } = new()
    {
        PaintDelay = 1.5f,
        Components =
        [
            Step(FarTracks, TankPartType.Any, new(270, 359), DiscoveryStage.MergeSeconds + 0.15f),
            Step(NearTracks, TankPartType.Any, new(90, 180), 0.35f),
            Step(Bumper, TankPartType.Bumper, new(180, 290), 0.35f),
            Step(Exhaust, TankPartType.Exhaust, new(10, 110), 0.35f),
            Step(Tower, TankPartType.Tower, new(300, 60), 0.4f),
            Step(Salute, TankPartType.Any, new(0, 359), 1.1f),
        ],
    };

    public static Template<TankView> Chassis(Blueprint hull, Blueprint gear) => new(() =>
    {
        var paint = new PaintAnim();
        var (sparks, details, turret) = (BuildMotion.Sparks(60), hull.Image("details"), new SceneObject("Turret"));
        var (far, near) = (Box(0, 0).Named("FarSide"), Box(0, 0).Named("NearSide"));
        var (bumper, bumperPaint) = (Bare(hull), Coat(hull, paint));
        var (exhaust, exhaustPaint) = (Bare(hull), Coat(hull, paint));
        var view = new TankView
        {
            BuildAnimatonPreset = BuildAnimation,
            Chassis = Bare(hull, "paint"),
            ChassisPaint = hull.Image("paint").And(paint),
            ChassisPaintAnim = paint,
            TowerParent = turret.Transform,
            FrontBumper = bumper,
            FrontBumperPaint = bumperPaint,
            Exhaust = exhaust,
            ExhaustPaint = exhaustPaint,
            Details = new TankDetailsView { ColorableParts = [new("Markings", details)] }.Holding(details),
            TracksBackRight = Tracks("rear-right", far),
            TracksMiddleRight = Tracks("middle-right", far),
            TracksFrontRight = Tracks("front-right", far),
            TracksBackLeft = Tracks("rear-left", near),
            TracksMiddleLeft = Tracks("middle-left", near),
            TracksFrontLeft = Tracks("front-left", near),
            Spray = BuildMotion.SprayCan(),
        };
        var (nose, tail, top) = (Box(0, 0, bumper, bumperPaint), Box(0, 0, exhaust, exhaustPaint), Box(0, 0));
        var animator = new Animator();
        animator.State("Building").To("Saluting").When(Salute);
        animator.State("Saluting").OnEnter(FireSalute);
        animator.Brings(FarTracks, far, new Vector2(-130, 90), sparks).Brings(NearTracks, near, new Vector2(130, -90), sparks)
            .Brings(Bumper, nose, new Vector2(-130, -90), sparks).Brings(Exhaust, tail, new Vector2(130, 90), sparks)
            .Brings(Tower, top, new Vector2(0, 170), sparks).Paints(paint, view.Spray, hull.Size.X);
        var drawing = Box(0, 0,
            hull.Picture("shadow"), far, tail, view.Chassis, view.ChassisPaint, view.Details, hull.Picture("trim"), nose, near,
            top.Holding(hull.Mount("tower", turret)), sparks, view.Spray);
        return view.Named("Tank").Sized(hull.Size.X * Enlargement, hull.Size.Y * Enlargement).And(animator)
            .Holding(drawing.Scaled(Enlargement));

        TankTracksView? Tracks(string mount, SceneObject side)
        {
            if (!hull.Has(mount))
            {
                return null;
            }

            var attachment = new SceneObject("Attachment");
            var tracks = new TankTracksView
            {
                BeltOrWheels = Bare(gear),
                Fender = Bare(gear),
                FenderPaint = Coat(gear, paint),
                AttachmentParent = attachment.Transform,
                IsRightSide = side == far,
                TanksSpeed = Sandpit.Speed,
                SpinInterval = TreadStep,
            };
            side.Holding(hull.Mount(mount, tracks.Holding(tracks.BeltOrWheels, tracks.Fender, tracks.FenderPaint, attachment)));
            return tracks;
        }

        void FireSalute()
        {
            // Quick taps finish a tank before its paint is due.
            animator.SetBool(AUnitBuildAnimation.PaintFlag, true);
            if (view.Transform.Parent?.SceneObject.GetInParent<BuildAnimTemplate>() is not null)
            {
                view.PlayShootAnim();
            }
        }
    });

    /// <summary>A layer as it is drawn, which for a painted part is the plastic that shows until the paint arrives.</summary>
    public static Image Bare(Blueprint blueprint, string? layer = null) =>
        Icon(layer is null ? null : blueprint.Layer(layer), blueprint.Size.X, blueprint.Size.Y);

    private static Image Coat(Blueprint blueprint, PaintAnim paint) =>
        blueprint.Image().And(new LinkedPaintAnim { ParamSource = paint });

    private static TankBuildComponent Step(string flag, TankPartType part, AngleRange swipe, float delay) =>
        new() { AnimatorBool = flag, RequiredComponent = part, AngleRange = swipe, AutoAttachDelay = delay };
}
