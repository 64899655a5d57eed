/*
 * Tests the order in which the engine calls component hooks from creation to quit. Probes write
 * each hook to the shared _calls list, and the tests compare it as one string, so any added, lost
 * or reordered call shows. Step runs a frame; activation, by contrast, calls its hooks at once,
 * and destruction waits for the frame's end.
 */
namespace Dudedu.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    private string Calls => string.Join(' ', _calls);

    [Fact]
    public void ASceneIsCreatedWholeBeforeItsFirstFrame()
    {
        Scenes.Register("Level", () => [new Probe("a", _calls).Holding(new Probe("off", _calls).Inactive()), new Probe("b", _calls)]);
        var load = Scenes.LoadAsync("Level")!;
        // LoadAsync creates nothing by itself; the objects come with the next frame.
        Assert.Empty(_calls);

        Step();

        Assert.True(load.IsDone);
        // Create and enable run in pairs, object by object, but each later stage covers both
        // objects before the next begins. "off" is inactive and so is absent.
        Assert.Equal("a.create a.enable b.create b.enable a.first b.first a.frame b.frame a.late b.late", Calls);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedAtItsFirstActivationAndOnlyThen()
    {
        var late = new Probe("late", _calls);
        new Probe("root", _calls).Holding(late.Inactive()).PlaceIn();
        Step();
        _calls.Clear();

        late.SceneObject.SetActive(true);
        Assert.Equal("late.create late.enable", Calls);

        late.SceneObject.SetActive(false);
        // Switched off and on before its first frame, the object is not created again, and "first"
        // still comes just once, in the next step.
        late.SceneObject.SetActive(true);
        Step();
        Assert.Equal("late.create late.enable late.disable late.enable late.first root.frame late.frame root.late late.late", Calls);
    }

    [Fact]
    public void HooksSeeFinalActivityAndMayReverseIt()
    {
        var child = new Probe("child", _calls);
        var parent = new Probe("parent", _calls)
        {
            During = (self, hook) =>
            {
                Assert.Equal(hook is "create" or "enable", child.SceneObject.ActiveInHierarchy);
                // True in "create" changes nothing, as the parent is already active. False in
                // "enable" switches it off, which brings "disable", where the child is seen
                // inactive. The child's turn never comes, so it has no calls.
                self.SceneObject.SetActive(hook == "create");
            },
        };

        parent.Holding(child).PlaceIn();
        Step();

        Assert.Equal("parent.create parent.enable parent.disable", Calls);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSparesKeptObjects()
    {
        Scenes.Register("Level", () => [new Probe("doomed", _calls), new Probe("kept", _calls)]);
        var roots = Scenes.Load("Level").Roots.ToArray();
        roots[1].KeepAcrossScenes();
        roots[0].Destroy();
        // Destroy only marks the object; its hooks run after the late hooks of the same frame.
        Assert.True(roots[0].IsAlive());

        Step();
        Assert.EndsWith("kept.late doomed.disable doomed.destroy", Calls);
        Assert.False(roots[0].Get<Probe>().IsAlive());

        Scenes.UnloadAsync("Level");
        Step();
        Assert.True(roots[1].ActiveInHierarchy);
    }

    [Fact]
    public void AThrowingHookIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        // The assertion throws in the "frame" hook alone, and serves here as the fault.
        var faulty = new Probe("a", _calls) { During = (_, hook) => Assert.NotEqual("frame", hook) };
        new SceneObject("Root").Holding(faulty.Named("Faulty"), new Probe("b", _calls)).PlaceIn();

        Step();

        // The path is made of object names, so it shows "Faulty" and not the probe's "a".
        ExpectError("Root/Faulty");
        Assert.EndsWith("b.frame a.late b.late", Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuitFollowsExactlyOnePauseAndItsEndOfFrame(bool alreadyPaused)
    {
        var probe = new Probe("a", _calls).PlaceIn();
        probe.StartRoutine(SaveAtEndOfFrame());
        // With true the pause is told here and the quit must not repeat it. With false nothing is
        // told, since the runtime was not paused, and the quit tells it.
        Runtime.SetPaused(alreadyPaused);

        Runtime.Quit();

        Assert.Equal("a.create a.enable a.pause saved a.quit", Calls);

        IEnumerator SaveAtEndOfFrame()
        {
            // Resumes between the pause and the quit hook, so work put off to the end of a frame
            // still gets done.
            yield return Wait.EndOfFrame;
            _calls.Add("saved");
        }
    }

    /// <summary>
    /// The quit's wait for the disk, which a host that ends the process gives it, begins once its pause and its hooks are done,
    /// however long they took, and lasts the quit's wait.
    /// </summary>
    [Fact]
    public void TheQuitsDeadlineCountsFromTheEndOfItsHooks()
    {
        var stamps = new List<long>();
        new StampingProbe(stamps).PlaceIn();
        Assert.Equal((null, null), (Runtime.QuitBegan, Runtime.QuitDeadline));

        Runtime.Quit();

        var (paused, quitting) = (stamps[0], stamps[1]);
        var wait = (long)(SaveJournal.QuitWaitSeconds * System.Diagnostics.Stopwatch.Frequency);
        // The first stamp comes from OnPause and the second from OnQuit. The quit must have begun
        // by the first, while its deadline is a full wait after some moment between the second
        // stamp and now.
        Assert.InRange(Runtime.QuitBegan!.Value, 0, paused);
        Assert.InRange(Runtime.QuitDeadline!.Value, quitting + wait, System.Diagnostics.Stopwatch.GetTimestamp() + wait);
    }

    private sealed class StampingProbe(List<long> stamps) : Component
    {
        protected override void OnPause(bool paused) => stamps.Add(System.Diagnostics.Stopwatch.GetTimestamp());

        protected override void OnQuit() => stamps.Add(System.Diagnostics.Stopwatch.GetTimestamp());
    }
}
