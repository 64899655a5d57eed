/*
 * Checks two progress bars over time: one marks a change with a second, coloured fill before
 * closing the gap, the other glides a single fill. The constructor places the sequencer ahead of
 * the delta bar and steps once before any test sets a value. Each test then sets progress, runs a
 * stretch of time and compares the fill amounts.
 */
using Assets.Scripts.Quor.CustomUI.Progress.Decorators;
using Quor.CustomUI.Progress;
using Quor.CustomUI.Progress.Decorators;
using Quor.SequenceActions;

namespace Quor.View;

public sealed class ProgressBarTests : GameRootTest
{
    private readonly Image _main = new();
    private readonly Image _delta = new();
    private readonly DeltaProgressBarController _bar;

    public ProgressBarTests()
    {
        new RegisterISequencer().PlaceIn();
        _bar = new DeltaProgressBarController { ProgressBarView = new() { MainFillImage = _main, DeltaFillImage = _delta } }
            .And(new DeltaProgressBarColorController()).PlaceIn();
        Step();
    }

    /// <summary>
    /// Each name needs a case in the switch below; one without it would fall into default and only
    /// turn animation off.
    /// </summary>
    public static TheoryData<string> Interruptions => ["jump", "small step", "static", "no animation"];

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.75f, 0.25f)]
    public void AChangeShowsInItsOwnColourAndClosesAfterTheDelay(float from, float to)
    {
        _bar.SetProgressFromTo(from, to);
        Run(0.15f);
        // During the delay the main fill holds the lower value and the delta fill the higher,
        // whichever way the change goes. A rise then moves the main fill up, a fall moves the
        // delta fill down.
        Assert.Equal((0.25f, 0.75f), (_main.FillAmount, _delta.FillAmount));
        Assert.Equal(to > from ? Color.Green : Color.Red, _delta.Color);

        Run(0.4f);
        Assert.InRange(_bar.DisplayedProgress, 0.3f, 0.7f);
        Run(1);
        Assert.Equal((to, to), (_main.FillAmount, _delta.FillAmount));
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void AnInterruptedGlideDoesNotRunOnToItsOldValue(string interruption)
    {
        _bar.SetProgressFromTo(0, 1);
        Run(0.4f);

        switch (interruption)
        {
            case "jump": _bar.JumpToProgress(0.1f); break;
            // A change of 0.005 has to settle within the call, or the fill would still move after
            // it is read.
            case "small step": _bar.SetProgressFromTo(0.1f, 0.105f); break;
            case "static": _bar.StaticProgress = 0.9f; break;
            default: _bar.Animate = false; break;
        }

        // Read right after the interruption; finding the same value 2 seconds later proves that
        // the glide towards 1 has ended.
        var shown = _main.FillAmount;
        Run(2);
        Assert.InRange(shown, 0.05f, 0.5f);
        Assert.Equal(shown, _main.FillAmount);
    }

    [Fact]
    public void AGlideThatReplacesOthersStillWaitsItsWholeDelay()
    {
        _bar.SetProgressFromTo(0, 0.25f);
        _bar.SetProgressFromTo(0, 0.75f);
        _bar.SetProgressFromTo(0, 0.5f);

        // The delay still holds at 0.18, so the replaced calls have not set the fill moving early.
        Run(0.18f);
        Assert.Equal(0, _main.FillAmount);
        Run(1.2f);
        Assert.Equal(0.5f, _main.FillAmount);
    }

    [Fact]
    public void AnAnimatedBarGlidesToALimitedValueWhileItsTextShowsThatAtOnce()
    {
        var (fill, text) = (new Image(), new Label());
        var bar = new AnimatedProgressBarController { InitialProgress = 0.256f, ProgressBarView = new() { FillImage = fill } }
            .And(new ProgressBarGradientColorController()).PlaceIn();
        new ProgressBarPercentageDisplay { ProgressBarController = bar, ValueText = text }.OnShowView(null);
        Assert.Equal("26%", text.Text);

        // 1.5 is limited to 1. The text shows that at once, while the fill still stands at 0.256.
        bar.Progress = 1.5f;
        Assert.Equal((0.256f, "100%"), (fill.FillAmount, text.Text));
        Run(1.1f);
        Assert.Equal((1, Color.Green), (fill.FillAmount, fill.Color));
    }
}
