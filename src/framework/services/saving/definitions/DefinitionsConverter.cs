using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>Writes a definition as its save id, and reads it back through its translator.</summary>
public sealed class DefinitionsConverter<T>(ADefinitionsTranslator<T> translator) : JsonConverter<T>
    where T : DataAsset, ISavedDefinition, new()
{
    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
        writer.WriteValue(string.IsNullOrEmpty(value?.SaveID) ? null : value.SaveID);

    public override T? ReadJson(
        JsonReader reader, Type objectType, T? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        DataAssetConverter.ReadId(reader) is { } saveID ? translator.GetDefinition(saveID) : null;
}
