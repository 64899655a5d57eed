/*
 * Turns the ids in saves back into definitions, and keeps the converter that does so in the global
 * serializer while the translator is registered in the global data. On reading, the converter
 * calls GetDefinition, which searches the authored list first and falls back to a remembered
 * placeholder, or to an exception. A placeholder is given the unknown id, so that writing it again
 * can put the same id back in the file.
 */
using Newtonsoft.Json;
using Quor.Data;

namespace Quor.Saving;

/// <summary>Supplies the converter for one kind of saved definition.</summary>
public interface IDefinitionsTranslator
{
    JsonConverter GetConverter();
}

/// <summary>While in the global data, lets saves refer to definitions by id; it keeps ids that it no longer knows.</summary>
public abstract class ADefinitionsTranslator<T>
    : DataAsset, IDefinitionsTranslator, IGlobalDataRegisteredCallback, IGlobalDataUnregisteredCallback
    where T : DataAsset, ISavedDefinition, new()
{
    private readonly Dictionary<string, T> _invalidatedDefinitions = [];

    protected ADefinitionsTranslator() => Converter = new DefinitionsConverter<T>(this);

    public List<T> Definitions { get; init; } = [];

    /// <summary>Treat an unknown id as a damaged file instead of making a placeholder.</summary>
    public bool ThrowTranslationError { get; init; }

    public DefinitionsConverter<T> Converter { get; }

    public JsonConverter GetConverter() => Converter;

    public T GetDefinition(string saveID)
    {
        if (Definitions.Find(definition => definition.SaveID == saveID) is { } known)
        {
            return known;
        }

        if (ThrowTranslationError)
        {
            throw new KeyNotFoundException($"[{GetType().Name}] GetDefinition - definition with id '{saveID}' not found!");
        }

        // One placeholder is kept per id, so two references to the same unknown id read as one
        // object, even when loads run on several threads.
        lock (_invalidatedDefinitions)
        {
            if (!_invalidatedDefinitions.TryGetValue(saveID, out var placeholder))
            {
                _invalidatedDefinitions[saveID] = placeholder = CreateInvalidatedDefinition(saveID);
            }

            return placeholder;
        }
    }

    /// <summary>
    /// Json.NET uses the first converter that accepts a type, so this one goes ahead of a broader
    /// one such as DataAssetConverter, which accepts any DataAsset.
    /// </summary>
    public void RegisterConverter() => AJsonNetDataStorage.AddConverterIfNotAvailable(Converter, prepend: true);

    public void UnregisterConverter()
    {
        var serializer = AJsonNetDataStorage.GlobalJsonSerializer;
        lock (serializer)
        {
            serializer.Converters.Remove(Converter);
        }
    }

    public virtual void OnRegisteredInGlobalData() => RegisterConverter();

    public virtual void OnUnregisteredFromGlobalData() => UnregisterConverter();

    protected virtual T CreateInvalidatedDefinition(string saveID)
    {
        var placeholder = new T();
        placeholder.Invalidate(saveID);
        return placeholder;
    }
}
