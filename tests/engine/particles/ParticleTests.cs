/*
 * Tests particle emitters, trails and looped lines through time stepped by hand. The first two
 * tests count live particles, while the others put a component on the canvas with Show and compare
 * single pixels through AssertScreen. Since positions depend on elapsed time, the size and number
 * of steps are part of each expected value.
 */
namespace Dudedu.Engine.Tests.Particles;

public sealed class ParticleTests : PixelTest
{
    [Fact]
    public void AOneShotEmitsItsBurstAndRateAndThenDiesOut()
    {
        var emitter = new ParticleEmitter { Burst = 5, Rate = 20, Duration = 0.5f, Lifetime = 1 };
        var parent = new ParticleEmitter { Duration = 0 }.Holding(emitter).PlaceIn();
        parent.Play();
        Step(3, 0.25f);
        // The burst of 5 plus 20 a second for 0.5 s makes 15. At 0.75 s emission is over but the
        // particles live 1 s, so the parent still counts as running through its child.
        Assert.Equal((15, false, true), (emitter.Particles.Length, emitter.IsPlaying, parent.IsRunning));
        Run(1);
        Assert.False(parent.IsRunning);
    }

    [Fact]
    public void APrewarmedLoopStartsFullyDeveloped()
    {
        var emitter = new ParticleEmitter { Rate = 20, Looping = true, Prewarm = true, PlayOnEnable = true }.PlaceIn();
        Assert.InRange(emitter.Particles.Length, 19, 21);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 200)]
    public void ParticlesFlyInCanvasUnitsAndStayBehindOnlyInWorldSpace(bool inWorldSpace, int x)
    {
        var emitter = new ParticleEmitter { Direction = 90, Speed = 400, StartColor = Color.Red, InWorldSpace = inWorldSpace };
        Show(emitter);
        Step();
        emitter.Emit(1);
        // The emitter moves after emitting. In 0.25 s the particle rises 400 * 0.25 = 100, at x 0
        // in world space and at x 200 otherwise; the last sample checks that the other place is
        // empty.
        emitter.At(200, 0);
        Step(1, 0.25f);
        AssertScreen((x, 100, Color.Red), (x + 10, 110, Color.Red), (x + 15, 100, Color.Black), (200 - x, 100, Color.Black));
    }

    [Fact]
    public void ATrailHasAGapWhereItWasNotEmittingAndFadesAway()
    {
        var trail = new Trail { Duration = 1, Colors = Gradient.Solid(Color.Green) };
        Show(trail);
        for (var x = 0; x <= 300; x += 20)
        {
            // Emission stops from x 100 to 200, so the sample at 150 falls in the gap.
            trail.At(x, 0).Emitting = x is < 100 or > 200;
            Step();
        }

        AssertScreen((50, 0, Color.Green), (150, 0, Color.Black), (250, 0, Color.Green), (250, 12, Color.Black));
        Run(1.1f);
        AssertScreen((50, 0, Color.Black), (250, 0, Color.Black));
    }

    [Fact]
    public void ALoopedLineClosesItself()
    {
        Show(new Line { Points = [new(0, 0, 0), new(100, 0, 0), new(100, 100, 0)], Loop = true, StartWidth = 12, EndWidth = 12 });
        Step();
        // The point (50, 50) lies on the closing side from the last point to the first; (70, 30)
        // is inside the triangle, which stays unfilled.
        AssertScreen((50, 0, Color.White), (50, 50, Color.White), (70, 30, Color.Black));
    }
}
