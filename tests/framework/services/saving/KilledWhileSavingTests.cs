/*
 * Checks that killing a process in the middle of a write leaves a whole, readable save. The test
 * starts its own assembly again with an environment variable set, and the module initializer then
 * turns that process into an endless saver. The child prints each number once its save is
 * finished; the parent kills it when the temporary file shows up, then compares the file with the
 * last number printed.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quor.Saving;

public sealed class KilledWhileSavingTests : SaveTest
{
    private const string FolderVariable = "DUDEDU_TEST_SAVE_FOREVER";
    private const int OwnerLength = 1_000_000;
    private const int KillsInMidWrite = 3;

    /// <summary>Turns a second run of this test program into a game that does nothing but save.</summary>
    [ModuleInitializer]
    internal static void SaveForeverIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
        {
            return;
        }

        Runtime.Start(new Host { Clock = TimeProvider.System, Seed = 1, DataFolder = folder, DeviceId = "test-device" });
        // Must match the id, lock word and extension that Open uses, or the parent could not read
        // the file.
        var storage = new JsonNetDataStorage<SampleSO>("sample", LockWord, autoLoad: true, "dat");
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalMinutes < 1;)
        {
            storage.Data.Owner = OwnerFor(++storage.Data.Coins);
            storage.Save();
            SaveJournal.Finish();
            Console.WriteLine(storage.Data.Coins);
        }

        Environment.Exit(1);
    }

    [Fact]
    public void AProcessKilledInMidWriteLeavesTheLastWholeSave()
    {
        var unfinished = FileOf() + SaveNames.TemporarySuffix;
        for (int caught = 0, attempts = 0; caught < KillsInMidWrite; attempts++)
        {
            Assert.True(attempts < 60, "No kill fell inside a write");
            var lastConfirmed = KillWhen(() => File.Exists(unfinished));
            // The write may have ended between the sighting and the kill, so only a temporary file
            // still there counts.
            caught += File.Exists(unfinished) ? 1 : 0;

            using var storage = Open();
            // The kill can fall after a save is in place but before its number is printed: after
            // 41, the file may hold 42.
            Assert.InRange(storage.Data.Coins, lastConfirmed, lastConfirmed + 1);
            Assert.True(storage.Data.Owner == OwnerFor(storage.Data.Coins));
            Assert.Empty(Directory.GetFiles(DataFolder, "*.bkp"));
        }
    }

    private static string OwnerFor(int coins) => new((char)('a' + coins % 26), OwnerLength);

    /// <summary>Returns the number of the last save that the killed process reported as written.</summary>
    private int KillWhen(Func<bool> moment)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(SaveTest).Assembly.Location])
        {
            Environment = { [FolderVariable] = DataFolder },
            RedirectStandardOutput = true,
        })!;
        var first = game.StandardOutput.ReadLine()!;
        for (var waiting = Stopwatch.StartNew(); !moment() && waiting.Elapsed.TotalSeconds < 2;)
        {
            Thread.Yield();
        }

        game.Kill();
        game.WaitForExit();
        // A number cut short by the kill, such as 4 for 42, is smaller than the one before it, so
        // Max passes over it.
        return $"{first} {game.StandardOutput.ReadToEnd()}".Split().Where(line => line != "").Max(int.Parse);
    }
}
