/*
 * Drives the position, rotation and scale of a target and raises enable, play and loop events for
 * its actions. OnCreate builds the callback lists from Actions; OnEnable restarts the controllers,
 * runs the enable callbacks and applies a first update, unless the shared mode waits for Play.
 * OnUpdate advances the shared controller, lets each part that is on take either that progress or
 * its own controller's, and writes the result to Target.
 */
using Halvorex.Framework.Core;
using Halvorex.Framework.Core.Helpers;

namespace Halvorex.Framework.Animation;

/// <summary>Moves, turns and scales a transform by time controllers, and runs actions at their events.</summary>
public sealed class TransformAnimatorUltimate : UpdateInEditorCore, IResetTimers
{
    private Action? m_ActionEnable;
    private Action? m_ActionOnPlay;
    /// <summary>
    /// Where the target was when it last turned to its direction, or before its first move; it
    /// changes only on a turn, so that short moves add up.
    /// </summary>
    private Vector3? m_LastPositionHelper;

    /// <summary>The clipboard of <see cref="Settings.Copy"/> and <see cref="Settings.Paste"/>.</summary>
    public static TimeControler? TempTimeSettings { get; set; }

    /// <summary>What is animated; the animator's own transform unless set.</summary>
    public Transform Target { get => field ?? Transform; set; }

    public TimeControler GlobalTimeSettings { get; init; } = new();

    public bool Position { get; set; }

    public PositionSettings PositionSettings { get; init; } = new();

    public bool Rotation { get; set; }

    public RotationSettings RotationSettings { get; init; } = new();

    public bool Scale { get; set; }

    public ScaleSettings ScaleSettings { get; init; } = new();

    /// <summary>Actions of one event run from the last to the first.</summary>
    public List<TransformAction> Actions { get; init; } = [];

    private Settings[] Parts => [PositionSettings, ScaleSettings, RotationSettings];

    public void Play()
    {
        TimingsInUse().ForEach(timing => timing.ProcessPlay());
        if (Rotation || Position || Scale)
        {
            m_ActionOnPlay?.Invoke();
        }
    }

    public void Stop() => TimingsInUse().ForEach(timing => timing.Stop());

    /// <summary>
    /// A controller in a once mode that has already started runs on, since ProcessPlay leaves it
    /// alone; the enable callbacks run again.
    /// </summary>
    public void ResetTimers() => OnEnable();

    public void ResetScaleTime() => ScaleSettings.TimeSettings.Reset();

    public void SetToDefault()
    {
        (Target.LocalPosition, Target.Rotation, Target.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        PositionSettings.StartPosition = Vector2.Zero;
        OnEnable();
    }

    public void AddActionEnabled(Action callback) => m_ActionEnable = WithOnce(m_ActionEnable, callback);

    public void AddActionOnPlay(Action callback) => m_ActionOnPlay = WithOnce(m_ActionOnPlay, callback);

    public void AddActionAnimation(TransformAction.Targets target, Action<BasicT.ActionTypes> callback)
    {
        Settings part = target switch
        {
            TransformAction.Targets.Position => PositionSettings,
            TransformAction.Targets.Rotation => RotationSettings,
            _ => ScaleSettings,
        };
        GlobalTimeSettings.Action = WithOnce(GlobalTimeSettings.Action, callback);
        part.TimeSettings.Action = WithOnce(part.TimeSettings.Action, callback);
    }

    public void RegisterActions()
    {
        // Clearing first lets the lists be rebuilt after a change to Actions, but it also drops
        // callbacks that other code has added.
        ResetAllActions();
        for (var i = Actions.Count - 1; i >= 0; i--)
        {
            Actions[i].RegisterAnimator(this);
        }
    }

    public void ResetAllActions()
    {
        m_ActionEnable = m_ActionOnPlay = null;
        GlobalTimeSettings.Action = null;
        Array.ForEach(Parts, part => part.TimeSettings.Action = null);
    }

    protected override void OnCreate() => RegisterActions();

    protected override void OnEnable()
    {
        base.OnEnable();
        GlobalTimeSettings.ProcessPlay();
        foreach (var part in Parts)
        {
            part.Init(this);
            part.TimeSettings.ProcessPlay();
        }

        m_ActionEnable?.Invoke();
        if (GlobalTimeSettings._PlayMode == TimeControler.PlayMode.OnPlay)
        {
            // ProcessPlay above restarts the controllers in this mode too, so those in use are
            // stopped again until Play.
            Stop();
        }
        else
        {
            OnUpdate();
        }
    }

    protected override void OnUpdate()
    {
        var deltaTime = GetDeltaTime();
        var shared = GlobalTimeSettings.Update(deltaTime);
        // Advance comes before IsResting because a part's own timing must run on through its
        // delays, or it would never leave them; "is var" only names the result.
        if (Rotation && RotationSettings.Advance(shared, deltaTime) is var turned && !RotationSettings.IsResting)
        {
            RotationSettings.Apply(Target, turned);
        }

        if (Scale && ScaleSettings.Advance(shared, deltaTime) is var scaled && !ScaleSettings.IsResting)
        {
            ScaleSettings.Apply(Target, scaled);
        }

        // Position comes last, so turning by direction overrides the angle, and a flip acts on the
        // scale written above.
        if (Position)
        {
            Move(PositionSettings.Advance(shared, deltaTime));
        }
    }

    private static T? WithOnce<T>(T? list, T callback) where T : Delegate =>
        TransformAction.IsActionRegistred(list, callback) ? list : (T)Delegate.Combine(list, callback);

    private List<TimeControler> TimingsInUse()
    {
        (bool IsOn, Settings Part)[] parts = [(Rotation, RotationSettings), (Position, PositionSettings), (Scale, ScaleSettings)];
        // Parts on the shared timing each add the same controller, so it can occur more than once;
        // with no part on, the list is empty and Play starts nothing.
        return [.. parts.Where(p => p.IsOn).Select(p => p.Part.AdvancedTiming ? p.Part.TimeSettings : GlobalTimeSettings)];
    }

    private void Move(float t)
    {
        var last = m_LastPositionHelper ??= Target.LocalPosition;
        if (PositionSettings.IsResting)
        {
            return;
        }

        PositionSettings.Apply(Target, t);
        var facing = PositionSettings.RotationSetting;
        // With MinimalDistance 0.35 and straight moves of 0.1, the distance from the last turn
        // reaches 0.4 on the fourth move, and only then does the target turn.
        if (!PositionSettings._RotationByDirection || (Target.LocalPosition - last).XY().Length() < facing.MinimalDistance)
        {
            return;
        }

        Target.Rotation = MathHelper.RotationFromVectors(last, Target.LocalPosition);
        if (facing.FlipScaleY)
        {
            // The absolute value below keeps repeated turns from toggling the flip: without
            // InverseFlip a positive Z gives -1, and zero or less gives 1.
            var sign = Target.Rotation.Z > 0 == facing.InverseFlip ? 1 : -1;
            Target.LocalScale = Target.LocalScale with { Y = sign * MathF.Abs(Target.LocalScale.Y) };
        }

        m_LastPositionHelper = Target.LocalPosition;
    }
}
