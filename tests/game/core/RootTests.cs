/*
 * Covers small helpers of the game root: delayed calls, competing hints, pausable cooldowns,
 * stepped start-up and fallback texts. The tests move time on with Step for frames and Run for
 * seconds, and compare the state in between.
 */
namespace Dudedu.Game.Tests.Core;

public sealed class RootTests : RulesTest
{
    [Fact]
    public void DelayedCallsCountFramesAndRealTime()
    {
        var (root, calls) = (DudeduGame.Instance!, "");
        // Game time stands still from here on, so the delay in seconds can only end by real time.
        Time.Scale = 0;
        root.WaitAndInvoke(1.5f, () => calls += "s");
        // A whole number counts frames and a float counts seconds. Zero frames means at once,
        // before the call returns.
        root.WaitAndInvoke(2, () => calls += "2");
        root.WaitAndInvoke(0, () => calls += "0");
        Assert.Equal("0", calls);
        Run(1.4f);
        Assert.Equal("02", calls);
        Run(0.2f);
        Assert.Equal("02s", calls);
    }

    [Fact]
    public void OnlyTheMostImportantHintShows()
    {
        var minor = new MutuallyExclusiveSceneObject { PriorityForMutex = 5 }.PlaceIn();
        var major = new MutuallyExclusiveSceneObject { PriorityForMutex = 2 }.PlaceIn();
        minor.TrySetActive(true);
        major.TrySetActive(true);
        // Activating twice must not need two deactivations: the single one below lets the minor
        // hint, which still wants to show, come back. The lower number wins.
        major.TrySetActive(true);
        Assert.Equal((false, true), (minor.IsActiveMutex(), major.IsActiveMutex()));

        major.TrySetActive(false);

        Assert.Equal((true, false), (minor.IsActiveMutex(), major.IsActiveMutex()));
    }

    [Fact]
    public void ACooldownOnlyGrowsAndStandsStillUntilTheLastPauseEnds()
    {
        var cooldown = new CooldownTimer();
        // The shorter second value is ignored, so 2 seconds remain. Two pauses need two unpauses,
        // and the 3 seconds run in between take nothing off.
        cooldown.SetUnlessAlreadyLonger(2);
        cooldown.SetUnlessAlreadyLonger(1);
        cooldown.Pause();
        cooldown.Pause();
        cooldown.Unpause();
        Run(3);
        Assert.False(cooldown.IsExpired());

        cooldown.Unpause();
        Assert.Equal(2, cooldown.GetSecondsRemaining()!.Value, 0.01);
        Run(2.1f);
        // An expired cooldown still counts as running.
        Assert.True(cooldown.IsExpired() && cooldown.IsRunning);
    }

    [Fact]
    public void ASteppedBehaviourAdvancesEveryFrameWhateverItYields()
    {
        var behaviour = new SlowBehaviour().PlaceIn();
        behaviour.StartRoutine(behaviour.InitializationRoutine(null!));
        Assert.False(behaviour.IsInitialized);
        // Three frames are enough although the routine asks for a wait of 60 seconds, so the
        // yielded wait is not honoured.
        Step(3);
        Assert.True(behaviour.IsInitialized);
    }

    [Fact]
    public void TermsFallBackWhenNoModeExists()
    {
        Assert.Equal("Cars", new GameModeTerm { DefaultTerm = "Cars", SwitchByMainGameMode = true }.CurrentTerm);
        Assert.Equal("Plain", new GameModeTermSelector("Plain", new GameModeTerm { DefaultTerm = "" }).Term);
    }

    private sealed class SlowBehaviour : AGameModeBehaviour
    {
        protected override IEnumerator InitializationRoutine()
        {
            yield return Wait.Seconds(60);
        }

        protected override void ResetState()
        {
        }
    }
}
