/*
 * Checks the components that follow one timer by its id: the controller, its window form, the
 * consuming listener and the display. Each test creates timers through the manager of the base
 * class, places a component in the scene and lets frames or the clock move on. Watch records the
 * announced states in _states, so a test can compare the whole sequence and not just the last
 * state.
 */
using Quor.Utils.Helpers;
using Quor.View;
using static Quor.Timer.TimerState;

namespace Quor.Timer;

public sealed class TimerControllerTests : TimerTest
{
    private readonly List<TimerState> _states = [];

    [Fact]
    public void FollowsItsTimerThroughEveryStateAndTicksOnlyWhileItRuns()
    {
        var controller = Watch(new TimerController { TimerID = "t" }.PlaceIn());
        var ticks = new List<double>();
        controller.SignalOnTimeChange.AddListener(ticks.Add);
        Step();

        // The timer with another id must leave no trace in the ticks or in the states.
        Timers.CreateTimer("other", 1);
        Timers.CreateTimer("t", 1);
        Step(3, 0.25f);
        // Three frames of 0.25 s give four values, because the start itself already announces the
        // full second.
        Assert.Equal([1, 0.75, 0.5, 0.25], ticks);

        Run(1);
        ticks.Clear();
        Run(1);
        Assert.Empty(ticks);

        controller.StartTimer(5, "again");
        Assert.Equal("again", controller.TimerParam);
        controller.RemoveExpiredTimer();
        Assert.Equal([NotRunning, Running, Expired, Running, NotRunning], _states);
        // With the expired timer removed there is nothing to measure, and -1 stands for that.
        Assert.Equal(-1, controller.GetRemainingTimeInSeconds());
    }

    [Fact]
    public void AListenerMayStartTheTimerFromTheFirstAnnouncementAndFromEachExpiry()
    {
        // Watch adds its listener before the one that starts the timer, so each state is recorded
        // before the nested start announces the next.
        var controller = Watch(new TimerController { TimerID = "t" }.PlaceIn());
        controller.SignalOnTimerStateChange.AddListener(state =>
        {
            if (state != Running)
            {
                controller.StartTimer(1);
            }
        });

        Run(1.5f);

        // NotRunning starts one second, its expiry starts another, and at 1.5 s the second timer
        // is still running.
        Assert.Equal([NotRunning, Running, Expired, Running], _states);
        Assert.Equal(Running, controller.State);
    }

    [Fact]
    public void NeitherATemplateNorADisabledControllerListens()
    {
        _ = new TimerController { TimerID = "t" };
        var controller = Watch(new TimerController { TimerID = "t" }.PlaceIn());
        Step();
        controller.Enabled = false;
        // The count of zero covers both: the controller that was never placed and the one that was
        // disabled.
        Assert.Equal((0, Undefined), (Timers.OnRefreshSignal.ListenerCount, controller.State));

        Timers.CreateTimer("t", 5);
        // The timer was made while the controller was not listening, so enabling has to look up
        // the current state itself.
        controller.Enabled = true;
        Assert.Equal([NotRunning, Running], _states);
    }

    [Fact]
    public void TheWindowFormAnnouncesItsStateAtEveryShowing()
    {
        var controller = Watch(new TimerControllerInWindow { TimerID = "t" });
        var window = new ParentViewBehaviour().Holding(controller).PlaceIn();
        Timers.CreateTimer("t", 5);

        window.OnShowView(null);
        window.OnHideView(null);
        // Hiding resets the state, which makes the next showing a change again. Without that reset
        // Running would not be announced twice.
        Assert.Equal(Undefined, controller.State);
        window.OnShowView(null);

        Assert.Equal([Running, Running], _states);
    }

    [Fact]
    public void AListenerHearsOnceOfAnExpiryThatItMissed()
    {
        Timers.CreateTimer("t", 1);
        Timers.CreateTimer("other", 1);
        // Only the clock moves and no frame runs, so the time is up before the listener exists.
        FakeClock.Advance(TimeSpan.FromHours(1));
        var listener = new Listener { TimerID = "t" }.PlaceIn();

        Run(1);

        Assert.Equal(["t"], listener.Consumed);
    }

    [Fact]
    public void ADisplayShowsTheRemainingTimeOnlyWhileEnabled()
    {
        var controller = new TimerController { TimerID = "t" };
        var label = new Label();
        var display = new TimerDisplay
        {
            TimerController = controller,
            TimeText = label,
            DisplayFormat = TimerDisplayFormat.Digital,
        };
        display.And(controller).PlaceIn();
        Timers.CreateTimer("t", 100);
        Step(2, 5);
        // Two frames of 5 s leave 90 of the 100 seconds.
        Assert.Equal(DateTimeHelper.TimeToIntervalDigital(90.0, ":"), label.Text);

        display.Enabled = false;
        Step(2, 60);
        Assert.Equal(DateTimeHelper.TimeToIntervalDigital(90.0, ":"), label.Text);

        Run(1);
        display.Enabled = true;
        // 100 s have long passed by now, so enabling must refresh the text at once, and it shows
        // zero rather than a negative time.
        Assert.Equal(DateTimeHelper.TimeToIntervalDigital(0.0, ":"), label.Text);
    }

    private T Watch<T>(T controller) where T : ITimerController
    {
        controller.SignalOnTimerStateChange.AddListener(_states.Add);
        return controller;
    }

    private sealed class Listener : AConsumeSpecificTimerListener
    {
        public List<string> Consumed { get; } = [];

        protected override void OnConsume(TimerInfoSO timer) => Consumed.Add(timer.ID);
    }
}
