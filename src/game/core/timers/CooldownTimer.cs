/*
 * Stores a cooldown as the moment it ends. While paused that moment is null and the seconds left
 * are held instead; the last Unpause turns them into a new end, so paused time does not count.
 */
namespace Assets.Scripts.Core.Timers;

/// <summary>A cooldown on unscaled time that lives in memory only; pauses nest.</summary>
public sealed class CooldownTimer
{
    private int _pauseSemaphore;
    private float? _pauseCooldownRemaining;

    public Signal SignalExpireTimeChanged { get; } = new();

    /// <summary>True from the start until <see cref="Cancel"/>, also once the time has passed.</summary>
    public bool IsRunning => ExpireTime.HasValue;

    public float? ExpireTime
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SignalExpireTimeChanged.Dispatch();
            }
        }
    }

    private static float Now => (float)Time.UnscaledNow;

    public void SetUnlessAlreadyLonger(float seconds)
    {
        if (IsPaused())
        {
            // Keeps the longer time: 10 held and 4 asked for stay 10. With nothing held, the
            // request itself is taken.
            _pauseCooldownRemaining = Math.Max(seconds, _pauseCooldownRemaining ?? seconds);
        }
        else if (ExpireTime is null || Now + seconds > ExpireTime)
        {
            ExpireTime = Now + seconds;
        }
    }

    public void Cancel() => ExpireTime = null;

    public bool IsPaused() => _pauseSemaphore > 0;

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Pause();
        }
        else
        {
            Unpause();
        }
    }

    public void Pause()
    {
        // Only the outermost pause stores the rest; inner ones just raise the count.
        if (_pauseSemaphore++ == 0 && ExpireTime is { } expireTime)
        {
            _pauseCooldownRemaining = expireTime - Now;
            ExpireTime = null;
        }
    }

    public void Unpause()
    {
        // The count is lowered before the test, so SetUnlessAlreadyLonger below already finds the
        // timer unpaused.
        if (_pauseSemaphore-- != 1)
        {
            return;
        }

        if (_pauseCooldownRemaining is { } remaining)
        {
            SetUnlessAlreadyLonger(remaining);
            _pauseCooldownRemaining = null;
        }
        else
        {
            ExpireTime = null;
        }
    }

    public float? GetSecondsRemaining() => ExpireTime is { } expireTime ? Math.Max(0, expireTime - Now) : null;

    /// <summary>
    /// Comparing with null gives false, so a cancelled or paused timer is not expired.
    /// </summary>
    public bool IsExpired() => Now >= ExpireTime;
}
