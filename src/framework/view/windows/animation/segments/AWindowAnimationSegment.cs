namespace Quor.View.Window.Animation;

/// <summary>One part of a window's animation, which starts only from the opposite resting state.</summary>
public interface IWindowAnimationSegment
{
    bool IsAnimating { get; }

    WindowAnimationState AnimationState { get; }

    Signal OnOpenAnimationFinishedSignal { get; }

    Signal OnCloseAnimationFinishedSignal { get; }

    void SetToOpenedState();

    void SetToClosedState();

    bool StartOpenAnimation();

    bool StartCloseAnimation();

    void FinishAnimation();
}

/// <summary>A segment as a component, with its state and signals.</summary>
public abstract class AWindowAnimationSegment : Component, IWindowAnimationSegment
{
    public bool IsAnimating => AnimationState is WindowAnimationState.Opening or WindowAnimationState.Closing;

    public WindowAnimationState AnimationState { get; protected set; } = WindowAnimationState.Opened;

    public Signal OnOpenAnimationFinishedSignal { get; } = new();

    public Signal OnCloseAnimationFinishedSignal { get; } = new();

    public abstract void SetToClosedState();

    public abstract void SetToOpenedState();

    public abstract bool StartCloseAnimation();

    public abstract bool StartOpenAnimation();

    public abstract void FinishAnimation();

    /// <summary>Reports the end of the opening; an animator's clip calls it on its segment.</summary>
    public virtual void OnOpenAnimationFinished()
    {
        AnimationState = WindowAnimationState.Opened;
        OnOpenAnimationFinishedSignal.Dispatch();
    }

    /// <summary>Reports the end of the closing; an animator's clip calls it on its segment.</summary>
    public virtual void OnCloseAnimationFinished()
    {
        AnimationState = WindowAnimationState.Closed;
        OnCloseAnimationFinishedSignal.Dispatch();
    }
}
