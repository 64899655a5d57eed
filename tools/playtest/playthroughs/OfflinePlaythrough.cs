/*
 * Checks that earnings from time away are paid exactly once, whichever button claims them and
 * wherever the game stops. The first visit claims in every way within one run; later ones quit
 * with the window open, just after paying diamonds, or after a video. What a visit expects to be
 * paid is kept in the player's notes as a coin balance and a debt, which the next visit compares
 * with the coins it finds. The last visits set the clock back, kill the game with an offer open,
 * and change the terms remotely.
 */
using static Assets.Scripts.Board.Offline.OfflineEarnings;

namespace Dudedu.Playtest;

public sealed class OfflinePlaythrough : Playthrough
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public override string Summary => "Time away is paid once, however it is claimed and whenever the game is quit";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(ClaimInEveryWay) { From = SavedGame.Veteran with { Coins = 1000 } },
        new(QuitWithTheWindowOpen) { After = Hour },
        new(PayDiamondsAndQuitAtOnce),
        new(player => FindPaid(player, then: WatchAndQuitBeforeCollecting)),
        new(player => FindPaid(player, then: _ => { })),
        new(FindNothingOwed) { After = -Hour },
        new(player => player.WaitForWindow(WindowID.OfflineEarnings, 20)) { After = 2 * Hour, IsKilled = true },
        new(FindTheRemoteTerms) { Remote = RemoteValues.Shipped.With("offline_earnings_settings", """{"DiamondCost":7}""") },
    ];

    private static double Coins => Currency.Main.Coins;

    private static double Rate => GameMode.Active.EarningArea!.GetEarningsPerSec(includeMultipliers: true);

    private static IReadOnlyList<OwedEarnings> Owed => GameMode.Active.SaveData.Earnings.Owed;

    private static void ClaimInEveryWay(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        var before = Coins;
        player.Leave(TimeSpan.FromMinutes(2));
        player.Wait(1);
        Assert.Null(player.TopWindow);
        // Two minutes away are paid straight into the balance at the full rate, 120 seconds'
        // worth, with no window to claim them.
        AssertGained(before, Rate * 120);

        var offer = ReturnAfterAnHour(player);
        // The hour is first turned into simulated seconds by the economy, then multiplied by the
        // rate and the base multiplier; the offer may differ by 1%.
        Assert.Equal(Rate * GameMode.Active.Economy.GetOfflineEarningsSimulatedSeconds(3600) * BaseMultiplier, offer, offer / 100);
        player.Wait(1);
        player.ShotInBothLanguages("welcome-back");
        Claim(player, offer, () => player.Tap("OfflineCollect"));
        DismissAd(player);
        Claim(player, ReturnAfterAnHour(player), player.PressBack);
        DismissAd(player);

        var diamonds = Currency.Main.Diamonds;
        Claim(player, DiamondMultiplier * ReturnAfterAnHour(player), () => player.Tap("OfflineDiamonds"));
        Assert.Equal(diamonds - DiamondCost, Currency.Main.Diamonds);

        Claim(player, VideoMultiplier * ReturnAfterAnHour(player), () =>
        {
            WatchVideo(player);
            player.Wait(1);
            player.Shot("multiplied");
            player.Tap("Claim");
        });
    }

    private static void QuitWithTheWindowOpen(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Notes.Set("offer", Assert.Single(Owed).Amount);
    }

    private static void PayDiamondsAndQuitAtOnce(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var offer = player.Notes.Get<double>("offer");
        Assert.Equal(offer, Assert.Single(Owed).Amount);
        player.Tap("OfflineDiamonds");
        // The window is still open right after the tap, so the visit ends while the pay-out is
        // under way.
        Assert.Equal(WindowID.OfflineEarnings, DudeduGame.WindowMgr!.OpenedWindows.Single().WindowDefinition!.ID);
        NoteDebt(player, DiamondMultiplier * offer);
    }

    /// <summary>
    /// Stops after the video but before Claim is tapped, so the multiplied amount has to be paid
    /// without the player collecting it.
    /// </summary>
    private static void WatchAndQuitBeforeCollecting(Player player)
    {
        var offer = ReturnAfterAnHour(player);
        WatchVideo(player);
        NoteDebt(player, VideoMultiplier * offer);
    }

    /// <summary>
    /// Expects the previous visit's debt to be in the balance already, with no window and nothing
    /// owed, before it runs the next step.
    /// </summary>
    private static void FindPaid(Player player, Action<Player> then)
    {
        FindNothingOwed(player);
        AssertGained(player.Notes.Get<double>("coins"), player.Notes.Get<double>("debt"));
        then(player);
    }

    private static void FindNothingOwed(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        Assert.NotEqual(WindowID.OfflineEarnings, player.TopWindow);
        Assert.Empty(Owed);
        Assert.True(Coins >= player.Notes.Get<double>("coins"));
    }

    private static void FindTheRemoteTerms(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var diamonds = Currency.Main.Diamonds;
        // The remote settings change the price to 7 diamonds, and the gain must be 50 times the
        // owed amount.
        Claim(player, 50 * Assert.Single(Owed).Amount, () => player.Tap("OfflineDiamonds"));
        Assert.Equal(diamonds - 7, Currency.Main.Diamonds);
    }

    private static double ReturnAfterAnHour(Player player)
    {
        player.Leave(Hour);
        player.WaitForWindow(WindowID.OfflineEarnings);
        player.Wait(0.5);
        return Assert.Single(Owed).Amount;
    }

    private static void WatchVideo(Player player)
    {
        player.Tap("OfflineVideo");
        player.WaitForWindow(WindowID.ClaimCurrency);
    }

    /// <summary>
    /// The balance is read before the choice is made. An empty list of debts marks the pay-out as
    /// done, and the two seconds after it let the coins arrive before they are compared.
    /// </summary>
    private static void Claim(Player player, double expected, Action choose)
    {
        var before = Coins;
        choose();
        player.WaitUntil(() => Owed.Count == 0, what: "the pay-out");
        player.Wait(2);
        AssertGained(before, expected);
    }

    private static void DismissAd(Player player)
    {
        if (player.Sees("CloseAd"))
        {
            player.Tap("CloseAd");
        }
    }

    /// <summary>
    /// The coins are noted without the debt, so the pay-out must not have reached the balance yet
    /// when this is called; otherwise the next visit would look for it a second time.
    /// </summary>
    private static void NoteDebt(Player player, double debt)
    {
        player.Notes.Set("coins", Coins);
        player.Notes.Set("debt", debt);
    }

    /// <summary>Allows for the laps that are driven meanwhile.</summary>
    private static void AssertGained(double before, double expected) =>
        Assert.InRange(Coins - before, expected * 0.999, expected + Rate * 25);
}
