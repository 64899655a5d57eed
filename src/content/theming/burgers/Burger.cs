/*
 * Builds the one figure that every burger skin is shown on, together with its animator. The main
 * layer goes from Empty through Open and Close to Wave on the triggers Start and Finish, while a
 * second layer squashes the burger on each impact. BurgerView receives the parts that it has to
 * fill or paint.
 */
namespace Dudedu.Content.Theming;

/// <summary>The figure that all burgers share: a plate, and a bun that opens for its fillings and comes alive.</summary>
public static class Burger
{
    /// <summary>
    /// Fillings and topping both start at this height, so the lowest filling rests on the bottom
    /// bun.
    /// </summary>
    private const float BottomBunHeight = 23;

    /// <summary>How far the open bun hovers above the finished stack.</summary>
    private const float Gape = 30;

    public static BurgerView Figure()
    {
        var (buns, trimmings) = (Pantry.Buns, Pantry.Trimmings);
        var (plate, trim) = (Pantry.Plate.Image("plate"), Pantry.Plate.Image());
        var (bottom, top, sprinkles) = (buns.Image(), buns.Image(), buns.Image());
        var face = trimmings.Picture("face")!.At(0, 18);
        var (left, right) = (trimmings.Picture("hand")!, trimmings.Picture("hand")!);
        // The left hand sits in a mirrored box, so the same turn of 24 in the Wave clip raises
        // both hands outwards alike.
        var hands = Box(0, 0, Box(0, 0, left).At(-76, 12).Scaled(-1, 1), right.At(76, 12));
        var (flag, number) = (trimmings.Image("flag"), Outlined(size: 24).OneLine().Named("Number").Sized(44, 34).At(22, 31));
        var pennant = Box(0, 0, flag, number);
        var mast = Box(0, 0, pennant).At(14, 42).Rotated(-4);
        var lid = Box(0, 0, top, sprinkles, face, mast);
        var sunken = Box(0, 0, lid);
        // Each motion has a box of its own: topping for the height of the stack, sunken for Sink,
        // lid for the hop and wobbling for the squash. On one shared box they would overwrite each
        // other.
        var (fillings, topping) = (Box(0, 0).At(0, BottomBunHeight), Box(0, 0, sunken));
        var wobbling = Box(0, 0, hands, bottom, fillings, Box(0, 0, topping).At(0, BottomBunHeight));
        var burger = Box(0, 0, wobbling).At(0, -88);
        var shine = BuildMotion.Sparks(90);

        var animator = new Animator(a =>
        {
            // Sink cancels the height of the topping: with the topping at 40, a share of 1 moves
            // the bun by -40 and a share of 0.5 by -20.
            a.State("Empty", new Clip().Value(Sink, (0, 1)).Scale(pennant, (0, 0f)).Scale(hands, (0, 0f)));
            a.State("Open", new Clip().Value(Sink, (0, 1), (0.3f, 0, Ease.OutCubic)).Scale(pennant, (0, 0f)).Scale(hands, (0, 0f))
                .MoveY(lid, (0, 0), (0.3f, Gape, Ease.OutBack)).Rotate(lid, (0, 0), (0.2f, 9), (0.7f, -4), (1.4f, 3), (2.4f, 0)));
            // Finish may come from any state, so Sink is set to 0 first. The bun lands at 0.12
            // together with the sparks, and only then do hands and flag pop out.
            a.State("Close", new Clip().Value(Sink, (0, 0))
                .MoveY(lid, (0, Gape), (0.12f, 0, Ease.InQuad), (0.2f, 6), (0.28f, 0))
                .Scale(pennant, (0.2f, 0f), (0.5f, 1f, Ease.OutBack)).Scale(hands, (0.15f, 0f), (0.4f, 1f, Ease.OutBack))
                .Call(0.12f, () => shine.Emit(24))).Then("Wave");
            a.State("Wave", new Clip()
                .Rotate(left, (0, 0), (0.4f, 24), (0.8f, 0)).Rotate(right, (0, 0), (0.4f, 24), (0.8f, 0))
                .MoveY(lid, (0, 0), (0.4f, 4), (0.8f, 0)).Rotate(pennant, (0, 0), (0.4f, 6), (0.8f, 0)).Looping());
            a.FromAny.To("Open").On("Start").To("Close").On("Finish");

            // A layer apart from the main one, so that a landing filling can shake the burger
            // while the Open clip still runs.
            var shaking = a.AddLayer();
            shaking.State("Still");
            shaking.State("Nudged", Squash(0.03f)).Then("Still");
            shaking.State("Thumped", Squash(0.1f)).Then("Still");
            shaking.FromAny.To("Nudged").On("Impact").To("Thumped").On("ImpactHeavy");
        });
        return new BurgerView
        {
            ContentLayersParent = fillings.Transform,
            Topping = topping.Transform,
            LevelNumber = number,
            BunTop = top,
            BunBottom = bottom,
            BunSprinkles = sprinkles,
            Face = face,
            HandLeft = left,
            HandRight = right,
            Flag = flag,
            PaperPlate = plate,
            PaperPlateDetail = trim,
            BurgerTransform = burger.Transform,
            FlagTransform = mast.Transform,
        }.Named("Burger").Sized(200, 204).And(animator).Holding(plate.At(0, -85), trim.At(0, -85), burger, shine);

        // At 1 the top bun lies on the bottom one, however tall the stack will be.
        void Sink(float share) => sunken.Transform.LocalPosition = topping.Transform.LocalPosition * -share;

        // For 0.1 the burger is 1.05 wide and 0.9 high at 0.06, and has its shape back at 0.26.
        Clip Squash(float by) => new Clip()
            .Scale(wobbling, (0, Vector2.One), (0.06f, new Vector2(1 + by / 2, 1 - by)), (0.26f, Vector2.One, Ease.OutBack));
    }
}
