namespace Dudedu.Engine.Motion;

/// <summary>How a looped tween gets back to its start.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>A change over time: it plays from the moment it is made, and is removed when it has finished.</summary>
/// <remarks>Calls on a removed tween do nothing. A tween whose target is destroyed is removed without completing.</remarks>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private int _loop;
    private bool _hasBegun;
    private bool _hasAnnouncedStart;
    private bool _isCompleting;
    private int _interruptions;

    private protected Tween() => MotionSystem.ActiveTweens.Add(this);

    /// <summary>Raised once, after the delay and before the first value is read.</summary>
    public event Action? Started;

    public event Action? Updated;

    public event Action? Completed;

    /// <summary>Raised when playing backwards reaches the start.</summary>
    public event Action? Rewound;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds still to wait before moving.</summary>
    public float Delay { get; set; }

    public int Loops { get; set; } = 1;

    public LoopMode LoopMode { get; set; }

    /// <summary>What is animated; <see cref="Tweens.Kill"/> and its kin find the tween by it.</summary>
    public object? Target { get; set; }

    /// <summary>A second handle to find the tween by.</summary>
    public object? Tag { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether the tween ignores the game's time scale.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Whether the tween stays after finishing, to be played again.</summary>
    public bool KeepAlive { get; set; }

    /// <summary>False once the tween has been removed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    internal TweenSequence? Parent { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    internal Curve? EaseCurve { get; set; }

    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    /// <summary>Seconds into the loop; it runs down in the return leg of a yoyo.</summary>
    private protected float Position { get; set; }

    /// <summary>Changes whenever a handler takes control of the tween, so that the step in progress can give way.</summary>
    private protected int Interruptions => Root._interruptions;

    private Tween Root => Parent?.Root ?? this;

    private bool IsReturning => LoopMode == LoopMode.Yoyo && _loop % 2 == 1;

    private double Elapsed => (double)_loop * Duration + (IsReturning ? Duration - Position : Position);

    /// <summary>Resumes the tween, or the sequence that it is part of.</summary>
    public void Play() => Root.IsPlaying = Root.IsActive && !Root.IsComplete;

    /// <summary>Halts the tween, or the sequence that it is part of; from a sequence's own call, exactly at that call.</summary>
    public void Pause()
    {
        Root.IsPlaying = false;
        Root._interruptions += Root._isCompleting ? 0 : 1;
    }

    /// <summary>Plays from the present position to the start.</summary>
    public void PlayBackwards(float delay = 0)
    {
        _interruptions++;
        (IsBackwards, IsComplete, IsPlaying, Delay) = (true, false, IsActive, delay);
    }

    /// <summary>Jumps to the end (the start, when playing backwards) and runs the handlers; not for endless tweens.</summary>
    /// <param name="withCallbacks">Whether the calls and handlers inside a sequence run too.</param>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsComplete || Parent is not null || (Loops < 0 && !IsBackwards))
        {
            return;
        }

        _interruptions++;
        Delay = 0;
        _isCompleting = true;
        Seek(IsBackwards ? 0 : TotalDuration, !IsBackwards, announce: true, withCallbacks);
        _isCompleting = false;
    }

    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        _interruptions++;
        IsActive = IsPlaying = false;
    }

    internal void Tick()
    {
        if (!IsPlaying || Parent is not null)
        {
            IsActive &= !MotionSystem.IsGone(Target);
            return;
        }

        var step = (UsesRealTime ? Time.UnscaledDelta : Time.Delta) * TimeScale;
        if (Delay > step)
        {
            Delay -= step;
            return;
        }

        step -= Math.Max(Delay, 0);
        Delay = 0;
        Seek(Elapsed + (IsBackwards ? -step : step), !IsBackwards, announce: true, announceInner: true);
    }

    /// <summary>Moves to a time counted over all loops; false when a handler cut the move short.</summary>
    internal bool Seek(double time, bool forward, bool announce, bool announceInner)
    {
        if (MotionSystem.IsGone(Target))
        {
            Kill();
        }

        if (!IsActive)
        {
            return true;
        }

        var interruptions = Interruptions;
        if (announce && !_hasAnnouncedStart)
        {
            _hasAnnouncedStart = true;
            Raise(Started);
        }

        try
        {
            if (interruptions != Interruptions || !Travel(Math.Clamp(time, 0, TotalDuration), forward, announceInner))
            {
                return false;
            }
        }
        catch (Exception exception)
        {
            Report(exception);
            Kill();
            return true;
        }

        Raise(announce ? Updated : null);
        if (interruptions != Interruptions)
        {
            return false;
        }

        IsComplete = forward && time >= TotalDuration;
        if (IsComplete || (!forward && time <= 0))
        {
            Finish(announce ? (forward ? Completed : Rewound) : null);
        }

        return true;
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Moves within one loop and stores <see cref="Position"/>; false when a handler cut the move short.</summary>
    private protected abstract bool Sweep(float position, bool forward, bool announce);

    /// <summary>Calls each handler; one that fails is logged and does not keep the others from running.</summary>
    private protected void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }
    }

    private bool Travel(double time, bool forward, bool announce)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var lastLoop = Loops < 0 ? int.MaxValue : Math.Max(Loops, 1) - 1;
        var loop = Duration > 0 ? (int)Math.Min(time / Duration, lastLoop) : 0;
        while (_loop != loop)
        {
            var onward = _loop < loop;
            var rising = onward != IsReturning;
            if (!Sweep(rising ? Duration : 0, rising, announce))
            {
                return false;
            }

            _loop += onward ? 1 : -1;
            if (LoopMode == LoopMode.Restart)
            {
                Sweep(rising ? 0 : Duration, !rising, announce: false);
            }
        }

        var inLoop = time >= TotalDuration ? Duration : (float)(time - (double)_loop * Duration);
        return Sweep(IsReturning ? Duration - inLoop : inLoop, forward != IsReturning, announce);
    }

    private void Finish(Action? handlers)
    {
        if (Parent is null)
        {
            IsPlaying = false;
            IsActive &= KeepAlive;
        }

        Raise(handlers);
    }

    private void Report(Exception exception) =>
        Log.Exception(exception, Target as SceneNode ?? (Target as Transform)?.SceneObject);
}
