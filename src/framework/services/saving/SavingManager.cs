using Quor.Core;

namespace Quor.Saving;

/// <summary>
/// Writes each dirty storage at the moment its flag asks for, and keeps trying one that cannot be written. It alone keeps
/// the frame's group of saves waiting for such a storage (<see cref="SaveJournal.Withhold"/>), and lets it go once the
/// storage is in it.
/// </summary>
/// <remarks>
/// Whenever a storage is written, every other one with changes waiting is written with it, in one group of files that
/// reaches the disk whole or not at all (<see cref="SaveJournal"/>): the files that one move of the player changes never
/// part, whatever moments their flags name. What waits for a pause is also written at a steady interval while the game
/// runs, since a desktop process can end without one. A storage without a flag, such as the timers', is written through
/// <see cref="Save(ADataStorage)"/>.
/// </remarks>
public sealed class SavingManager : AEndOfFrameHandler, IApplicationPauseHandler, IApplicationQuitHandler, IUpdateHandler
{
    /// <summary>Seconds between writes of what waits for a pause, while the game runs unpaused.</summary>
    public const float SteadyWriteSeconds = 30;

    private static SavingManager? _instance;

    private readonly List<IDataStorageDirty> _dataStorages = [];
    private readonly List<IDataStorageDirty> _endOfFrameDataStorages = [];
    private readonly List<TimedWrite> _timedWrites = [];
    private static readonly HashSet<string> Failing = [];

    // The storages without a flag that could not be written, each with the moment to try it again.
    private readonly Dictionary<ADataStorage, double> _retries = [];
    private readonly Action _writeAllPending;
    private double _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;

    static SavingManager() => Runtime.OnStop(() =>
    {
        _instance = null;
        lock (Failing)
        {
            Failing.Clear();
        }
    });

    private SavingManager()
    {
        EndOfFrameCallbackEnabled = false;
        _writeAllPending = () => WritePending(_dataStorages);
    }

