namespace Dudedu.Playtest;

/// <summary>The save files of a player who is some way into the main game, for a visit to begin from.</summary>
public sealed record SavedGame
{
    public int UnitLevel { get; init; } = 1;

    public int PlayerLevel { get; init; } = 1;

    public double Coins { get; init; } = 1000;

    public double Diamonds { get; init; }

    /// <summary>The level of the unit in each slot, from the first; 0 leaves a slot empty.</summary>
    public int[] Board { get; init; } = [];

    /// <summary>How many of the first slots have their unit out on the track.</summary>
    public int OnTrack { get; init; }

    /// <summary>Progress in one event as well: its levels, coins and board.</summary>
    public (string ID, SavedGame Progress)? Event { get; init; }

    /// <summary>The profile's setting that holds the game at 30 frames a second instead of 60.</summary>
    public bool LowFrameRate { get; init; }

    /// <summary>Matters only in a playthrough that has tutorials.</summary>
    public TutorialFlag[] TutorialsDone { get; init; } = [];

    /// <summary>Far enough for every feature to be unlocked, and rich.</summary>
    public static SavedGame Veteran { get; } = new()
    {
        UnitLevel = 14,
        PlayerLevel = 12,
        Coins = 1e10,
        Diamonds = 500,
        Board = [14, 13, 12, 9, 9, 8],
        OnTrack = 3,
    };

    /// <summary>Writes one save file as the game would. The runtime must have been started, and the game not yet.</summary>
    public static void Write<T>(string name, string modePrefix, Action<T> fill) where T : ASaveObject, new()
    {
        using var storage = new JsonNetDataStorage<T>(modePrefix + name, modePrefix + SaveSecrets.LockWord(name), autoLoad: false, "dat");
        fill(storage.Data);
        storage.Save();
    }

    public void Write()
    {
        // As if an offer had just been seen, which keeps the next one from popping up for some hours.
        Write<AppDataSO>("appdata", "", app =>
        {
            app.LastShownSpecialOfferTime = Clock.LocalNow;
            app.LowFPSModeEnabled = LowFrameRate;
            Array.ForEach(TutorialsDone, flag => app.MarkTutorialFlagCompleted(flag.Identifier));
        });
        List<CurrencyItem> amounts = [Amount(CurrencyID.Coins, Coins), Amount(CurrencyID.Diamonds, Diamonds)];
        WriteMode(GameModeDefinition.MainPrefix);
        if (Event is var (eventID, progress))
        {
            amounts.Add(Amount(CurrencyID.EventCoins, progress.Coins));
            progress.WriteMode(eventID);
        }

        Write<CurrencySO>("curr", "", currencies => currencies.Items.AddRange(amounts));
    }

    private static CurrencyItem Amount(CurrencyID id, double value) => new() { ID = CurrencyUtils.IDToSaveID(id), Value = value };

    public void WriteMode(string prefix)
    {
        Write<EconomyStateSO>("ecostate", prefix, economy =>
        {
            economy.CurrentLastUnitLevelDiscovered = economy.LifetimeLastUnitLevelDiscovered = UnitLevel;
            economy.PlayerLevel = economy.LastPlayerLevelRewardedFor = PlayerLevel;
        });
        Write<SlotsSO>("slotdata", prefix, slots =>
        {
            foreach (var (index, level) in Board.Index())
            {
                slots.AddSlot(save: false).Content = level > 0 ? new UnitSO { Level = level, IsEarning = index < OnTrack } : null;
            }
        });
    }
}
