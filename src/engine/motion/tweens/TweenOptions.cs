/*
 * Sets properties on a tween and returns the same instance, so calls can be chained in one
 * expression. The tween is already registered to play when it is made, and reads these values as
 * it advances.
 */
namespace Dudedu.Engine.Motion;

/// <summary>Chainable settings of a tween.</summary>
public static class TweenOptions
{
    /// <summary>
    /// Being generic over the tween's type, a chain keeps the derived type it began with.
    /// </summary>
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>. A sequence always runs evenly.</summary>
        public T Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.EaseCurve) = (ease, overshoot, null);
            return tween;
        }

        /// <summary>Shapes the tween by a curve, stretched so that its last key falls on the tween's end.</summary>
        public T Eased(Curve? curve)
        {
            // A curve takes precedence over the ease; null brings the ease set earlier back into
            // use.
            tween.EaseCurve = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        // Any negative count is endless, and 0 plays once. A yoyo with an even count ends at its
        // start value.
        public T Looped(int loops = Tween.Endless, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (loops, mode);
            return tween;
        }

        public T For(object? target)
        {
            tween.Target = target;
            return tween;
        }

        public T Tagged(object? tag)
        {
            tween.Tag = tag;
            return tween;
        }

        public T InRealTime(bool realTime = true)
        {
            tween.UsesRealTime = realTime;
            return tween;
        }

        public T KeptAlive(bool keepAlive = true)
        {
            // Without this, finishing removes the tween, and Play then has no effect.
            tween.KeepAlive = keepAlive;
            return tween;
        }

        public T Paused()
        {
            // Inside a sequence this halts the whole sequence.
            tween.Pause();
            return tween;
        }

        public T OnStart(Action? handler)
        {
            // Started is raised only once, so a handler added after that does not run.
            tween.Started += handler;
            return tween;
        }

        public T OnUpdate(Action? handler)
        {
            tween.Updated += handler;
            return tween;
        }

        public T OnComplete(Action? handler)
        {
            tween.Completed += handler;
            return tween;
        }

        public T OnRewind(Action? handler)
        {
            tween.Rewound += handler;
            return tween;
        }
    }
}
