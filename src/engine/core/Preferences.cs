using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Dudedu.Engine;

/// <summary>
/// Small settings by key, in a plain file beside the saves. They are written at a pause, at quit and on request, with the
/// saves of the same frame.
/// </summary>
public static class Preferences
{
    private static Dictionary<string, string> _values = [];
    private static bool _isDirty;

    internal const string FileName = SaveNames.Preferences;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        _isDirty |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _isDirty |= _values.Remove(key);

    public static void DeleteAll() => (_values, _isDirty) = ([], true);

    public static void Save()
    {
        if (!_isDirty)
        {
            return;
        }

        SaveJournal.Stage(FilePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_values, Formatting.Indented)));
        _isDirty = false;
    }

    internal static void Load()
    {
        (_values, _isDirty) = ([], false);
        try
        {
            // A group of saves that is not on the disk yet, as one that a read-only folder keeps from being finished, is read
            // as it will be. A file that is a pipe or a folder is not read, nor waited for.
            var content = SaveJournal.TryGetUnwritten(FilePath, out var unwritten)
                ? unwritten
                : AtomicFile.Read(SaveJournal.Files, FilePath);
            if (content is not null)
            {
                using var text = new StreamReader(new MemoryStream(content), Encoding.UTF8);
                _values = JsonConvert.DeserializeObject<Dictionary<string, string>>(text.ReadToEnd()) ?? [];
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Preferences] Could not be read, using the defaults: {exception.Message}");
        }
    }
}
