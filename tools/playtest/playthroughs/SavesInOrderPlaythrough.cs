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
        "The owed pay-out and the event's ending leave the disk before their coins and diamonds reach it, and a short absence's coins follow its clock at once";

    public override RemoteValues Remote => RemoteValues.Shipped
        .With("event_unlock_delay_days", Gap.TotalDays)
        .With("event_interval_min_days", Gap.TotalDays)
        .With("event_interval_max_days", Gap.TotalDays)
        .With("event_duration_days", Length.TotalDays)
        .With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(ComeBackSoon) { From = new SavedGame { UnitLevel = 5, PlayerLevel = 20, Board = [5, 5, 5], OnTrack = 1 } },
        new(CollectWhileEnteringTheEvent) { After = Gap },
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

    private static int OwedOnDisk()
    {
        using var storage = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", GameModeDefinition.MainPrefix);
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

        var coinsOnDisk = OnDisk(CurrencyID.Coins);
        player.Game.Step();
        Assert.Empty(GameMode.Active.SaveData.Earnings.Owed);
        Assert.InRange(Currency.Main.Coins, coins + (rate * 99), coins + (rate * 101));
        Assert.Equal(Currency.Main.Coins, coinsOnDisk, 1e-6);
    }

    /// <summary>
    /// The pay-out is under way while the main mode is left, which takes its clock's hook on the coins away; then the event
    /// ends and the reward is collected.
    /// </summary>
    private static void CollectWhileEnteringTheEvent(Player player)
    {
        player.WaitForWindow(WindowID.OfflineEarnings, 20);
        var offer = Assert.Single(GameMode.Active.SaveData.Earnings.Owed).Amount;
        var coins = Currency.Main.Coins;
        var owedAtPayOut = WatchWrites(CurrencyID.Coins, coins + (offer * 0.99), OwedOnDisk);
        player.Tap("OfflineCollect");
        player.WaitUntil(() => player.CanTap("Event"));
        player.Tap("Event");
        player.WaitForGame();
        Assert.False(GameMode.Active.IsMainMode);
        Assert.NotEmpty(owedAtPayOut);
        Assert.All(owedAtPayOut, owed => Assert.Equal(0, owed));

        player.Settle();
        player.MergeFirstPair();
        player.Settle();
        var diamonds = Currency.Main.Diamonds;
        player.JumpClock(TimeSpan.FromSeconds(Events.GetSecondsRemaining() + 1));

        // Back in the main mode, its own absence is offered first.
        player.WaitForWindow(WindowID.OfflineEarnings, 30);
        player.Tap("OfflineCollect");
        player.WaitUntil(() =>
        {
            if (player.CanTap("CloseAd"))
            {
                player.Tap("CloseAd");
            }

            return DudeduGame.WindowMgr?.GetOpenedWindow(WindowID.EventOver) is { State: WindowDetail.WindowState.Opened };
        });
        player.WaitForWindow(WindowID.EventOver);
        var endingAtReward = WatchWrites(CurrencyID.Diamonds, diamonds + Reward, EndingOnDisk);
        player.Tap("Collect");
        player.WaitForNoWindow();
        Assert.Equal(diamonds + Reward, Currency.Main.Diamonds);
        Assert.NotEmpty(endingAtReward);
        Assert.All(endingAtReward, ending => Assert.False(ending, "The ending was still on the disk with the diamonds."));
    }
}
