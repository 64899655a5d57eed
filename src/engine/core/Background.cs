namespace Dudedu.Engine;

/// <summary>Work on other threads that a headless host lets finish between frames, which keeps a game repeatable.</summary>
public static class Background
{
    private static readonly object Gate = new();
    private static int _running;

    public static void Run(Action work)
    {
        lock (Gate)
        {
            _running++;
        }

        new Thread(() =>
        {
            Log.Guard(work);
            lock (Gate)
            {
                _running--;
                Monitor.PulseAll(Gate);
            }
        })
        { IsBackground = true }.Start();
    }

    public static void WaitForAll() => WaitForAll(Timeout.InfiniteTimeSpan);

    /// <summary>Waits at most the limit; false when some work is still running then.</summary>
    public static bool WaitForAll(TimeSpan limit)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        lock (Gate)
        {
            while (_running > 0)
            {
                if (limit == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(Gate);
                }
                else if (limit - System.Diagnostics.Stopwatch.GetElapsedTime(start) is var left && left > TimeSpan.Zero)
                {
                    Monitor.Wait(Gate, left);
                }
                else
                {
                    return false;
                }
            }
        }

        return true;
    }
}
