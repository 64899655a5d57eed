using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

/// <summary>One rename of a save's temporary copy onto the save, as a trace of the game saw it.</summary>
/// <param name="Temporary">The temporary copy's file name.</param>
/// <param name="Occurrence">The how-manieth rename of that copy in the process, since the trace began.</param>
internal sealed record TracedWrite(string Temporary, int Occurrence, int Thread, double MillisecondsAfterMove)
{
    /// <summary>"curr", or "curr (2.)" for its second rename.</summary>
    public string Label => SyscallTrace.SaveName(Temporary) + (Occurrence > 1 ? $" ({Occurrence}.)" : "");
}

/// <summary>
/// Runs the game under strace, or attaches strace to it, so that the process is killed at the moment a chosen system call is
/// made on a chosen path, before the call takes effect: the n-th rename of one file's temporary copy, the n-th write or
/// flush of the commit record. A plain trace tells which renames a move makes, and how many records it removes.
/// </summary>
/// <remarks>
/// strace kills at the first such call by itself. It counts the calls of each thread apart, and the game may write each group
/// of files on a thread of its own, so for a later one it only holds every such call for a moment at its entry, and the tool
/// kills the process once the trace shows the n-th (<see cref="IsHeldByTool"/>).
/// </remarks>
internal static partial class SyscallTrace
{
    /// <summary>Where a save layer that writes its files in groups names the group before it renames them.</summary>
    public const string CommitRecord = "saves.commit";

    private const string Renames = "rename,renameat,renameat2";
    private const string Writes = "write,pwrite64,writev,pwritev,pwritev2";
    private const string Flushes = "fsync,fdatasync";
    private const string KilledMark = "+++ killed by SIGKILL +++";

