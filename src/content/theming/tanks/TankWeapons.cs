/*
 * Builds the tanks' turrets and track attachments from layered drawings, together with the clips
 * that fire them. Turret and Attachment each return a template that lays bare plastic under the
 * paint, lists the colorable parts and hands the view an animator. Once makes an animator that
 * plays one clip for each "Shoot" trigger, while Rattling makes one that loops for as long as
 * "IsFiring" is true. The shots share the time in Shot and the direction in Aim.
 */
namespace Dudedu.Content.Theming;

/// <summary>The turrets and the small arms on the tracks, none of which fires anything worse than paint.</summary>
public static class TankWeapons
{
    /// <summary>
    /// The moment of firing in seconds, taken from the view's windup so that clip and view agree on
    /// it.
    /// </summary>
    private const float Shot = TankTowerView.ShootWindupDuration;
    private const float AimDegrees = 198;

    /// <summary>
    /// Close to length 1 (0.92² + 0.39² is about 0.9985), so a factor is a distance: Aim * -8 kicks
    /// the barrel about 8 units back, to (7.36, 3.12).
    /// </summary>
    private static readonly Vector2 Aim = new(-0.92f, -0.39f);
    private static readonly Blueprint Attachments = new("themes/tanks/attachments");

    /// <summary>From a drawing with the layers "head", "barrel" and perhaps "trim", and the mount "muzzle".</summary>
    public static Template<TankTowerView> Turret(string id) => new(() =>
    {
        var drawing = new Blueprint($"themes/tanks/turrets/{id}");
        var (head, barrel, flash, paintballs) = (drawing.Image("head"), drawing.Image("barrel"), Flash(60), Paintballs());
        var gun = Box(0, 0, TankViews.Bare(drawing, "barrel"), barrel);
        // The gun sits inside the body, so the body's squash carries it along while its own recoil
        // stays separate.
        var body = Box(0, 0, TankViews.Bare(drawing, "head"), head, drawing.Picture("trim"), gun);
        // Keys are offsets from Shot, so a new windup moves the whole effect. The body squashes
        // until Shot, springs tall 0.07 seconds later and rests at 0.25.
        var shoot = new Clip()
            .Scale(body, (0, Vector2.One), (Shot, new Vector2(1.12f, 0.86f)), (Shot + 0.07f, new Vector2(0.94f, 1.1f)),
                (Shot + 0.25f, Vector2.One))
            .Move(gun, (Shot, Vector2.Zero), (Shot + 0.05f, Aim * -8), (Shot + 0.35f, Vector2.Zero))
            .Scale(flash, (Shot - 0.02f, 0f), (Shot + 0.05f, 1f), (Shot + 0.22f, 0f))
            .Call(Shot, () => paintballs.Emit(4));
        var lightsTheSky = id is "firework" or "royal";
        if (lightsTheSky)
        {
            // By now the muzzle flash, gone at Shot + 0.22, no longer competes with the big one.
            shoot.Call(Shot + 0.3f, TankTowerView.TriggerNuclearExplosion);
        }

        // Head comes before Barrel, the order of the two entries that TankWorks gives the tower's
        // ColorList.
        var turret = new TankTowerView
        {
            ColorableParts = [new("Head", head), new("Barrel", barrel)],
            Animator = Once(shoot),
            ShootSound = id == "cork" ? SoundClip.Load("effects/cork-pop") : null,
        };
        return turret.Named("Turret").And(turret.Animator).Holding(body, drawing.Mount("muzzle", Box(0, 0, paintballs, flash)));
    });

    public static Template<TankAttachmentView> Attachment(string id) => new(() =>
    {
        var paint = Attachments.Image(id);
        var body = Box(0, 0, TankViews.Bare(Attachments, id), paint);
        ColorablePart[] parts = [new("Casing", paint)];
        // An id that is neither "popgun" nor "dart" gets a plain view without a weapon animator.
        TankAttachmentView view = id switch
        {
            "popgun" => new FullAutoWeaponView { ColorableParts = parts, WeaponAnimator = body.With(Rattling(body)) },
            "dart" => new SingleShotWeaponView { ColorableParts = parts, WeaponAnimator = body.With(Once(Launch(body))) },
            _ => new TankAttachmentView { ColorableParts = parts },
        };
        return view.Named(id).Holding(body);
    });

    private static Animator Once(Clip shot) => new(animator =>
    {
        animator.State("Ready");
        animator.State("Shooting", shot).Then("Ready");
        animator.FromAny.To("Shooting").On("Shoot");
    });

    private static Animator Rattling(SceneObject gun)
    {
        var flash = Flash(24).At(-28, 23);
        gun.Holding(flash);
        // Three pops within the first 0.38 seconds, then a pause until the loop starts again at
        // 1.3.
        var burst = new Clip(1.3f)
            .Scale(flash, (0, 0f), (0.05f, 1f), (0.12f, 0f), (0.18f, 1f), (0.25f, 0f), (0.3f, 1f), (0.38f, 0f));
        return new Animator(animator =>
        {
            animator.State("Ready").To("Firing").When("IsFiring");
            animator.State("Firing", burst.Looping()).To("Ready").When("IsFiring", false);
        });
    }

    /// <summary>
    /// The dart flies 130 units along Aim and shrinks to nothing by 0.6. It jumps home between 0.7
    /// and 0.72, while its scale is still 0, so the return is not seen, and then grows back. Shot
    /// has to stay below 0.6 to keep the keys in order.
    /// </summary>
    private static Clip Launch(SceneObject dart) => new Clip()
        .Move(dart, (Shot, Vector2.Zero), (0.6f, Aim * 130, Ease.InQuad), (0.7f, Aim * 130), (0.72f, Vector2.Zero))
        .Scale(dart, (0.5f, 1f), (0.6f, 0f), (0.9f, 0f), (1.15f, 1f, Ease.OutBack));

    /// <summary>
    /// Starts at scale 0 and stays unseen until a clip scales it up.
    /// </summary>
    private static Image Flash(float size) => Icon(Art.Sprite("themes/tanks/pop"), size).Named("Flash").Scaled(0);

    /// <summary>
    /// The balls spread over 24 degrees, from 186 to 210, and a turret's clip emits four for each
    /// shot.
    /// </summary>
    private static ParticleEmitter Paintballs() => new ParticleEmitter
    {
        Sprite = Icons.Circle,
        Direction = (AimDegrees - 12, AimDegrees + 12),
        Speed = (240, 460),
        Drag = 3,
        Lifetime = (0.35f, 0.5f),
        Size = (12, 22),
        Palette = Sandpit.PaintColors,
    }.Named("Paintballs");
}
