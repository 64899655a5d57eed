using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Quor.Saving;

/// <summary>Owns one enciphered save file, and never replaces it with anything but a complete newer version.</summary>
/// <remarks>
/// A load always ends, with the file's values or with clean defaults. A damaged file is copied aside before it can be
/// overwritten; a file that could not be read may be perfectly good, so it is left alone until it reads again, and then
/// copied aside too. <see cref="SavingManager"/> keeps the frame's group of saves waiting for a storage that cannot be
/// written.
/// </remarks>
public abstract class ADataStorage : IDisposable, ISavableObject
{
    private readonly string _filePath;
    private readonly Crypt<Aes>? _crypt;
    private bool _unreadable;
    private bool _hasSeenFile;
    private byte[]? _awaitingBackup;

    protected ADataStorage(string uniqueSaveID, string? lockWord, string extension)
    {
        SaveID = uniqueSaveID;
        SaveFileExtension = extension;
        _filePath = GetFilePath(uniqueSaveID, extension);
        if (!string.IsNullOrEmpty(lockWord))
        {
            _crypt = DataStorageUtils.CreateCrypt(App.DeviceId, lockWord);
        }
    }

    public string SaveID { get; }

    public string SaveFileExtension { get; }

    /// <summary>Whether there was a file, sound or not, at the last read.</summary>
    public bool SaveFileExists { get; private set; }

    /// <summary>Whether the last read of a locked file could be deciphered.</summary>
    public bool FileDecrypted { get; private set; }

    public bool Locked => _crypt != null;

    /// <summary>
    /// Whether the file was there at the last read and could not be read, as one that another program held for longer than
    /// the read waits; what the save object holds is then no part of it.
    /// </summary>
    public bool IsUnreadable => _unreadable;

    protected bool Disposed { get; private set; }

    /// <summary>Whether there is a file that this storage has neither read nor written.</summary>
    protected bool HasUnseenFile => !_hasSeenFile && SaveJournal.Exists(_filePath);

    public static string GetFilePath(string uniqueSaveID, string extension) =>
        $"{StandardPaths.SaveDataDirectory}/{uniqueSaveID}.{extension}";

    public abstract bool Save();

    /// <summary>Saves, and says what came of it: staged, unchanged, or cannot and why.</summary>
    public SaveAnswer TrySave()
    {
        try
        {
            return Save() ? SaveAnswer.Staged : SaveAnswer.Unchanged;
        }
        catch (Exception error)
        {
            return SaveAnswer.Cannot(error.Message);
        }
    }

    public abstract bool SaveAsync(Action<ISavableObject>? callback);

    /// <summary>Gives the save object its default values, in memory only.</summary>
    public abstract void WriteDefaults();

    /// <summary>Fills the save object from the file, or with defaults when the file is missing, damaged or unreadable.</summary>
    public bool Load(bool overrideExisting)
    {
        if (!TryRead(text => ParseData(text, overrideExisting)))
        {
            WriteDefaults();
        }

        return true;
    }

    /// <summary>Finds one text property in the file without filling the save object.</summary>
    public string? PreloadStringValue(string propertyName)
    {
        string? value = null;
        var read = TryRead(text =>
        {
            value = PreloadStringValue(text, propertyName);
            return true;
        });
        if (!read && SaveFileExists)
        {
            WriteDefaults();
        }

        return value;
    }

    /// <summary>Deletes the file with the other saves of the frame, and gives the save object its defaults.</summary>
    /// <exception cref="IOException">A damaged file that it read cannot be copied aside; nothing has changed.</exception>
    public void DeleteData()
    {
        KeepDamagedFile();
        SaveJournal.StageRemoval(_filePath);
        SavingManager.Staged(SaveID);
        SaveFileExists = false;
        _unreadable = false;
        WriteDefaults();
    }

