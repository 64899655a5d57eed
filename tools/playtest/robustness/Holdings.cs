using System.Reflection;

namespace Dudedu.Playtest;

/// <summary>What the player owns by the saves alone: every currency, what is owed across files, progress and the board.</summary>
internal sealed record Holdings
{
    /// <summary>Every saved currency by its save id.</summary>
    public required IReadOnlyDictionary<string, double> Purse { get; init; }

    /// <summary>Offline earnings owed, by the prefix of the mode that earned them.</summary>
    public required IReadOnlyDictionary<string, double> Owed { get; init; }

    /// <summary>The absence that the main mode's oldest offer pays for, if it has one.</summary>
    public double? OwedSecondsAway { get; init; }

    /// <summary>An event whose reward is not paid yet.</summary>
    public string? EventOwed { get; init; }

    public int PlayerLevel { get; init; }

    public int Experience { get; init; }

    /// <summary>Units bought with coins, of every level.</summary>
    public int Bought { get; init; }

    public required int[] Board { get; init; }

    /// <summary>The wheel's spins for a video left today, if the counter has been saved.</summary>
    public long? SpinsLeft { get; init; }

    /// <summary>Whether the wheel's first prize has been won.</summary>
    public bool IsFirstPrizeWon { get; init; }

    /// <summary>When the main mode's absence began, by the saves: the last moment the game wrote that it was running.</summary>
    public DateTime AbsenceSince { get; init; }

    public double Coins => Purse.GetValueOrDefault(CurrencyUtils.IDToSaveID(CurrencyID.Coins)!);

    public double Diamonds => Purse.GetValueOrDefault(CurrencyUtils.IDToSaveID(CurrencyID.Diamonds)!);

    /// <summary>The coins and what the main mode owes in coins.</summary>
    public double Worth => Coins + Owed.GetValueOrDefault(GameModeDefinition.MainPrefix);

    /// <summary>The progress that a move changes, apart from the board and the coins.</summary>
    public (int Level, int Experience, int Bought) Progress => (PlayerLevel, Experience, Bought);

    /// <summary>Reads the saves of the folder that the runtime was started with.</summary>
    public static Holdings Read(string saves, int slots)
    {
        var purse = Load<CurrencySO>("curr").Items
            .GroupBy(item => item.ID ?? "")
            .ToDictionary(group => group.Key, group => group.Sum(item => item.Value));
        var owed = new Dictionary<string, double>();
        double? secondsAway = null;
        foreach (var prefix in ModePrefixes(saves))
        {
            var earnings = Load<OfflineEarningsSO>("offlineearnings", prefix);
            if (earnings.Owed.Count > 0)
            {
                owed[prefix] = earnings.Owed.Sum(item => item.Amount);
                secondsAway = prefix == GameModeDefinition.MainPrefix ? earnings.Owed[0].SecondsAway : secondsAway;
            }
        }

        var economy = Load<EconomyStateSO>("ecostate", GameModeDefinition.MainPrefix);
        var board = Load<SlotsSO>("slotdata", GameModeDefinition.MainPrefix).Slots.Take(slots)
            .Select(slot => slot.Content?.HeldUnitLevel ?? 0);
        return new Holdings
        {
            Purse = purse,
            Owed = owed,
            OwedSecondsAway = secondsAway,
            EventOwed = Load<EventDataSO>("eventdata").UnfinishedEnding?.EventID,
            PlayerLevel = economy.PlayerLevel,
            Experience = economy.PlayerXP,
            Bought = economy.UnitsBought.Sum(count => count.Value),
            Board = [.. board],
            SpinsLeft = SpinsLeftIn(Load<RegenCurrenciesSO>("rgcs")),
            IsFirstPrizeWon = economy.LuckyGameIntroWon,
            AbsenceSince = Load<OfflineEarningsSO>("offlineearnings", GameModeDefinition.MainPrefix).StartOffline,
        };
    }

    /// <summary>Starts the main mode's absence at a moment of the tester's choosing.</summary>
    public static void SetAbsenceSince(DateTime since)
    {
        using var storage = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", GameModeDefinition.MainPrefix);
        storage.Load(overrideExisting: true);
        storage.Data.StartOffline = since;
        storage.Save();
    }

