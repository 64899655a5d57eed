/*
 * Plays an event in two visits that share a save folder. The first makes progress in the event and
 * leaves its ID in the notes. The second keeps the bytes of the event's four save files, makes
 * reads of just those files fail, and lets the event run out. It compares what the player owns
 * before, during and after the wait, so a payment or a wipe at the wrong moment shows up as a
 * difference between snapshots.
 */
using Dudedu.Testing;

namespace Dudedu.Playtest;

/// <summary>
/// An event ends while the disk fails to read its saves: nothing of it is paid or removed, and once they read, the ending
/// pays the reward that was played for and wipes the event.
/// </summary>
public sealed class UnreadableEventPlaythrough : Playthrough
{
    private const string Theme = "burgers";

    /// <summary>
    /// Serves as the event's configured length, about 0.0035 days, and as the longest wait for its
    /// end. The second visit follows with no gap, so the event is still running when it starts.
    /// </summary>
    private static readonly TimeSpan Length = TimeSpan.FromMinutes(5);

    private static readonly string[] Files = ["slotdata", "ecostate", "offlineearnings", "statistics"];

    public override string Summary => "An event whose saves cannot be read at its end waits for them, and then pays what was played for";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent(Theme).With("event_duration_days", Length.TotalDays);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PlayTheEvent) { From = SavedGame.Veteran },
        new(EndItOnADiskThatCannotReadIt),
    ];

    /// <summary>
    /// Every access reads the holdings anew, so the steps below keep the results in variables to
    /// compare them.
    /// </summary>
    private static Holdings Owned => Holdings.Read(App.DataFolder, GameMode.Active.Board.Slots.Count);

    private static string[] PathsOf(string eventID) =>
        [.. Files.Select(name => ADataStorage.GetFilePath(eventID + name, "dat"))];

    private static void PlayTheEvent(Player player)
    {
        player.WaitForGame();
        player.Settle();
        player.ChangeMode();
        // The merge gives the event a result to recognise: the summary in the second visit must
        // report 2 as the highest level.
        player.MergeFirstPair();
        player.Settle();
        player.ChangeMode();
        // The next visit is another process and sees only what has reached the save folder.
        player.WaitForSaves();
        player.Notes.Set("event", EventManager.Instance!.CurrentEventID!);
    }

    private static void EndItOnADiskThatCannotReadIt(Player player)
    {
        player.WaitForGame();
        var eventID = player.Notes.Get<string>("event");
        Assert.Equal(eventID, EventManager.Instance!.CurrentEventID);
        // Reading the files here also proves that all four exist, since a missing one would throw.
        // It has to happen before the event ends and can wipe them.
        var played = PathsOf(eventID).ToDictionary(path => path, File.ReadAllBytes);
        var disk = new TestDisk(flushes: false) { KeepsWritten = false, FailsRead = path => played.ContainsKey(path) };
        SaveJournal.Files = disk;
        // The failed reads are provoked, so their errors must not fail the visit when its log is
        // checked at the end.
        player.Game.ForgiveErrors("cannot be read");

        player.WaitUntil(() => EventManager.Instance.Data?.UnfinishedEnding is not null, Length.TotalSeconds, "the event to end");
        player.WaitUntil(
            () => player.Game.LogLines.Any(line => line.Contains($"The saves of {eventID} cannot be read", StringComparison.Ordinal)),
            30, "the ending to say that it waits");
        // Taken once the ending is already waiting, so that later differences come from the wait
        // or from the payment and not from play.
        var before = Owned;
        // Three retry intervals give the ending time to try again and fail, which a single look
        // would not cover.
        player.Wait(3 * SaveJournal.RetrySeconds);
        Assert.NotEqual(WindowID.EventOver, player.TopWindow);
        // The pending ending holds the event's ID and no results yet, because those depend on
        // saves that cannot be read.
        Assert.Equal(new UnfinishedEnding(eventID), EventManager.Instance.Data!.UnfinishedEnding);
        // Lets pending writes reach the disk first; otherwise a wrongly changed file could still
        // look untouched in the next check.
        player.WaitForSaves();
        Assert.All(played, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        var waiting = Owned;
        Assert.Equal(before.Board, waiting.Board);
        Assert.Equal(before.Progress, waiting.Progress);
        Assert.Empty(before.OtherChanges(waiting));

        // The same disk stays in place and now lets reads through, so a later retry can finish the
        // ending without a restart.
        disk.FailsRead = _ => false;
        player.WaitForWindow(WindowID.EventOver, 2 * SaveJournal.RetrySeconds + 10);
        Assert.Equal(2, EventManager.Instance.Data!.UnfinishedEnding!.Results!.MaxCarLevel);
        player.Wait(1);
        player.ShotInBothLanguages("summary-after-reading");
        player.Tap("Collect");
        player.WaitForNoWindow();
        player.WaitForSaves();

        var paid = Owned;
        var reward = EventManager.Instance.GetEventByID(eventID)!.RewardDiamonds;
        Assert.Equal(before.Diamonds + reward, paid.Diamonds);
        Assert.Null(paid.EventOwed);
        Assert.Equal(before.Board, paid.Board);
        Assert.Equal(before.Progress, paid.Progress);
        // Beyond the board, progress and the exact diamond reward checked above, only diamonds,
        // event coins and the owed reward may differ. The change itself is passed as the message,
        // so a failure names it.
        Assert.All(before.OtherChanges(paid), change => Assert.True(
            change.StartsWith(CurrencyUtils.IDToSaveID(CurrencyID.Diamonds)!, StringComparison.Ordinal) ||
            change.StartsWith(CurrencyUtils.IDToSaveID(CurrencyID.EventCoins)!, StringComparison.Ordinal) ||
            change.StartsWith("the event's reward owed", StringComparison.Ordinal), change));
        // A wiped file may be gone or rewritten; only one that still has its old bytes fails.
        Assert.All(played, file => Assert.False(File.Exists(file.Key) && File.ReadAllBytes(file.Key).SequenceEqual(file.Value)));
        // Different bytes alone do not prove a wipe, so the event's board is loaded again and its
        // slots must be empty.
        using var board = SaveFiles.Create<SlotsSO>("slotdata", eventID);
        board.Load(overrideExisting: true);
        Assert.All(board.Data.Slots, slot => Assert.Null(slot.Content));
        Assert.Contains(player.Game.LogLines, line => line.Contains($"The saves of {eventID} can be read again", StringComparison.Ordinal));
    }
}
