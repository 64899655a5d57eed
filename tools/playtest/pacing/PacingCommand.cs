/*
 * Simulates weeks or months of play on the game's own clock and prints the pace of progress. Run
 * sets up a headless game on a temporary save folder, Start brings it to the board or into an
 * event, and Play alternates visits by the bot with absences until the wanted level or the limit
 * of days is reached. Each turn's length and usefulness pass from PaceBot to PaceRecord, whose
 * level in turn decides when Play stops. The exit code is 0 for a finished run and 1 for a failed
 * one.
 */
using System.CommandLine;
using Dudedu.Content;
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

/// <summary>The "pacing" command: a bot makes three visits a day from a fresh save, and tells when each level comes.</summary>
internal static class PacingCommand
{
    private static readonly DateTimeOffset FirstMorning = new(2030, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>From the start of one visit to the start of the next: 8:00, 13:00 and 20:00.</summary>
    private static readonly TimeSpan[] Gaps = [TimeSpan.FromHours(5), TimeSpan.FromHours(7), TimeSpan.FromHours(12)];

    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "Stop at this unit level", DefaultValueFactory = _ => 60 };
        var days = new Option<double?>("--days") { Description = "Stop after this many days: 365, or 3 in an event" };
        var minutes = new Option<double>("--minutes") { Description = "The length of a visit", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var noVideos = new Option<bool>("--no-videos") { Description = "Watch only the videos that upgrades demand" };
        var noDiamonds = new Option<bool>("--no-diamonds") { Description = "Spend no diamonds, and take nothing from the store" };
        var inEvent = new Option<bool>("--event") { Description = "Play an event, as a player who has reached level 14" };
        var command = new Command("pacing", "Let a bot play, and print when it reaches each unit level")
        {
            level, days, minutes, seed, noVideos, noDiamonds, inEvent,
        };
        // The days option is nullable because its default depends on another option: left out, it
        // becomes 3 with --event and 365 without.
        command.SetAction(given => Run(
            new Plan(
                given.GetValue(level),
                given.GetValue(days) ?? (given.GetValue(inEvent) ? 3 : 365),
                TimeSpan.FromMinutes(given.GetValue(minutes)),
                given.GetValue(inEvent)),
            new Habits(WatchesVideos: !given.GetValue(noVideos), UsesDiamonds: !given.GetValue(noDiamonds)),
            given.GetValue(seed)));
        return command;
    }

    private static int Run(Plan plan, Habits habits, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("dudedu-pacing-");
        var game = new HeadlessGame(new GameSetup(folder.FullName)
        {
            Seed = seed,
            StartsAt = FirstMorning,
            HasTutorials = !plan.InEvent,
            Remote = plan.InEvent ? RemoteValues.Shipped.WithEvent(Themes.Events[0].Id) : RemoteValues.Shipped,
        });
        try
        {
            Play(Start(game, plan.InEvent), plan, habits);
        }
        catch (Exception failure) when (failure is PlaytestFailure or Xunit.Sdk.XunitException)
        {
            // The save folder stays on disk after a failure, since the deletion below is reached
            // only by a run that succeeds. Other kinds of exception are not caught here.
            Console.WriteLine($"{failure}\nThe screen: {game.SaveEvidence()}");
            return 1;
        }

        game.Dispose();
        folder.Delete(recursive: true);
        return 0;
    }

    /// <summary>
    /// The order matters: the veteran's save has to be written before the game starts and loads it,
    /// and the mode can be changed only once the game is ready.
    /// </summary>
    private static Player Start(HeadlessGame game, bool inEvent)
    {
        if (inEvent)
        {
            (SavedGame.Veteran with { Diamonds = 0 }).Write();
        }

        GameContent.Start();
        var player = new Player(game);
        player.WaitForGame();
        if (inEvent)
        {
            player.Settle();
            player.ChangeMode();
        }

        return player;
    }

    private static void Play(Player player, Plan plan, Habits habits)
    {
        var clock = player.Game.Clock;
        // Both are created after Start, as the bot looks up objects in the scene and the record
        // takes the level it finds as its starting point.
        var (bot, record) = (new PaceBot(player, habits), new PaceRecord(clock));
        Console.WriteLine(PaceRecord.Heading);
        for (var visit = 0; ; visit++)
        {
            var arrival = clock.GetUtcNow();
            bot.BeginVisit();
            // Checked between turns, so a visit can run over by part of a turn, and ends early
            // once the level is reached.
            for (var now = arrival; now - arrival < plan.Visit && record.Level < plan.Level; now = clock.GetUtcNow())
            {
                var wasBusy = bot.TakeTurn();
                record.Add(clock.GetUtcNow() - now, wasBusy);
            }

            // Counted from the arrival, so the length of a visit does not shift the next one:
            // arriving at 8:00 and leaving at 8:10 gives an absence of 4 h 50 min, until 13:00.
            // The three gaps add up to 24 hours, which keeps the times of day the same.
            var absence = arrival + Gaps[visit % Gaps.Length] - clock.GetUtcNow();
            // Looks ahead to the next arrival, so no absence is simulated that would end past the
            // limit. With --days 0.4 the visit after 5 hours (0.21 days) is made, but the one
            // after 12 hours (0.5 days) is not.
            if (record.Level >= plan.Level || record.Days + absence.TotalDays >= plan.Days)
            {
                Console.WriteLine(record.Summary);
                return;
            }

            player.Leave(absence);
        }
    }

    private sealed record Plan(int Level, double Days, TimeSpan Visit, bool InEvent);
}
