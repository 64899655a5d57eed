namespace Quor.Data;

/// <summary>The type under which an entry of <see cref="GlobalData"/> is found.</summary>
public readonly record struct DataSettings(string? TypeID)
{
    public DataSettings(Type type) : this(type.AssemblyQualifiedName)
    {
    }

    /// <summary>Null when no type has that name.</summary>
    public Type? Type =>
        TypeID is null ? null : Type.GetType($"{typeof(DataSettings).Namespace}.{TypeID}") ?? Type.GetType(TypeID);

    public static implicit operator DataSettings(Type type) => new(type);
}

/// <summary>An entry that refers to a data asset.</summary>
public readonly record struct RegisteredDataAssetData(DataSettings Settings, DataAsset? DataAsset = null);

/// <summary>An entry that holds a plain configuration object.</summary>
public readonly record struct RegisteredSerializedReferenceData(DataSettings Settings, object? Data = null);
