/*
 * Builds the earning area: the belt, the kitchen with its chef and the dishes that ride the track.
 * The chef tosses a picture of the food up and hides it, and at that moment the dish shows its own
 * picture in the air and lets it fall on the belt. At the end of the ride a hand takes the dish
 * away. TossSeconds ties the two clips together, and TillY ties the lap to the finish line.
 */
namespace Dudedu.Content.Theming;

/// <summary>The conveyor round the board, the kitchen that it leaves from and returns to, and the dishes on it.</summary>
public static class Diner
{
    private const int Arrows = 24;

    /// <summary>Where the belt ends. Dishes land an eighth of a lap on, and the kitchen hides the stretch between.</summary>
    private const float TillY = 130;

    /// <summary>
    /// Used by both the Tossing and the Falling clip. Changed in only one of them, the food would
    /// vanish or be seen twice between chef and belt.
    /// </summary>
    private const float TossSeconds = 0.14f;

    public static Template<EarningAreaFood> Area(Theme theme)
    {
        // Made once, outside the factory, so each area made from this template uses the same dish
        // template.
        var dish = Dish(theme);
        return new(() =>
        {
            var area = new EarningAreaFood
            {
                DoubleSpeed = Racetrack.TurboTimer(),
                EarningsMultiplier = Racetrack.MultiplierTimer(),
                UnitOnTrackTemplate = dish,
                TrackSpline = Racetrack.Lap(TillY),
                FinishLine = Racetrack.Finish().At(Racetrack.LapSize.X / 2, TillY),
                InteractableZones = Racetrack.DropZones(),
            };
            return area.Assembled(Picture(theme.Art("track")), Belt(theme), Kitchen(theme).At(284, -10))
                .At(Racetrack.Centre.X, Racetrack.Centre.Y);
        });
    }

    private static ConveyorBeltHelper Belt(Theme theme)
    {
        // Every arrow needs a picture of its own. ToList keeps them, for the belt goes through
        // them twice, and without it the second pass would make new pictures that the helper does
        // not know.
        var arrows = Enumerable.Range(0, Arrows).Select(_ => Picture(theme.Art("arrow"))).ToList();
        return new ConveyorBeltHelper { Arrows = [.. arrows.Select(arrow => arrow.Transform)] }
            .Named("Belt").Holding([.. arrows]);
    }

    private static SceneObject Kitchen(Theme theme)
    {
        var drawing = new Blueprint(theme.ArtPath("chef"));
        var (head, arm) = (drawing.Picture("head")!, Picture(theme.Art("spatula")).At(-32, -28));
        var cook = Box(0, 0, drawing.Picture("body"), head).At(6, 0);
        // Starts at scale 0 and is seen only in Tossing, which hides it again at 0.15.
        var tossed = Icon(null, 60).Named("Tossed").At(-30, -60).Scaled(0);
        var steam = Racers.Smoke().At(-8, -72);
        (steam.Rate, steam.Area, steam.Direction, steam.Speed) = (16, new Vector2(80, 6), (80, 100), (60, 110));
        var animator = new Animator(a =>
        {
            // Steam stops on entering Waiting and not on leaving Cooking, so it still rises during
            // a toss. If IsPreparing still holds after the toss, the chef goes from here straight
            // back to Cooking.
            a.State("Waiting", new Clip().Rotate(head, (0, -3), (1.2f, 3), (2.4f, -3)).Looping()).OnEnter(() => steam.Stop())
                .To("Cooking").When("IsPreparing");
            a.State("Cooking", new Clip()
                    .Rotate(arm, (0, 0), (0.14f, 22), (0.28f, 0)).MoveY(cook, (0, 0), (0.14f, -4), (0.28f, 0)).Looping())
                .OnEnter(steam.Play).To("Waiting").When("IsPreparing", false);
            a.State("Tossing", new Clip()
                .Rotate(arm, (0, 20), (0.1f, -55, Ease.OutQuad), (0.3f, 0)).Rotate(head, (0, 0), (0.1f, 9), (0.3f, 0))
                .MoveY(tossed, (0, 0), (TossSeconds, 50, Ease.OutQuad))
                .Scale(tossed, (0, 0.7f), (TossSeconds, 1.2f), (TossSeconds + 0.01f, 0f))).Then("Waiting");
            a.FromAny.To("Tossing").On("UnitReady");
        });
        var sizzle = new SoundSource();
        return Box(0, 0, Picture(theme.Art("kitchen")), cook, Picture(theme.Art("grill")).At(0, -76), arm, steam, tossed)
            .Named("Chef").And(animator, sizzle, new Chef
            {
                Animator = animator,
                CompletedFood = tossed,
                PreparingNoiseAudioSource = sizzle,
            });
    }

    private static Template<FoodUnitOnTrack> Dish(Theme theme) => new(() =>
    {
        const float Landing = 0.38f;
        const float Reach = 0.26f;
        var food = Icon(null, 76).Named("Food").At(0, 16);
        var hand = Picture(theme.Art("hand")).Named("Hand").At(330, 8).Scaled(0);
        var carried = Box(0, 0, food, hand);
        // The animator starts without states because the two need each other: the dish takes the
        // animator, and the clips below call methods of the dish.
        var (animator, trail) = (new Animator(), new Trail { Width = 30, Duration = 0.2f });
        // Food and hand share the carried box, so once the hand has arrived at 0.26 a single move
        // takes both away, ending at GrabAnimLength.
        var dish = new FoodUnitOnTrack { Image = food, GrabAnimator = animator, TurboTrail = trail };

        // It takes over in mid-air from the picture that the chef has flipped.
        animator.State("Falling", new Clip()
                .Scale(food, (TossSeconds - 0.01f, Vector2.Zero), (TossSeconds, Vector2.One), (Landing, Vector2.One),
                    (Landing + 0.06f, new Vector2(1.2f, 0.78f)), (Landing + 0.2f, Vector2.One))
                .MoveY(food, (TossSeconds, 150), (Landing, 0, Ease.Linear))
                .Call(Landing, dish.PlayFoodLandingImpactSound))
            .Then("Riding").To("Riding").On("Skip");
        // Has no clip: the food lies still on its dish until Grab is set. Skip leads here too and
        // cuts the fall short.
        animator.State("Riding").To("Taken").When("Grab");
        animator.State("Taken", new Clip()
            .Scale(hand, (0, 1f)).MoveX(hand, (0, 0), (Reach, -205, Ease.OutQuad))
            .MoveX(carried, (Reach, 0), (dish.GrabAnimLength, 170, Ease.InQuad))
            .Call(Reach, dish.PlayGrabFoodSound));
        return dish.Named("Dish").Sized(96, 96).And(animator, new TouchArea(), new RaycastExtension())
            .Holding(Box(0, 0, trail).DrawnAt(TrackDepth.Trails), carried);
    });
}
