/*
 * Checks how TimeControler turns time into progress. GetT shapes one given progress by its
 * TimeDimension, while Play followed by repeated Update calls runs the clock with its loops and
 * callbacks. The theory passes the name of a shape, since an attribute cannot hold a
 * TimeDimension.
 */
using Halvorex.Framework.Animation;

namespace Halvorex.Framework.Tests;

public sealed class TimeControlerTests
{
    private static readonly Dictionary<string, TimeDimension> Shapes = new()
    {
        ["steps"] = new() { TSplit = 4, TSplitPercentDelay = 0.2f },
        ["yoyo"] = new() { YoyoEmulation = true },
        ["shift"] = new() { TShift = 0.5f },
        ["back to start"] = new() { TRange = new(0.2f, 0.8f), TEndValue = TimeDimension.TimeEndValue.Start },
    };

    /// <summary>
    /// Each of four steps takes 0.25 and moves in its first 80 %: 0.1 is half of that 0.2, which
    /// gives 0.125, and 0.22 falls in the pause at 0.25. Shifted by 0.5, 0.75 becomes 1.25 and
    /// wraps to 0.25, while 0.5 reaches 1 and stays there.
    /// </summary>
    [Theory]
    [InlineData("steps", 0.1f, 0.125f)]
    [InlineData("steps", 0.22f, 0.25f)]
    [InlineData("steps", 1, 1)]
    [InlineData("yoyo", 0.5f, 1)]
    [InlineData("yoyo", 0.75f, 0.5f)]
    [InlineData("yoyo", 1, 0)]
    [InlineData("shift", 0.5f, 1)]
    [InlineData("shift", 0.75f, 0.25f)]
    [InlineData("back to start", 0.5f, 0.5f)]
    [InlineData("back to start", 1, 0.2f)]
    public void ShapesTheProgress(string shape, float t, float expected) =>
        Assert.Equal(expected, new TimeControler { EaseFunction = default, TDimension = Shapes[shape] }.GetT(t), 0.0001f);

    [Fact]
    public void CompletesOnceAStepAfterPassingTheEnd()
    {
        var seen = new List<string>();
        var timing = new TimeControler { Loops = 1, EaseFunction = default, TIMING_COMPETED = () => seen.Add("done") };
        timing.Play();
        for (var i = 0; i < 7; i++)
        {
            // Update runs before Add stores its value, so a callback raised inside it lands ahead
            // of that value: "done" belongs to the sixth update, two after progress reached 1.
            seen.Add($"{timing.Update(0.25f) * 4}");
        }

        Assert.Equal("1 2 3 4 4 done 4 4", string.Join(' ', seen));
    }

    [Fact]
    public void RepeatsItsLoopsInEverySequenceButWaitsOnlyBeforeTheFirst()
    {
        var events = new List<BasicT.ActionTypes>();
        var timing = new TimeControler { Loops = 2, SequenceLoops = 2, FirstDelay = 1, Delay = 0.5f, Action = events.Add };
        timing.Play();
        for (var i = 0; i < 200; i++)
        {
            timing.Update(0.25f);
        }

        Assert.True(timing.IsCompleted());
        // The counts stand in the order of the enum's values, and a kind that never occurs would
        // leave no entry.
        Assert.Equal([1, 6, 6, 3], events.CountBy(kind => kind).OrderBy(count => count.Key).Select(count => count.Value));
    }
}
