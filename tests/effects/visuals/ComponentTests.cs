/*
 * Checks visual components by the pixels, sprites or positions they produce after a set time. The
 * picture effects go through ShowQuarters, which puts them on an image with differently coloured
 * quarters and lets 0.25 s pass, so a speed of 2 amounts to a shift by half a picture. The others
 * place their own objects and run the clock themselves.
 */
using Halvorex.Framework.Visuals;

namespace Halvorex.Framework.Tests;

public sealed class ComponentTests : PixelTest
{
    [Fact]
    public void AScrollingPictureWrapsAroundAndIsRestoredWhenDisabled()
    {
        var scroll = ShowQuarters(new InfiniteMove { _OffsetXSpeed = 2 });
        // Half a width of scrolling swaps the left and right quarters: green comes to the left,
        // and red wraps around to the right.
        AssertScreen((-25, 25, Color.Green), (25, 25, Color.Red));
        scroll.Enabled = false;
        // No Step comes in between, so disabling itself has to put the picture back.
        AssertScreen((-25, 25, Color.Red));
    }

    [Fact]
    public void AMaskDriftsAcrossThePicture()
    {
        // Visible on the left half at first; after drifting by half its width it hides the left
        // and shows the right, while the picture beneath stays where it was.
        var leftHalf = PixelTexture.Painted(16, 1, uv => uv.X < 0.5f ? Color.White : Color.Clear);
        ShowQuarters(new AlphaMaskBasic { _Mask = leftHalf, _OffsetXSpeed = 2 });
        AssertScreen((-25, 25, Color.Black), (25, 25, Color.Green));
    }

    [Fact]
    public void APictureTurnsBehindItsClippingEdge()
    {
        ShowQuarters(new ClipRotation { _RotationSpeed = 360, _ClipY = 0.5f });
        // 360 degrees a second make a quarter turn in 0.25 s, which brings the green upper right
        // quarter to the upper left. The clipping edge does not turn along, so the lower half
        // shows the black background.
        AssertScreen((-25, 25, Color.Green), (25, 25, Color.White), (25, -25, Color.Black));
    }

    [Fact]
    public void FireTurnsTheFootOfAPictureHot()
    {
        ShowQuarters(new FireSpriteSheet());
        // The point lies 10 above the lower edge of the picture, which is 100 high and centred on
        // the screen.
        Assert.True(Display.Capture().GetPixel(Screen.Width / 2 - 25, Screen.Height / 2 - 40).R > 0.9f);
    }

    [Fact]
    public void ASheetThatDoesNotLoopEndsAndCanBePlayedAgain()
    {
        Sprite[] frames = [Quarters, Quarters, Quarters];
        var sheet = ShowQuarters(new SpriteSheet { m_Sprites = frames, _Fps = 4, _Loop = false, _EndFrameDisable = true });
        var image = sheet.Require<Image>();
        // At 4 frames a second the first 0.25 s lead to the second frame. All three last 0.75 s,
        // so the further second runs past the end, where _EndFrameDisable clears the sprite.
        Assert.Same(frames[1], image.Sprite);
        Run(1);
        Assert.Null(image.Sprite);
        sheet.SetFrame();
        Assert.Same(frames[0], image.Sprite);
    }

    [Fact]
    public void StarsComeInOneByOneAndHideTogether()
    {
        SpriteRenderer[] stars = [new(), new()];
        var animation = new StarAnimation { sprites = stars }.Holding(stars[0], stars[1]).PlaceIn();
        animation.Show();
        // The checks depend on frame counts: after 8 frames the second star must still be waiting,
        // and after 41 the first is seen at 1.25 times its size. A change to the animation's
        // timing moves both.
        Step(8);
        Assert.Equal([true, false], stars.Select(star => star.Enabled));
        Step(33);
        Assert.Equal(1.25f, stars[0].Transform.LocalScale.X, 0.01f);
        animation.Hide();
        Assert.DoesNotContain(stars, star => star.Enabled);
    }

    [Fact]
    public void AWalkThatDoesNotLoopStopsOnTheLastPoint()
    {
        var walker = new PointsMove { _Speed = 20, _Positions = [Point(0, 0), Point(5, 0), Point(5, 5)] }.PlaceIn();
        // The walk must be over within these 2 s, and the walker must then stay at the last point
        // instead of starting again.
        Run(2);
        Assert.Equal(new Vector3(5, 5, 0), walker.Transform.Position);

        static SceneObject Point(float x, float y) => SceneObject.Spawn("Point").At(x, y);
    }

    [Fact]
    public void ParticlesShareTheirMaterialAndCleanUpAfterThemselves()
    {
        ParticleEmitter first = Burst(), second = Burst();
        Assert.Same(Texture.White, first.Material?.MainTexture);
        Assert.Same(first.Material, second.Material);
        // With a duration of 0 the burst comes at once, so the system lives as long as its
        // particles: past 0.9 s, but gone by 1.2 s.
        Run(0.9f);
        Assert.True(first.IsAlive());
        Run(0.3f);
        Assert.False(first.IsAlive());

        static ParticleEmitter Burst() => new ParticleEmitter { Burst = 3, Duration = 0, PlayOnEnable = true }
            .And(new ParticleSystemAdvanced { _Texture = Texture.White, _AutoDestroy = true }).PlaceIn();
    }

    [Fact]
    public void AParticleOnOneBranchCirclesTheSystem()
    {
        var particle = SceneObject.Spawn("Coin").Transform;
        // Equal ends of the range fix the radius at 4, so the distance can be checked exactly
        // despite random choices.
        var orbit = new OrbitSystem { Particles = [particle], BranchesPerTarget = 1, RadiusRange = new(4, 4) };
        orbit.At(10, 0).PlaceIn();
        Step();
        // Placing the system does not move the particle yet; Initialize has to be called first.
        Assert.Equal(Vector3.Zero, particle.Position);
        orbit.Initialize();
        Step();
        var start = particle.Position;
        Run(1);
        Assert.Equal(4, Vector3.Distance(particle.Position, orbit.Transform.Position), 0.001f);
        // This is the chord between two points on a circle of radius 4, or 8 times the sine of
        // half the angle: 3.3 to 5.8 stands for a turn of about 49 to 93 degrees.
        Assert.InRange(Vector3.Distance(start, particle.Position), 3.3f, 5.8f);
    }

    /// <summary>
    /// Takes one step of 0.25 s instead of many short ones, so the expected offsets and angles are
    /// simple fractions.
    /// </summary>
    private T ShowQuarters<T>(T effect) where T : Component
    {
        Show(new Image { Sprite = Quarters }.Sized(100, 100).And(effect));
        Step(1, 0.25f);
        return effect;
    }
}
