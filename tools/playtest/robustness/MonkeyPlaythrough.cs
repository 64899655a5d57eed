using System.CommandLine;
using System.Text.RegularExpressions;
using Dudedu.Content.Guide;
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

/// <summary>A <see cref="Monkey"/> over several starts of the game. The seed picks the circumstances and the moves.</summary>
public sealed class MonkeyPlaythrough(int seed, int minutes) : Playthrough
{
    private const int LongestVisitMinutes = 30;

    private static readonly SavedGame Late = new()
    {
        UnitLevel = 38,
        PlayerLevel = 35,
        Coins = 1e24,
        Diamonds = 5000,
        Board = [38, 38, 37, 36, 35, 33, 33, 32, 31],
        OnTrack = 5,
        TutorialsDone = [.. TutorialFlags.All],
    };

    public MonkeyPlaythrough() : this(1, 4)
    {
    }

    public override string Name => $"{Family}-{seed}-{minutes}";

    public override string Summary => "Random input breaks nothing, and the player can buy and merge afterwards";

    public override int Seed => seed * 1000;

    public override bool HasTutorials => true;

    public override RemoteValues Remote => (seed % 2 == 0 ? RemoteValues.Shipped : RemoteValues.Showcase).WithEvent(EventID);

    public override IReadOnlyList<Visit> Visits => [.. Plan()];

    protected override IEnumerable<Playthrough> Variants => [this, new MonkeyPlaythrough(2, minutes)];

    private string EventID => Themes.Events[new Random(seed).Next(Themes.Events.Count)].Id;

    private SavedGame? FirstSave => (seed % 3) switch
    {
        0 => Late with { Event = (EventID, Late) },
        1 => null,
        _ => SavedGame.Veteran with { TutorialsDone = [.. TutorialFlags.All.Take(3)] },
    };

    public static MonkeyPlaythrough? Parse(string name) => Regex.Match(name, @"^monkey-(\d+)-(\d+)$") is { Success: true } match
        ? new MonkeyPlaythrough(int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value))
        : null;

    public static Command Command()
    {
        var seed = new Option<ushort>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var minutes = new Option<ushort>("--minutes") { HelpName = "M", DefaultValueFactory = _ => 60 };
        var command = new Command("monkey", "Play at random for some minutes of game time") { seed, minutes };
        command.SetAction(async (given, cancellation) =>
        {
            var monkey = new MonkeyPlaythrough(given.GetValue(seed), given.GetValue(minutes));
            var outcome = await Runner.RunAsync(monkey, null, cancellation);
            Console.WriteLine(outcome);
            if (!outcome.Passed)
            {
                Console.WriteLine($"To replay it: monkey --seed {given.GetValue(seed)} --minutes {given.GetValue(minutes)}");
            }

            return outcome.Passed ? 0 : 1;
        });
        return command;
    }

    private IEnumerable<Visit> Plan()
    {
        var chance = new Random(seed);
        for (var left = minutes; left > 0;)
        {
            var isFirst = left == minutes;
            var length = Math.Min(left, chance.Next(1, Math.Clamp(minutes / 2, 1, LongestVisitMinutes) + 1));
            left -= length;
            var (isLast, moves) = (left == 0, chance.Next());
            yield return new Visit(player => Play(new Monkey(player, moves), length, isLast))
            {
                From = isFirst ? FirstSave : null,
                After = Monkey.AnyTime(chance) * (chance.Next(5) == 0 ? -1 : 1),
                IsKilled = chance.Next(2) == 0,
            };
        }
    }

    private static void Play(Monkey monkey, int minutes, bool isLast)
    {
        monkey.Play(TimeSpan.FromMinutes(minutes));
        if (isLast)
        {
            monkey.ComeToSenses();
        }
    }
}
