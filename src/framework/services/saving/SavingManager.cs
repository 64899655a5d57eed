using Quor.Core;

namespace Quor.Saving;

/// <summary>Writes each dirty storage at the moment its flag asks for, and keeps trying one that cannot be written.</summary>
/// <remarks>
/// Whenever a storage is written, every other one with changes waiting is written with it, in one group of files that
/// reaches the disk whole or not at all (<see cref="SaveJournal"/>): the files that one move of the player changes never
/// part, whatever moments their flags name. What waits for a pause is also written at a steady interval while the game
/// runs, since a desktop process can end without one.
/// </remarks>
public sealed class SavingManager : AEndOfFrameHandler, IApplicationPauseHandler, IApplicationQuitHandler, IUpdateHandler
{
    /// <summary>Seconds between writes of what waits for a pause, while the game runs unpaused.</summary>
    public const float SteadyWriteSeconds = 30;

    private static SavingManager? _instance;

    private readonly List<IDataStorageDirty> _dataStorages = [];
    private readonly List<IDataStorageDirty> _endOfFrameDataStorages = [];
    private readonly List<TimedWrite> _timedWrites = [];
    private readonly HashSet<IDataStorageDirty> _failing = [];
    private readonly Action _writeAllPending;
    private double _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;

    static SavingManager() => Runtime.OnStop(() => _instance = null);

    private SavingManager()
    {
        EndOfFrameCallbackEnabled = false;
        _writeAllPending = () => WritePending(_dataStorages);
    }

    public static void AddDataStorage(IDataStorageDirty storage)
    {
        if (_instance == null)
        {
            _instance = new SavingManager();
            AGame.RegisterService(_instance);
            App.Closing.AddListener(_instance.Close);
            SaveJournal.Committing += _instance._writeAllPending;
        }

        _instance._dataStorages.Add(storage);
        storage.OnSavingTimeChangeEvent += _instance.OnSavingTimeChange;
    }

    public static void RemoveDataStorage(IDataStorageDirty storage)
    {
        if (_instance is not { } manager)
        {
            return;
        }

        storage.OnSavingTimeChangeEvent -= manager.OnSavingTimeChange;
        manager._dataStorages.Remove(storage);
        manager._failing.Remove(storage);
        manager.Unschedule(storage);
        if (manager._dataStorages.Count > 0)
        {
            return;
        }

        AGame.UnregisterService(manager);
        App.Closing.RemoveListener(manager.Close);
        SaveJournal.Committing -= manager._writeAllPending;
        _instance = null;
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

    public void OnApplicationQuit() => WritePending(_dataStorages);

    // Other quit hooks may run after this service's own and still change a save.
    private void Close()
    {
        WritePending(_dataStorages);
        while (_dataStorages is [.., var last])
        {
            RemoveDataStorage(last);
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
    private void Write(IDataStorageDirty storage, SavingTime moment)
    {
        Unschedule(storage);
        try
        {
            storage.SaveEventHandle(moment);
            if (!storage.IsDirty())
            {
                SaveJournal.Release(storage.SaveID);
                if (_failing.Remove(storage))
                {
                    Log.Info($"[SavingManager] {storage.SaveID} is being saved again");
                }
            }
        }
        catch (Exception error)
        {
            SaveJournal.Withhold(storage.SaveID, error.Message);
            if (_failing.Add(storage))
            {
                Log.Error($"[SavingManager] Cannot write {storage.SaveID}, will keep trying: {error.Message}");
            }
        }

        if (storage.IsDirty())
        {
            _timedWrites.Add(new TimedWrite(Time.RealSinceStart + SaveJournal.RetrySeconds, storage));
        }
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
