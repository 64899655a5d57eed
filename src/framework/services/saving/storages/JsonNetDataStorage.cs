using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>Owns one save object and its JSON file, which it can load and write on a worker thread.</summary>
public class JsonNetDataStorage<T> : AJsonNetDataStorage where T : ASaveObject, new()
{
    private readonly JsonSerializer _serializer;
    private readonly DataAssetDictionary? _customDictionary;
    private T? _saveObject;
    private volatile bool _threadActive;
    private volatile bool _loadPending;

    public JsonNetDataStorage(string uniqueSaveID, string? lockWord, bool autoLoad, string extension)
        : this(uniqueSaveID, lockWord, null, null, autoLoad, extension)
    {
    }

    public JsonNetDataStorage(
        string uniqueSaveID, string? lockWord, DataAssetDictionary dictionary, bool autoLoad, string extension)
        : this(uniqueSaveID, lockWord, dictionary, null, autoLoad, extension)
    {
    }

    public JsonNetDataStorage(string uniqueSaveID, string? lockWord, JsonSerializer serializer, bool autoLoad, string extension)
        : this(uniqueSaveID, lockWord, null, serializer, autoLoad, extension)
    {
    }

    private JsonNetDataStorage(
        string uniqueSaveID, string? lockWord, DataAssetDictionary? dictionary, JsonSerializer? serializer, bool autoLoad,
        string extension)
        : base(uniqueSaveID, lockWord, extension)
    {
        _customDictionary = dictionary;
        _serializer = serializer ?? GlobalJsonSerializer;
        if (autoLoad)
        {
            Load(overrideExisting: true);
        }
        else
        {
            WriteDefaults();
        }

        Data.OnInitialized();
    }

    public T Data => _saveObject ?? throw new ObjectDisposedException(SaveID);

    public sealed override void WriteDefaults()
    {
        if (_saveObject == null)
        {
            _saveObject = new T();
            OnSaveObjectCreated(_saveObject);
        }

        _saveObject.WriteDefaults();
    }

    /// <summary>Writes the file now. False while a load is still to come, which the defaults must not get ahead of.</summary>
    public override bool Save()
    {
        lock (_serializer)
        {
            if (Disposed || _loadPending)
            {
                return false;
            }

            SaveData(Serialize(indented: false));
            return true;
        }
    }

    public override bool SaveAsync(Action<ISavableObject>? callback) =>
        !_threadActive && RunOnWorker(() => Save(), () => callback?.Invoke(Data));

    /// <summary>Loads on a worker thread and calls back on that thread; false while another operation is running.</summary>
    public bool LoadAsync(Action<T>? callback)
    {
        if (_threadActive)
        {
            return false;
        }

        ExpectLoad();
        return RunOnWorker(LoadExpected, () => callback?.Invoke(Data));
    }

    public string GetIndentedJsonString() => Serialize(indented: true);

    /// <summary>The text that a save would write; the file is not touched.</summary>
    public override string ExternalSaveData(bool disableEncryption, bool indented) =>
        disableEncryption ? Serialize(indented) : Encrypt(Serialize(indented));

    /// <summary>Fills the save object from a text instead of the file; nothing is saved.</summary>
    public override bool ExternalLoadData(string data, bool overrideExisting, bool disableEncryption) =>
        disableEncryption ? ParseData(data, overrideExisting) : Decrypt(data, out var text) && ParseData(text, overrideExisting);

    /// <summary>Holds back saves from now until the next asynchronous load has ended.</summary>
    internal void ExpectLoad(bool expected = true) => _loadPending = expected;

    protected override bool ParseData(string data, bool overrideExisting)
    {
        // A rehearsal on a spare object finds a bad text before it has half filled the real one.
        var spare = new T();
        spare.WriteDefaults();
        Populate(spare, data);

        if (!overrideExisting)
        {
            DropSaveObject();
        }

        if (_saveObject == null)
        {
            WriteDefaults();
        }

        Populate(Data, data);
        return true;
    }

    protected virtual void OnSaveObjectCreated(T saveObject)
    {
        saveObject.AddSaveListener(OnSaveRequested);
        saveObject.AddAsyncSaveListener(OnAsyncSaveRequested);
    }

    protected virtual void OnSaveObjectDisposed(T saveObject)
    {
        saveObject.RemoveSaveListener(OnSaveRequested);
        saveObject.RemoveAsyncSaveListener(OnAsyncSaveRequested);
    }

    protected virtual void OnSaveRequested() => Save();

    protected override void Dispose(bool disposing)
    {
        lock (_serializer)
        {
            DropSaveObject();
            base.Dispose(disposing);
        }
    }

    private void OnAsyncSaveRequested(Action<ISavableObject>? callback) => SaveAsync(callback);

    private void DropSaveObject()
    {
        if (_saveObject != null)
        {
            OnSaveObjectDisposed(_saveObject);
        }

        _saveObject = null;
    }

    private void LoadExpected()
    {
        try
        {
            Load(overrideExisting: true);
        }
        finally
        {
            _loadPending = false;
        }
    }

    // The callback runs whatever happens: the start of the game waits for it.
    private bool RunOnWorker(Action operation, Action finished)
    {
        _threadActive = true;
        Background.Run(() =>
        {
            try
            {
                operation();
            }
            catch (Exception error)
            {
                Log.Error($"[JsonNetDataStorage] {SaveID}: {error.Message}");
            }

            _threadActive = false;
            finished();
        });
        return true;
    }

    private string Serialize(bool indented)
    {
        using var scope = new SerializerScope(_serializer, _customDictionary);
        lock (Data)
        {
            return JsonNetDataStorageUtils.Serialize(_serializer, Data, null, indented);
        }
    }

    private void Populate(T target, string data)
    {
        using var scope = new SerializerScope(_serializer, _customDictionary);
        lock (target)
        {
            JsonNetDataStorageUtils.Populate(_serializer, data, target);
        }
    }

    /// <summary>Holds the serializer's lock, with the storage's own asset ids in force.</summary>
    private readonly ref struct SerializerScope : IDisposable
    {
        private readonly JsonSerializer _serializer;
        private readonly DataAssetDictionary? _previous;

        public SerializerScope(JsonSerializer serializer, DataAssetDictionary? dictionary)
        {
            _serializer = serializer;
            Monitor.Enter(serializer);
            if (dictionary != null)
            {
                (_previous, GlobalDataAssetConverter.Dictionary) = (GlobalDataAssetConverter.Dictionary, dictionary);
            }
        }

        public void Dispose()
        {
            if (_previous != null)
            {
                GlobalDataAssetConverter.Dictionary = _previous;
            }

            Monitor.Exit(_serializer);
        }
    }
}
