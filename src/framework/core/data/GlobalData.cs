/*
 * Keeps one table from type to configuration object, loaded from the catalog on first use and open
 * to changes while the game runs. The static look-up and registration methods forward to instance
 * methods on Instance, which loads the asset when needed. Those reach the entries through Table,
 * which fills itself from the two lists on first access. Entries added or removed later change the
 * table and not the lists, so such changes are lost when Unload runs as the runtime stops.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quor.Data;

/// <summary>The game-wide configuration objects, each found by the exact type it is registered under.</summary>
public sealed class GlobalData : DataAsset
{
    public const string CatalogPath = "GlobalData";

    private static GlobalData? _instance;

    /// <summary>
    /// Null until first use and again after Unload, so it is read through Table, which fills it
    /// first.
    /// </summary>
    private OrderedDictionary<Type, object?>? _dataDictionary;

    static GlobalData() => Runtime.OnStop(Unload);

    public static GlobalData Instance => _instance ?? InitializeSO();

    public List<RegisteredDataAssetData> RegisteredDataAssetList { get; init; } = [];

    public List<RegisteredSerializedReferenceData> RegisteredSerializedReferenceList { get; init; } = [];

    private OrderedDictionary<Type, object?> Table => InitializeDictionary();

    /// <summary>Loads the asset and registers its entries, unless that has happened.</summary>
    public static GlobalData InitializeSO()
    {
        if (_instance is null)
        {
            _instance = Catalog.Load<GlobalData>(CatalogPath)
                ?? throw new InvalidOperationException($"The catalog has no \"{CatalogPath}\"");
            // The static field is already set here, so a registration callback that calls the
            // static methods gets this instance instead of starting another load.
            _instance.InitializeDictionary();
        }

        return _instance;
    }

    public static T? Get<T>() where T : class => Instance.GetData<T>();

    public static object? Get(Type type) => Instance.GetData(type);

    /// <summary>Appends every entry that is a <typeparamref name="T"/>; null when no list is given and none is.</summary>
    [return: NotNullIfNotNull(nameof(destList))]
    public static List<T>? GetAll<T>(List<T>? destList = null) => GetAll<T, T>(destList);

    /// <summary>
    /// T picks the entries and TBase is the element type of the list, so repeated calls can gather
    /// several types in one list.
    /// </summary>
    [return: NotNullIfNotNull(nameof(destList))]
    public static List<TBase>? GetAll<T, TBase>(List<TBase>? destList = null) where T : TBase =>
        Instance.GetAllData<T, TBase>(destList);

    public static void RegisterData<T>(T data) where T : class => Instance.RegisterGlobalData(data);

    public static void RegisterData(Type type, object? data) => Instance.RegisterGlobalData(type, data);

    public static bool UnregisterData<T>(T data) where T : class => Instance.UnregisterGlobalData(typeof(T), data);

    public static bool UnregisterData(Type type, object? data) => Instance.UnregisterGlobalData(type, data);

    public static bool UnregisterData<T>() => Instance.UnregisterGlobalData<T>();

    public static bool UnregisterData(Type type) => Instance.UnregisterGlobalData(type);

    public static bool IsTypeRegistered<T>() => Instance.InternalIsTypeRegistered<T>();

    public static bool IsTypeRegistered(Type type) => Instance.InternalIsTypeRegistered(type);

    /// <summary>Always false: requirements are for tools to check, not the running game.</summary>
    public static bool CheckIfMissingData() => false;

    public T? GetData<T>() where T : class => (T?)GetData(typeof(T));

    /// <summary>
    /// Null means either no entry or an entry registered with null; InternalIsTypeRegistered tells
    /// the two apart.
    /// </summary>
    public object? GetData(Type type) => Table.GetValueOrDefault(type);

    [return: NotNullIfNotNull(nameof(destList))]
    public List<TBase>? GetAllData<T, TBase>(List<TBase>? destList) where T : TBase
    {
        // OfType skips null entries and, unlike GetData, also matches derived types. An object
        // registered under two types is added twice.
        foreach (var data in Table.Values.OfType<T>())
        {
            (destList ??= []).Add(data);
        }

        return destList;
    }

    /// <summary>
    /// The key is the compile-time type argument, not the run-time type of the object.
    /// </summary>
    public void RegisterGlobalData<T>(T data) where T : class => RegisterGlobalData(typeof(T), data);

    public void RegisterGlobalData(Type type, object? data)
    {
        // Replaces an earlier entry of the type, and comes before the callback so that the object
        // can already be looked up there.
        Table[type] = data;
        (data as IGlobalDataRegisteredCallback)?.OnRegisteredInGlobalData();
    }

    public bool UnregisterGlobalData<T>(T data) where T : class => UnregisterGlobalData(typeof(T), data);

    /// <summary>
    /// Removes the entry only while it still holds this very object, so a former owner cannot
    /// remove its replacement.
    /// </summary>
    public bool UnregisterGlobalData(Type type, object? data) =>
        ReferenceEquals(GetData(type), data) && UnregisterGlobalData(type);

    public bool UnregisterGlobalData<T>() => UnregisterGlobalData(typeof(T));

    public bool UnregisterGlobalData(Type type)
    {
        (GetData(type) as IGlobalDataUnregisteredCallback)?.OnUnregisteredFromGlobalData();
        return Table.Remove(type);
    }

    public bool InternalIsTypeRegistered<T>() => InternalIsTypeRegistered(typeof(T));

    public bool InternalIsTypeRegistered(Type type) => Table.ContainsKey(type);

    private static void Unload()
    {
        // Dropping the table as well makes the asset object build it anew from its lists if it is
        // used again.
        _instance?._dataDictionary = null;
        _instance = null;
    }

    private OrderedDictionary<Type, object?> InitializeDictionary()
    {
        if (_dataDictionary is null)
        {
            // The field must be set before entries are registered, because RegisterGlobalData
            // comes back here through Table and would otherwise recurse without end.
            _dataDictionary = new(RegisteredDataAssetList.Count + RegisteredSerializedReferenceList.Count);
            RegisteredDataAssetList.ForEach(entry => RegisterEntry(entry.Settings, entry.DataAsset));
            // Runs second, so an entry here replaces a data asset of the same type.
            RegisteredSerializedReferenceList.ForEach(entry => RegisterEntry(entry.Settings, entry.Data));
        }

        return _dataDictionary;
    }

    private void RegisterEntry(DataSettings settings, object? data)
    {
        // An entry whose type name cannot be resolved is skipped without an error.
        if (settings.Type is { } type)
        {
            RegisterGlobalData(type, data);
        }
    }
}
