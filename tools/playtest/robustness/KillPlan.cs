using System.Globalization;

namespace Dudedu.Playtest;

/// <summary>How a sitting of the real game ends.</summary>
internal enum KillKind
{
    /// <summary>Killed after minutes of play with no move.</summary>
    Idle,

    /// <summary>Killed just after a tap on the buy button.</summary>
    Purchase,

    /// <summary>Killed just after a merge.</summary>
    Merge,

    /// <summary>Killed just after the plain claim of a long absence.</summary>
    Claim,

    /// <summary>Ended by SIGTERM soon after a start that pays a short absence at once.</summary>
    TermShort,

    /// <summary>Closed by the window's close button soon after a start that pays a short absence at once.</summary>
    CloseShort,

    /// <summary>Ended by SIGTERM soon after a start that offers a long absence in its window.</summary>
    TermLong,

    /// <summary>Closed by the window's close button soon after a start that offers a long absence in its window.</summary>
    CloseLong,

    /// <summary>Killed at a write of the start that pays a short absence at once.</summary>
    ShortAbsence,

    /// <summary>Killed at a write of the wheel's first spin for a video.</summary>
    Spin,

    /// <summary>Killed at a write of the collection of an event's reward.</summary>
    Reward,

    /// <summary>Killed at a write of the steady write, half a minute into a sitting with no move.</summary>
    Steady,
}

/// <summary>Which of the writes of a move a kill is aimed at; see <see cref="SyscallTrace"/>.</summary>
internal enum Aim
{
    /// <summary>At a moment of the clock, not at a write.</summary>
    None,

    /// <summary>Not killed: the move is traced, to learn which files it writes and in what order.</summary>
    Trace,

    /// <summary>At the rename of one file's temporary copy onto the file.</summary>
    Rename,

    /// <summary>At the first write of the commit record.</summary>
    RecordWrite,

    /// <summary>At the flush of the commit record.</summary>
    RecordFlush,

    /// <summary>At the rename of one file, and then at the first rename of the next start, which rolls the record forward.</summary>
    RollForward,

    /// <summary>Not killed: every flush of a save's temporary copy fails with EIO, until the disk heals.</summary>
    FailCopyFlush,

    /// <summary>Not killed: every flush of the commit record fails with EIO, until the disk heals.</summary>
    FailRecordFlush,

    /// <summary>Not killed: every flush of the save folder fails with EIO, until the disk heals.</summary>
    FailFolderFlush,

    /// <summary>Not killed: every rename of a save's temporary copy fails with EXDEV, as across two disks, until the disk heals.</summary>
    FailRename,
}

