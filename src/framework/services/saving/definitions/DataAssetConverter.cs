/*
 * Looks up ids and assets in Dictionary, which must hold its entries before reading or writing
 * starts, since a miss gives null without an error.
 */
using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>Saves a reference to a data asset as its id in a dictionary; what the dictionary lacks becomes null.</summary>
public sealed class DataAssetConverter : JsonConverter
{
    public DataAssetDictionary Dictionary { get; set; } = new();

    public string? ToGUID(DataAsset asset) => Dictionary.DataAssetToGuid.GetValueOrDefault(asset);

    /// <summary>
    /// A null id is caught first, because a dictionary lookup throws on a null key.
    /// </summary>
    public DataAsset? FromGUID(string? guid) => guid == null ? null : Dictionary.GuidToDataAsset.GetValueOrDefault(guid);

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(DataAsset));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is DataAsset asset ? ToGUID(asset) : null);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        FromGUID(ReadId(reader));

    /// <summary>
    /// DefinitionsConverter reads its ids here too; a number such as 12 throws instead of being
    /// taken for an id.
    /// </summary>
    internal static string? ReadId(JsonReader reader) => reader.TokenType is JsonToken.String or JsonToken.Null
        ? (string?)reader.Value
        : throw new InvalidCastException($"The asset id at {reader.Path} is not a text");
}
