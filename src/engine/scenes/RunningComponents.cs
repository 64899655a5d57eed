/*
 * Component.Synchronise adds and removes entries here, and each component keeps its own slot
 * number in RunningIndex, so removal needs no search. Run skips a component until RunFirstFrames
 * has handled it. Compact moves entries, so it must not run during a pass.
 */
namespace Dudedu.Engine;

/// <summary>The enabled components of active objects, in the order in which they were enabled.</summary>
internal static class RunningComponents
{
    // A removed component leaves a hole until the next frame, so that hooks may disable anything mid-pass.
    private static readonly List<Component?> Slots = [];
    private static readonly Queue<Component> AwaitingFirstFrame = [];
    private static bool _hasHoles;

    public static void Add(Component component)
    {
        component.RunningIndex = Slots.Count;
        Slots.Add(component);
        if (!component.HadFirstFrame)
        {
            AwaitingFirstFrame.Enqueue(component);
        }
    }

    public static void Remove(Component component)
    {
        Slots[component.RunningIndex] = null;
        component.RunningIndex = -1;
        _hasHoles = true;
    }

    public static void RunFirstFrames()
    {
        while (AwaitingFirstFrame.TryDequeue(out var component))
        {
            // Disabling and re-enabling before the first frame queues a component twice; the flag,
            // set before the call, keeps the hook to one run.
            if (component is { RunningIndex: >= 0, HadFirstFrame: false })
            {
                component.HadFirstFrame = true;
                component.Call(Hook.FirstFrame);
            }
        }
    }

    public static void Run(Hook hook)
    {
        // The count is fixed up front, so components enabled by a hook wait for a later pass.
        for (int i = 0, count = Slots.Count; i < count; i++)
        {
            if (Slots[i] is { HadFirstFrame: true } component)
            {
                component.Call(hook);
            }
        }
    }

    public static void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }

        _hasHoles = false;
        Slots.RemoveAll(static component => component is null);
        for (var i = 0; i < Slots.Count; i++)
        {
            // With A, a hole and C, C moves from index 2 to 1.
            Slots[i]!.RunningIndex = i;
        }
    }
}
