namespace Quor.Saving;

/// <summary>Something that can be written to its save file on request.</summary>
public interface ISavableObject
{
    bool Save();

    /// <summary>Writes on a worker thread and calls back on that thread.</summary>
    bool SaveAsync(Action<ISavableObject>? callback);
}

/// <summary>Persisted state that asks to be saved through listeners, and so need not know its storage.</summary>
public interface ISaveObject : ISavableObject
{
    void AddSaveListener(Action listener);

    void RemoveSaveListener(Action listener);

    void AddAsyncSaveListener(Action<Action<ISavableObject>?> listener);

    void RemoveAsyncSaveListener(Action<Action<ISavableObject>?> listener);

    void WriteDefaults();
}

/// <summary>The in-memory form of one save file.</summary>
public abstract class ASaveObject : ISaveObject
{
    private event Action? SaveEvent;

    private event Action<Action<ISavableObject>?>? AsyncSaveEvent;

    public void AddSaveListener(Action listener) => SaveEvent += listener;

    public void RemoveSaveListener(Action listener) => SaveEvent -= listener;

    public void AddAsyncSaveListener(Action<Action<ISavableObject>?> listener) => AsyncSaveEvent += listener;

    public void RemoveAsyncSaveListener(Action<Action<ISavableObject>?> listener) => AsyncSaveEvent -= listener;

    public virtual bool Save()
    {
        var listeners = SaveEvent;
        listeners?.Invoke();
        return listeners != null;
    }

    public virtual bool SaveAsync(Action<ISavableObject>? callback)
    {
        var listeners = AsyncSaveEvent;
        listeners?.Invoke(callback);
        return listeners != null;
    }

    /// <summary>Sets every saved member to its default. It may run on a worker thread, so it touches nothing else.</summary>
    public abstract void WriteDefaults();

    /// <summary>Called once, when the storage has been made; without automatic loading that is before any file is read.</summary>
    public virtual void OnInitialized()
    {
    }
}
