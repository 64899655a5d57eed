namespace Dudedu.Engine.Motion;

/// <summary>A component that plays on in the animation phase of every frame.</summary>
internal interface IAnimated
{
    bool UsesRealTime { get; }

    bool IsActiveAndEnabled { get; }

    void Advance(float seconds);
}

/// <summary>Advances the tweens and then the animators, once a frame.</summary>
internal static class MotionSystem
{
    private static readonly List<IAnimated> Running = [];
    private static readonly List<IAnimated> ThisFrame = [];

    static MotionSystem()
    {
        Runtime.AddSystem(FramePhase.Animation, Update);
        Runtime.OnStop(ActiveTweens.Clear);
    }

    /// <summary>Kept here so that the first tween, like the first animator, starts the system.</summary>
    public static List<Tween> ActiveTweens { get; } = [];

    public static void Add(IAnimated animated) => Running.Add(animated);

    public static void Remove(IAnimated animated) => Running.Remove(animated);

    /// <summary>Whether a target is an object, component or transform that has been destroyed.</summary>
    public static bool IsGone(object? target) => target is not null && !target.IsAlive();

    private static void Update()
    {
        for (int i = 0, count = ActiveTweens.Count; i < count; i++)
        {
            ActiveTweens[i].Tick();
        }

        ActiveTweens.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
        ThisFrame.AddRange(Running);
        foreach (var animated in ThisFrame)
        {
            Advance(animated);
        }

        ThisFrame.Clear();
    }

    private static void Advance(IAnimated animated)
    {
        try
        {
            if (animated.IsActiveAndEnabled)
            {
                animated.Advance(animated.UsesRealTime ? Time.UnscaledDelta : Time.Delta);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, animated as SceneNode);
        }
    }
}
