namespace Dudedu.Playtest;

/// <summary>
/// What a kill would leave on the disk at the moments that matter: while a pay-out, an event's reward and a short absence's
/// coins are being written, a file that owes something never still owes what the coins or diamonds already hold, and the
/// coins for an absence are on the disk as soon as its end is.
/// </summary>
public sealed class SavesInOrderPlaythrough : Playthrough
{
    private const int Reward = 30;

    private static readonly TimeSpan Gap = TimeSpan.FromHours(6);
    private static readonly TimeSpan Length = TimeSpan.FromHours(3);

    public override string Summary =>
        "What is owed leaves the disk before the coins or diamonds that pay it, and a short absence's coins follow its clock";

    public override RemoteValues Remote => EventsPlaythrough.Scheduled(Gap, Length);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(ComeBackSoon) { From = new SavedGame { UnitLevel = 5, PlayerLevel = 20, Board = [5, 5, 5], OnTrack = 1 } },
        new(PayOutWhileTheEventEnds) { After = Gap },
    ];

    private static EventManager Events => EventManager.Instance!;

    private static string SaveIdOf(CurrencyID id) => Currency.Main.SafeItems.First(item => item.ID == id).SaveID!;

    /// <summary>What the disk holds of a currency, read with a storage of its own as another process would.</summary>
    private static double OnDisk(CurrencyID id)
    {
        var saveId = SaveIdOf(id);
        using var storage = SaveFiles.Create<CurrencySO>("curr");
        storage.Load(overrideExisting: true);
        return storage.Data.Items.Single(item => item.ID == saveId).Value;
    }

    private static int OwedOnDisk(string prefix)
    {
        using var storage = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", prefix);
        storage.Load(overrideExisting: true);
        return storage.Data.Owed.Count;
    }

    private static bool EndingOnDisk()
    {
        using var storage = SaveFiles.Create<EventDataSO>("eventdata");
        storage.Load(overrideExisting: true);
        return storage.Data.UnfinishedEnding is not null;
    }

    /// <summary>Whenever "curr" is about to be written with at least the given amount, what the disk holds then.</summary>
    private static List<T> WatchWrites<T>(CurrencyID id, double atLeast, Func<T> read)
    {
        var seen = new List<T>();
        Currency.Main.Writing += () =>
        {
            if (Currency.Main.GetCurrency(id) >= atLeast)
            {
                seen.Add(read());
            }
        };
        return seen;
    }

    /// <summary>The clock and the coins of a short absence are both on the disk before the frame ends.</summary>
    private static void ComeBackSoon(Player player)
    {
        player.WaitForGame();
        player.DragSlot(2, 1);
        player.Settle();
        Assert.NotNull(Events.NextEventID);

        var rate = GameMode.Active.EarningArea!.GetEarningsPerSec(includeMultipliers: true);
        Assert.True(rate > 0, "No unit is earning.");
        player.Minimise();
        player.Wait(100);
        var coins = Currency.Main.Coins;
        player.Game.Restore();

        // What a kill before the end of this frame would leave.
        var (paid, coinsOnDisk) = (Currency.Main.Coins, OnDisk(CurrencyID.Coins));
        Assert.Empty(GameMode.Active.SaveData.Earnings.Owed);
        Assert.InRange(paid, coins + (rate * 99), coins + (rate * 101));
        Assert.Equal(paid, coinsOnDisk, 1e-6);
        player.Game.Step();
    }

    /// <summary>
    /// The event ends while its own absence is offered, so that the pay-out is under way as the event's mode is left, which
    /// takes the mode's clock off the coins' writes; then its reward is collected.
    /// </summary>
    private static void PayOutWhileTheEventEnds(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        player.Tap("OfflineCollect");
        player.ChangeMode();
        player.Settle();
        player.MergeFirstPair();
        player.Settle();
        player.SendToTrack(0);
        player.Settle();
        var diamonds = Currency.Main.Diamonds;

        player.Leave(TimeSpan.FromSeconds(Events.GetSecondsRemaining() - 120));
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var mode = GameMode.Active;
        Assert.False(mode.IsMainMode);
        var offer = Assert.Single(mode.SaveData.Earnings.Owed).Amount;
        var prefix = mode.Definition.GameModePrefix;
        var owedAtPayOut = WatchWrites(mode.PrimaryCurrency, Currency.Main.GetCurrency(mode.PrimaryCurrency) + (offer * 0.99),
            () => (Owed: OwedOnDisk(prefix), Hooked: GameMode.Active.OfflineEarningsManager.IsInitialized));
        player.JumpClock(TimeSpan.FromSeconds(Events.GetSecondsRemaining() + 1));
        player.Tap("OfflineCollect");

        // Back in the main mode, its own absence is offered first, and a card comes with the change of mode.
        WaitPastAds(player, "OfflineCollect");
        Assert.True(GameMode.Active.IsMainMode);
        Assert.NotEmpty(owedAtPayOut);
        Assert.All(owedAtPayOut, write => Assert.Equal(0, write.Owed));
        Assert.Contains(owedAtPayOut, write => !write.Hooked);
        player.Tap("OfflineCollect");
        WaitPastAds(player, "Collect");
        var endingAtReward = WatchWrites(CurrencyID.Diamonds, diamonds + Reward, EndingOnDisk);
        player.Tap("Collect");
        player.WaitForNoWindow();
        Assert.Equal(diamonds + Reward, Currency.Main.Diamonds);
        Assert.NotEmpty(endingAtReward);
        Assert.All(endingAtReward, ending => Assert.False(ending, "The ending was still on the disk with the diamonds."));
    }

    /// <summary>Closes the cards that cover the button, until it can be tapped.</summary>
    private static void WaitPastAds(Player player, string button) => player.WaitUntil(() =>
    {
        if (player.CanTap("CloseAd"))
        {
            player.Tap("CloseAd");
        }

        return player.CanTap(button);
    }, 30, button);
}
