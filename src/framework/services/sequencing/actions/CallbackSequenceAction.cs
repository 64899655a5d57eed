/*
 * Runs a stored callback when the base class has used up the delay or when the action is completed
 * early.
 */
namespace Quor.SequenceActions.Actions;

/// <summary>An action that calls a callback when its turn has come.</summary>
public sealed class CallbackSequenceAction : ADelayedSequenceAction
{
    public CallbackSequenceAction(Action? callback, float delay = 0)
        : base(delay) => Callback = callback;

    public CallbackSequenceAction(Action? callback, ushort frameDelay)
        : base(frameDelay) => Callback = callback;

    public Action? Callback { get; set; }

    public override void Dispose()
    {
        Callback = null;
        base.Dispose();
    }

    protected override void InvokeAction(bool withCallbacks)
    {
        // Without callbacks the call is skipped, but the base class still marks the action as
        // completed.
        if (withCallbacks)
        {
            Callback?.Invoke();
        }
    }
}
