namespace Assets.Scripts.Core.Saves;

/// <summary>The four save files of one game mode.</summary>
public sealed class GameModeSaveData
{
    private static readonly Dictionary<string, GameModeSaveData> Instances = [];

    private readonly JsonNetDataStorageDirty<SlotsSO> _slotsDS;
    private readonly JsonNetDataStorageDirty<EconomyStateSO> _economyDS;
    private readonly JsonNetDataStorageDirty<OfflineEarningsSO> _offlineEarningsDS;
    private readonly JsonNetDataStorageDirty<StatisticsSO> _statisticsDS;

    static GameModeSaveData() => Runtime.OnStop(Instances.Clear);

    private GameModeSaveData(string gameModePrefix)
    {
        _slotsDS = SaveFiles.Create<SlotsSO>("slotdata", gameModePrefix);
        _economyDS = SaveFiles.Create<EconomyStateSO>("ecostate", gameModePrefix);
        _offlineEarningsDS = SaveFiles.Create<OfflineEarningsSO>("offlineearnings", gameModePrefix);
        _statisticsDS = SaveFiles.Create<StatisticsSO>("statistics", gameModePrefix);
    }

    /// <summary>The saves of the base game, whatever mode is played.</summary>
    public static GameModeSaveData Main => GetSaveData(GameModeDefinition.MainPrefix);

    public SlotsSO Slots => _slotsDS.Data;
    public EconomyStateSO Economy => _economyDS.Data;
    public OfflineEarningsSO Earnings => _offlineEarningsDS.Data;
    public StatisticsSO Statistics => _statisticsDS.Data;
    public bool IsLoaded { get; private set; }

    /// <summary>Whether a file of the set was there at its load and could not be read, and has not been read since.</summary>
    public bool IsUnreadable => Storages.Any(storage => storage.IsUnreadable);
    public bool IsLoading { get; private set; }

    /// <summary>The one set of that prefix; asking for it loads nothing.</summary>
    public static GameModeSaveData GetSaveData(string prefix)
    {
        if (!Instances.TryGetValue(prefix, out var saves))
        {
            Instances[prefix] = saves = new GameModeSaveData(prefix);
        }

        return saves;
    }

    /// <summary>Ends when the set is loaded. Safe to run on a set that is loaded or loading already.</summary>
    public IEnumerator LoadAsync()
    {
        if (!IsLoaded && !IsLoading)
        {
            IsLoading = true;
            LoadingUtility.Load(_slotsDS, null);
            LoadingUtility.Load(_economyDS, null);
            LoadingUtility.Load(_offlineEarningsDS, null);
            LoadingUtility.Load(_statisticsDS, null);
        }

        while (IsLoading && LoadingUtility.NumProcessesRunning > 0)
        {
            yield return null;
        }

        IsLoading = false;
        IsLoaded = true;
    }

    /// <summary>
    /// Loads again each file that could not be read, unless something has been played on it since, which its next save keeps
    /// in its place once the file reads. Ends when they are loaded.
    /// </summary>
    public IEnumerator ReadUnreadableAgain()
    {
        LoadAgain(_slotsDS);
        LoadAgain(_economyDS);
        LoadAgain(_offlineEarningsDS);
        LoadAgain(_statisticsDS);
        while (LoadingUtility.NumProcessesRunning > 0)
        {
            yield return null;
        }
    }

    /// <summary>Deletes the files, in one group of saves, and leaves the set with the defaults of a fresh mode.</summary>
    /// <exception cref="IOException">A damaged file that a load found cannot be copied aside yet; nothing has changed, and
    /// the reset may be run again.</exception>
    public void ResetProgress()
    {
        // Every damaged file is kept before any file is removed, so that a reset which fails does so before it changes anything.
        _slotsDS.KeepDamagedFile();
        _economyDS.KeepDamagedFile();
        _offlineEarningsDS.KeepDamagedFile();
        _statisticsDS.KeepDamagedFile();
        Reset(_slotsDS);
        Reset(_economyDS);
        Reset(_offlineEarningsDS);
        Reset(_statisticsDS);
    }

    private IEnumerable<ADataStorage> Storages => [_slotsDS, _economyDS, _offlineEarningsDS, _statisticsDS];

    private static void LoadAgain<T>(JsonNetDataStorageDirty<T> storage) where T : ASaveObjectDirty, new()
    {
        if (storage.IsUnreadable && !storage.IsDirty())
        {
            LoadingUtility.Load(storage);
        }
    }

    private static void Reset<T>(JsonNetDataStorageDirty<T> storage) where T : ASaveObjectDirty, new()
    {
        storage.ClearDirty();
        storage.DeleteData();
    }
}
