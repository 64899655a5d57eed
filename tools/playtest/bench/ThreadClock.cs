using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dudedu.Playtest;

/// <summary>The processor time of the calling thread, which other programs' load hardly changes.</summary>
internal static class ThreadClock
{
    private const int LinuxThreadClock = 3;

    /// <summary>Away from Linux this is the time on the wall.</summary>
    public static double Milliseconds => OperatingSystem.IsLinux() && Read(LinuxThreadClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int Read(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