    /// <summary>Pays what the main mode owes straight into the purse, as its plain claim would, so that no window is in the way.</summary>
    public static void SettleOwed()
    {
        using var earnings = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", GameModeDefinition.MainPrefix);
        earnings.Load(overrideExisting: true);
        if (earnings.Data.Owed is not [_, ..] owed)
        {
            return;
        }

        using var currencies = SaveFiles.Create<CurrencySO>("curr");
        currencies.Load(overrideExisting: true);
        var coins = currencies.Data.Items.Single(item => item.ID == CurrencyUtils.IDToSaveID(CurrencyID.Coins));
        coins.Value += owed.Sum(item => item.Amount);
        currencies.Save();
        foreach (var item in owed.ToList())
        {
            earnings.Data.RemoveOwed(item);
        }

        earnings.Save();
    }

    /// <summary>Owes the reward of an event that has ended, as the game does once the event's progress is wiped.</summary>
    public static void SetEventOwed(string eventID)
    {
        using var storage = SaveFiles.Create<EventDataSO>("eventdata");
        storage.Load(overrideExisting: true);
        storage.Data.UnfinishedEnding =
            new UnfinishedEnding(eventID, new EventResults(5, 1, 30, 1e6, 0, 0), IsProgressReset: true);
        storage.Save();
    }

    public static void SetCoins(double coins)
    {
        using var currencies = SaveFiles.Create<CurrencySO>("curr");
        currencies.Load(overrideExisting: true);
        currencies.Data.Items.Single(item => item.ID == CurrencyUtils.IDToSaveID(CurrencyID.Coins)).Value = coins;
        currencies.Save();
    }

    /// <summary>
    /// Asserts that everything owned here is owned later as it was, the board and the progress too, and that the coins and
    /// what the main mode owes have grown by at most <paramref name="mostGrowth"/>, as the start of a visit may add.
    /// </summary>
    public void ExpectKept(Holdings later, double mostGrowth)
    {
        Assert.Equal(Board, later.Board);
        Assert.Equal(Progress, later.Progress);
        Assert.Empty(OtherChanges(later));
        Assert.InRange(later.Worth, Worth, Worth + mostGrowth);
    }

    /// <summary>How this differs from another, apart from the coins, the main mode's offer, the board and the clock.</summary>
    public IEnumerable<string> OtherChanges(Holdings later)
    {
        foreach (var id in Purse.Keys.Union(later.Purse.Keys).Where(id => id != CurrencyUtils.IDToSaveID(CurrencyID.Coins)))
        {
            if (Purse.GetValueOrDefault(id) != later.Purse.GetValueOrDefault(id))
            {
                yield return $"{id} {Purse.GetValueOrDefault(id):0.##} to {later.Purse.GetValueOrDefault(id):0.##}";
            }
        }

        foreach (var prefix in Owed.Keys.Union(later.Owed.Keys).Where(prefix => prefix != GameModeDefinition.MainPrefix))
        {
            if (Owed.GetValueOrDefault(prefix) != later.Owed.GetValueOrDefault(prefix))
            {
                yield return $"owed in {prefix} {Owed.GetValueOrDefault(prefix):0} to {later.Owed.GetValueOrDefault(prefix):0}";
            }
        }

        if (EventOwed != later.EventOwed)
        {
            yield return $"the event's reward owed {EventOwed ?? "none"} to {later.EventOwed ?? "none"}";
        }
    }

    // The save keeps its counters by name in a field of its own, which the game reaches only through a counter.
    private static long? SpinsLeftIn(RegenCurrenciesSO counters) =>
        typeof(RegenCurrenciesSO).GetField("_dict", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(counters)
            is Dictionary<string, RegeneratingCurrencySO?> byName
            ? byName.GetValueOrDefault("ads_per_day")?.Value
            : throw new PlaytestFailure("The wheel's counters are no longer kept by name.");

    private static IEnumerable<string> ModePrefixes(string saves) => Directory.GetFiles(saves, "*offlineearnings.dat")
        .Select(path => Path.GetFileName(path)[..^"offlineearnings.dat".Length]);

    private static T Load<T>(string name, string prefix = "") where T : ASaveObjectDirty, new()
    {
        using var storage = SaveFiles.Create<T>(name, prefix);
        storage.Load(overrideExisting: true);
        return storage.Data;
    }
}
