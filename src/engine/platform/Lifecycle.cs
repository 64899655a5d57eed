namespace Dudedu.Engine.Platform;

/// <summary>Turns minimising, sleeping and closing into pause, resume and quit, so that each absence is paid once.</summary>
public sealed class Lifecycle(TimeProvider machineClock)
{
    /// <summary>A longer gap between two frames means that the computer slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(10);

    private readonly HeldClock _clock = new(machineClock);
    private DateTimeOffset? _lastPlayedAt;

    /// <summary>The clock to give to the game: the machine's, except while a pause or quit is delivered late.</summary>
    public TimeProvider Clock => _clock;

    private bool HasSlept => machineClock.GetUtcNow() - _lastPlayedAt > SleepGap;

    /// <summary>Runs a frame, unless the game is paused.</summary>
    public void RunFrame(Action? draw = null)
    {
        if (App.IsPaused)
        {
            return;
        }

        if (HasSlept)
        {
            Pause();
            Resume();
        }

        _lastPlayedAt = machineClock.GetUtcNow();
        Runtime.RunFrame(draw);
    }

    public void Pause()
    {
        if (App.IsPaused)
        {
            return;
        }

        _lastPlayedAt = HasSlept ? _lastPlayedAt : machineClock.GetUtcNow();
        AsOfLastPlay(() => Runtime.SetPaused(true));
    }

    public void Resume()
    {
        if (App.IsPaused)
        {
            _lastPlayedAt = machineClock.GetUtcNow();
            Runtime.SetPaused(false);
        }
    }

    /// <summary>
    /// Quits at the time of the pause: a later time would erase the absence that began with it. The quit is requested first,
    /// so that the pause hooks can tell it from a minimise.
    /// </summary>
    public void Quit()
    {
        App.Quit();
        Pause();
        AsOfLastPlay(Runtime.Quit);
    }

    private void AsOfLastPlay(Action deliver)
    {
        _clock.HeldAt = _lastPlayedAt;
        deliver();
        _clock.HeldAt = null;
    }

    private sealed class HeldClock(TimeProvider inner) : TimeProvider
    {
        public DateTimeOffset? HeldAt { get; set; }

        public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

        public override long TimestampFrequency => inner.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => HeldAt ?? inner.GetUtcNow();

        public override long GetTimestamp() => inner.GetTimestamp();
    }
}