/// <summary>
/// One sitting to play and end: its kind, how long to play before a kill, how long the player was away before it; for a kill at
/// a write, which one: the file's temporary copy and the how-manieth rename of it on its thread.
/// </summary>
internal sealed record KillPlan(
    KillKind Kind, double Minutes = 0, double SecondsAway = 0, Aim Aim = Aim.None, string File = "-", int Occurrence = 0)
{
    /// <summary>The moves, and the order in which their writes are tried.</summary>
    public static readonly KillKind[] AimedKinds =
        [KillKind.Purchase, KillKind.Merge, KillKind.Claim, KillKind.ShortAbsence, KillKind.Spin, KillKind.Reward, KillKind.Steady];

    /// <summary>The disk fails calls instead of a kill.</summary>
    public bool IsFailingDisk => Aim is Aim.FailCopyFlush or Aim.FailRecordFlush or Aim.FailFolderFlush or Aim.FailRename;

    public bool IsQuit => Kind is KillKind.TermShort or KillKind.CloseShort or KillKind.TermLong or KillKind.CloseLong;

    public bool IsMove => Kind is KillKind.Purchase or KillKind.Merge or KillKind.Claim or KillKind.Spin or KillKind.Reward;

    /// <summary>The move's writes come with the start of the game, before the tool could attach a tracer to it.</summary>
    public bool WritesAtStart => Kind == KillKind.ShortAbsence;

    public static KillPlan Parse(string line)
    {
        var parts = line.Split(' ');
        return new(
            Enum.Parse<KillKind>(parts[0]),
            double.Parse(parts[1], CultureInfo.InvariantCulture),
            double.Parse(parts[2], CultureInfo.InvariantCulture),
            Enum.Parse<Aim>(parts[3]),
            parts[4],
            int.Parse(parts[5], CultureInfo.InvariantCulture));
    }

    /// <summary>The move traced, with an absence like those of <see cref="Mix"/>.</summary>
    public static KillPlan Traced(KillKind kind, Random chance) => kind switch
    {
        KillKind.ShortAbsence => new(kind, SecondsAway: chance.Next(60, 170), Aim: Aim.Trace),
        KillKind.Claim => new(kind, SecondsAway: chance.Next(5 * 60, 3 * 3600), Aim: Aim.Trace),
        _ => new(kind, Aim: Aim.Trace),
    };

    /// <summary>
    /// For each rename that the trace saw, a kill at it and one at the roll-forward after it; and for each group, or once if
    /// there were none, at the write and at the flush of its record.
    /// </summary>
    public IEnumerable<KillPlan> AimedAt(IReadOnlyList<TracedWrite> writes, int groups)
    {
        foreach (var write in writes)
        {
            yield return this with { Aim = Aim.Rename, File = write.Temporary, Occurrence = write.Occurrence };
        }

        for (var group = 1; group <= Math.Max(1, groups); group++)
        {
            yield return this with { Aim = Aim.RecordWrite, File = SyscallTrace.CommitRecord, Occurrence = group };
            yield return this with { Aim = Aim.RecordFlush, File = SyscallTrace.CommitRecord, Occurrence = group };
        }

        foreach (var write in writes)
        {
            yield return this with { Aim = Aim.RollForward, File = write.Temporary, Occurrence = write.Occurrence };
        }
    }

    /// <summary>
    /// At least half of them idle for one to ten minutes, the longest first so that parallel games end together; the rest in turn.
    /// </summary>
    public static List<KillPlan> Mix(int times, Random chance)
    {
        var idle = (times + 1) / 2;
        var plans = Enumerable.Range(0, idle).Select(_ => new KillPlan(KillKind.Idle, Math.Round(1 + chance.NextDouble() * 9, 1)))
            .OrderByDescending(plan => plan.Minutes).ToList();
        KillKind[] others =
        [
            KillKind.Purchase, KillKind.Merge, KillKind.Claim, KillKind.TermShort, KillKind.CloseShort, KillKind.TermLong,
            KillKind.CloseLong,
        ];
        for (var i = 0; i < times - idle; i++)
        {
            plans.Add(others[i % others.Length] switch
            {
                KillKind.TermShort or KillKind.CloseShort => new(others[i % others.Length], SecondsAway: chance.Next(20, 170)),
                KillKind.TermLong or KillKind.CloseLong or KillKind.Claim =>
                    new(others[i % others.Length], SecondsAway: chance.Next(5 * 60, 3 * 3600)),
                var kind => new(kind),
            });
        }

        return plans;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Kind} {Minutes} {SecondsAway} {Aim} {File} {Occurrence}");

    /// <summary>For the report.</summary>
    public string Describe() => Aim switch
    {
        Aim.None => DescribeMoment(),
        Aim.Trace => $"{Move} traced",
        Aim.Rename => $"{Move} killed at the rename of {Written}",
        Aim.RecordWrite => $"{Move} killed at the write of {Record}",
        Aim.RecordFlush => $"{Move} killed at the flush of {Record}",
        Aim.FailCopyFlush => $"{Move} while every flush of a copy fails",
        Aim.FailRecordFlush => $"{Move} while every flush of {Record} fails",
        Aim.FailFolderFlush => $"{Move} while every flush of the folder fails",
        Aim.FailRename => $"{Move} while every rename fails (EXDEV)",
        _ => $"{Move} killed at the rename of {Written}, then in the roll-forward",
    };

    /// <summary>The move, as the report names it.</summary>
    public string Move => Kind switch
    {
        KillKind.Purchase => "purchase",
        KillKind.Merge => "merge",
        KillKind.Claim => "claim",
        KillKind.ShortAbsence => "short absence",
        KillKind.Spin => "video spin",
        KillKind.Reward => "event's reward",
        KillKind.Steady => "steady write",
        _ => Kind.ToString(),
    };

    /// <summary>The file whose temporary copy the kill is aimed at, and which of its renames if not the first.</summary>
    private string Written => SyscallTrace.SaveName(File) + (Occurrence > 1 ? $" ({Occurrence}.)" : "");

    private string Record => SyscallTrace.CommitRecord + (Occurrence > 1 ? $" ({Occurrence}.)" : "");

    private string DescribeMoment() => Kind switch
    {
        KillKind.Idle => $"killed after {Minutes:0.0} min idle",
        KillKind.Purchase => "killed after a purchase",
        KillKind.Merge => "killed after a merge",
        KillKind.Claim => $"killed after claiming {SecondsAway / 60:0} min away",
        KillKind.TermShort or KillKind.TermLong => $"SIGTERM after {SecondsAway:0} s away",
        _ => $"closed after {SecondsAway:0} s away",
    };
}

/// <summary>What came of one sitting, by the saves before it and after the next start.</summary>
internal sealed record KillResult
{
    public required string Plan { get; init; }

    /// <summary>Seconds of the track's income that were neither in the purse nor owed; negative for a surplus.</summary>
    public double LostSeconds { get; init; }

    public double Tolerance { get; init; }

    /// <summary>The most income, in seconds of it, that a kill may lose; see <see cref="TrackIncome.MostLostSeconds"/>.</summary>
    public double MostLost { get; init; }

    /// <summary>Coins beyond the tolerance that were paid for the same time twice.</summary>
    public double PaidTwice { get; init; }

    /// <summary>"before" or "after" for a move, or what was mixed.</summary>
    public string? Move { get; init; }

    public bool Mixed { get; init; }

    /// <summary>Milliseconds from the last gesture or the claim to the kill.</summary>
    public int? KillDelay { get; init; }

    /// <summary>Other currencies, other modes' offers, the event's reward, progress when no move was made.</summary>
    public List<string> Changes { get; init; } = [];

    /// <summary>The coins and the offer before and after, and the seconds that they were judged by.</summary>
    public string Detail { get; init; } = "";

    /// <summary>A save set aside, an error logged, a quit that did not close in order.</summary>
    public List<string> Faults { get; init; } = [];

    /// <summary>For a kill aimed at a write: whether the game reached that write and was killed there.</summary>
    public bool? Reached { get; init; }

    /// <summary>Why an aimed kill did not happen, or where it did.</summary>
    public string? Note { get; init; }

    /// <summary>What a traced move wrote, in order.</summary>
    public List<TracedWrite> Writes { get; init; } = [];

    /// <summary>How many groups of files a traced move finished, by the removals of their record.</summary>
    public int Groups { get; init; }
}
