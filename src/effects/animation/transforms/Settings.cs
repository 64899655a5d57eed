namespace Halvorex.Framework.Animation;

/// <summary>What the position, rotation and scale of a <see cref="TransformAnimatorUltimate"/> have in common.</summary>
public abstract class Settings
{
    public TransformAnimatorUltimate? TransformAnimator { get; private set; }

    /// <summary>Follows <see cref="TimeSettings"/> in place of the animator's shared timing.</summary>
    public bool AdvancedTiming { get; set; }

    public TimeControler TimeSettings { get; init; } = new();

    /// <summary>Whether the own timing is waiting or has finished, so that nothing is to be written.</summary>
    internal bool IsResting => AdvancedTiming && !TimeSettings.IsLoopingProgressing();

    public virtual void Init(TransformAnimatorUltimate animator) => TransformAnimator = animator;

    /// <summary>Puts a copy of the timing on the animators' clipboard.</summary>
    public void Copy()
    {
        TransformAnimatorUltimate.TempTimeSettings = new TimeControler();
        TransformAnimatorUltimate.TempTimeSettings.Set(TimeSettings);
    }

    public void Paste()
    {
        if (TransformAnimatorUltimate.TempTimeSettings is { } copied)
        {
            TimeSettings.Set(copied);
            TransformAnimator?.ResetTimers();
        }
    }

    internal float Advance(float shared, float deltaTime) => AdvancedTiming ? TimeSettings.Update(deltaTime) : shared;
}
