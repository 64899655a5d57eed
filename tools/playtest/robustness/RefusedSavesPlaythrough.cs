using Dudedu.Testing;

namespace Dudedu.Playtest;

/// <summary>
/// A disk that refuses the saves, in one step of each write: the player is told on every screen that nothing is kept, the
/// notice goes once the disk takes writes again, and what was bought meanwhile is then on the disk whole.
/// </summary>
public sealed class RefusedSavesPlaythrough : Playthrough
{
    private const string Theme = "burgers";

    /// <summary>Long enough for the event's announcement under its button, which the notice lies over, to pass.</summary>
    private const double AnnouncementSeconds = 4.5;

    /// <summary>Seconds of income that the start of the next visit may add to what the player owned at the quit.</summary>
    private const double SlackSeconds = 10;

    private enum Step
    {
        Write,
        Flush,
        FolderFlush,
        Rename,
    }

    public override string Name => $"{Family}-{Words.Replace(" of the ", "-").Replace(' ', '-')}";

    public override string Summary => $"A disk that fails every {Words} shows that the progress is not saved, until it heals";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent(Theme);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PlayOnARefusingDisk) { From = SavedGame.Veteran },
        new(FindWhatWasBought),
    ];

    protected override IEnumerable<Playthrough> Variants =>
        Enum.GetValues<Step>().Select(step => new RefusedSavesPlaythrough { Failing = step });

    private Step Failing { get; init; }

    private string Words => Failing switch
    {
        Step.FolderFlush => "flush of the folder",
        _ => Failing.ToString().ToLowerInvariant(),
    };

    private static Holdings Owned => Holdings.Read(App.DataFolder, GameMode.Active.Board.Slots.Count);

    private static double Rate => GameMode.Active.EarningArea!.GetEarningsPerSec(includeMultipliers: true);

    private void PlayOnARefusingDisk(Player player)
    {
        player.WaitForGame();
        player.Wait(AnnouncementSeconds);
        Assert.False(player.Sees("SavesRefused"), "The saves are kept");

        var disk = Refusing();
        SaveJournal.Files = disk;
        player.Game.ForgiveErrors("[SaveJournal] Cannot write");
        var before = Owned;
        player.Tap("QuickBuy");
        player.WaitFor("SavesRefused", SaveJournal.GroupSeconds + 1);
        Assert.Contains("not being saved", player.Read("SavesRefused"), StringComparison.Ordinal);
        Assert.Equal(before.Bought + 1, Owned.Bought);
        player.Wait(0.5);
        player.ShotInBothLanguages("refused");

        // A window that a player keeps open for minutes, such as the shop, leaves it in sight, and takes the taps through it.
        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        ExpectInSightAndLettingTapsThrough(player.Find("SavesRefused"));
        player.ShotInBothLanguages("refused-over-window");
        player.PressBack();
        player.WaitForNoWindow();

        player.ChangeMode();
        Assert.True(player.Sees("SavesRefused"), "The notice stays in the event");
        ExpectInSightAndLettingTapsThrough(player.Find("SavesRefused"));
        player.Wait(AnnouncementSeconds);
        player.ShotInBothLanguages("refused-in-event");
        player.ChangeMode();

        // It lets the board be played, and stays for as long as the retries are refused.
        player.DragSlot(3, 4);
        player.Wait(3 * SaveJournal.RetrySeconds);
        Assert.True(player.Sees("SavesRefused"), "The notice stays while the disk refuses");

        Heal(disk);
        player.WaitUntil(() => !player.Sees("SavesRefused"), SaveJournal.RetrySeconds + 1, "the notice to go");
        player.Shot("kept");
        Assert.Contains(player.Game.LogLines, line => line.Contains("The saves are being written again", StringComparison.Ordinal));

        player.Minimise();
        player.Notes.Set("owned", Owned);
    }

    private static void FindWhatWasBought(Player player)
    {
        player.WaitForGame();
        player.Notes.Get<Holdings>("owned").ExpectKept(Owned, Rate * SlackSeconds);
        Assert.False(player.Sees("SavesRefused"), "The saves are kept");
    }

    /// <summary>Nothing that shows is drawn over the notice, and a tap on it reaches whatever lies under it.</summary>
    private static void ExpectInSightAndLettingTapsThrough(SceneObject notice)
    {
        var graphics = new List<Graphic>();
        Graphic.GetAllInDrawOrder(graphics);
        var places = Sight.PlacesOn(notice).ToList();
        bool IsPart(Graphic graphic) => graphic.SceneObject.Transform.IsChildOf(notice.Transform);
        var over = graphics.Skip(graphics.FindIndex(IsPart) + 1)
            .Where(graphic => !IsPart(graphic) && graphic.Alpha > 0.05f && Sight.Shows(graphic.SceneObject))
            .Where(graphic => places.Any(graphic.Contains));
        Assert.Empty(over.Select(graphic => graphic.SceneObject.Path));
        Assert.DoesNotContain(places, place => Pointer.HitAt(place)?.Transform.IsChildOf(notice.Transform) == true);
    }

    /// <summary>The real disk, of which one step of every write fails until it heals.</summary>
    private TestDisk Refusing()
    {
        var disk = new TestDisk(flushes: false) { KeepsWritten = false };
        switch (Failing)
        {
            case Step.Write:
                disk.RefusesWrite = TestDisk.Every;
                break;
            case Step.Flush:
                disk.FailsFlush = TestDisk.Every;
                break;
            case Step.FolderFlush:
                disk.FailsFolderFlush = TestDisk.Every;
                break;
            default:
                disk.FailsRename = TestDisk.Every;
                break;
        }

        return disk;
    }

    private static void Heal(TestDisk disk) =>
        (disk.RefusesWrite, disk.FailsFlush, disk.FailsFolderFlush, disk.FailsRename) = (Never, Never, Never, Never);

    private static bool Never(string path) => false;
}
