using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quor.Saving;

namespace Quor.RemoteConfig;

/// <summary>One remote value, which reads itself as text, a boolean, a number, a vector, a child or a record.</summary>
/// <remarks>The plain getters throw on a text of another kind; <see cref="TryRead{T}"/> turns that into a warning.</remarks>
public sealed class RemoteConfigValue
{
    private static readonly Regex _booleanTruePattern = new("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase);
    private static readonly Regex _booleanFalsePattern = new("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase);
    private static readonly HashSet<string> _warned = [];

    private string? _stringValue;
    private JToken? _jsonValue;

    static RemoteConfigValue() => Runtime.OnStop(() =>
    {
        lock (_warned)
        {
            _warned.Clear();
        }
    });

    public RemoteConfigValue(string? text) => _stringValue = text;

    public RemoteConfigValue(JToken token) => _jsonValue = token;

    /// <summary>The key it was published under, with the path to it inside that key's value; named in warnings.</summary>
    public string? Key { get; init; }

    public string StringValue => _stringValue ??= _jsonValue switch
    {
        null => "",
        JValue plain => plain.ToString(CultureInfo.InvariantCulture),
        _ => _jsonValue.ToString(),
    };

    public JToken JsonValue => _jsonValue ??= ParseObject(StringValue);

    public bool HasValue => StringValue.Length > 0;

    public bool BooleanValue =>
        _booleanTruePattern.IsMatch(StringValue)
        || (_booleanFalsePattern.IsMatch(StringValue)
            ? false
            : throw new FormatException($"ConfigValue '{StringValue}' is not a boolean value"));

    public int IntValue => ParseNumber<int>();

    public long LongValue => ParseNumber<long>();

    public float FloatValue => ParseNumber<float>();

    public double DoubleValue => ParseNumber<double>();

    public Vector2 Vector2Value =>
        JsonValue.Children().ToList() is [var x, var y, ..] ? new Vector2((float)x, (float)y) : Vector2.Zero;

    /// <summary>Finds a child by a path such as "a.b" or "list[0]"; an empty path is the value itself.</summary>
    public bool TryGetChildValue(string? path, [NotNullWhen(true)] out RemoteConfigValue? value)
    {
        try
        {
            value = string.IsNullOrWhiteSpace(path) ? this
                : JsonValue.SelectToken("$." + path) is { } child ? new RemoteConfigValue(child) { Key = $"{Key}.{path}".TrimStart('.') }
                : null;
        }
        catch (JsonException)
        {
            value = null;
        }

        return value != null;
    }

    public bool TryGetChildValue(IEnumerable<string> splitPath, [NotNullWhen(true)] out RemoteConfigValue? value) =>
        TryGetChildValue(string.Join('.', splitPath), out value);

    /// <summary>Reads the text as JSON whose keys are the record's member names.</summary>
    public bool TryGetTypedValue<T>([NotNullWhen(true)] out T? result) =>
        TryRead(value => ParseRecord<T>(value.StringValue), out result);

    public T? TypedValue<T>() => TryGetTypedValue<T>(out var result) ? result : default;

    /// <summary>Applies one of the getters; false when there is no value, and with a warning when it is unreadable.</summary>
    public bool TryRead<T>(Func<RemoteConfigValue, T?> read, [NotNullWhen(true)] out T? result)
    {
        result = default;
        if (!HasValue)
        {
            return false;
        }

        try
        {
            result = read(this);
            return result != null;
        }
        catch (Exception error)
        {
            Warn(Key, $"'{StringValue}'", $"a {typeof(T).Name}: {error.Message}");
            return false;
        }
    }

    /// <summary>Says in the log, once a run, that a remote value is not used as it stands, and what is used in its place.</summary>
    /// <param name="got">The value as it was published, quoted if it is a text.</param>
    /// <param name="wanted">What the game can use, after "it is not".</param>
    /// <param name="used">What the game uses instead, when that is worth saying.</param>
    public static void Warn(string? key, string got, string wanted, string? used = null)
    {
        var named = key is null ? "" : $" {key}:";
        var instead = used is null ? "" : $"; {used} is used instead";
        var message = $"[RemoteConfigValue]{named} {got} is ignored, as it is not {wanted}{instead}";
        lock (_warned)
        {
            if (!_warned.Add(message))
            {
                return;
            }
        }

        Log.Warning(message);
    }

    // Dates stay as they were written, so that a child's text is the text that was published.
    private static JObject ParseObject(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    private static T? ParseRecord<T>(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        while (reader.Read())
        {
            if (reader.Value is "NaN" or "Infinity" or "-Infinity" || (reader.Value is double number && !double.IsFinite(number)))
            {
                throw new OverflowException($"{(reader.Path.Length > 0 ? reader.Path : "The value")} is not a finite number");
            }
        }

        var record = JsonNetDataStorageUtils.Deserialize<T>(text);
        return record is IRemoteRecord checkable && !checkable.IsSound()
            ? throw new FormatException("One of its values is out of range")
            : record;
    }

    private T ParseNumber<T>() where T : INumber<T>
    {
        var number = T.Parse(StringValue, NumberStyles.Any, CultureInfo.InvariantCulture);
        return T.IsFinite(number) ? number : throw new OverflowException($"ConfigValue '{StringValue}' is not a finite number");
    }
}
