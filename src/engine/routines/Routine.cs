/*
 * Started routines sit in one static list walked by two passes: RunFrame for most waits,
 * RunEndOfFrame for routines asleep on EndOfFrame. Both go through Advance, which checks the wait
 * and lets StepUntilAsleep run the iterators until one must sleep. Stopping sets a flag and leaves
 * the owner's list; the next RunFrame drops the routine from the static list, so indexes hold
 * during a pass.
 */
namespace Dudedu.Engine;

/// <summary>
/// An iterator that advances a step a frame. It may yield null, a <see cref="Wait"/>, another routine to wait for, or an
/// iterator to run in its place.
/// </summary>
public sealed class Routine : Wait
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    /// <summary>
    /// The top iterator is the one being stepped; those below resume when it ends.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = [];
    private Wait? _wait;
    private int _yieldedInFrame;
    private bool _isDone;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _stack.Push(steps);
    }

    public override bool IsDone => _isDone;

    public void Stop()
    {
        _isDone = true;
        _owner.Forget(this);
    }

    internal static void RunFrame()
    {
        Running.RemoveAll(static routine => routine._isDone);
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            // A routine started in frame 7 has already taken its first step there, so it next
            // moves in frame 8.
            if (routine._yieldedInFrame != Time.FrameCount && routine._wait != EndOfFrame)
            {
                routine.Advance();
            }
        }
    }

    internal static void RunEndOfFrame()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i]._wait == EndOfFrame)
            {
                Running[i].Advance();
            }
        }
    }

    internal static void Reset() => Running.Clear();

    internal void Start()
    {
        Running.Add(this);
        Advance();
    }

    private void Advance()
    {
        try
        {
            if (!_isDone && (_wait is null || _wait.IsDone))
            {
                _wait = null;
                _yieldedInFrame = Time.FrameCount;
                StepUntilAsleep();
            }
        }
        catch (Exception exception)
        {
            // A throwing iterator or wait condition ends this routine alone, and the pass goes on.
            Stop();
            Log.Exception(exception, _owner);
        }
    }

    private void StepUntilAsleep()
    {
        while (!_isDone && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else if (steps.Current is not Wait wait)
            {
                return;
            }
            else if (wait == EndOfFrame || !wait.Begin())
            {
                // EndOfFrame always reports done, so it is tested before Begin, which would let
                // the routine run on.
                _wait = wait;
                return;
            }
        }

        Stop();
    }
}
