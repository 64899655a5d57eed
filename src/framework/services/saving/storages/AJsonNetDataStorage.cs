using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Quor.Core.ExtensionMethods;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace Quor.Saving;

/// <summary>The base of the JSON storages, and the home of the one serializer whose settings shape every save file.</summary>
public abstract class AJsonNetDataStorage(string uniqueSaveID, string? lockWord, string extension)
    : ADataStorage(uniqueSaveID, lockWord, extension)
{
    static AJsonNetDataStorage()
    {
        InitJsonSerializer();
        Runtime.OnStop(InitJsonSerializer);
    }

    /// <summary>Drop a list element whose "$type" is unknown, such as one written by a newer build, and read on.</summary>
    public static bool IgnoreMissingTypeInBinder { get; set; }

    /// <summary>Stop reading at the first member that the object lacks.</summary>
    public static bool WarnAboutMissingMember { get; set; }

    public static DataAssetConverter GlobalDataAssetConverter { get; } = new();

    /// <summary>The shared serializer; it is also the lock that every use of it holds.</summary>
    public static JsonSerializer GlobalJsonSerializer { get; private set; }

    public static JsonTypeNameSerializationBinder? SerializationBinder =>
        GlobalJsonSerializer.SerializationBinder as JsonTypeNameSerializationBinder;

    /// <summary>A serializer with the settings of the shared one but without its converters.</summary>
    public static JsonSerializer InitNewJsonSerializer()
    {
        var serializer = new JsonSerializer
        {
            SerializationBinder = new JsonTypeNameSerializationBinder(),
            TypeNameHandling = TypeNameHandling.Auto,
            MissingMemberHandling = MissingMemberHandling.Ignore,
        };
        serializer.Error += SkipListElementOfUnknownType;
        return serializer;
    }

    /// <summary>Adds a converter to a serializer (by default the shared one) unless it has one of the same class.</summary>
    public static void AddConverterIfNotAvailable(JsonConverter converter, bool prepend, JsonSerializer? serializer = null)
    {
        serializer ??= GlobalJsonSerializer;
        lock (serializer)
        {
            var converters = serializer.Converters;
            if (converters.All(other => other.GetType() != converter.GetType()))
            {
                converters.Insert(prepend ? 0 : converters.Count, converter);
            }
        }
    }

    public abstract string ExternalSaveData(bool disableEncryption, bool indented);

    public abstract bool ExternalLoadData(string data, bool overrideExisting, bool disableEncryption);

    protected override string? PreloadStringValue(string data, string propertyName) =>
        JsonNetDataStorageUtils.PreloadStringValue(data, propertyName);

    [MemberNotNull(nameof(GlobalJsonSerializer))]
    private static void InitJsonSerializer()
    {
        IgnoreMissingTypeInBinder = true;
        WarnAboutMissingMember = false;
        GlobalJsonSerializer = InitNewJsonSerializer();
        GlobalJsonSerializer.Converters.Add(GlobalDataAssetConverter);
        GlobalJsonSerializer.Converters.Add(new LenientDateConverter());
    }

    private static void SkipListElementOfUnknownType(object? sender, ErrorEventArgs args)
    {
        var context = args.ErrorContext;
        if (IgnoreMissingTypeInBinder && args.CurrentObject == context.OriginalObject && IsList(args.CurrentObject)
            && context.Error.InnerExceptionsAndSelf().OfType<JsonSerializationBinderException>().Any())
        {
            context.Handled = true;
        }
    }

    private static bool IsList(object? target) =>
        target != null
        && target.GetType().GetInterfaces().Any(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IList<>));
}
