namespace Quor.View.Window.Animation;

public enum WindowAnimationState
{
    Closed,
    Opening,
    Opened,
    Closing,
}

/// <summary>Plays the opening and closing of a window.</summary>
public abstract class AWindowAnimationController : Component
{
    public Signal OnOpenAnimationFinishedSignal { get; } = new();

    public Signal OnCloseAnimationFinishedSignal { get; } = new();

    public abstract bool IsOpened { get; }

    public abstract bool IsAnimating { get; }

    public abstract void SetToOpenedState();

    public abstract void SetToClosedState();

    /// <summary>False when there is no such animation; the callback has then run, and no signal follows.</summary>
    public abstract bool StartOpenAnimation(Action? openFinishedCallback);

    /// <inheritdoc cref="StartOpenAnimation"/>
    public abstract bool StartCloseAnimation(Action? closeFinishedCallback);

    /// <summary>Jumps to the end of a running animation, and reports it as finished.</summary>
    public abstract void FinishAnimation();
}
