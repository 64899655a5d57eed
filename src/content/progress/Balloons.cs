/*
 * Flies the bonus balloon across the screen. Sky sets up the manager, the launcher and the
 * switcher behind the feature gate, while Flight builds one theme's balloon. Its animator leaves
 * Waiting in the direction that Flip gives, moves the button along the path from Crossing and ends
 * by calling OnExitScreen. Wings also serves the balloon's window.
 */
namespace Dudedu.Content.Progress;

/// <summary>The bonus balloon and its flight across the top of the track.</summary>
internal static class Balloons
{
    private const float FlightSeconds = 14;
    /// <summary>
    /// The distance from the centre to either end of the flight. The whole way is twice that, 880
    /// units in 14 seconds, or about 63 units a second.
    /// </summary>
    private const float OffScreen = 440;
    private const float Altitude = 385;

    /// <summary>Holds the balloon of whichever mode is played, unseen until balloons are unlocked.</summary>
    public static SceneObject Sky()
    {
        var manager = new BalloonBonusManager();
        var switcher = Sheet("Balloons").With(new TemplateSwitcher());
        return Sheet("Sky").And(manager, new BalloonLauncher { Manager = manager, Switcher = switcher }).Holding(switcher)
            .Gated(FeatureIDs.Balloon, Art.Sprite("themes/common/balloon"));
    }

    public static Template<BalloonObjectController> Flight(Theme theme) => new(() =>
    {
        // The wings are hidden until the plumage layer below turns them on. Their box has no size
        // of its own, so the button stays 112 by 160.
        var wings = Box(0, 0, Wings(theme.Art("balloon-wing"), 0.8f).Select(wing => wing.SceneObject)).Inactive();
        var button =
            Tappable(Box(112, 160, wings, Icon(theme.Art("balloon"), 112, 160))).Named("Balloon").At(-OffScreen, Altitude);
        var balloon = new BalloonObjectController { Button = button }.Named("Flight").Holding(button);
        balloon.Animator = balloon.With(new Animator(states =>
        {
            // One of the two conditions holds whatever the value of Flip, so the flag has to be
            // set before the animator leaves Waiting.
            states.State("Waiting").To("Rightwards").When("Flip", false).To("Leftwards").When("Flip");
            // The path is counted from the button's own place at -OffScreen: 0 is the left end,
            // and 880 brings it to -440 + 880 = 440 on the right.
            states.State("Rightwards", Crossing(balloon, from: 0, to: 2 * OffScreen));
            states.State("Leftwards", Crossing(balloon, from: 2 * OffScreen, to: 0));

            // Swaying and plumage have layers of their own so that they run during the crossing.
            // The sway begins and ends at -6 degrees, which lets it loop without a jump.
            var sway = states.AddLayer();
            sway.State("Swaying", new Clip().Rotate(button, (0, -6), (1.5f, 6), (3, -6)).Looping());

            var plumage = states.AddLayer();
            // No transition leads back to Plain, so a balloon that has got its wings keeps them.
            plumage.State("Plain").To("Winged").When("Wings");
            plumage.State("Winged", new Clip().Active(wings, (0, true)));
        }));
        return balloon;
    });

    /// <summary>A flapping pair, placed for a balloon of that scale.</summary>
    public static Image[] Wings(Sprite wing, float scale) => [Wing(wing, scale, side: -1), Wing(wing, scale, side: 1)];

    private static Image Wing(Sprite sprite, float scale, int side)
    {
        // The picture is mirrored through its x scale and turns about its inner edge. At scale 0.8
        // the wings sit 41.6 units to either side and 24 up.
        var wing = Icon(sprite, 72 * scale, 56 * scale).Pivoted(0, 0.3f).At(side * 52 * scale, 30 * scale).Scaled(side, 1);
        // The angles change sign with the side, so that both wings beat up and down together.
        return wing.And(
            new ClipPlayer { Clip = new Clip().Rotate(wing, (0, -14 * side), (0.3f, 16 * side), (0.6f, -14 * side)).Looping() });
    }

    private static Clip Crossing(BalloonObjectController balloon, float from, float to)
    {
        const int waves = 8;
        // Eight half-waves of eight steps each make 65 keys, counting both ends. At step 4 the
        // share is 1/16 and the sine is that of a quarter turn, 1, so the balloon is 16 units up;
        // at step 8 it is back at its altitude. Straight lines between keys are enough at this
        // spacing.
        var path = Enumerable.Range(0, 8 * waves + 1).Select(step => step / (8f * waves)).Select(share => new Key<Vector2>(
            share * FlightSeconds, new Vector2(Maths.Lerp(from, to, share), 16 * MathF.Sin(share * waves * MathF.PI)),
                Ease.Linear));
        // The call comes at the time of the last key, when the balloon has reached the far end.
        return new Clip().Move(balloon.Button, [.. path]).Call(FlightSeconds, balloon.OnExitScreen);
    }
}