    /// <summary>Copies aside the damaged file that a load found, if it could not be copied then.</summary>
    /// <exception cref="IOException">It still cannot be.</exception>
    public void KeepDamagedFile()
    {
        if (_awaitingBackup != null)
        {
            SaveBackups.Keep(_filePath, _awaitingBackup);
        }

        _awaitingBackup = null;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => Disposed = true;

    /// <summary>Fills the save object from the text; a text that cannot be parsed throws and changes nothing.</summary>
    protected abstract bool ParseData(string data, bool overrideExisting);

    protected virtual string? PreloadStringValue(string data, string propertyName) => null;

    protected virtual void SaveData(string data)
    {
        if (_unreadable)
        {
            ReadAgain();
        }

        KeepDamagedFile();
        SaveJournal.Stage(_filePath, Encoding.UTF8.GetBytes(Encrypt(data)));
        _hasSeenFile = true;

        // However it came to be written, the group that waited for this file has it now.
        SavingManager.Staged(SaveID);
    }

    protected string Encrypt(string text) => _crypt?.Encrypt(text) ?? text;

    protected bool Decrypt(string encrypted, [NotNullWhen(true)] out string? text)
    {
        text = encrypted;
        return _crypt?.Decrypt(encrypted, out text, catchError: true) ?? true;
    }

    private bool TryRead(Func<string, bool> parse)
    {
        if (ReadFile() is not { } content)
        {
            return false;
        }

        var deciphered = Decrypt(DataStorageUtils.ReadText(new MemoryStream(content)), out var text);
        FileDecrypted = Locked && deciphered;
        try
        {
            if (deciphered && parse(text!))
            {
                return true;
            }

            SetAside(content, deciphered ? "was not accepted" : "cannot be deciphered");
        }
        catch (Exception error)
        {
            SetAside(content, $"cannot be parsed ({error.Message})");
        }

        return false;
    }

    // Asking File.Exists first would take a file that may not be looked at for a missing one. A file whose new content is
    // still on its way to the disk is read as it will be.
    private byte[]? ReadFile()
    {
        _unreadable = false;
        _hasSeenFile = SaveFileExists = true;
        if (SaveJournal.TryGetUnwritten(_filePath, out var unwritten))
        {
            SaveFileExists = unwritten is not null;
            return unwritten;
        }

        try
        {
            if (AtomicFile.Read(SaveJournal.Files, _filePath) is { } content)
            {
                return content;
            }

            SaveFileExists = false;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            SaveFileExists = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _unreadable = true;
            Log.Error($"[ADataStorage] {_filePath} cannot be read ({error.Message}); using defaults and leaving it untouched");
        }

        return null;
    }

    // A file that could not be read at the load, as one that another program held for longer than the load waits, is read
    // again before each save, once: the save is tried again at the interval, and a frame must not wait for the other program.
    // Once it reads, what it holds is kept aside as a damaged file is, since the values played since its load take its place.
    private void ReadAgain()
    {
        byte[]? content;
        try
        {
            content = SaveJournal.Files.ReadFollowingLinks(_filePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{_filePath} could not be read, so it is not overwritten ({error.Message})", error);
        }

        _unreadable = false;
        if (content is null)
        {
            return;
        }

        try
        {
            var copy = SaveBackups.Keep(_filePath, content);
            Log.Warning($"[ADataStorage] {_filePath} can be read again; what it held is kept as {Path.GetFileName(copy)}, " +
                "and the values played since its load are saved");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _awaitingBackup = content;
            throw new IOException(
                $"{_filePath} can be read again, but what it held cannot be copied aside ({error.Message})", error);
        }
    }

    private void SetAside(byte[] content, string problem)
    {
        try
        {
            var copy = SaveBackups.Keep(_filePath, content);
            Log.Warning($"[ADataStorage] {_filePath} {problem}; using defaults, a copy is kept as {Path.GetFileName(copy)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _awaitingBackup = content;
            Log.Error($"[ADataStorage] {_filePath} {problem} and cannot be copied ({error.Message}); " +
                "using defaults and leaving it untouched until it can be");
        }
    }
}
