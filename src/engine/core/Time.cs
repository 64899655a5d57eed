namespace Dudedu.Engine;

/// <summary>Frame time, in seconds. It never runs backward, whatever the calendar clock does.</summary>
public static class Time
{
    private const float DefaultMaxDelta = 1f / 3;

    private static long _startedAt;
    private static double _lastFrameAt;

    public static float Scale { get; set; } = 1;

    /// <summary>The most that one frame may advance, so that a stall does not make things jump.</summary>
    public static float MaxDelta { get; set; } = DefaultMaxDelta;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The sum of every <see cref="Delta"/>.</summary>
    public static double Now { get; private set; }

    /// <summary>The sum of every <see cref="UnscaledDelta"/>.</summary>
    public static double UnscaledNow { get; private set; }

    /// <summary>Real time, which also runs within a frame and while the game is paused.</summary>
    public static double RealSinceStart => Host.Current.Clock.GetElapsedTime(_startedAt).TotalSeconds;

    public static int FrameCount { get; private set; }

    internal static void Reset()
    {
        _startedAt = Host.Current.Clock.GetTimestamp();
        _lastFrameAt = Now = UnscaledNow = Delta = UnscaledDelta = FrameCount = 0;
        (Scale, MaxDelta) = (1, DefaultMaxDelta);
    }

    internal static void BeginFrame()
    {
        var now = RealSinceStart;
        UnscaledDelta = (float)Math.Clamp(now - _lastFrameAt, 0, MaxDelta);
        Delta = UnscaledDelta * Scale;
        _lastFrameAt = now;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        FrameCount++;
    }
}
