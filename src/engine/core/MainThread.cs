/*
 * Actions posted from any thread wait in a queue that Runtime.RunFrame drains near the start of
 * each frame, oldest first.
 */
using System.Collections.Concurrent;

namespace Dudedu.Engine;

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static int _id;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _id;

    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void Claim() => _id = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        // Counting once bounds the pass: with two queued, if the first posts a third, two run and
        // the third waits for the next frame.
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
        {
            Log.Guard(action);
        }
    }

    internal static void Reset() => Posted.Clear();
}
