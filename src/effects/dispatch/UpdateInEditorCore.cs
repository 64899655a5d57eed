/*
 * Joins an effect's callbacks to the lists of FastUpdate when its component is enabled, and takes
 * them out when it is disabled or destroyed. OnEnable reads the Register properties and the
 * execution order at that moment, so a later change of their values counts only at the next
 * enabling. An override of OnEnable, OnDisable or OnDestroy must call the base, or that joining or
 * leaving is lost.
 */
namespace Halvorex.Framework.Core;

/// <summary>The pass of <see cref="FastUpdate"/> in which an effect does its work.</summary>
public enum UpdateExecutionOrder
{
    OnBeforeUpdate,
    OnUpdate,
    OnAfterUpdate,
}

/// <summary>The base of the effects: it is in the dispatcher's lists while it is enabled.</summary>
public abstract class UpdateInEditorCore : Component
{
    protected virtual bool RegisterOnBeforeUpdate => false;

    protected virtual bool RegisterOnUpdate => true;

    protected virtual bool RegisterOnAfterUpdate => false;

    /// <summary>
    /// Moves only OnUpdate to another pass, and has no effect while RegisterOnUpdate is false.
    /// </summary>
    protected virtual UpdateExecutionOrder OnUpdateExecutionOrder => UpdateExecutionOrder.OnUpdate;

    protected virtual void OnBeforeUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnAfterUpdate()
    {
    }

    protected override void OnEnable()
    {
        // Keeps a repeated enabling from adding the callbacks twice.
        Leave();
        if (RegisterOnBeforeUpdate)
        {
            FastUpdate.AddOnBeforeUpdate(OnBeforeUpdate);
        }

        if (RegisterOnUpdate)
        {
            Action<Action> join = OnUpdateExecutionOrder switch
            {
                UpdateExecutionOrder.OnUpdate => FastUpdate.AddOnUpdate,
                UpdateExecutionOrder.OnBeforeUpdate => FastUpdate.AddOnBeforeUpdate,
                _ => FastUpdate.AddOnAfterUpdate,
            };
            join(OnUpdate);
        }

        if (RegisterOnAfterUpdate)
        {
            FastUpdate.AddOnAfterUpdate(OnAfterUpdate);
        }
    }

    protected override void OnDestroy() => Leave();

    protected override void OnDisable() => Leave();

    protected virtual float GetTime() => (float)Time.Now;

    protected virtual float GetDeltaTime() => Time.Delta;

    /// <summary>
    /// Tries all three lists for OnUpdate, because the execution order may differ from the one it
    /// joined with. Delegates of the same method and object are equal, so these new ones match
    /// those added earlier.
    /// </summary>
    private void Leave()
    {
        Action update = OnUpdate;
        FastUpdate.RemoveOnBeforeUpdate(OnBeforeUpdate);
        FastUpdate.RemoveOnAfterUpdate(OnAfterUpdate);
        FastUpdate.RemoveOnUpdate(update);
        FastUpdate.RemoveOnBeforeUpdate(update);
        FastUpdate.RemoveOnAfterUpdate(update);
    }
}
