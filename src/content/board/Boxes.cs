/*
 * Builds the four kinds of box from one recipe. Each template creates a controller with its
 * animator and two blank pictures, and Assemble adds shadow, body, tags and confetti and writes
 * the animation states. A box falls in, then fidgets in a loop until the trigger Open or
 * OpenImmediately fires, and either way the clip ends by despawning it. Looks supplies a theme's
 * pictures whole and split in two, so that the lid can fly off by itself.
 */
namespace Dudedu.Content.Board;

/// <summary>The boxes on the board: their six looks, and how they fall, fidget and burst.</summary>
public static class Boxes
{
    /// <summary>Seconds that a tapped box strains before its lid flies off.</summary>
    public const float WindUp = 0.32f;

    private const float Size = 104;
    /// <summary>
    /// Seconds until a falling box touches the ground. The fall, the first stretch, the shadow and
    /// the arrival sound are all timed by it, so they stay together if it changes.
    /// </summary>
    private const float Landing = 0.24f;

    /// <summary>In the order of <see cref="BoxQualities"/>.</summary>
    private static readonly string[] LookNames = ["free", "shop", "golden", "rate", "code", "boost"];

    public static Template<SceneNode> UnitBox { get; } = new(() =>
        Assemble(new UnitBoxController { Animator = new(), BoxImage = Part("Box"), CoverImage = Part("Lid") }).Named("UnitBox"));

    public static Template<SceneNode> RateBox { get; } = new(() =>
        Assemble(new RateBoxController { Animator = new(), BoxImage = Part("Box"), CoverImage = Part("Lid") }).Named("RateBox"));

    public static Template<SceneNode> CodeBox { get; } = new(() =>
    {
        var alert = Badge().Hugging().Pinned(0.5f, 0.5f, 38, 38);
        return Assemble(
            new PromoCodeBoxController
            {
                Animator = new(),
                BoxImage = Part("Box"),
                CoverImage = Part("Lid"),
                AlertIcon = alert.Transform,
            },
            alert).Named("CodeBox");
    });

    public static Template<SceneNode> BoostBox { get; } = new(() =>
    {
        // The dial is 36 across on a navy disc of 44, which leaves a rim of 4 all round.
        var dial = Icon(Icons.Circle, 36).Colored(Tone.Orange.Bottom);
        (dial.Type, dial.FillMethod, dial.FillOrigin) = (ImageType.Filled, FillMethod.Radial, FillOrigin.Top);
        var seconds = Outlined(size: 20).OneLine().Stretched();
        return Assemble(
            new BoostBoxController
            {
                Animator = new(),
                BoxImage = Part("Box"),
                CoverImage = Part("Lid"),
                ExpirationFill = dial,
                CountdownNumber = seconds,
            },
            Icon(Icons.Circle, 44).Colored(Palette.Navy).Named("Countdown").At(36, -36).Holding(dial, seconds)).Named("BoostBox");
    });

    /// <summary>A box's picture has a group "body" and a group "lid", which are also shown apart.</summary>
    public static IReadOnlyList<BoxSkinDefinition> Looks(Theme theme) =>
    [
        .. LookNames.Select(name => theme.ArtPath($"box-{name}"))
            .Select(path =>
                new BoxSkinDefinition(Without(path, "lid"), Art.Sprite(path)) { CoverSprite = Without(path, "body") }),
    ];

    /// <summary>
    /// Hides a group by swapping its id attribute for display="none" in the picture's source, so
    /// the id must be spelled there exactly like this. Hiding "lid" leaves the bare box, and hiding
    /// "body" leaves the lid.
    /// </summary>
    private static Sprite Without(string path, string group) => Art.Recolored(path, ($"id=\"{group}\"", "display=\"none\""));

    private static Image Part(string name) => Icon(null, Size).Named(name);

