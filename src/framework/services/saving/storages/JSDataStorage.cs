using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>A storage of plain JSON, without type names or asset ids, that works on the calling thread only.</summary>
public sealed class JSDataStorage<T> : ADataStorage where T : ASaveObject, new()
{
    private static readonly JsonSerializerSettings _settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    public JSDataStorage(string uniqueSaveID, string? lockWord, bool suppressLoading)
        : base(uniqueSaveID, lockWord, SaveNames.SaveEnding[1..])
    {
        Data.AddSaveListener(OnSaveRequested);
        if (suppressLoading)
        {
            WriteDefaults();
        }
        else
        {
            Load(overrideExisting: true);
        }

        Data.OnInitialized();
    }

    public T Data { get; private set; } = new();

    public override void WriteDefaults() => Data.WriteDefaults();

    public override bool Save()
    {
        if (Disposed)
        {
            return false;
        }

        SaveData(JsonConvert.SerializeObject(Data, _settings));
        return true;
    }

    public override bool SaveAsync(Action<ISavableObject>? callback) =>
        throw new NotImplementedException("This storage saves on the calling thread only");

    protected override bool ParseData(string data, bool overrideExisting)
    {
        // A rehearsal on a spare object finds a bad text before it has half filled the real one.
        JsonConvert.PopulateObject(data, new T(), _settings);

        if (!overrideExisting)
        {
            Data.RemoveSaveListener(OnSaveRequested);
            Data = new T();
            Data.AddSaveListener(OnSaveRequested);
        }

        WriteDefaults();
        JsonConvert.PopulateObject(data, Data, _settings);
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        Data.RemoveSaveListener(OnSaveRequested);
        base.Dispose(disposing);
    }

    // The saving manager keeps trying a save that cannot be written yet, and keeps the frame's group waiting for it.
    private void OnSaveRequested() => SavingManager.Save(this);
}
