using Newtonsoft.Json;
using Quor.Data;

namespace Quor.Saving;

/// <summary>Serves storages that bring their own serializer.</summary>
public static class DefinitionsTranslatorUtils
{
    /// <summary>Appends the converter of every translator in the global data.</summary>
    public static void AddConvertersToSerializer(JsonSerializer serializer)
    {
        foreach (var translator in GlobalData.GetAll<IDefinitionsTranslator>([]))
        {
            AJsonNetDataStorage.AddConverterIfNotAvailable(translator.GetConverter(), prepend: false, serializer);
        }
    }
}
