/*
 * Offers tweens of a transform's or layout rectangle's values, bound to the object they change so
 * that they can be found by it and end with it. The plain tweens write absolute values between the
 * start, read when the tween begins to move, and the given end. Rotations use their own blend, in
 * which Turn decides how many degrees to travel. Punches go through the private Punch helper,
 * which turns an offset from zero into small additions.
 */
namespace Dudedu.Engine.Motion;

/// <summary>The way a rotation tween takes to its angles.</summary>
public enum RotateMode
{
    /// <summary>The shorter way round.</summary>
    Shortest,

    /// <summary>Through every degree between the two angles, past 360 too.</summary>
    Full,

    /// <summary>The angles are added to the rotation at the start.</summary>
    Add,
}

/// <summary>Tweens of a transform, which is their target. Punches add only their change, so they mix with other motion.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, end, duration).For(transform);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration).For(transform);

        // Each step takes the other axes from the current position, so tweens of X and Y can run
        // together. TweenLocalPosition writes all axes and would compete with them.
        public Tween TweenLocalX(float end, float duration) => Tweens.To(
            () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration)
            .For(transform);

        public Tween TweenLocalY(float end, float duration) => Tweens.To(
            () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .For(transform);

        public Tween TweenScale(float end, float duration) => transform.TweenScale(new Vector3(end), duration);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).For(transform);

        public Tween TweenScaleX(float end, float duration) => Tweens.To(
            () => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, end, duration)
            .For(transform);

        public Tween TweenScaleY(float end, float duration) => Tweens.To(
            () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, end, duration)
            .For(transform);

        // Blends the three angles separately from the start, so the last value written is start
        // plus turn, which may lie outside 0..360: from 350 to 10 the shortest way ends at 370,
        // the same direction.
        public Tween TweenLocalRotation(Vector3 degrees, float duration, RotateMode mode = RotateMode.Shortest) => Tweens.To(
            () => transform.LocalEuler,
            value => transform.LocalEuler = value,
            degrees,
            duration,
            (start, end, t) => start + Turn(start, end, mode) * t).For(transform);

        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(change => transform.Position += change, punch, duration, vibrato, elasticity).For(transform);

        public Tween PunchLocalPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(change => transform.LocalPosition += change, punch, duration, vibrato, elasticity).For(transform);

        // The punch is added to the scale, not multiplied with it, so the same punch looks
        // stronger on a small object than on a large one.
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(change => transform.LocalScale += change, punch, duration, vibrato, elasticity).For(transform);

        public Tween PunchRotation(Vector3 degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(change => transform.LocalEuler += change, degrees, duration, vibrato, elasticity).For(transform);

        public int KillTweens(bool complete = false) => Tweens.Kill(transform, complete);

        public int CompleteTweens() => Tweens.Complete(transform);
    }

    extension(LayoutRect rect)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).For(rect);

        // Keeps the current Y, so it can run beside TweenAnchoredY.
        public Tween TweenAnchoredX(float end, float duration) => Tweens.To(
            () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration)
            .For(rect);

        public Tween TweenAnchoredY(float end, float duration) => Tweens.To(
            () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration)
            .For(rect);

        public Tween TweenSize(Vector2 end, float duration) =>
            Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).For(rect);
    }

    /// <summary>
    /// Converts the offsets of a punch around zero into changes for the caller to add. The getter
    /// returns zero because the real value is never read here; only the add function knows it.
    /// </summary>
    private static Tween Punch(Action<Vector3> add, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        // Captured by Apply, so it belongs to this one punch and lets several punches overlap on
        // the same value.
        var applied = Vector3.Zero;
        return Tweens.Punch(() => Vector3.Zero, Apply, punch, duration, vibrato, elasticity);

        void Apply(Vector3 offset)
        {
            // Only the difference to the last offset is added, so the sum of the additions equals
            // the present offset: offsets of 0.5, 0.2 and 0 add 0.5, -0.3 and -0.2. A punch killed
            // midway without completing leaves its last offset in the value.
            add(offset - applied);
            applied = offset;
        }
    }

    /// <summary>
    /// Gives the signed degrees to travel on each axis. The shortest way takes off the nearest
    /// whole number of turns: from 350 to 10 the difference is -340, which rounds to -1 turn and
    /// leaves +20, while Full travels all -340.
    /// </summary>
    private static Vector3 Turn(Vector3 start, Vector3 end, RotateMode mode) => mode switch
    {
        RotateMode.Add => end,
        RotateMode.Full => end - start,
        _ => end - start - 360 * Vector3.Round((end - start) / 360),
    };
}
