/*
 * Checks the work done at the end of a frame: dispatched signals first, then queued callbacks, and
 * service handlers that stay enabled until they switch themselves off. Tests queue work, step the
 * engine and compare the recorded calls. Further steps show that finished work does not come back.
 */
using Quor.Core.ExtensionMethods;

namespace Quor.Core;

public sealed class EndOfFrameTests : GameRootTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void SignalsRunOnceAndBeforeCallbacksWhichRunOnceForEachOwner()
    {
        var signal = Signal("signal");
        Action callback = () => _calls.Add("callback");
        AGame.AddEOFCallback(callback, "a");
        // The same callback for the same owner counts once, while owner "b" adds a second run.
        AGame.AddEOFCallback(callback, "a");
        AGame.AddEOFCallback(callback, "b");
        AGame.AddEOFCallback(callback, "withdrawn");
        Assert.True(AGame.RemoveEOFCallback(callback, "withdrawn"));
        signal.DispatchOnEOF();
        signal.DispatchOnEOF();

        Step(2);

        // The second frame adds nothing, so both the signal and the callbacks were cleared after
        // the first.
        Assert.Equal(["signal", "callback", "callback"], _calls);
    }

    [Fact]
    public void ACallbackCanQueueACallbackForThisFrameButASignalOnlyForTheNext()
    {
        // By the time callbacks run, this frame's signals have been sent, so the new signal has to
        // wait. The callback queue is still being emptied and takes the newcomer in.
        AGame.AddEOFCallback(() =>
        {
            Signal("signal").DispatchOnEOF();
            AGame.AddEOFCallback(() => _calls.Add("callback"));
        });

        Step();
        Assert.Equal(["callback"], _calls);
        Step();
        Assert.Equal(["callback", "signal"], _calls);
    }

    [Fact]
    public void WorkAskedForByAnEndOfFrameRoutineIsDoneInTheSameFrame()
    {
        // The handler starts disabled, so the one save can only come from the routine enabling it
        // at the end of that same frame.
        var saver = new Saver { EndOfFrameCallbackEnabled = false };
        AGame.RegisterService(saver);
        Root.InvokeOnEndOfFrame(() => saver.EndOfFrameCallbackEnabled = true);

        Step();

        Assert.Equal(1, saver.Saves);
    }

    [Fact]
    public void AFailureNeitherRepeatsNorStopsSaving()
    {
        var saver = new Saver();
        AGame.AddEOFCallback(() =>
        {
            _calls.Add("failing");
            throw new IOException("disk full");
        });
        AGame.AddEOFCallback(() => _calls.Add("behind"));
        AGame.RegisterService(saver);

        Step();
        // The handler still runs in the frame whose callback threw.
        Assert.Equal(1, saver.Saves);
        saver.EndOfFrameCallbackEnabled = true;
        // Three frames bring one more save, because the handler disables itself after saving.
        Step(3);

        Assert.Equal(2, saver.Saves);
        // The failing callback was removed although it threw, and the one queued behind it still
        // ran.
        Assert.Equal(["failing", "behind"], _calls);
        ExpectError("disk full");
    }

    private Signal Signal(string name)
    {
        var signal = new Signal();
        signal.AddListener(() => _calls.Add(name));
        return signal;
    }

    private sealed class Saver : AEndOfFrameHandler
    {
        public int Saves { get; private set; }

        public override void OnEndOfFrame()
        {
            Saves++;
            // Without this the handler would save in each later frame too.
            EndOfFrameCallbackEnabled = false;
        }
    }
}
