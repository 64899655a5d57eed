namespace Quor.View;

/// <summary>The budget of a show or hide spread over frames: some views for certain, then what time allows.</summary>
public sealed class DelayToken(int forcedExecutions = int.MaxValue, float maxFrameTime = float.MaxValue)
{
    public int RemainingForcedExecutions { get; set; } = forcedExecutions;

    /// <summary>Seconds into the frame after which no further view is started.</summary>
    public float MaxFrameTime { get; set; } = maxFrameTime;

    public bool ShouldExecute() => RemainingForcedExecutions > 0 || Time.RealSinceStart - Time.UnscaledNow < MaxFrameTime;

    public int DecrementForcedExecutions() => --RemainingForcedExecutions;
}
