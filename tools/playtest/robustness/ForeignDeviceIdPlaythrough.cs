namespace Dudedu.Playtest;

/// <summary>Brings the device identifier of another player's save folder into this one, in place of either copy.</summary>
public sealed class ForeignDeviceIdPlaythrough : Playthrough
{
    // Nothing on the track, so that nothing is earned between the visits.
    private static readonly SavedGame Progress = SavedGame.Veteran with { OnTrack = 0, Board = [9, 9, 8, 8, 3, 2] };

    private static readonly CurrencyID[] Currencies = [.. Enum.GetValues<CurrencyID>().Where(id => id != CurrencyID.Undefined)];

    public override string Name => $"{Family}-{(Copy == "device-id" ? "first" : "second")}";

    public override string Summary => $"A {Copy} from another save folder costs the player nothing, and both copies agree again";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Remember) { From = Progress },
        new(player => player.WaitForGame()) { PrepareSaves = SetAside },
        new(Compare) { PrepareSaves = BringIdentifier },
    ];

    protected override IEnumerable<Playthrough> Variants =>
        new[] { "device-id", "device-id.copy" }.Select(copy => new ForeignDeviceIdPlaythrough { Copy = copy });

    private string Copy { get; init; } = "";

    private static void Remember(Player player)
    {
        new Recovery(player).BuyAndMerge();
        Assert.True(GameMode.Active.Economy.PlayerLevelXP > 0);
        player.Notes.Set("owned", Owned(player));
    }

    /// <summary>Every currency, the player's level and experience, and the unit in each slot.</summary>
    private static string Owned(Player player)
    {
        var amounts = Currencies.Select(id => $"{id} {Currency.Main.GetCurrency(id)}");
        var economy = GameMode.Active.Economy;
        return $"{string.Join(", ", amounts)}; level {economy.GetPlayerLevel()}, experience {economy.PlayerLevelXP}; " +
            $"board {string.Join(' ', player.Levels)}";
    }

    private static string Identifier(string path) => File.ReadAllText(path).Split(' ')[0];

    private void Compare(Player player)
    {
        player.WaitForGame();
        Assert.Equal(player.Notes.Get<string>("owned"), Owned(player));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.bkp"));
        var (first, second) = (Path.Combine(App.DataFolder, "device-id"), Path.Combine(App.DataFolder, "device-id.copy"));
        Assert.Equal(Identifier(first), Identifier(second));
        Assert.Equal(App.DeviceId, Identifier(first));
        Assert.NotEqual(App.DeviceId, Identifier(Path.Combine(App.DataFolder, Copy + ".other")));
    }

    // The second visit is another player's, in a folder of its own.
    private static void SetAside(string folder)
    {
        Directory.Move(folder, folder + "-mine");
        Directory.CreateDirectory(folder);
    }

    // The folder of the second visit, a new player's, goes aside; the first player's comes back with one of its copies.
    private void BringIdentifier(string folder)
    {
        var other = folder + "-other";
        Directory.Move(folder, other);
        Directory.Move(folder + "-mine", folder);
        Assert.NotEqual(Identifier(Path.Combine(folder, "device-id")), Identifier(Path.Combine(other, "device-id")));
        File.Copy(Path.Combine(other, "device-id"), Path.Combine(folder, Copy), overwrite: true);
    }
}
