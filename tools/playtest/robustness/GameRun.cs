using System.Diagnostics;

namespace Dudedu.Playtest;

/// <summary>
/// A run of the game's process, started by itself or under strace: <paramref name="started"/> is what was started, and ends
/// with the game, <paramref name="pid"/> the game itself.
/// </summary>
internal sealed class GameRun(Process started, int pid) : IDisposable
{
    public int Id => pid;

    public bool HasExited => started.HasExited;

    public int ExitCode => started.ExitCode;

    public void Kill()
    {
        using var signal = Process.Start("kill", ["-KILL", $"{pid}"]);
        signal.WaitForExit();
    }

    public bool WaitForExit(TimeSpan patience) => started.WaitForExit(patience);

    public void WaitForExit() => started.WaitForExit();

    public void Dispose() => started.Dispose();
}
