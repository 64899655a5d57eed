namespace Dudedu.Engine;

/// <summary>Something a routine can yield to sleep on. Yielding null sleeps until the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame is drawn, or after the next if that moment has come already.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    public abstract bool IsDone { get; }

    public static Wait Seconds(float seconds) => new Delay(seconds, static () => Time.Now);

    public static Wait RealSeconds(float seconds) => new Delay(seconds, static () => Time.RealSinceStart);

    /// <summary>Goes on without sleeping if the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Called each time the wait is yielded; true lets the routine go straight on.</summary>
    protected internal virtual bool Begin() => IsDone;

    private sealed class Condition(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }

    private sealed class Delay(float seconds, Func<double> now) : Wait
    {
        private double _end = now() + seconds;

        public override bool IsDone => now() >= _end;

        protected internal override bool Begin()
        {
            _end = now() + seconds;
            return false;
        }
    }
}