    private static SavingManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SavingManager();
                AGame.RegisterService(_instance);
                App.Closing.AddListener(_instance.Close);
                SaveJournal.Committing += _instance._writeAllPending;
            }

            return _instance;
        }
    }

    public static void AddDataStorage(IDataStorageDirty storage)
    {
        Instance._dataStorages.Add(storage);
        storage.OnSavingTimeChangeEvent += Instance.OnSavingTimeChange;
    }

    /// <summary>
    /// Puts the file of a storage without a flag in the frame's group now. One that cannot be written holds the group back, and
    /// is tried again at the interval and at the quit until it is.
    /// </summary>
    public static void Save(ADataStorage storage)
    {
        // Once the manager has closed at the quit, nothing is tried again; the quit's wait names what is not on the disk.
        if (_instance is null && App.IsQuitting)
        {
            Answered(storage.SaveID, storage.TrySave());
            return;
        }

        Instance.WriteOnRequest(storage);
    }

    /// <summary>Writes a storage now, as its save object asks, and says what came of it.</summary>
    public static SaveAnswer SaveNow(IDataStorageDirty storage) =>
        _instance is { } manager && manager._dataStorages.Contains(storage)
            ? manager.Write(storage, SavingTime.EndOfFrame)
            : Answered(storage.SaveID, storage.SaveEventHandle(SavingTime.EndOfFrame));

    /// <summary>
    /// Tells that a storage's file is in the frame's group, however it came to be written: the group that waited for it has
    /// it now. Any thread may call it.
    /// </summary>
    internal static void Staged(string saveID)
    {
        SaveJournal.Release(saveID);
        bool wasFailing;
        lock (Failing)
        {
            wasFailing = Failing.Remove(saveID);
        }

        if (wasFailing)
        {
            Log.Info($"[SavingManager] {saveID} is being saved again");
        }
    }

    /// <summary>
    /// Stops writing a storage, which is going. A group that waited for it waits no longer, since nothing can write it now.
    /// </summary>
    public static void RemoveDataStorage(IDataStorageDirty storage)
    {
        SaveJournal.Release(storage.SaveID);
        lock (Failing)
        {
            Failing.Remove(storage.SaveID);
        }

        Forget(storage);
    }

    private static void Forget(IDataStorageDirty storage)
    {
        if (_instance is not { } manager)
        {
            return;
        }

        storage.OnSavingTimeChangeEvent -= manager.OnSavingTimeChange;
        manager._dataStorages.Remove(storage);
        manager.Unschedule(storage);
        if (manager._dataStorages.Count > 0 || manager._retries.Count > 0)
        {
            return;
        }

        manager.Retire();
    }

    public void OnUpdate()
    {
        for (var i = _timedWrites.Count - 1; i >= 0; i--)
        {
            if (Time.RealSinceStart > _timedWrites[i].DueAt)
            {
                Write(_timedWrites[i].Storage, SavingTime.OneSecond);
            }
        }

        // Writing a storage takes it off the retries or puts it back, so the frame goes through them as they stood, in a list
        // of the pool's.
        using var lease = ListPool<KeyValuePair<ADataStorage, double>>.Rent(out var retries);
        retries.AddRange(_retries);
        foreach (var (storage, dueAt) in retries)
        {
            if (Time.RealSinceStart > dueAt)
            {
                WriteOnRequest(storage);
            }
        }

        WriteSteadily();
    }

    public override void OnEndOfFrame()
    {
        while (_endOfFrameDataStorages is [.., var newest])
        {
            Write(newest, SavingTime.EndOfFrame);
        }

        EndOfFrameCallbackEnabled = false;
    }

    public void OnApplicationPause(bool paused)
    {
        _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;
        if (paused)
        {
            WritePending(_dataStorages.Except(_endOfFrameDataStorages));
        }
    }

    public void OnApplicationQuit()
    {
        WritePending(_dataStorages);
        RetryAll();
    }

    // Other quit hooks may run after this service's own and still change a save.
    private void Close()
    {
        WritePending(_dataStorages);
        RetryAll();
        _retries.Clear();
        // What still cannot be written holds its group at the quit, whose wait names it.
        while (_dataStorages is [.., var last])
        {
            Forget(last);
        }

        if (_instance == this)
        {
            Retire();
        }
    }

    private void Retire()
    {
        AGame.UnregisterService(this);
        App.Closing.RemoveListener(Close);
        SaveJournal.Committing -= _writeAllPending;
        _instance = null;
    }

    private void RetryAll()
    {
        foreach (var storage in _retries.Keys.ToList())
        {
            WriteOnRequest(storage);
        }
    }

    // A storage that another one's write took along is no longer pending when its turn comes, and one that a write marks
    // anew is taken in a further round.
    private void WritePending(IEnumerable<IDataStorageDirty> storages)
    {
        var tried = new HashSet<IDataStorageDirty>();
        while (storages.Where(storage => storage.CurrentSavingTime != SavingTime.None && !tried.Contains(storage)).ToArray()
            is { Length: > 0 } pending)
        {
            foreach (var storage in pending)
            {
                if (storage.CurrentSavingTime != SavingTime.None)
                {
                    tried.Add(storage);
                    Write(storage, SavingTime.ApplicationPaused);
                }
            }
        }
    }

    /// <summary>Writes everything that waits, in one group, at the interval.</summary>
    private void WriteSteadily()
    {
        if (Time.RealSinceStart < _steadyWriteDueAt)
        {
            return;
        }

        _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;
        WritePending(_dataStorages);
    }

    // Staging a file does not touch the disk, but a save can still fail before it: a file that could not be read is not
    // overwritten, and a damaged one not before it has been copied aside. The frame's group then waits for it, lest the
    // move reach the disk in part, and it is tried again at the interval. A storage that is not loaded yet is not written
    // and holds nothing back: its mark is a stray one, which must not put the defaults in the file's place.
    private SaveAnswer Write(IDataStorageDirty storage, SavingTime moment)
    {
        Unschedule(storage);
        var answer = Answered(storage.SaveID, storage.SaveEventHandle(moment));
        if (storage.IsDirty())
        {
            _timedWrites.Add(new TimedWrite(Time.RealSinceStart + SaveJournal.RetrySeconds, storage));
        }

        return answer;
    }

    private void WriteOnRequest(ADataStorage storage)
    {
        _retries.Remove(storage);
        if (Answered(storage.SaveID, storage.TrySave()).Outcome == SaveOutcome.Cannot)
        {
            _retries[storage] = Time.RealSinceStart + SaveJournal.RetrySeconds;
        }
    }

    // A file that was staged has released its hold already, however it came to be written.
    private static SaveAnswer Answered(string saveID, SaveAnswer answer)
    {
        if (answer is { Outcome: SaveOutcome.Cannot, Problem: var problem })
        {
            SaveJournal.Withhold(saveID, problem!);
            bool isNew;
            lock (Failing)
            {
                isNew = Failing.Add(saveID);
            }

            if (isNew)
            {
                Log.Error($"[SavingManager] Cannot write {saveID}, will keep trying: {problem}");
            }
        }

        return answer;
    }

    private void OnSavingTimeChange(IDataStorageDirty storage, SavingTime previous)
    {
        Unschedule(storage);
        if (storage.CurrentSavingTime == SavingTime.OneSecond)
        {
            _timedWrites.Add(new TimedWrite(Time.RealSinceStart + 1, storage));
        }
        else if (storage.CurrentSavingTime == SavingTime.EndOfFrame)
        {
            _endOfFrameDataStorages.Add(storage);
            EndOfFrameCallbackEnabled = true;
        }
    }

    private void Unschedule(IDataStorageDirty storage)
    {
        _endOfFrameDataStorages.Remove(storage);
        for (var i = _timedWrites.Count - 1; i >= 0; i--)
        {
            if (_timedWrites[i].Storage == storage)
            {
                _timedWrites.RemoveAt(i);
            }
        }
    }

    private readonly record struct TimedWrite(double DueAt, IDataStorageDirty Storage);
}
