using Quor.Core;

namespace Quor.Saving;

/// <summary>Writes each dirty storage at the moment its flag asks for, and keeps trying one that cannot be written.</summary>
/// <remarks>
/// What waits for a pause is also written at a steady interval while the game runs, since a desktop process can end
/// without one; a storage a frame, so that no frame has to wait for more than one file to reach the disk.
/// </remarks>
public sealed class SavingManager : AEndOfFrameHandler, IApplicationPauseHandler, IApplicationQuitHandler, IUpdateHandler
{
    /// <summary>Seconds between attempts to write a file that the disk has refused.</summary>
    public const float RetrySeconds = 2;

    /// <summary>Seconds between writes of what waits for a pause, while the game runs unpaused.</summary>
    public const float SteadyWriteSeconds = 30;

    private static SavingManager? _instance;

    private readonly List<IDataStorageDirty> _dataStorages = [];
    private readonly List<IDataStorageDirty> _endOfFrameDataStorages = [];
    private readonly List<TimedWrite> _timedWrites = [];
    private readonly HashSet<IDataStorageDirty> _failing = [];
    private readonly Queue<IDataStorageDirty> _steadyWrites = [];
    private double _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;

    static SavingManager() => Runtime.OnStop(() => _instance = null);

    private SavingManager() => EndOfFrameCallbackEnabled = false;

    public static void AddDataStorage(IDataStorageDirty storage)
    {
        if (_instance == null)
        {
            _instance = new SavingManager();
            AGame.RegisterService(_instance);
            App.Closing.AddListener(_instance.Close);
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
        _steadyWrites.Clear();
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

    // A storage that another one's write took along is no longer pending when its turn comes.
    private void WritePending(IEnumerable<IDataStorageDirty> storages)
    {
        foreach (var storage in storages.Where(storage => storage.CurrentSavingTime != SavingTime.None).ToArray())
        {
            if (storage.CurrentSavingTime != SavingTime.None)
            {
                Write(storage, SavingTime.ApplicationPaused);
            }
        }
    }

    /// <summary>Takes the round's storages at the interval, and writes the next one still waiting in each frame after.</summary>
    private void WriteSteadily()
    {
        if (_steadyWrites.Count == 0)
        {
            if (Time.RealSinceStart < _steadyWriteDueAt)
            {
                return;
            }

            _steadyWriteDueAt = Time.RealSinceStart + SteadyWriteSeconds;
            foreach (var storage in _dataStorages)
            {
                if (storage.CurrentSavingTime == SavingTime.ApplicationPaused)
                {
                    _steadyWrites.Enqueue(storage);
                }
            }
        }

        while (_steadyWrites.TryDequeue(out var storage))
        {
            if (storage.CurrentSavingTime == SavingTime.ApplicationPaused && _dataStorages.Contains(storage))
            {
                Write(storage, SavingTime.ApplicationPaused);
                return;
            }
        }
    }

    private void Write(IDataStorageDirty storage, SavingTime moment)
    {
        Unschedule(storage);
        try
        {
            storage.SaveEventHandle(moment);
            if (!storage.IsDirty() && _failing.Remove(storage))
            {
                Log.Info($"[SavingManager] {storage.SaveID} is being saved again");
            }
        }
        catch (Exception error)
        {
            if (_failing.Add(storage))
            {
                Log.Error($"[SavingManager] Cannot write {storage.SaveID}, will keep trying: {error.Message}");
            }
        }

        if (storage.IsDirty())
        {
            _timedWrites.Add(new TimedWrite(Time.RealSinceStart + RetrySeconds, storage));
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
