namespace Dudedu.Engine.Motion;

/// <summary>Makes tweens, and finds them by target or tag.</summary>
public static class Tweens
{
    public static TweenSequence Sequence() => new();

    /// <summary>Calls <paramref name="call"/> after a wait.</summary>
    public static Tween After(float seconds, Action call) => Sequence().AppendWait(seconds).OnComplete(call);

    /// <summary>Moves a value from whatever it is when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    public static Tween To(Func<double> get, Action<double> set, double end, float duration) =>
        To(get, set, end, duration, (a, b, t) => double.Lerp(a, b, t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Blend.Colors);

    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    {
        var start = end;
        return new ProgressTween(duration, () => start = get(), t => set(blend(start, end, t)));
    }

    public static Tween Between(float from, float to, float duration, Action<float> set) =>
        new ProgressTween(duration, null, t => set(float.Lerp(from, to, t)));

    /// <summary>Knocks a value by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second; there are never fewer than one out and one back.</param>
    /// <param name="elasticity">How far the swings reach to the opposite side, 0..1.</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        var start = Vector3.Zero;
        var swings = Math.Max(2, (int)(vibrato * duration));
        return new ProgressTween(duration, () => start = get(), t => set(start + punch * PunchShape(t, swings, elasticity)))
            .Eased(Ease.Linear);
    }

    /// <summary>Removes the tweens with this target or tag, and tells how many. Tweens inside a sequence go with it.</summary>
    public static int Kill(object targetOrTag, bool complete = false) =>
        ForEach(targetOrTag, complete ? static tween => tween.Kill(complete: true) : static tween => tween.Kill());

    /// <summary>Completes the tweens with this target or tag, and tells how many.</summary>
    public static int Complete(object targetOrTag) => ForEach(targetOrTag, static tween => tween.Complete());

    public static int Count(object targetOrTag) => ForEach(targetOrTag, null);

    private static int ForEach(object key, Action<Tween>? action)
    {
        var running = MotionSystem.ActiveTweens;
        var found = 0;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsActive: true, Parent: null } tween && (key.Equals(tween.Target) || key.Equals(tween.Tag)))
            {
                found++;
                action?.Invoke(tween);
            }
        }

        return found;
    }

    /// <summary>Each swing is weaker and slower than the one before: swing n takes n shares of the time.</summary>
    private static float PunchShape(float t, int swings, float elasticity)
    {
        var shares = t * swings * (swings + 1) / 2;
        var swing = 1;
        while (swing < swings && shares > swing)
        {
            shares -= swing++;
        }

        return float.Lerp(Reach(swing - 1), Reach(swing), Ease.OutQuad.Evaluate(shares / swing));

        float Reach(int n) =>
            n == 0 || n == swings ? 0 : (1 - (n - 1f) / swings) * (n % 2 == 1 ? 1 : -Math.Clamp(elasticity, 0, 1));
    }
}
