using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Scripts.Features.Quests;

namespace Dudedu.Game.Tests.Board;

public sealed partial class TurboQuestTests : EarningTest
{
    private readonly SpeedMultiplier _turbo;
    private QuestUseTurboDefinition _kind = new() { RequiredCount = 10_000 };
    private Quest _quest;
    private string? _written;
    private bool _writtenBefore;

    public TurboQuestTests()
    {
        _turbo = OpenTrackless().DoubleSpeed;
        _quest = new Quest(_kind);
        _quest.Initialize(isNewQuest: true);
    }

    /// <summary>
    /// The moves, one after another: "turbo S" starts the turbo for S seconds, or starts it again, and "add S" adds S
    /// seconds as the speed-up window does; "run S" plays S seconds at 60 frames a second, and "frame S" one frame of S s;
    /// "away S" minimises the game for S seconds; "close S" quits, and S seconds later starts again with the quest as it was
    /// written; "write" takes a copy of the quest as a save of the quest file would, and "kill S" ends the game without a
    /// word and starts it again S seconds later from that copy; "end" ends the quest and "give" gives another of its kind;
    /// "calendar S" moves the calendar alone while the frame clock stands, as a hand on the clock's settings or a sleep
    /// does; "minimise" and "restore" pause and resume; "before" has the quest written from then on as the build before this
    /// one wrote it. "(…) × N" plays the moves inside N times.
    /// </summary>
    [Theory]
    [InlineData("turbo 2.5, run 3, turbo 0.5, run 1", 3)] // 2.5 s give two steps, and the half second left counts on
    [InlineData("run 1, turbo 20, run 0.5, away 60, run 1", 20)] // away for 60 s with 19.5 s of turbo left
    [InlineData("turbo 2.5, run 3, turbo 2.5, run 3", 5)] // two short turbos
    [InlineData("(turbo 0.1, frame 0.25) × 10, run 1", 1)] // each begins and ends inside one frame, which it ran only a part of
    [InlineData("run 1, turbo 100, run 10, close 60, run 40", 100)] // a close inside the turbo
    [InlineData("turbo 60, run 10.5, calendar -3600, run 20", 30)] // the clock set back an hour while the turbo runs
    [InlineData("turbo 60, run 10.5, calendar -600, close 30, run 5", 45)] // set back, and closed before it is put right
    [InlineData("turbo 300, run 14, calendar 86400, run 1, calendar -86400, run 10", 14)] // a day ahead ends the turbo
    [InlineData("turbo 300, run 14, minimise, calendar 86400, restore, frame 0.0167, calendar -86400, run 10", 24)] // and back
    [InlineData("turbo 20, run 10.6, turbo 20.5, close 5, run 30", 31)] // started again while it runs, then closed
    [InlineData("turbo 60, run 10, end, run 20, give, run 1", 21)] // the next of the kind gets the turbo in between
    [InlineData("turbo 60, run 10.5, end, run 5, add 100, run 15, give, run 1", 21)] // with turbo added in between
    [InlineData("turbo 100, run 10.25, write, run 20, kill 30, run 1", 61)] // killed, with the quest last written before
    [InlineData("run 1, turbo 20, write, run 10.5, kill 5, run 1", 16)] // killed, last written as the turbo started
    [InlineData("turbo 10, run 2, away 60, turbo 10, run 20", 20)] // ended while away, and started again on return
    [InlineData("before, turbo 100, run 10, close 30, run 1", 40)] // written by the build before, inside the turbo
    [InlineData("before, turbo 20, run 10, close 30, run 1", 20)] // and the turbo ended while the game was closed
    [InlineData("before, run 1, write, run 2, turbo 20, run 10.5, kill 5, run 1", 16)] // and last written before the turbo
    [InlineData("before, run 1, close 30, turbo 10, run 20", 10)] // and the turbo started after the start
    public void CountsTheSecondsThatTheTurboRan(string moves, int expected)
    {
        foreach (var move in Expand(moves).Split(", "))
        {
            var (verb, seconds) = move.Split(' ') is [var name, var value]
                ? (name, double.Parse(value, CultureInfo.InvariantCulture))
                : (move, 0);
            Play(verb, seconds);
        }

        Assert.Equal(expected, _quest.CurrentCount);
        _quest.Terminate();
    }

    [GeneratedRegex(@"\(([^)]*)\) × (\d+)")]
    private static partial Regex Repeated();

    private static string Expand(string moves) => Repeated().Replace(
        moves, group => string.Join(", ", Enumerable.Repeat(group.Groups[1].Value, int.Parse(group.Groups[2].Value))));

    private void Play(string verb, double seconds)
    {
        switch (verb)
        {
            case "turbo":
                _turbo.StartTimer(seconds);
                break;
            case "run":
                Run((float)seconds);
                break;
            case "frame":
                Step(1, (float)seconds);
                break;
            case "away":
                Runtime.SetPaused(true);
                FakeClock.Advance(TimeSpan.FromSeconds(seconds));
                Runtime.SetPaused(false);
                break;
            case "minimise" or "restore":
                Runtime.SetPaused(verb == "minimise");
                break;
            case "calendar":
                HostClock.JumpCalendar(TimeSpan.FromSeconds(seconds));
                break;
            case "close":
                // The quit writes the quest file; the next start knows nothing else of the quest.
                Runtime.SetPaused(true);
                StartAgainFrom(Written(), seconds);
                Runtime.SetPaused(false);
                break;
            case "before":
                _writtenBefore = true;
                break;
            case "add":
                _turbo.AddTimeOrStart((float)seconds);
                break;
            case "write":
                _written = Written();
                break;
            case "kill":
                StartAgainFrom(_written!, seconds);
                break;
            case "end":
                _quest.Terminate();
                break;
            case "give":
                _quest = new Quest(_kind);
                _quest.Initialize(isNewQuest: true);
                break;
            default:
                throw new ArgumentException($"No move is called {verb}");
        }
    }

    /// <summary>
    /// The quest as a save writes it. The build before this one kept neither the time towards the next step nor the turbo
    /// left, and its moment was the end of the last whole second that it had counted.
    /// </summary>
    private string Written()
    {
        var written = JsonNetDataStorageUtils.Serialize(_quest.State);
        if (!_writtenBefore)
        {
            return written;
        }

        var before = JsonNetDataStorageUtils.Deserialize<QuestStateSO>(written)!;
        before.CountedUntil -= before.TurboLeft > 0 ? before.TimeBuffer : 0;
        (before.TimeBuffer, before.TurboLeft) = (null, null);
        return JsonNetDataStorageUtils.Serialize(before);
    }

    /// <summary>Ends this run of the game and, S seconds later, starts one that knows the quest only as written.</summary>
    private void StartAgainFrom(string written, double seconds)
    {
        _quest.Terminate();
        FakeClock.Advance(TimeSpan.FromSeconds(seconds));
        _kind = new QuestUseTurboDefinition { RequiredCount = _kind.RequiredCount };
        _quest = new Quest(_kind, JsonNetDataStorageUtils.Deserialize<QuestStateSO>(written)!);
        _quest.Initialize(isNewQuest: false);
    }
}
