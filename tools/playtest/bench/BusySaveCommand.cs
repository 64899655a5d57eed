using System.CommandLine;
using System.Globalization;
using Dudedu.Content;

namespace Dudedu.Playtest;

/// <summary>
/// The "busy-save" command: leaves the benchmark's busy board, with its turbo bought and the turbo quest on the quest
/// board, as a folder that the real game starts on: the saves in FOLDER/saves and the remote values in
/// FOLDER/remote-config.json. Its last line gives two moments in Unix seconds: the saves' clock, which runs ahead of the
/// real one here and which the real game should start after, and the end of the nitro that the turbo brings.
/// </summary>
internal static class BusySaveCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "A new or empty folder" };
        var lowFrameRate = new Option<bool>("--low-frame-rate") { Description = "With the profile's setting of 30 frames a second" };
        var command = new Command("busy-save", "Leave the benchmark's busy board with turbo running as saves for the real game")
        {
            folder,
            lowFrameRate,
        };
        command.SetAction(given =>
        {
            var place = given.GetRequiredValue(folder);
            if (place.Exists && place.EnumerateFileSystemInfos().Any())
            {
                Console.Error.WriteLine($"{place.FullName} is not empty");
                return 1;
            }

            try
            {
                Write(place.FullName, given.GetValue(lowFrameRate));
                return 0;
            }
            catch (PlaytestFailure reason)
            {
                Console.Error.WriteLine(reason.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Write(string folder, bool lowFrameRate)
    {
        // The real clock, so that the turbo bought here still runs when the real game starts on these saves.
        using var game = new HeadlessGame(new GameSetup(folder) { Remote = Bench.Remote, StartsAt = DateTimeOffset.UtcNow });
        var player = new Player(game);
        (Bench.Save with { LowFrameRate = lowFrameRate }).Write();
        GameContent.Start();
        player.WaitForGame();
        // The quest that a refill may draw and that counts every second of the turbo.
        QuestBoard.Put<QuestUseTurboDefinition>();
        Bench.BuyTurbo(player, player.Settle);

        var turbo = GameMode.Active.EarningArea!.DoubleSpeed;
        if (!turbo.IsNitroActive() || player.UnitsOnTrack != Bench.Save.OnTrack)
        {
            throw new PlaytestFailure($"The board is not busy: {player.UnitsOnTrack} units on the track, "
                + $"{turbo.GetRemainingTimeInSeconds():0} s of turbo, nitro {(turbo.IsNitroActive() ? "on" : "off")}");
        }

        var now = game.Clock.GetUtcNow();
        var nitroUntil = now.AddSeconds(turbo.GetRemainingTimeInSeconds() - turbo.GetNitroThreshold());
        game.Quit();
        Console.WriteLine($"{player.UnitsOnTrack} units on the track, {turbo.GetRemainingTimeInSeconds():0} s of turbo, "
            + $"nitro for {(nitroUntil - now).TotalSeconds:0} s; the saves' clock is at {now:HH:mm:ss} UTC");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{now.ToUnixTimeSeconds()} {nitroUntil.ToUnixTimeSeconds()}"));
    }
}
