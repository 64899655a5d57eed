using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>Turns objects into JSON and back, in the shape that save files have.</summary>
public static class JsonNetDataStorageUtils
{
    public static JsonSerializer GetJsonSerializer() => AJsonNetDataStorage.GlobalJsonSerializer;

    /// <summary>Writes the target as the declared <paramref name="type"/>, or as its own type when that is null.</summary>
    public static string Serialize(object? target, Type? type = null, bool indented = false) =>
        Serialize(GetJsonSerializer(), target, type, indented);

    /// <summary>Reads a value; a text that is not a <typeparamref name="T"/> throws.</summary>
    public static T? Deserialize<T>(string data)
    {
        var serializer = GetJsonSerializer();
        T? result = default;
        Read(serializer, data, reader => result = serializer.Deserialize<T>(reader));
        return result;
    }

    /// <inheritdoc cref="Deserialize{T}"/>
    public static bool TryDeserialize<T>(string data, out T? result)
    {
        result = Deserialize<T>(data);
        return true;
    }

    /// <summary>The first text value of a property of that name, at any depth.</summary>
    public static string? PreloadStringValue(string data, string propertyName)
    {
        using var reader = new JsonTextReader(new StringReader(data)) { DateParseHandling = DateParseHandling.None };
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.PropertyName && propertyName.Equals(reader.Value)
                && reader.Read() && reader.TokenType == JsonToken.String)
            {
                return (string?)reader.Value;
            }
        }

        return null;
    }

    internal static string Serialize(JsonSerializer serializer, object? target, Type? type, bool indented)
    {
        var text = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text) { Formatting = indented ? Formatting.Indented : serializer.Formatting };
        lock (serializer)
        {
            serializer.Serialize(writer, target, type);
        }

        return text.ToString();
    }

    internal static void Populate(JsonSerializer serializer, string data, object target) =>
        Read(serializer, data, reader => serializer.Populate(reader, target));

    // The lock keeps the strict setting, and a storage's own asset dictionary, from being seen by another thread.
    private static void Read(JsonSerializer serializer, string data, Action<JsonReader> read)
    {
        using var reader = new JsonTextReader(new StringReader(data));
        lock (serializer)
        {
            var strict = AJsonNetDataStorage.WarnAboutMissingMember;
            var usualHandling = serializer.MissingMemberHandling;
            if (strict)
            {
                serializer.MissingMemberHandling = MissingMemberHandling.Error;
            }

            try
            {
                read(reader);
            }
            catch (JsonSerializationException error)
                when (strict && error.Message.StartsWith("Could not find member", StringComparison.Ordinal))
            {
                // Strict reading stops at the first unknown member and keeps what it has.
            }
            finally
            {
                serializer.MissingMemberHandling = usualHandling;
            }
        }
    }
}
