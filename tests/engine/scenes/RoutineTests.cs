/*
 * Tests when routines start, resume and end, using a Probe as their owner. The routines add words
 * to _steps at each stage, and the tests compare that list after running frames.
 */
namespace Dudedu.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> _steps = [];
    private readonly Probe _owner = new Probe("owner", []).PlaceIn();

    [Fact]
    public void RoutinesStartAtOnceNestWithoutLosingAFrameAndResumeAfterDrawing()
    {
        _owner.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], _steps);

        Runtime.RunFrame(draw: () => _steps.Add("draw"));
        // When the inner routine ends, the outer one goes on in the same frame to its end-of-frame
        // wait, which resumes after drawing.
        Assert.Equal(["outer", "inner", "back", "draw", "end"], _steps);

        IEnumerator Outer()
        {
            _steps.Add("outer");
            yield return After(null, before: "inner", after: "back");
            yield return Wait.EndOfFrame;
            _steps.Add("end");
        }
    }

    [Fact]
    public void OnlyRealWaitsEndWhileTimeStandsStill()
    {
        Time.Scale = 0;
        _owner.StartRoutine(After(Wait.Seconds(1), after: "scaled"));
        _owner.StartRoutine(After(Wait.RealSeconds(1), after: "real"));

        // Stops short of the one second wait; the next run passes it at 1.1 s.
        Run(0.9f);
        Assert.Empty(_steps);
        Run(0.2f);
        Assert.Equal(["real"], _steps);
    }

    [Fact]
    public void DeactivationEndsARoutineButDisablingDoesNot()
    {
        _owner.StartRoutine(After(null, after: "survived"));
        _owner.Enabled = false;
        Step();

        _owner.StartRoutine(After(null, after: "revived"));
        _owner.SceneObject.SetActive(false);
        // Switching the object back on does not bring "revived" back, whereas the disabled owner
        // above kept its routine.
        _owner.SceneObject.SetActive(true);
        Step();

        Assert.Equal(["survived"], _steps);
    }

    private IEnumerator After(Wait? wait, string after, string? before = null)
    {
        if (before is not null)
        {
            _steps.Add(before);
        }

        // A null wait resumes in the next frame.
        yield return wait;
        _steps.Add(after);
    }
}
