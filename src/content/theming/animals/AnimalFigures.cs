/*
 * Turns a row of AnimalLooks into a skin with two templates: the animal sitting on its pillow, and
 * the same animal running, seen from above. Assemble opens the two drawings of the row and picks
 * its pace; Sitting and Running build objects and clips from them when a template is made. Worn
 * fits the hat in both views and the collar only in the sitting one. The racer from Runner depends
 * on no row, so one template serves all animals.
 */
using static Dudedu.Content.Units.Limbs;

namespace Dudedu.Content.Theming;

/// <summary>Puts animals together, sitting and running.</summary>
/// <remarks>
/// A figure has the layers "body", "head" and "eyelids", perhaps "tail" and "plumage", and the mounts "hat" and "neck". Its
/// "-top" file has "back", "paws-left", "paws-right" and perhaps "tail". All figures have their joints in the same places.
/// </remarks>
public sealed class AnimalFigures(Theme theme)
{
    /// <summary>
    /// Length of one full swing of the paws before SpeedMultiplier changes it. The keys at 0 and
    /// 0.36 are alike, so the loop does not jump.
    /// </summary>
    private const float Stride = 0.36f;

    private readonly Blueprint _parts = new(theme.ArtPath("parts"));
    private readonly Blueprint _pillows = new(theme.ArtPath("pillows"));

    /// <summary>What carries any animal round the track.</summary>
    public static Template<AnimalUnitOnTrack> Runner() => new(() =>
    {
        var trail = new Trail { Width = 30, Duration = 0.3f };
        var dust = Racers.Smoke();
        // The initializer sets model through its out variable, so the box exists by the time the
        // return line hangs it under the racer.
        var runner = new AnimalUnitOnTrack
        {
            TemplateParent = Box(0, 0).Named("Model").As(out var model).Transform,
            TurboTrail = trail,
            StartBoostParticles = dust,
        };
        return runner.Named("Racer").Sized(120, 90).And(new TouchArea(), new RaycastExtension())
            .Holding(new SceneObject("Wake").At(-24, 0).DrawnAt(TrackDepth.Trails).Holding(dust, trail), model);
    });

    /// <summary>
    /// The index sets the pace: index * 7 % 10 gives 0, 7, 4, 1 for the first four animals, so
    /// their breaths last 2.2, 3.04, 2.68 and 2.32. Ten animals in a row all differ, then the
    /// pattern repeats.
    /// </summary>
    public AnimalSkinDefinition Assemble(AnimalRow row, int index)
    {
        var figure = new Blueprint(theme.ArtPath($"figures/{row.Figure}"));
        var top = new Blueprint(theme.ArtPath($"figures/{row.Figure}-top"));

        // Each has a pace of its own, so that a full board does not breathe as one.
        var breath = 2.2f + index * 7 % 10 * 0.12f;
        return new AnimalSkinDefinition
        {
            DisplayName = row.Name,
            PillowColor = row.Paint,
            ViewTemplate = new Template<AnimalView>(() => Sitting(row, figure, breath)),
            TrackRunTemplate = new Template<Animator>(() => Running(row, figure, top)),
        };
    }

    private AnimalView Sitting(AnimalRow row, Blueprint figure, float breath)
    {
        var eyelids = figure.Picture("eyelids")!.Inactive();
        var head = Joint(0, -18, figure.Picture("head"), eyelids, Worn(figure, row.Hat));
        // A figure may lack a tail or plumage, and then the picture is null. The joint is made all
        // the same, so the clips can move it without a check.
        var tail = Joint(26, -44, figure.Picture("tail"));
        var plumage = Joint(0, -24, figure.Picture("plumage"));
        var animal = Joint(0, -56, plumage, tail, figure.Picture("body"), Worn(figure, row.Collar), head);
        var animator = new Animator(a =>
        {
            // The tail wags on fixed times and rests from 0.9 on, well within the shortest breath
            // of 2.2.
            a.State("Resting", new Clip()
                .Scale(animal, (0, Vector2.One), (breath / 2, new Vector2(0.99f, 1.03f)), (breath, Vector2.One))
                .Scale(plumage, (0, 1), (breath / 2, 0.94f), (breath, 1))
                .Rotate(head, (0, 0), (breath * 0.3f, 3), (breath * 0.7f, -3), (breath, 0))
                .Rotate(tail, (0, 0), (0.2f, -14), (0.4f, 4), (0.6f, -14), (0.9f, 0))
                .Looping());
            // The animal crouches until 0.1, is highest at 0.3, lands at 0.5 and is squashed at
            // 0.56, just after it touches down.
            a.State("Cheering", new Clip()
                .MoveY(animal, (0.1f, 0), (0.3f, 22, Ease.OutQuad), (0.5f, 0, Ease.InQuad))
                .Scale(animal, (0, Vector2.One), (0.1f, new Vector2(1.1f, 0.86f)), (0.25f, new Vector2(0.95f, 1.06f)),
                    (0.56f, new Vector2(1.08f, 0.9f)), (0.75f, Vector2.One))
                .Rotate(head, (0, 0), (0.3f, 10), (0.55f, -6), (0.75f, 0))
                .Rotate(tail, (0, 0), (0.15f, -25), (0.3f, 10), (0.45f, -25), (0.75f, 0))).Then("Resting");
            a.FromAny.To("Cheering").On("Greet").To("Cheering").On("Earned");
        });
        var pillow = _pillows.Image(row.Pillow);
        // The pillow is held beside the animal and not above it in the tree, so breaths and jumps
        // leave it still.
        return new AnimalView { Pillow = pillow }.Named("Animal").Sized(figure.Size.X, figure.Size.Y)
            .And(animator.Blinking(eyelids, breath * 1.7f)).Holding(pillow, animal);
    }

    /// <summary>Seen from above, but for the face, which stays turned to the player.</summary>
    private Animator Running(AnimalRow row, Blueprint figure, Blueprint top)
    {
        var (left, right) = (top.Picture("paws-left")!, top.Picture("paws-right")!);
        var tail = Joint(-21, 0, top.Picture("tail"));
        var back = top.Picture("back")!;
        // The face bobs inside the Head box, and it is that box which Upright keeps level. So the
        // bob stays vertical on the screen whichever way the racer turns.
        var face = Box(0, 0, figure.Picture("head"), Worn(figure, row.Hat)).At(0, -8);
        var run = new Clip()
            .MoveX(left, (0, -8), (Stride / 2, 8), (Stride, -8))
            .MoveX(right, (0, 8), (Stride / 2, -8), (Stride, 8))
            .Rotate(back, (0, 5), (Stride / 2, -5), (Stride, 5))
            .Rotate(tail, (0, -14), (Stride / 2, 14), (Stride, -14))
            .MoveY(face, (0, 0), (Stride / 2, 7), (Stride, 0));
        var shadow = Shape(Icons.Shadow, 104, 70).Colored(Color.White.WithAlpha(0.4f));
        return new Animator(a => a.State("Run", run.Looping()).SpeedFrom("SpeedMultiplier")).Named("Animal").At(-10, 0)
            .Holding(shadow, left, right, tail, back, Box(0, 0, face).Named("Head").At(32, 0).Scaled(0.6f).And(new Upright()));
    }

    /// <summary>
    /// Gives null when the drawing finds no fitting sprite, and the callers pass that on as a
    /// missing child. The sprite takes the size of the whole figure, so no offset is needed here.
    /// </summary>
    private Image? Worn(Blueprint figure, string part) =>
        figure.Fitted(_parts, part) is { } sprite ? Shape(sprite, figure.Size.X, figure.Size.Y).Named(part) : null;
}
