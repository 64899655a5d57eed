namespace Quor.Timer;

/// <summary>Keeps the timers on the local clock, corrected for what the player has done to it between periods of play.</summary>
public sealed class UnbiasedLocalTimerManager : LocalTimerManager
{
    /// <summary>The seconds by which the device's clock is ahead.</summary>
    public long TimeOffset { get; private set; }

    private static IDeviceTime DeviceTime => Host.Get<IDeviceTime>();

    public override DateTime GetCurrentDateTime() => Clock.LocalNow.PlusSeconds(-TimeOffset);

    public void UpdateTimeOffset() => TimeOffset = DeviceTime.OffsetSeconds;

    public bool IsUsingSystemTime() => DeviceTime.IsUsingSystemTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        StartPeriod();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            DeviceTime.EndPeriod();
        }
        else
        {
            StartPeriod();
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        DeviceTime.EndPeriod();
    }

    private void StartPeriod()
    {
        DeviceTime.StartPeriod();
        UpdateTimeOffset();
    }
}
