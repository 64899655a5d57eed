/*
 * Builds the two hands from the same glove, shadow and touch circle. Glove makes the pictures and
 * returns the box that the controllers move as HandOffset. Pointing adds a stretching circle for
 * showing moves, while Automatic uses recoloured pictures and its own speed for making them.
 */
namespace Dudedu.Content.Guide;

/// <summary>The white glove that shows moves and the golden one that makes them.</summary>
internal static class GuideHands
{
    private const float CircleSize = 84;

    /// <summary>Where the fingertip is in the glove's picture.</summary>
    private static readonly Vector2 Fingertip = new(0.2f, 0.92f);

    public static Sprite AutoMergeIcon => Art.Sprite("guide/auto-merge");

    private static Sprite TouchCircle => Art.Sprite("guide/touch");

    public static HelpHandController Pointing()
    {
        var offset = Glove(out var glove, out var shadow);
        var circle = Icon(TouchCircle, CircleSize).Named("TouchCircle");
        // Two nested boxes keep the motion that is measured apart from the stretch that it causes.
        // The glove hangs beside them, so it is not distorted.
        var upright = Box(0, 0, circle);
        var rubber = Box(0, 0, upright);
        var stretch = new SquashAndStretchByMotion { StretchTransform = rubber.LayoutRect, ObjTransform = upright.LayoutRect };
        return new HelpHandController
        {
            HandOffset = offset.Transform,
            HandImage = glove,
            ShadowImage = shadow,
            TouchCircleImage = circle,
            TouchCircleSprite = TouchCircle,
            HandSpriteInitial = Art.Sprite("guide/hand"),
            HandSpriteTouch = Art.Sprite("guide/hand-pressing"),
            InitialOffset = new Vector2(60, -50),
            StretchComponent = stretch,
        }.Named("Hand").Sized(0, 0).And(stretch).Holding(rubber, offset);
    }

    public static AutoHandController Automatic()
    {
        var offset = Glove(out var glove, out var shadow);
        var circle = Icon(TouchCircle, CircleSize).Named("TouchCircle");
        return new AutoHandController
        {
            SpeedMultiplier = 2.5f,
            DurationHoldTargetPos = 0.08f,
            HandOffset = offset.Transform,
            HandImage = glove,
            ShadowImage = shadow,
            TouchCircleImage = circle,
            HandSpriteInitial = Golden("guide/hand"),
            HandSpriteTouch = Golden("guide/hand-pressing"),
        }.Named("AutoHand").Sized(0, 0).Holding(circle, offset);
    }

    /// <summary>
    /// Both the resting and the pressing picture go through here, so the glove stays golden when
    /// the controller swaps them.
    /// </summary>
    private static Sprite Golden(string path) => Art.Recolored(path, ("#fefefe", "#fff08a"), ("#d9e2f5", "#ffc929"));

    private static SceneObject Glove(out Image glove, out Image shadow)
    {
        glove = Picture("guide/hand").Named("Glove");
        shadow = Picture("guide/hand-shadow").At(7, -10);
        // The shadow comes first, so that the glove is drawn over it.
        return Box(0, 0, shadow, glove);

        // With the pivot at the fingertip, about 22 from the left and 103 from the bottom of 112,
        // the box's origin is the point being touched. Glove and shadow share it, and the pressing
        // picture must have its fingertip in the same place.
        static Image Picture(string path) => Icon(Art.Sprite(path), 112).Pivoted(Fingertip.X, Fingertip.Y);
    }
}
