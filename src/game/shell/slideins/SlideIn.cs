/*
 * Records the wanted state and stops running tweens in one shared step, Aim, then leaves the
 * movement to the subclass. The SetState methods act even when the state is unchanged, while the
 * tween methods do nothing if it is already the target. A caller's offset is added to the
 * element's own delay, so 0.5 with an offset of -0.2 waits 0.3 seconds.
 */
namespace Assets.Scripts.Shell.SlideIns;

public enum SlideState
{
    /// <summary>
    /// As the zero value this is where a new component starts, so TweenSlideIn does nothing until
    /// the element has been sent out.
    /// </summary>
    In,
    Out,
}

/// <summary>Moves an element between its place and away from it, at once or as a tween.</summary>
public abstract class SlideIn : Component
{
    /// <summary>The state last asked for.</summary>
    public SlideState CurrentTargetState { get; private set; }

    public Ease SlideInTween { get; init; } = Ease.OutBack;
    public Ease SlideOutTween { get; init; } = Ease.InBack;
    public float Duration { get; init; } = 0.5f;
    public float SlideInDelay { get; set; }
    public float SlideOutDelay { get; set; }

    public void SetStateIn()
    {
        Aim(SlideState.In);
        SetStateInImpl();
    }

    public void SetStateOut()
    {
        Aim(SlideState.Out);
        SetStateOutImpl();
    }

    public void TweenSlideIn(float delayOffset = 0)
    {
        if (CurrentTargetState != SlideState.In)
        {
            Aim(SlideState.In);
            SlideInImpl()?.Eased(SlideInTween).Delayed(SlideInDelay + delayOffset);
        }
    }

    public void TweenSlideOut(float delayOffset = 0)
    {
        if (CurrentTargetState != SlideState.Out)
        {
            Aim(SlideState.Out);
            SlideOutImpl()?.Eased(SlideOutTween).Delayed(SlideOutDelay + delayOffset);
        }
    }

    protected abstract void SetStateInImpl();

    protected abstract void SetStateOutImpl();

    protected abstract Tween? SlideInImpl();

    protected abstract Tween? SlideOutImpl();

    private void Aim(SlideState state)
    {
        // Set before the subclass runs, because SlideInAnimator reads it to choose its animator
        // state.
        CurrentTargetState = state;
        Transform.KillTweens();
    }
}
