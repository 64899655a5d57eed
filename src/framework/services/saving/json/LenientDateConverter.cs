using System.Globalization;
using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>
/// Reads dates as the serializer itself would, except that a value that is no date keeps what the member held before, so that
/// it costs that value alone and not its whole file. Builds that ran past the calendar's end wrote the year 10000 as "0000".
/// </summary>
public sealed class LenientDateConverter : JsonConverter
{
    private readonly HashSet<string> _warned = [];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var nullable = objectType == typeof(DateTime?);
        switch (reader.TokenType)
        {
            case JsonToken.Date when reader.Value is DateTime date:
                return date;
            case JsonToken.Null or JsonToken.String when nullable && reader.Value is null or "":
                return null;
            case JsonToken.String when DateTime.TryParse(
                (string)reader.Value!, reader.Culture, DateTimeStyles.RoundtripKind, out var parsed):
                return parsed;
        }

        Warn(reader);
        reader.Skip();
        return existingValue ?? (nullable ? null : default(DateTime));
    }

    private void Warn(JsonReader reader)
    {
        var problem = $"The date at {reader.Path}, {Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "null"}";
        lock (_warned)
        {
            if (_warned.Add(problem))
            {
                Log.Warning($"[Saving] {problem}, cannot be read; that value alone starts afresh");
            }
        }
    }
}
