/*
 * Plays short stories of frames, absences and quits against a Lifecycle on a fake clock, and
 * compares what a listening component heard, and when. The constructor gives the lifecycle's own
 * clock to the runtime, so the times heard are those the game sees, which can lie behind the fake
 * clock. No real time passes.
 */
namespace Dudedu.Engine.Tests.Platform;

public sealed class LifecycleTests : EngineTest
{
    private readonly Lifecycle _lifecycle;
    private readonly List<string> _heard = [];

    public LifecycleTests()
    {
        _lifecycle = new Lifecycle(FakeClock);
        Runtime.Start(new Host { Clock = _lifecycle.Clock, Seed = 1, DataFolder = DataFolder, DeviceId = "test-device" });
        // Placed after Runtime.Start, with the clock's present reading as second 0 of every story.
        new Listener(_heard, Clock.UtcNow).PlaceIn();
    }

    /// <summary>A number in the story lets that many seconds pass; "@" gives the second at which the game was told.</summary>
    [Theory]
    [InlineData("frame 10 frame 1 quit", "frame@0 frame@10 pause@11 quit@11")]
    [InlineData("frame 1 minimise 60 frame restore frame", "frame@0 pause@1 resume@61 frame@61")]
    [InlineData("frame 1 minimise 60 minimise quit", "frame@0 pause@1 quit@1")]
    [InlineData("frame 11 frame 1 frame", "frame@0 pause@0 resume@11 frame@11 frame@12")]
    [InlineData("frame 600 quit", "frame@0 pause@0 quit@0")]
    [InlineData("frame 600 minimise 5 restore", "frame@0 pause@0 resume@605")]
    [InlineData("frame 600 restore frame", "frame@0 pause@0 resume@600 frame@600")]
    [InlineData("60 frame", "frame@60")]
    [InlineData("frame 1 blur 5 frame focus frame", "frame@0 blur@1 frame@6 focus@6 frame@6")]
    public void EachAbsenceIsToldOnceFromWhenItBegan(string story, string expected)
    {
        // A gap of 10 seconds between frames passes in silence, but one of 11 is told as a pause
        // at second 0, the last frame, and a resume at 11. A second "minimise" adds nothing, and a
        // quit during an absence carries the second at which the absence began.
        foreach (var step in story.Split(' '))
        {
            // Focus goes straight to Runtime, past the lifecycle. Any other word is read as
            // seconds, so a misspelt step throws in int.Parse.
            Action act = step switch
            {
                "frame" => () => _lifecycle.RunFrame(),
                "minimise" => _lifecycle.Pause,
                "restore" => _lifecycle.Resume,
                "quit" => _lifecycle.Quit,
                "blur" or "focus" => () => Runtime.SetFocus(step == "focus"),
                _ => () => FakeClock.Advance(TimeSpan.FromSeconds(int.Parse(step))),
            };
            act();
        }

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void AStalledFrameMovesTheGameOnByAThirdOfASecondAtMost()
    {
        _lifecycle.RunFrame();
        FakeClock.Advance(TimeSpan.FromSeconds(5));
        _lifecycle.RunFrame();
        // The first frame adds no time, so after a 5 second stall both the delta and the total are
        // a third.
        Assert.Equal((1f / 3, 1f / 3), (Time.UnscaledDelta, (float)Time.UnscaledNow));
    }

    private sealed class Listener(List<string> heard, DateTime start) : Component
    {
        protected override void OnFrame() => Note("frame");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        protected override void OnFocus(bool focused) => Note(focused ? "focus" : "blur");

        private void Note(string what) => heard.Add($"{what}@{(Clock.UtcNow - start).TotalSeconds}");
    }
}
