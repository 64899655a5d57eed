using Quor.DataStructures;

namespace Quor.View.Window.Animation;

/// <summary>Which of its two eases a tween animation uses.</summary>
public enum EaseType
{
    Curve,
    TweenEase,
}

/// <summary>A recipe for one tween between two looks, which can be played on any object in either direction.</summary>
public abstract class ATweenAnimation : DataAsset
{
    /// <summary>The seconds after its start between which the tween moves.</summary>
    public MinMaxPair Duration { get; init; } = new(0, 1);

    /// <summary>Seconds to wait before playing backwards.</summary>
    public float ReverseDelay { get; init; }

    /// <summary>Keep moving while the game's time stands still.</summary>
    public bool TimeScaleIndependent { get; init; }

    public EaseType OpenEaseType { get; init; }

    public Curve? OpenCurve { get; init; }

    /// <summary>Also serves when a curve is asked for and there is none.</summary>
    public Ease OpenEase { get; init; } = Ease.OutQuad;

    public virtual Tween Animate(SceneObject target, Action? onCompleteCallback, float timeScale) =>
        SetupAnimation(target, timeScale).OnComplete(onCompleteCallback);

    public virtual Tween AnimateBack(SceneObject target, Action? onCompleteCallback, float timeScale)
    {
        var tween = SetupAnimation(target, timeScale).KeptAlive();
        tween.Complete();
        tween.PlayBackwards(ReverseDelay);
        return tween.OnRewind(onCompleteCallback).KeptAlive(false);
    }

    public abstract void SetToStartState(SceneObject target);

    public abstract void SetToEndState(SceneObject target);

    protected abstract Tween Animate(SceneObject target, float duration);

    protected virtual Tween SetupAnimation(SceneObject target, float timeScale)
    {
        SetToStartState(target);
        var delay = Math.Max(Duration.Min, 0);
        return Animate(target, Math.Max(Duration.Max - delay, 0) * timeScale)
            .InRealTime(TimeScaleIndependent)
            .Eased(OpenEase)
            .Eased(OpenEaseType == EaseType.Curve ? OpenCurve : null)
            .Delayed(delay * timeScale);
    }
}
