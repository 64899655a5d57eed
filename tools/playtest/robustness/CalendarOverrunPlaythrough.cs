namespace Dudedu.Playtest;

/// <summary>A computer's clock runs on past the calendar's end while the player is away, and on before the next start.</summary>
public sealed class CalendarOverrunPlaythrough : Playthrough
{
    private static readonly CurrencyID[] Currencies = [.. Enum.GetValues<CurrencyID>().Where(id => id != CurrencyID.Undefined)];

    public override string Summary => "A clock past the calendar's end keeps all that the player owns and is owed across a start";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override DateTimeOffset StartsAt => new(9999, 12, 31, 23, 10, 0, TimeSpan.Zero);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(LeaveOverTheEnd) { From = SavedGame.Veteran },
        new(FindEverything) { After = TimeSpan.FromHours(3) },
    ];

    private static IReadOnlyList<OwedEarnings> Owed => GameMode.Active.SaveData.Earnings.Owed;

    /// <summary>Every currency, the offers owed, the player's level and experience, and the unit in each slot.</summary>
    private static string Owned(Player player)
    {
        var amounts = Currencies.Select(id => $"{id} {Currency.Main.GetCurrency(id)}");
        var owed = Owed.Select(offer => $"{offer.Amount} for {offer.SecondsAway} s{(offer.Claimed ? ", claimed" : "")}");
        var economy = GameMode.Active.Economy;
        return $"{string.Join(", ", amounts)}; owed {string.Join(", ", owed)}; level {economy.GetPlayerLevel()}, " +
            $"experience {economy.PlayerLevelXP}; board {string.Join(' ', player.Levels)}";
    }

    // Away from 23:10 until the clock reads 00:40 of a year the calendar does not have, which the game counts as 23:59:59.
    private static void LeaveOverTheEnd(Player player)
    {
        player.WaitForGame();
        player.Settle();
        player.Leave(TimeSpan.FromMinutes(90));
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        Assert.Single(Owed);
        player.Wait(5);
        player.Notes.Set("owned", Owned(player));
    }

    private static void FindEverything(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Shot("owed");
        Assert.Equal(player.Notes.Get<string>("owned"), Owned(player));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.bkp"));
        Assert.DoesNotContain(player.Game.LogLines, line => line.Contains("cannot be", StringComparison.Ordinal));

        Assert.InRange(Assert.Single(Owed).SecondsAway, 49 * 60, 50 * 60);

        // The laps driven meanwhile pay a little more.
        var (coins, offer) = (Currency.Main.Coins, Owed[0].Amount);
        player.Tap("OfflineCollect");
        player.WaitUntil(() => Owed.Count == 0, what: "the pay-out");
        player.Wait(2);
        Assert.InRange(Currency.Main.Coins - coins, offer, offer * 1.01);
        player.Shot("paid");
    }
}
