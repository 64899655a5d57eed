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

    public static void WaitForAll()
    {
        lock (Gate)
        {
            while (_running > 0)
            {
                Monitor.Wait(Gate);
            }
        }
    }
}
