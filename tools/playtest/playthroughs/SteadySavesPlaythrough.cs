using Quor.Saving;

namespace Dudedu.Playtest;

/// <summary>
/// Kills and quick quits, with what the player owns compared across them: every currency, and the coins counted with
/// what is owed for absences. A kill may lose the time since the last write, and nothing is ever paid twice.
/// </summary>
public sealed class SteadySavesPlaythrough : Playthrough
{
    /// <summary>Laps are paid whole, and loading the game takes a moment of play.</summary>
    private const double SlackSeconds = 8;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    public override string Summary =>
        "A kill loses at most the time since the last steady write and pays nothing twice, and a quick quit keeps an absence";

    public override RemoteValues Remote => BoardMoves.Undisturbed;

    public override IReadOnlyList<Visit> Visits =>
    [
        new(player => Idle(player, 5 * Minute, first: true)) { From = SavedGame.Veteran, IsKilled = true },
        new(BuyAndBeKilled) { IsKilled = true },
        new(player => Idle(player, 2 * Minute, focused: false)) { IsKilled = true },
        new(WriteWhileMinimised) { IsKilled = true },
        new(FindTheWholePause),
        new(player => ComeBackAndLeave(player, kill: true)) { After = TimeSpan.FromSeconds(100), IsKilled = true },
        new(player => ComeBackAndLeave(player, kill: false)) { After = TimeSpan.FromSeconds(100) },
        new(player => FindKept(player, 0)),
    ];

    private static double Rate => GameMode.Active.EarningArea!.GetEarningsPerSec(includeMultipliers: true);

    private static IReadOnlyList<OwedEarnings> Owed => GameMode.Active.SaveData.Earnings.Owed;

    /// <summary>The coins in the purse and those owed for absences, which a window offers.</summary>
    private static double Worth => Currency.Main.Coins + Owed.Sum(owed => owed.Amount);

    /// <summary>Every currency but the coins, which the track changes.</summary>
    private static string Others => string.Join(", ", Currency.Main.SafeItems
        .Where(item => item.ID != CurrencyID.Coins)
        .Select(item => $"{item.SaveID} {item.Value.Value}"));

    private static void Idle(Player player, TimeSpan time, bool focused = true, bool first = false)
    {
        FindKept(player, 0, first);
        Runtime.SetFocus(focused);
        player.Wait(time);
        Note(player);
    }

    private static void BuyAndBeKilled(Player player)
    {
        FindKept(player, 0);
        player.Wait(Minute);
        player.Tap("QuickBuy");
        player.Wait(1);
        Note(player);
    }

    /// <summary>A write of the coins during the pause leaves the absence where it began.</summary>
    private static void WriteWhileMinimised(Player player)
    {
        FindKept(player, 0);
        player.Wait(10);
        player.Minimise();
        Note(player);
        player.Wait(10 * Minute);
        Currency.Main.Save(DirtyFlag.Immediate);
        player.Wait(1);
    }

    private static void FindTheWholePause(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var offer = Assert.Single(Owed).Amount;
        var expected = OfflineEarnings.Evaluate(GameMode.Active, 601);
        Assert.InRange(offer, expected * 0.99, expected * 1.01);
        Assert.InRange(Currency.Main.Coins, player.Notes.Get<double>("coins"), player.Notes.Get<double>("coins") + Slack);
        Assert.Equal(player.Notes.Get<string>("others"), Others);
        player.Tap("OfflineCollect");
        player.WaitUntil(() => Owed.Count == 0, what: "the pay-out");
        player.WaitForNoWindow();
        Note(player);
    }

    /// <summary>A short absence is paid at once; the payment outlives a kill two seconds later, and a quit at once.</summary>
    private static void ComeBackAndLeave(Player player, bool kill)
    {
        FindKept(player, 100);
        if (kill)
        {
            player.Wait(2);
        }

        Note(player);
    }

    /// <summary>What the player had at the end of the last visit, and the time away paid at the full rate.</summary>
    private static void FindKept(Player player, double secondsAway, bool first = false)
    {
        player.WaitForGame();
        if (first)
        {
            return;
        }

        var before = player.Notes.Get<double>("worth") + (Rate * secondsAway);
        Assert.InRange(Worth, before - Slack, before + Slack);
        Assert.Equal(player.Notes.Get<string>("others"), Others);
    }

    private static double Slack => Rate * SlackSeconds;

    private static void Note(Player player)
    {
        player.Notes.Set("worth", Worth);
        player.Notes.Set("coins", Currency.Main.Coins);
        player.Notes.Set("others", Others);
    }
}
