namespace Quor.SequenceActions.Actions;

/// <summary>An action that does its work in one go when its delay is over, even while it is paused.</summary>
public abstract class ADelayedSequenceAction : ASequenceAction
{
    protected ADelayedSequenceAction(float delay = 0) => Delay = delay;

    protected ADelayedSequenceAction(ushort frameDelay) => FrameDelay = frameDelay;

    public override void Update(float parentDeltaTime)
    {
        if (ConsumeDelay(GetLocalDeltaTime(parentDeltaTime)))
        {
            return;
        }

        if (IsWaiting)
        {
            Play();
        }

        Complete(withCallbacks: true);
    }

    public override void Complete(bool withCallbacks = true)
    {
        if (IsCompleted)
        {
            return;
        }

        InvokeAction(withCallbacks);
        SetAsComplete();
    }

    protected abstract void InvokeAction(bool withCallbacks);
}
