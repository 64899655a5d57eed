using Halvorex.Framework.Core;
using Halvorex.Framework.Core.Extensions;

namespace Halvorex.Framework.Animation;

/// <summary>An effect whose timing can be started over.</summary>
public interface IResetTimers
{
    bool IsActiveAndEnabled { get; }

    void ResetTimers();
}

/// <summary>The base of effects that map the progress of one <see cref="TimeControler"/> to a look.</summary>
public abstract class TimeAnimatorEngine : UpdateInEditorCore, IResetTimers
{
    public TimeControler GlobalTimeSettings { get; init; } = new();

    /// <summary>Switches the effect off while its timing waits or has finished.</summary>
    public bool Optimalization { get; set; } = true;

    protected float m_ProgressValue { get; private set; }

    /// <summary>Advances the timing; true when nothing is moving.</summary>
    public bool UpdateAdvancedTiming()
    {
        m_ProgressValue = GlobalTimeSettings.Update(GetDeltaTime());
        return Optimalization && (GlobalTimeSettings.IsCompleted() || !GlobalTimeSettings.IsLoopingProgressing());
    }

    public void ResetAnimation() => GlobalTimeSettings.Reset();

    public virtual void ResetTimers()
    {
        if (IsActiveAndEnabled)
        {
            OnEnable();
            ResetAnimation();
        }
    }

    /// <summary>Starts over every timed effect of the tree that this one is in.</summary>
    public void ResetAllTimers() => SceneObject.GetComponentsInHierarchy<IResetTimers>().ForEach(effect => effect.ResetTimers());

    protected virtual void UpdateProgress(float progressValue, bool turnOff)
    {
    }

    protected override void OnUpdate()
    {
        var turnOff = UpdateAdvancedTiming();
        UpdateProgress(m_ProgressValue, turnOff);
    }

    protected override void OnEnable()
    {
        GlobalTimeSettings.ProcessPlay();
        UpdateProgress(0, turnOff: false);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        UpdateProgress(0, turnOff: true);
        base.OnDisable();
    }
}
