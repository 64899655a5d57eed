/*
 * Checks small visual components one at a time: a rolling ball, its shadow, the explosion glows
 * and a cropped sprite. Each is placed in the scene, given an input such as a position or a
 * sprite, and then read back from its transform, animator or renderer. The ball and the shadow
 * need a Step in between, while the glow and the crop respond at once.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class SmallVisualsTests : EngineTest
{
    /// <summary>
    /// Rolling 10 units on a radius of 5 turns the ball by 10 / 5 = 2 radians, or 114.59 degrees.
    /// With only the first weight set, moving up or down turns it the same way.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 10, 0, 114.59f)]
    [InlineData(1, 1, 1, -10, 0, -114.59f)]
    [InlineData(-1, -1, -1, 10, 0, -114.59f)]
    [InlineData(1, 0, 0, 0, 10, 114.59f)]
    [InlineData(1, 0, 0, 0, -10, 114.59f)]
    public void ABallTurnsByTheWayItHasRolled(float wx, float wy, float wz, float dx, float dy, float degrees)
    {
        var ball = new SceneObject().With(new BallRotator { LocalRadius = 5, SignWeights = new(wx, wy, wz) }).PlaceIn();
        // Gives the rotator a frame at the starting position, so that the next one sees the move
        // as distance rolled.
        Step();

        ball.Transform.Position = new Vector3(dx, dy, 0);
        Step();
        // The angle is read as 0 to 360, so -114.59 is compared as 245.41.
        Assert.Equal((degrees + 360) % 360, ball.Transform.LocalEuler.Z, 0.01f);
    }

    /// <summary>
    /// The scale is halved at 133.5, so a straight fall reaches zero at 267. The case at 300 lies
    /// beyond that and must stay at zero, not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(133.5f, 0.5f)]
    [InlineData(300, 0)]
    public void AShadowShrinksAsItsBallRises(float height, float scale)
    {
        var ball = new SceneObject().At(0, height).PlaceIn();
        var shadow = new SceneObject().With(new BallShadowController { Ball = ball.LayoutRect }).PlaceIn();
        Step();

        Assert.Equal(new Vector3(scale), shadow.Transform.LocalScale);
    }

    [Fact]
    public void EveryGlowFlashesAtOnce()
    {
        var glows = Enumerable.Range(0, 3).Select(_ => new ExplosionGlow { Animator = new Animator() }.PlaceIn()).ToList();
        // A glow without an animator is among them and must not stop the others from flashing.
        new ExplosionGlow().PlaceIn();

        ExplosionGlow.TriggerAllExplosions();

        Assert.All(glows, glow => Assert.True(glow.Animator!.GetBool("TriggerExplosion")));
    }

    [Theory]
    [InlineData(SpriteAlignment.TopCenter, 0.5f, 1)]
    [InlineData(SpriteAlignment.BottomLeft, 0, 0)]
    [InlineData(SpriteAlignment.Center, 0.5f, 0.5f)]
    public void ACroppedSpriteKeepsTheLowerPartAndStandsOnItsAlignment(SpriteAlignment alignment, float x, float y)
    {
        var texture = PixelTexture.Painted(40, 100, _ => Color.White);
        var renderer = new SpriteRenderer();
        var crop = new CropSprite { VerticalCrop = 0.3f };
        new SceneObject().With(renderer).With(crop).PlaceIn();

        crop.Sprite = new Sprite(texture);
        // Set after the sprite on purpose: changing the alignment alone has to renew the sprite
        // already shown.
        crop.Alignement = alignment;

        var shown = renderer.Sprite!;
        // 0.3 of a height of 100 leaves the bottom 30 rows. The height is rounded because 0.3f is
        // not exact.
        Assert.Equal((0, 0, 40, 30), (shown.Rect.X, shown.Rect.Y, shown.Rect.Width, MathF.Round(shown.Rect.Height, 3)));
        Assert.Equal(new Vector2(x, y), shown.Pivot);
    }
}
