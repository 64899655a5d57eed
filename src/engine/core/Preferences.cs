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

    // Set while a file that could not be read at the load, as one that another program held, has not been read since.
    private static bool _unread;
    private static bool _toldUnread;

    private static string FilePath => Path.Combine(App.DataFolder, SaveNames.Preferences);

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

    /// <summary>
    /// Stages the settings with the saves of the frame. Settings whose file could not be read are not written over it: it is
    /// read again first, and what was set since goes over what it holds.
    /// </summary>
    public static void Save()
    {
        if (!_isDirty || (_unread && !ReadAgain()))
        {
            return;
        }

        SaveJournal.Stage(FilePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_values, Formatting.Indented)));
        _isDirty = false;
    }

    internal static void Load()
    {
        (_values, _isDirty, _unread, _toldUnread) = ([], false, false, false);
        try
        {
            // A group of saves that is not on the disk yet, as one that a read-only folder keeps from being finished, is read
            // as it will be. A file that is a pipe, a folder or a link is not read, nor waited for.
            _values = Parse(SaveJournal.TryGetUnwritten(FilePath, out var unwritten)
                ? unwritten
                : AtomicFile.Read(SaveJournal.Files, FilePath));
        }
        catch (Exception exception) when (CannotRead(exception))
        {
            _unread = true;
            Log.Warning($"[Preferences] Could not be read, using the defaults and keeping the file: {exception.Message}");
        }
        catch (Exception exception) when (exception is UnfitFileException or JsonException)
        {
            Log.Warning($"[Preferences] Could not be read, using the defaults: {exception.Message}");
        }
    }

    // Once, without waiting: a save comes again at the next pause or quit. What reads but holds no settings is written over.
    private static bool ReadAgain()
    {
        Dictionary<string, string> read;
        try
        {
            read = Parse(SaveJournal.Files.ReadOrNull(FilePath));
        }
        catch (Exception exception) when (CannotRead(exception))
        {
            if (!_toldUnread)
            {
                _toldUnread = true;
                Log.Warning($"[Preferences] Still cannot be read; what was set since is kept until it can be: {exception.Message}");
            }

            return false;
        }
        catch (Exception exception) when (exception is UnfitFileException or JsonException)
        {
            read = [];
        }

        foreach (var (key, value) in read)
        {
            _values.TryAdd(key, value);
        }

        _unread = false;
        return true;
    }

    // A file that the disk fails to read, or that another program holds, may hold sound settings; one that is no regular file
    // holds none.
    private static bool CannotRead(Exception exception) =>
        exception is IOException or UnauthorizedAccessException && exception is not UnfitFileException;

    private static Dictionary<string, string> Parse(byte[]? content)
    {
        if (content is null)
        {
            return [];
        }

        using var text = new StreamReader(new MemoryStream(content), Encoding.UTF8);
        return JsonConvert.DeserializeObject<Dictionary<string, string>>(text.ReadToEnd()) ?? [];
    }
}
