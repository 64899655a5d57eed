/*
 * Turns rows of SharkLooks into skins, and builds the animated figures that wear them. Assemble
 * dyes a body drawing and fits the row's parts to it. Swimmer makes the usual figure, driven by
 * its tail, and Submarine the one with a propeller; both end in Afloat, which stacks the layers
 * and adds the animator and the bubbles. The size of the parts drawing is used for every layer and
 * for the whole view, so the layers line up.
 */
using static Dudedu.Content.Units.Limbs;

namespace Dudedu.Content.Theming;

/// <summary>Puts sharks together, facing right, and makes them swim.</summary>
/// <remarks>
/// A body has the layers "features", "eyelids" and "fin", the clip path "skin" and the mounts "tail", "back" and "hat".
/// Everything is drawn in the same four colours, which each look replaces with its own.
/// </remarks>
public sealed class SharkFigures(Theme theme)
{
    /// <summary>
    /// Seconds for half a swimming cycle: the shark rises for 1.4 s and sinks for 1.4 s. The tail's
    /// clip lasts half a stroke, 0.7 s, so it beats four times in a cycle.
    /// </summary>
    private const float Stroke = 1.4f;

    private readonly Blueprint _parts = new(theme.ArtPath("parts"));

    public SharkSkinDefinition Assemble(SharkRow row)
    {
        var (hide, accent) = (Color.Hex(row.Hide), Color.Hex(row.Accent));
        // The four codes must match the colours in the drawings exactly. The shade lies 16% of the
        // way from the hide to navy and the highlight 30% of the way to white, so a channel of 100
        // becomes about 146 there.
        var body = new Blueprint(theme.ArtPath($"bodies/{row.Body}"))
        {
            Dyes =
            [
                ("#5b9bd5", Tone.Code(hide)),
                ("#4a7cb0", Tone.Code(Color.Lerp(hide, Palette.Navy, 0.16f))),
                ("#8cb9e2", Tone.Code(Color.Lerp(hide, Color.White, 0.3f))),
                ("#ffe066", Tone.Code(accent)),
            ],
        };
        // Only a submarine brings its own template, which reuses the dyed body so that propeller
        // and periscope get the row's colours. The others leave it null, and SharksTheme supplies
        // Swimmer as the default.
        return new SharkSkinDefinition
        {
            DisplayName = row.Name,
            EffectsColor = new UnitMaterial(accent),
            TemplateOverride = row.Body == SharkLooks.Submarine ? new Template<SharkView>(() => Submarine(body)) : null,
            BodySprite = body.Fitted(_parts, row.Dorsal, "hide", row.Markings),
            BodySpriteLayerUp = body.Layer("features"),
            TailSprite = body.Fitted(_parts, row.Tail),
            FinSprite = body.Layer("fin"),
            EyelidsSprite = body.Layer("eyelids"),
            HeadAccessorySprite = body.Fitted(_parts, row.Hat),
        };
    }

    public SharkView Swimmer()
    {
        var view = new SharkView
        {
            Tail = Layer(),
            Body = Layer(),
            BodyLayerUp = Layer(),
            Eyelids = Layer(),
            Fin = Layer(),
            HeadAccessory = Layer(),
        };
        var tail = Joint(-48, -12, view.Tail);
        return Afloat(view, tail, new Clip()
            .Scale(tail, (0, Vector2.One), (Stroke / 4, new Vector2(0.68f, 1)), (Stroke / 2, Vector2.One))
            .Rotate(tail, (0, 0), (Stroke / 4, -7), (Stroke / 2, 0)));
    }

    private SharkView Submarine(Blueprint hull)
    {
        // Tail and HeadAccessory stay null, so Afloat passes a null accessory to Box for this
        // figure.
        var view = new SharkView { Body = Layer(), BodyLayerUp = Layer(), Eyelids = Layer(), Fin = Layer() };
        var (propeller, periscope) = (Joint(-66, -12, hull.Picture("propeller")), hull.Picture("periscope")!);
        // Squashing the height by the cosine makes the propeller seem to spin: it is flat after
        // 0.1 s, upside down after 0.2 s and back after 0.4 s. Five whole turns in 2 s let the
        // loop close smoothly.
        return Afloat(view, Box(0, 0, propeller, periscope), new Clip()
            .MoveY(periscope, (0, 0), (1, 0), (1.3f, -12), (1.7f, -12), (2, 0))
            .Value(turn => propeller.Transform.LocalScale = new Vector3(1, MathF.Cos(turn), 1),
                (0, 0), (2, 5 * MathF.Tau, Ease.Linear)));
    }

    /// <param name="drive">What moves the shark along, behind its body.</param>
    private SharkView Afloat(SharkView view, SceneObject drive, Clip driving)
    {
        var eyelids = Box(0, 0, view.Eyelids).Inactive();
        var fin = Joint(6, -24, view.Fin);
        var shark = Box(0, 0, drive, view.Body, view.BodyLayerUp, eyelids, fin, view.HeadAccessory);
        var bubbles = new ParticleEmitter
        {
            Sprite = theme.Art("bubble"),
            Direction = (50, 110),
            Speed = (40, 110),
            Lifetime = (0.5f, 0.9f),
            Size = (10, 22),
        };
        var animator = new Animator(a =>
        {
            a.State("Swimming", new Clip()
                .MoveY(shark, (0, 0), (Stroke, 6), (2 * Stroke, 0))
                .Rotate(shark, (0, 0), (Stroke / 2, 2.5f), (1.5f * Stroke, -2.5f), (2 * Stroke, 0))
                .Rotate(fin, (0, 0), (Stroke, -20), (2 * Stroke, 0))
                .Looping());
            // Draws back 8, lunges to 14 and lets the bubbles go just before the peak. All the
            // values end at rest, where "Swimming" begins.
            a.State("Snapping", new Clip()
                .MoveX(shark, (0, 0), (0.12f, -8), (0.26f, 14, Ease.OutCubic), (0.7f, 0))
                .Scale(shark, (0, Vector2.One), (0.12f, new Vector2(0.92f, 1.08f)), (0.26f, new Vector2(1.1f, 0.92f)),
                    (0.5f, Vector2.One))
                .Rotate(shark, (0, 0), (0.26f, 9), (0.7f, 0))
                .Call(0.24f, () => bubbles.Emit(4))).Then("Swimming");
            a.FromAny.To("Snapping").On("Earned").To("Snapping").On("Greet");
            // On a layer of its own, so the tail or propeller keeps going during a snap.
            a.AddLayer().State("Driving", driving.Looping());
        });
        return view.Named("Shark").Sized(_parts.Size.X, _parts.Size.Y).And(animator.Blinking(eyelids, 4.3f))
            .Holding(shark, bubbles.At(70, -10));
    }

    private Image Layer() => Icon(null, _parts.Size.X, _parts.Size.Y);
}
