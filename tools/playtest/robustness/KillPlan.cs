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
}

/// <summary>One sitting to play and end: its kind, how long to play before a kill, how long the player was away before it.</summary>
internal sealed record KillPlan(KillKind Kind, double Minutes = 0, double SecondsAway = 0)
{
    public bool IsQuit => Kind is KillKind.TermShort or KillKind.CloseShort or KillKind.TermLong or KillKind.CloseLong;

    public bool IsMove => Kind is KillKind.Purchase or KillKind.Merge or KillKind.Claim;

    public static KillPlan Parse(string line)
    {
        var parts = line.Split(' ');
        return new(
            Enum.Parse<KillKind>(parts[0]),
            double.Parse(parts[1], CultureInfo.InvariantCulture),
            double.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// At least half of them idle for one to ten minutes, the longest first so that parallel games end together; the rest in turn.
    /// </summary>
    public static List<KillPlan> Mix(int times, Random chance)
    {
        var idle = (times + 1) / 2;
        var plans = Enumerable.Range(0, idle).Select(_ => new KillPlan(KillKind.Idle, Math.Round(1 + chance.NextDouble() * 9, 1)))
            .OrderByDescending(plan => plan.Minutes).ToList();
        KillKind[] others = [.. Enum.GetValues<KillKind>().Where(kind => kind != KillKind.Idle)];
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
        string.Create(CultureInfo.InvariantCulture, $"{Kind} {Minutes} {SecondsAway}");

    /// <summary>For the report.</summary>
    public string Describe() => Kind switch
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
}
