using Quor.SequenceActions;
using Quor.SequenceActions.Actions;

namespace Quor.CustomUI.Notifications;

/// <summary>Animates one pop-up in, holds it and takes it away, and then says that it is free again.</summary>
public abstract class AInGameNotificationController : Component
{
    public Signal<AInGameNotificationController> OnComplete { get; } = new();

    public abstract InGameNotificationView View { get; }

    /// <summary>The running animation, whose completion must call <see cref="OnSequenceComplete"/>.</summary>
    protected TweenSequenceAction? SequenceAction { get; set; }

    public abstract void StartAnimation(ISequencer sequencer);

    protected override void OnDestroy()
    {
        SequenceAction?.Kill();
        OnComplete.RemoveAllListeners();
    }

    protected void OnSequenceComplete(ISequenceAction action)
    {
        SequenceAction?.OnComplete -= OnSequenceComplete;
        OnComplete.Dispatch(this);
    }
}