    /// <summary>How long strace holds each call that the tool counts, which is long enough for the tool to see it.</summary>
    private const int HoldMicroseconds = 300_000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>"curr" for "curr.dat.tmp".</summary>
    public static string SaveName(string temporary)
    {
        var name = temporary.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal)
            ? temporary[..^SaveNames.TemporarySuffix.Length]
            : temporary;
        return name.EndsWith(".dat", StringComparison.Ordinal) ? name[..^".dat".Length] : name;
    }

    /// <summary>strace's options for the plan, to be followed by "-p PID" or by the program.</summary>
    public static List<string> Options(KillPlan plan, string saves, string output)
    {
        List<string> options = ["-f", "-ttt", "-qq", "-y", "-o", output];
        var (calls, when) = plan.Aim switch
        {
            Aim.Trace => (Renames, 0),
            Aim.Rename or Aim.RollForward => (Renames, plan.Occurrence),
            Aim.RecordWrite => (Writes, 1),
            Aim.RecordFlush => (Flushes, 1),
            _ => throw new ArgumentException($"{plan.Aim} kills at no system call", nameof(plan)),
        };
        if (plan.Aim == Aim.Trace)
        {
            options.AddRange(["-e", $"trace={calls},unlink,unlinkat"]);
        }
        else
        {
            var inject = IsHeldByTool(plan) ? $"inject={calls}:delay_enter={HoldMicroseconds}" : Inject(calls, when);
            options.AddRange(["-e", $"trace={calls}"]);
            AddPath(options, Path.Combine(saves, plan.File));
            options.AddRange(["-e", inject]);
        }

        return options;
    }

    /// <summary>
    /// strace's options for a disk that fails, as the plan says, every flush of the saves' temporary copies, of the record or
    /// of the folder with EIO, or every rename of a copy with EXDEV; to be followed by "-p PID".
    /// </summary>
    public static List<string> FailingOptions(KillPlan plan, string saves, string output)
    {
        string[] copies = [.. Directory.GetFiles(saves, "*.dat").Append(Path.Combine(saves, "preferences.json"))
            .Select(path => path + SaveNames.TemporarySuffix)];
        var (calls, error, paths) = plan.Aim switch
        {
            Aim.FailCopyFlush => (Flushes, "EIO", copies),
            Aim.FailRecordFlush => (Flushes, "EIO", [Path.Combine(saves, CommitRecord)]),
            Aim.FailFolderFlush => (Flushes, "EIO", [saves]),
            Aim.FailRename => (Renames, "EXDEV", copies),
            _ => throw new ArgumentException($"{plan.Aim} fails no system call", nameof(plan)),
        };
        List<string> options = ["-f", "-ttt", "-qq", "-y", "-o", output, "-e", $"trace={calls}"];
        foreach (var path in paths)
        {
            AddPath(options, path);
        }

        options.AddRange(["-e", $"inject={calls}:error={error}"]);
        return options;
    }

    /// <summary>
    /// Has strace follow the calls on the path: by the path, and by its name alone, as the game names its files in the calls
    /// that it makes relative to its handle of the folder, which strace matches only as they stand.
    /// </summary>
    private static void AddPath(List<string> options, string path) => options.AddRange(["-P", path, "-P", Path.GetFileName(path)]);

    /// <summary>How many calls strace has failed so far.</summary>
    public static int FailedCalls(string output) =>
        File.Exists(output) ? File.ReadLines(output).Count(line => line.EndsWith("(INJECTED)", StringComparison.Ordinal)) : 0;

    /// <summary>Whether the tool, not strace, kills the process, once the trace shows the plan's call made as often as it says.</summary>
    public static bool IsHeldByTool(KillPlan plan) => plan.Aim is not (Aim.None or Aim.Trace) && plan.Occurrence > 1;

    /// <summary>How many calls a trace aimed at one path has seen made, finished or not.</summary>
    public static int CallsMade(string output) => Calls(output).Count();

    /// <summary>strace's options for a start that is killed at its first rename of any of the <paramref name="leftovers"/>.</summary>
    public static List<string> RollForwardOptions(string saves, string output, IEnumerable<string> leftovers)
    {
        List<string> options = ["-f", "-ttt", "-qq", "-y", "-o", output, "-e", $"trace={Renames}"];
        foreach (var leftover in leftovers)
        {
            AddPath(options, Path.Combine(saves, leftover));
        }

        options.AddRange(["-e", Inject(Renames, 1)]);
        return options;
    }

    /// <summary>
    /// Attaches to every thread of a running process and returns once strace holds them all. The counts of calls begin here.
    /// </summary>
    public static Process Attach(int pid, List<string> options)
    {
        var tracer = Process.Start(Quiet(new ProcessStartInfo("strace", [.. options, "-p", $"{pid}"])))!;
        tracer.BeginErrorReadLine();
        tracer.BeginOutputReadLine();
        bool IsHeld(string task) => File.ReadLines(Path.Combine(task, "status"))
            .Any(line => line.StartsWith("TracerPid:", StringComparison.Ordinal) && line != "TracerPid:\t0");
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            try
            {
                if (Directory.GetDirectories($"/proc/{pid}/task").All(IsHeld))
                {
                    return tracer;
                }
            }
            catch (IOException)
            {
                // A thread that ended while it was looked at.
            }

            if (tracer.HasExited || watch.Elapsed > Patience)
            {
                throw new PlaytestFailure($"strace did not attach to the game: exit {(tracer.HasExited ? tracer.ExitCode : "none")}");
            }
        }
    }

    /// <summary>Lets go of the process, which runs on.</summary>
    public static void Detach(Process tracer)
    {
        if (!tracer.HasExited)
        {
            using var signal = Process.Start("kill", ["-INT", $"{tracer.Id}"]);
            signal.WaitForExit();
        }

        tracer.WaitForExit();
    }

    /// <summary>
    /// The program that strace started, once it runs <paramref name="executable"/>: strace first starts children of its own
    /// that try what the system allows, and end at once.
    /// </summary>
    public static int TracedChild(Process tracer, string executable)
    {
        var children = $"/proc/{tracer.Id}/task/{tracer.Id}/children";
        bool IsGame(string child)
        {
            try
            {
                return new FileInfo($"/proc/{child}/exe").LinkTarget == executable;
            }
            catch (IOException)
            {
                return false;
            }
        }

        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(5))
        {
            var running = File.Exists(children) ? File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
            if (running.FirstOrDefault(IsGame) is { } child)
            {
                return int.Parse(child, CultureInfo.InvariantCulture);
            }

            if (tracer.HasExited || watch.Elapsed > Patience)
            {
                throw new PlaytestFailure("strace did not start the game.");
            }
        }
    }

    /// <summary>
    /// The renames of the saves' temporary copies in a plain trace, from <paramref name="since"/> (seconds since 1970) on; each
    /// counted from the start of the trace.
    /// </summary>
    public static List<TracedWrite> RenamesIn(string output, string saves, double since)
    {
        var counts = new Dictionary<string, int>();
        var writes = new List<TracedWrite>();
        foreach (var call in Calls(output).Where(call => Renames.Split(',').Contains(call.Name)))
        {
            if (call.Path is not { } path || Path.GetDirectoryName(path) != saves
                || !path.EndsWith(SaveNames.TemporarySuffix, StringComparison.Ordinal))
            {
                continue;
            }

            var file = Path.GetFileName(path);
            var occurrence = counts[file] = counts.GetValueOrDefault(file) + 1;
            if (call.At >= since)
            {
                writes.Add(new(file, occurrence, call.Thread, Math.Round((call.At - since) * 1000, 1)));
            }
        }

        return writes;
    }

    /// <summary>How many groups of files a plain trace saw finished from <paramref name="since"/> on: its removals of the record.</summary>
    public static int GroupsIn(string output, string saves, double since) => Calls(output).Count(call =>
        call.Name is "unlink" or "unlinkat" && call.At >= since && call.Path == Path.Combine(saves, CommitRecord));

    /// <summary>The call at which strace killed the process, if it did; with the seconds since 1970 at which it was made.</summary>
    public static (string Name, string? Path, double At)? KilledAt(string output)
    {
        if (!File.Exists(output) || !File.ReadAllText(output).Contains(KilledMark, StringComparison.Ordinal))
        {
            return null;
        }

        // The injected call never returns: strace leaves it unfinished, or with no result.
        var killed = Calls(output).LastOrDefault(call => call.IsUnanswered);
        return killed is null ? null : (killed.Name, killed.Path, killed.At);
    }

    private static string Inject(string calls, int when) => $"inject={calls}:signal=SIGKILL:when={when}";

    private static ProcessStartInfo Quiet(ProcessStartInfo start)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        return start;
    }

    private static IEnumerable<Call> Calls(string output)
    {
        if (!File.Exists(output))
        {
            yield break;
        }

        // A call that another thread's interrupted is finished on a line of its own.
        var calls = new List<Call>();
        var unfinished = new Dictionary<int, int>();
        foreach (var line in File.ReadLines(output))
        {
            if (CallLine().Match(line) is { Success: true } match)
            {
                var rest = match.Groups["rest"].Value;
                var thread = int.Parse(match.Groups["thread"].Value, CultureInfo.InvariantCulture);
                unfinished[thread] = calls.Count;
                calls.Add(new Call(
                    thread,
                    double.Parse(match.Groups["at"].Value, CultureInfo.InvariantCulture),
                    match.Groups["name"].Value,
                    PathIn(match.Groups["name"].Value, rest),
                    !Answer().IsMatch(rest)));
            }
            else if (ResumedLine().Match(line) is { Success: true } resumed && Answer().IsMatch(resumed.Groups["rest"].Value)
                && unfinished.TryGetValue(int.Parse(resumed.Groups["thread"].Value, CultureInfo.InvariantCulture), out var index))
            {
                calls[index] = calls[index] with { IsUnanswered = false };
            }
        }

        foreach (var call in calls)
        {
            yield return call;
        }
    }

    [GeneratedRegex(@"^(?<thread>\d+) +(?<at>\d+\.\d+) (?<name>[a-z0-9_]+)\((?<rest>.*)$")]
    private static partial Regex CallLine();

    [GeneratedRegex(@"^(?<thread>\d+) +(?<at>\d+\.\d+) <\.\.\. [a-z0-9_]+ resumed>(?<rest>.*)$")]
    private static partial Regex ResumedLine();

    /// <summary>The result of a call that returned: "= 0", "= -1 ENOENT (...)", "= 0 (DELAYED)".</summary>
    [GeneratedRegex(@"\) += -?\d+( |$)")]
    private static partial Regex Answer();

    /// <summary>
    /// The path that the call names first: as it stands, or, for a call relative to a folder's handle, as the game makes
    /// them, the name joined to the folder that strace tells beside the handle ("-y").
    /// </summary>
    private static string? PathIn(string call, string rest) =>
        QuotedPath().Match(rest) is { Success: true } path ? path.Groups["path"].Value
        : call.EndsWith("at", StringComparison.Ordinal) || call.EndsWith("at2", StringComparison.Ordinal)
            ? NameInFolder().Match(rest) is { Success: true } named
                ? Path.Combine(named.Groups["folder"].Value, named.Groups["path"].Value)
                : null
            : null;

    [GeneratedRegex("^(?:AT_FDCWD, )?\"(?<path>[^\"]*)\"")]
    private static partial Regex QuotedPath();

    [GeneratedRegex("^\\d+<(?<folder>[^>]*)>, \"(?<path>[^\"]*)\"")]
    private static partial Regex NameInFolder();

    private sealed record Call(int Thread, double At, string Name, string? Path, bool IsUnanswered);
}
