using System.Net.NetworkInformation;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>The small services of a phone as a desktop has them: no motor, a trusted clock and nothing recorded.</summary>
public sealed class DesktopDevice : IVibrator, IDeviceTime, IRecorder, IReachability
{
    public long OffsetSeconds => 0;

    public bool IsUsingSystemTime => true;

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(long[] pattern, int repeat)
    {
    }

    public void StartPeriod()
    {
    }

    public void EndPeriod()
    {
    }

    public void SetUpAndStart(string projectKey) => Log.Info("[Recorder] Started; nothing is captured");
}
