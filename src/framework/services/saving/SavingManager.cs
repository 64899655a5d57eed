using Quor.Core;

namespace Quor.Saving;

/// <summary>Writes each dirty storage at the moment its flag asks for, and keeps trying one that cannot be written.</summary>
public sealed class SavingManager : AEndOfFrameHandler, IApplicationPauseHandler, IApplicationQuitHandler, IUpdateHandler
{
    /// <summary>Seconds between attempts to write a file that the disk has refused.</summary>
    public const float RetrySeconds = 2;

    private static SavingManager? _instance;

    private readonly List<IDataStorageDirty> _dataStorages = [];
    private readonly List<IDataStorageDirty> _endOfFrameDataStorages = [];
    private readonly List<TimedWrite> _timedWrites = [];
    private readonly HashSet<IDataStorageDirty> _failing = [];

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

    private void WritePending(IEnumerable<IDataStorageDirty> storages)
    {
        foreach (var storage in storages.Where(storage => storage.CurrentSavingTime != SavingTime.None).ToArray())
        {
            Write(storage, SavingTime.ApplicationPaused);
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
