/*
 * Runs one configured action when its animator is enabled, is played or reaches a point of its
 * loop. RegisterAnimator stores the animator and hooks a callback into the list that Event
 * selects; it must run before anything that reaches Owner. Each callback first checks that the
 * animated part named by Target is switched on at that moment, and loop events are also matched
 * against Event, before ProcessAction does the work.
 */
using Halvorex.Framework.Core.Extensions;

namespace Halvorex.Framework.Animation;

/// <summary>Something that a <see cref="TransformAnimatorUltimate"/> does at one of its events.</summary>
public sealed class TransformAction
{
    private TransformAnimatorUltimate? _animator;

    public enum Events
    {
        Enable,
        StartDelayFirstTime,
        Start,
        End,
        OnPlay,
    }

    public enum Targets
    {
        Position,
        Rotation,
        Scale,
    }

    public enum ActionTypes
    {
        Position,
        Rotation,
        Scale,
        Renderer,
        RendererWithChildrens,
        ResetTimer,
        ResetAllTimersChildren,
        Play,
        Stop,
    }

    public Events Event { get; init; }

    /// <summary>The action runs only while this part of the animator is switched on.</summary>
    public Targets Target { get; init; }

    public ActionTypes ActionType { get; init; } = ActionTypes.ResetTimer;

    public Vector2 Position { get; init; }

    public float Rotation { get; init; }

    public Vector2 Scale { get; init; }

    public List<TransformAnimatorUltimate?> AnimatorToReset { get; init; } = [];

    public List<TransformAnimatorUltimate?> AnimatorsPlay { get; init; } = [];

    public List<TransformAnimatorUltimate?> AnimatorsStop { get; init; } = [];

    /// <summary>The root for <see cref="ActionTypes.ResetAllTimersChildren"/>.</summary>
    public SceneObject? AnimatorsToReset { get; init; }

    /// <summary>Whether the renderer actions switch on or off.</summary>
    public bool Active { get; init; } = true;

    private TransformAnimatorUltimate Owner => _animator ?? throw new InvalidOperationException("The action has no animator");

    public static bool IsActionRegistred(Delegate? list) => list is not null;

    /// <summary>
    /// Delegates are equal when method and target are, so a callback made anew from the same action
    /// counts as registered; a null list gives false.
    /// </summary>
    public static bool IsActionRegistred(Delegate? list, Delegate callback) =>
        list?.GetInvocationList().Contains(callback) == true;

    public void RegisterAnimator(TransformAnimatorUltimate animator)
    {
        _animator = animator;
        switch (Event)
        {
            case Events.Enable: animator.AddActionEnabled(ProcessIfActivated); break;
            case Events.OnPlay: animator.AddActionOnPlay(ProcessIfActivated); break;
            // This callback hears all loop events of the controllers it joins; OnLoopEvent picks
            // out the one that Event means.
            default: animator.AddActionAnimation(Target, OnLoopEvent); break;
        }
    }

    /// <summary>
    /// Enable and OnPlay match no pair here, so they give false. ProgressCompleted passes only with
    /// Event End and, for Target Rotation, while the owner's Rotation is on.
    /// </summary>
    public bool CanProcessCall(BasicT.ActionTypes loopEvent) => IsSettingActivated() && (loopEvent, Event)
        is (BasicT.ActionTypes.FirstTimeDelayStart, Events.StartDelayFirstTime)
        or (BasicT.ActionTypes.ProgressStart, Events.Start)
        or (BasicT.ActionTypes.ProgressCompleted, Events.End);

    public bool IsSettingActivated() => Target switch
    {
        Targets.Position => Owner.Position,
        Targets.Rotation => Owner.Rotation,
        _ => Owner.Scale,
    };

    public void ProcessAction()
    {
        switch (ActionType)
        {
            // The pose actions write to the animator's own transform, even if its Target is
            // another one.
            case ActionTypes.Position: Owner.Transform.LocalPosition = Position.XYZ(); break;
            case ActionTypes.Rotation: Owner.Transform.Rotation = Rotations.AboutZ(Rotation); break;
            case ActionTypes.Scale: Owner.Transform.LocalScale = Scale.XYZ(); break;
            case ActionTypes.Renderer: EnableRenderer(Active); break;
            case ActionTypes.RendererWithChildrens: EnableAllRenderers(Active); break;
            // ResetTimers goes through OnEnable, so the Enable actions of the listed animators run
            // too.
            case ActionTypes.ResetTimer: ForEach(AnimatorToReset, animator => animator.ResetTimers()); break;
            case ActionTypes.Play: ForEach(AnimatorsPlay, animator => animator.Play()); break;
            case ActionTypes.Stop: ForEach(AnimatorsStop, animator => animator.Stop()); break;
            // Without a living root no case matches, and only the log line below is reached.
            case ActionTypes.ResetAllTimersChildren when AnimatorsToReset.IsAlive():
                var below = AnimatorsToReset.GetComponentsWithChildren<TransformAnimatorUltimate>();
                ForEach(below, animator => animator.ResetTimers());
                break;
        }

        Log.Info($"ProcessAction: {ActionType}");
    }

    public void EnableRenderer(bool enable) =>
        Owner.GetAll<Component>().FindAll(part => part is Graphic or SpriteRenderer).ForEach(part => part.Enabled = enable);

    /// <summary>
    /// Wider than EnableRenderer not just in depth: any Renderer counts here, there only a
    /// SpriteRenderer or Graphic.
    /// </summary>
    public void EnableAllRenderers(bool enable) =>
        Owner.GetAllInChildren<Component>().FindAll(part => part is Graphic or Renderer).ForEach(part => part.Enabled = enable);

    /// <summary>
    /// The lists may hold empty or destroyed entries, which are passed over.
    /// </summary>
    private static void ForEach(IEnumerable<TransformAnimatorUltimate?> animators, Action<TransformAnimatorUltimate> action)
    {
        foreach (var animator in animators)
        {
            if (animator.IsAlive())
            {
                action(animator);
            }
        }
    }

    private void ProcessIfActivated()
    {
        if (IsSettingActivated())
        {
            ProcessAction();
        }
    }

    private void OnLoopEvent(BasicT.ActionTypes loopEvent)
    {
        if (CanProcessCall(loopEvent))
        {
            ProcessAction();
        }
    }
}
