/*
 * Checks easing functions, keyed curves and the walk along a spline against values worked out by
 * hand.
 */
namespace Dudedu.Engine.Tests.Motion;

public sealed class CurveTests
{
    /// <summary>
    /// For example, OutQuad at a half is 1 − 0.5² = 0.75, and OutBack rises past 1 before it
    /// settles.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 0.3636f, 1)]
    public void EasesHaveTheirUsualShape(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 0.002f);

    [Fact]
    public void CurvesFollowTheirTangentsAndAreFlatOutside()
    {
        var line = Curve.Linear((0, 0), (2, 4), (3, 0));
        Assert.Equal([0, 1, 2, 0], new[] { -1, 0.5f, 2.5f, 9 }.Select(line.Evaluate));
        // Keys may come unsorted. With flat tangents the value is 3t² − 2t³, here 0.1875 −
        // 0.03125.
        Assert.Equal(0.15625f, new Curve(new CurveKey(1, 1), new CurveKey(0, 0)).Evaluate(0.25f));
    }

    [Fact]
    public void ALapIsWalkedAtConstantSpeed()
    {
        var lap = Spline.RoundedRectangle(new Vector2(400, 600), 100);
        // The straight parts are 2 × (200 + 400), and the four corners make one full circle.
        Assert.Equal(1200 + MathF.Tau * 100, lap.Length, 1f);
        Assert.Equal(-90, lap.SampleAtDistance(0).Angle, 0.1f);
        for (var at = 0f; at < lap.Length - 10; at += 10)
        {
            Assert.Equal(10, Vector3.Distance(lap.SampleAtDistance(at).Location, lap.SampleAtDistance(at + 10).Location), 0.1f);
        }
    }
}
