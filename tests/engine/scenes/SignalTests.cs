/*
 * Tests what a Signal does when its listeners change it, or raise it again, while it is being
 * dispatched.
 */
namespace Dudedu.Engine.Tests;

public sealed class SignalTests
{
    [Fact]
    public void ListenersMayAddRemoveAndRaiseDuringADispatch()
    {
        var calls = new List<string>();
        var signal = new Signal<int>();
        Action<int> steady = value => calls.Add($"steady{value}");
        Action<int> removed = value => calls.Add($"removed{value}");
        signal.AddOnce(value =>
        {
            calls.Add($"once{value}");
            signal.RemoveListener(removed);
            signal.AddListener(later => calls.Add($"added{later}"));
            signal.Dispatch(2);
        });
        signal.AddListener(removed);
        signal.AddListener(steady);
        signal.AddListener(steady);

        signal.Dispatch(1);

        // The one-time listener is gone before its nested dispatch, so it does not recurse.
        // "removed" loses its turn, "added" hears only the 2, and "steady", though added twice, is
        // called once per dispatch.
        Assert.Equal(["once1", "steady2", "added2", "steady1"], calls);
    }
}
