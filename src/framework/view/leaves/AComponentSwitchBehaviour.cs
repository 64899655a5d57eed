namespace Quor.View;

/// <summary>A view that runs a component of its own object only while the parent view is shown.</summary>
public abstract class AComponentSwitchBehaviour<T> : AViewBehaviour where T : Component
{
    private T? _target;

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        Switch(FindTarget() ?? throw new InvalidOperationException($"{SceneObject.Path} has no {typeof(T).Name}"), on: true);
        base.OnShowView(parentView);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        // The last hide comes with the object's destruction, when the component may be gone already.
        if (FindTarget() is { } target)
        {
            Switch(target, on: false);
        }

        base.OnHideView(parentView);
    }

    protected virtual void Switch(T target, bool on) => target.Enabled = on;

    private T? FindTarget() => _target.IsAlive() ? _target : _target = Get<T>();
}

/// <summary>Plays its object's clip only while shown.</summary>
public sealed class ViewAnimationBehaviour : AComponentSwitchBehaviour<ClipPlayer>;

/// <summary>Runs its object's animator only while shown.</summary>
public sealed class ViewAnimatorBehaviour : AComponentSwitchBehaviour<Animator>;

/// <summary>Runs its object's particles only while shown.</summary>
public sealed class ViewParticlesBehaviour : AComponentSwitchBehaviour<ParticleEmitter>;

/// <summary>Keeps its object's rectangular mask on only while shown.</summary>
public sealed class ViewRectMaskBehaviour : AComponentSwitchBehaviour<RectMask>;

/// <summary>Draws its object's trail only while shown.</summary>
public sealed class ViewTrailRendererBehaviour : AComponentSwitchBehaviour<Trail>;
