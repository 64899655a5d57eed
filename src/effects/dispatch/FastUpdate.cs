namespace Halvorex.Framework.Core;

/// <summary>Calls every effect once a frame, in three ordered passes, from one scene object.</summary>
public static class FastUpdate
{
    private static SceneObject? m_SceneObject;

    // Delegates are immutable lists: joining or leaving never disturbs a pass that is running.
    private static Action? m_OnBeforeUpdate;
    private static Action? m_OnUpdate;
    private static Action? m_OnAfterUpdate;

    static FastUpdate() => Runtime.OnStop(() => m_OnBeforeUpdate = m_OnUpdate = m_OnAfterUpdate = null);

    public static void AddOnBeforeUpdate(Action callback) => Add(ref m_OnBeforeUpdate, callback);

    public static void AddOnUpdate(Action callback) => Add(ref m_OnUpdate, callback);

    public static void AddOnAfterUpdate(Action callback) => Add(ref m_OnAfterUpdate, callback);

    public static void RemoveOnBeforeUpdate(Action callback) => m_OnBeforeUpdate -= callback;

    public static void RemoveOnUpdate(Action callback) => m_OnUpdate -= callback;

    public static void RemoveOnAfterUpdate(Action callback) => m_OnAfterUpdate -= callback;

    public static void Inicilize() => m_SceneObject = SceneObject.Spawn("~FastUpdate").And(new FastUpdateMono());

    public static void UpdateFromMono()
    {
        RunPass(m_OnBeforeUpdate);
        RunPass(m_OnUpdate);
        RunPass(m_OnAfterUpdate);
    }

    /// <summary>Replaces a dispatcher object that went with its scene while effects in other scenes still need it.</summary>
    internal static void Revive()
    {
        if (!m_SceneObject.IsAlive() && (m_OnBeforeUpdate ?? m_OnUpdate ?? m_OnAfterUpdate) is not null)
        {
            Inicilize();
        }
    }

    private static void Add(ref Action? list, Action callback)
    {
        list += callback;
        Revive();
    }

    private static void RunPass(Action? list)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(list))
        {
            if (callback.Target is null || callback.Target.IsAlive())
            {
                callback();
            }
        }
    }
}

/// <summary>The one component through which the engine drives all effects.</summary>
public sealed class FastUpdateMono : Component
{
    protected override void OnFrame() => FastUpdate.UpdateFromMono();

    protected override void OnDestroy() => MainThread.Post(FastUpdate.Revive);
}
