namespace Quor.View.Screen.Transitions;

/// <summary>What is seen between two screens, as steps that the change controller runs in this order.</summary>
public interface IScreenTransition
{
    /// <summary>Whether <see cref="Animate"/> runs after the old screen is gone rather than with both present.</summary>
    bool DisposeOldScreenBeforeAnimation { get; }

    IEnumerator OnOldScreenClosing(ScreenDetail? screenDetail);

    void EnableTransitionOverlay();

    IEnumerator OnNewScreenLoaded(ScreenDetail? screenDetail);

    IEnumerator Animate(bool deactivateOnComplete);
}

/// <summary>Supplies the controller for a change that needs more than a plain cut.</summary>
public interface IScreenChangeControllerProvider
{
    AScreenChangeController? GetCustomController(ScreenManager screenManager);
}

/// <summary>A transition as an asset, of which each change runs its own copy.</summary>
public abstract class AScreenTransition : DataAsset, IScreenTransition, IScreenChangeControllerProvider
{
    /// <summary>Keep moving while the game's time stands still.</summary>
    public bool UseUnscaledDeltaTime { get; init; }

    public abstract bool DisposeOldScreenBeforeAnimation { get; }

    protected float DeltaTime => UseUnscaledDeltaTime ? Time.UnscaledDelta : Time.Delta;

    public virtual AScreenChangeController? GetCustomController(ScreenManager screenManager) => null;

    public abstract IEnumerator OnOldScreenClosing(ScreenDetail? screenDetail);

    public virtual void EnableTransitionOverlay()
    {
    }

    public abstract IEnumerator OnNewScreenLoaded(ScreenDetail? screenDetail);

    public abstract IEnumerator Animate(bool deactivateOnComplete);

    internal AScreenTransition Copy() => (AScreenTransition)MemberwiseClone();

    /// <summary>Reports the eased progress once a frame, until the progress has passed 1.</summary>
    protected IEnumerator Play(float duration, Ease ease, Action<float> apply)
    {
        for (var progress = 0f; progress <= 1;)
        {
            progress += duration > 0 ? DeltaTime / duration : 1;
            apply(ease.Evaluate(Maths.Clamp01(progress)));
            yield return null;
        }
    }
}
