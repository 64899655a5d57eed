using System.Globalization;
using Newtonsoft.Json;

namespace Quor.DataStructures;

/// <summary>A date and time that data files hold as text; a text that cannot be read gives the earliest date.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class UDateTime
{
    public DateTime dateTime;

    [JsonProperty("_dateTime")]
    private string? Text
    {
        get => dateTime.ToString(CultureInfo.InvariantCulture);
        set => dateTime = DateTime.TryParse(value, CultureInfo.InvariantCulture, out var parsed) ? parsed : DateTime.MinValue;
    }

    public static implicit operator DateTime(UDateTime value) => value.dateTime;

    public static implicit operator UDateTime(DateTime value) => new() { dateTime = value };
}