    private static ABaseBoxController<T> Assemble<T>(ABaseBoxController<T> box, SceneObject? tag = null)
        where T : ASlotItemSO, new()
    {
        // The caller must have set Animator, BoxImage and CoverImage already, because the clips
        // below are bound to these very objects.
        var (animator, lid) = (box.Animator!, box.CoverImage!);
        var shadow = Icon(Icons.Shadow, 104, 26).Named("Shadow").At(0, -43);

        // Squashing from the ground up.
        var body = Box(Size, Size, box.BoxImage, lid).Named("Body").Pivoted(0.5f, 0.05f).At(0, -43);
        // The tag hangs in a holder of its own beside the body, so it keeps still while the box is
        // squashed and can shrink away separately. Without a tag the holder stays empty.
        var tags = Box(0, 0, tag).Named("Tags");
        var confetti = Sparks.Confetti().At(0, 16);
        // The box drops from 150 and lands at 0.24 s, is squashed flattest at 0.3 s, hops up 14 by
        // 0.42 s and is down again at 0.52 s. The tag appears only after the landing.
        animator.State("Arrive", new Clip()
            .MoveY(body, (0, 150), (Landing, 0, Ease.InQuad), (0.32f, 0), (0.42f, 14, Ease.OutQuad), (0.52f, 0, Ease.InQuad))
            .Scale(body, (0, new Vector2(0.3f, 0.5f)), (Landing, new Vector2(0.9f, 1.15f)), (0.3f, new Vector2(1.22f, 0.72f)),
                (0.42f, new Vector2(0.95f, 1.07f)), (0.6f, Vector2.One))
            .Scale(shadow, (0, 0), (Landing, 1))
            .Scale(tags, (Landing, 0), (0.5f, 1, Ease.OutBack))
            .Call(Landing, box.PlayArrivalSound)).Then("Wait");
        // Nothing moves for the first 1.2 s, then the box shakes until 1.66 s. The clip lasts 2.2
        // s, so the pause between two shakes is 0.54 + 1.2 = 1.74 s.
        animator.State("Wait", new Clip(2.2f)
            .Rotate(body, (1.2f, 0), (1.3f, 6), (1.42f, -6), (1.54f, 4), (1.66f, 0))
            .MoveY(lid, (1.2f, 0), (1.35f, 7), (1.5f, 0))
            .Looping());
        // The body shakes and is pressed down until WindUp, when Burst takes over. The lid leaves
        // at 0.32 s and the box despawns at 1.02 s.
        animator.State("Open", Burst(WindUp)
            .Scale(body, (0, Vector2.One), (WindUp - 0.04f, new Vector2(1.2f, 0.78f)), (WindUp + 0.05f, new Vector2(0.92f, 1.2f)),
                (WindUp + 0.2f, new Vector2(1.15f, 0.7f)))
            .Rotate(body, (0, 0), (0.06f, 7), (0.12f, -7), (0.18f, 7), (0.24f, -7), (WindUp, 0))
            .Call(0.01f, box.PlayWindupSound));
        // The same burst without the strain, so the box is gone after 0.71 s.
        animator.State("OpenImmediately", Burst(0.01f));
        animator.FromAny.To("Open").On("Open").To("OpenImmediately").On("OpenImmediately");
        return box.And(animator).Holding(shadow, body, tags, confetti);

        // Everything is timed from the moment the lid leaves, except the tags, which shrink at
        // once. Despawn must stay the last call, since the pictures and the confetti belong to the
        // box and go with it.
        Clip Burst(float at) => new Clip()
            .Move(lid, (at, Vector2.Zero), (at + 0.35f, new Vector2(36, 120), Ease.OutCubic))
            .Rotate(lid, (at, 0), (at + 0.35f, -50, Ease.OutQuad))
            .Alpha(lid, (at + 0.15f, 1), (at + 0.35f, 0))
            .Alpha(box.BoxImage, (at + 0.04f, 1), (at + 0.18f, 0))
            .Alpha(shadow, (at, 1), (at + 0.15f, 0))
            .Scale(tags, (0, 1), (0.1f, 0))
            .Call(at, box.PlayOpenSound)
            .Call(at, confetti.Play)
            .Call(at + 0.7f, box.Despawn);
    }
}
