/*
 * Opens JSON storages to export and import as text: the two sealed classes only add the interface,
 * and the ExternalSaveData and ExternalLoadData that both inherit from the base storage do the
 * work.
 */
using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>A storage whose content can be handed out and taken back as text.</summary>
public interface IExternalAccessDataStorage
{
    string ExternalSaveData(bool disableEncryption, bool indented);

    /// <summary>
    /// A text that fails to decrypt gives false. With overrideExisting the current save object is
    /// filled in place; without it a new one takes its place, so a reference to the old one goes
    /// stale.
    /// </summary>
    bool ExternalLoadData(string data, bool overrideExisting, bool disableEncryption);
}

/// <summary>A JSON storage open to export and import.</summary>
public sealed class JsonNetDataStorageExternal<T> : JsonNetDataStorage<T>, IExternalAccessDataStorage
    where T : ASaveObject, new()
{
    public JsonNetDataStorageExternal(string uniqueSaveID, string? lockWord, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, autoLoad, extension)
    {
    }

    /// <summary>
    /// The dictionary's asset ids are in force only while this storage holds the serializer's lock
    /// to read or write.
    /// </summary>
    public JsonNetDataStorageExternal(
        string uniqueSaveID, string? lockWord, DataAssetDictionary dictionary, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, dictionary, autoLoad, extension)
    {
    }

    public JsonNetDataStorageExternal(
        string uniqueSaveID, string? lockWord, JsonSerializer serializer, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, serializer, autoLoad, extension)
    {
    }
}

/// <summary>A dirty-tracked storage open to export and import.</summary>
public sealed class JsonNetDataStorageDirtyExternal<T> : JsonNetDataStorageDirty<T>, IExternalAccessDataStorage
    where T : ASaveObjectDirty, new()
{
    public JsonNetDataStorageDirtyExternal(string uniqueSaveID, string? lockWord, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, autoLoad, extension)
    {
    }

    public JsonNetDataStorageDirtyExternal(
        string uniqueSaveID, string? lockWord, DataAssetDictionary dictionary, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, dictionary, autoLoad, extension)
    {
    }

    /// <summary>
    /// The given serializer is also the lock that a save holds, so storages that share one wait for
    /// each other.
    /// </summary>
    public JsonNetDataStorageDirtyExternal(
        string uniqueSaveID, string? lockWord, JsonSerializer serializer, bool autoLoad, string extension)
        : base(uniqueSaveID, lockWord, serializer, autoLoad, extension)
    {
    }
}
