/*
 * Has the game write its saves, then damages them in one way per variant: all the listed files at
 * once, then single ones. Each damaging visit rebuilds the folder from a sound copy, so harm from
 * one visit does not reach the next. The inspection expects .bkp copies of just the damaged files,
 * a mention of each in the log, unchanged progress from the files left alone, and a game that can
 * still be played.
 */
namespace Dudedu.Playtest;

/// <summary>Starts again and again from the same saves: with all of them damaged, and then one at a time.</summary>
public sealed class DamagedSavesPlaythrough : Playthrough
{
    private static readonly string[] Files =
    [
        "appdata", "casy", "curr", "eventdata", "quests", "rgcs",
        "mainecostate", "mainofflineearnings", "mainslotdata", "mainstatistics",
    ];

    private static readonly SavedGame Progress = SavedGame.Veteran with { Board = [14, 13, 12, 9, 9, 8, 0, 0, 0, 0, 0, 7] };

    private enum Damage
    {
        Emptied,
        Cut,
        Flipped,
        Swapped,
    }

    public override string Name => $"{Family}-{Kind.ToString().ToLowerInvariant()}";

    public override string Summary => $"Saves that were {Kind} are named in the log and kept aside, and the others lose nothing";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    /// <summary>
    /// The writing visit must come first, since its files become the sound copy. Single files are
    /// shared out by index modulo the four kinds, so each is damaged alone in one variant: Cut is 1
    /// and takes casy, rgcs and mainstatistics.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(WriteEveryFile) { From = Progress },
        Damaging(Files),
        .. Files.Where((_, index) => index % 4 == (int)Kind).Select(file => Damaging([file])),
    ];

    protected override IEnumerable<Playthrough> Variants =>
        Enum.GetValues<Damage>().Select(kind => new DamagedSavesPlaythrough { Kind = kind });

    private Damage Kind { get; init; }

    private static void WriteEveryFile(Player player)
    {
        player.WaitForGame();
        LuckyWheel.AdsPerDay.CurrentValue--;
        player.Wait(5);
    }

    private static void Inspect(Player player, string[] damaged)
    {
        player.WaitForGame();
        player.Wait(2);
        var copies = Directory.GetFiles(App.DataFolder, "*.bkp").Select(Path.GetFileNameWithoutExtension);
        // Both sides are sorted because a directory listing has no guaranteed order; a copy of an
        // undamaged file fails this too.
        Assert.Equal(damaged.Order(), copies.Order());
        Assert.All(damaged, file => Assert.Contains($"{file}.bkp", string.Concat(player.Game.LogLines)));
        if (!damaged.Contains("mainslotdata"))
        {
            // Boxes may drop into the empty slots meanwhile; the units must be where they were.
            var units = GameMode.Active.Board.Slots.Select(slot => slot.Content is SlotUnitController unit ? unit.Level : 0);
            Assert.Equal(Progress.Board, units.Take(Progress.Board.Length));
        }

        // Diamonds must match exactly, while coins may have grown since the start.
        if (!damaged.Contains("curr"))
        {
            Assert.Equal(Progress.Diamonds, Currency.Main.Diamonds);
            Assert.True(Currency.Main.Coins >= Progress.Coins);
        }

        if (!damaged.Contains("mainecostate"))
        {
            Assert.Equal(Progress.PlayerLevel, (int)GameMode.Active.SaveData.Economy.PlayerLevel);
        }

        new Recovery(player).BuyAndMerge();
    }

    private Visit Damaging(string[] files) =>
        new(player => Inspect(player, files)) { PrepareSaves = folder => Spoil(folder, files) };

    private void Spoil(string folder, string[] files)
    {
        var sound = folder + "-sound";
        // The first call moves the undamaged folder aside; later calls drop what the previous
        // visit left.
        if (!Directory.Exists(sound))
        {
            Directory.Move(folder, sound);
        }
        else
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(sound))
        {
            var content = File.ReadAllBytes(path);
            var index = Array.IndexOf(files, Path.GetFileNameWithoutExtension(path));
            // Swapped needs sound content from a different save, so curr takes that of appdata.
            var other = Path.Combine(sound, path.EndsWith("curr.dat", StringComparison.Ordinal) ? "appdata.dat" : "curr.dat");
            // A file outside the list has index -1 and is copied unchanged. Of 101 bytes, Cut
            // keeps the first 50, and Flipped toggles one bit of the byte at 50, leaving the
            // length as it was.
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(path)), index < 0 ? content : Kind switch
            {
                Damage.Emptied => [],
                Damage.Cut => content[..(content.Length / 2)],
                Damage.Flipped => [.. content.Select((value, at) => (byte)(at == content.Length / 2 ? value ^ 4 : value))],
                _ => File.ReadAllBytes(other),
            });
        }
    }
}
