using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>A JSON storage that has the saving manager write it as soon as its save object's flag asks.</summary>
public class JsonNetDataStorageDirty<T> : JsonNetDataStorage<T>, IDataStorageDirty where T : ASaveObjectDirty, new()
{
    private bool _isInitialized;

    public JsonNetDataStorageDirty(string uniqueSaveID, string? lockWord, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, autoLoad, extension) => Initialize();

    public JsonNetDataStorageDirty(
        string uniqueSaveID, string? lockWord, DataAssetDictionary dictionary, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, dictionary, autoLoad, extension) => Initialize();

    public JsonNetDataStorageDirty(
        string uniqueSaveID, string? lockWord, JsonSerializer serializer, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, serializer, autoLoad, extension) => Initialize();

    public event Action<IDataStorageDirty, SavingTime>? OnSavingTimeChangeEvent;

    /// <summary>
    /// Raised on the main thread just before the file is written, whatever asked for the write, so that a file whose
    /// state must never be older than this one's can be written first.
    /// </summary>
    public event Action? Writing;

    public SavingTime CurrentSavingTime { get; private set; }

    public DirtyFlag DirtyFlag => Data.DirtyFlag;

    public void SetDirty(DirtyFlag flag) => Data.SetDirty(flag);

    public void ClearDirty() => Data.ClearDirty();

    public bool IsDirty() => Data.IsDirty();

    public SaveAnswer SaveEventHandle(SavingTime savingTime) => TrySave();

    /// <summary>Also false while the file has not been loaded: a stray mark must not put the defaults in its place.</summary>
    public override bool Save() => !HasUnseenFile && base.Save();

    protected override void SaveData(string data)
    {
        if (MainThread.IsCurrent)
        {
            Writing?.Invoke();
        }

        base.SaveData(data);

        // A worker cannot tell whether the game changed the object meanwhile, so it leaves the flag for one more write.
        if (MainThread.IsCurrent)
        {
            ClearDirty();
        }
    }

    protected override void OnSaveObjectCreated(T saveObject)
    {
        base.OnSaveObjectCreated(saveObject);
        saveObject.AddDirtyFlagChangeListener(OnDirtyFlagChange);
    }

    protected override void OnSaveObjectDisposed(T saveObject)
    {
        saveObject.RemoveDirtyFlagChangeListener(OnDirtyFlagChange);
        base.OnSaveObjectDisposed(saveObject);
    }

    // Game code that saves at once goes on when the disk refuses: the saving manager reports that and keeps trying.
    protected override void OnSaveRequested()
    {
        if (SavingManager.SaveNow(this).Outcome == SaveOutcome.Staged)
        {
            return;
        }

        SetDirty(DirtyFlag.OnEndOfFrame);
        ChangeSavingTime(SavingTime.EndOfFrame);
    }

    protected override void Dispose(bool disposing)
    {
        SavingManager.RemoveDataStorage(this);
        base.Dispose(disposing);
    }

    private void Initialize()
    {
        SavingManager.AddDataStorage(this);
        _isInitialized = true;
    }

    private void OnDirtyFlagChange(ISaveObjectDirty saveObject, DirtyFlag previous)
    {
        if (!_isInitialized)
        {
            throw new InvalidOperationException(
                "[JsonNetDataStorageDirty] Setting dirty flag before data storage is fully initialized. " +
                "Perhaps SetDirty was called in WriteDefaults() of the SaveObject?");
        }

        if (saveObject.DirtyFlag == DirtyFlag.Immediate)
        {
            OnSaveRequested();
            return;
        }

        ChangeSavingTime(saveObject.DirtyFlag switch
        {
            DirtyFlag.NoChange => SavingTime.None,
            DirtyFlag.Manual => CurrentSavingTime,
            DirtyFlag.OnApplicationPause => SavingTime.ApplicationPaused,
            DirtyFlag.WithinOneSecond => SavingTime.OneSecond,
            DirtyFlag.OnEndOfFrame => SavingTime.EndOfFrame,
            _ => throw new ArgumentOutOfRangeException(nameof(DirtyFlag)),
        });
    }

    private void ChangeSavingTime(SavingTime savingTime)
    {
        var previous = CurrentSavingTime;
        CurrentSavingTime = savingTime;
        if (savingTime != previous)
        {
            OnSavingTimeChangeEvent?.Invoke(this, previous);
        }
    }
}
