namespace Assets.Scripts.Windows.Discovery;

/// <summary>How a theme's new unit is assembled. One asset serves every build, so each starts by resetting it.</summary>
public abstract class AUnitBuildAnimation : DataAsset
{
    /// <summary>The flag of a vehicle's animator that starts the painting.</summary>
    public const string PaintFlag = "Paint";

    /// <summary>Seconds from the start of the build to the painting.</summary>
    public float PaintDelay { get; init; } = 0.3f;

    public Signal SignalOnComplete { get; } = new();

    /// <summary>The unscaled time at which the next component attaches by itself.</summary>
    public double NextAutoAttach { get; protected set; }

    /// <summary>Seconds from the start of the build until components may attach by themselves.</summary>
    public virtual float InitialDelay => 0.3f;

    public abstract void InitializeForUnit(AUnitSkinDefinition unitSkin, AUnitView unitView, Animator? buildAnimator);

    /// <param name="angle">Where the swipe came from, in degrees clockwise from up.</param>
    public abstract bool TryAttachComponentAtAngle(float angle);

    public virtual void DoBeforeFirstAttach()
    {
    }

    public virtual void DoAfterPaintDelay()
    {
    }

    public abstract bool AttachNextComponent();

    public abstract bool IsFinished();

    public virtual void ActivateSpeedup()
    {
    }
}
