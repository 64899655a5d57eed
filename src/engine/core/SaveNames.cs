using System.Runtime.ExceptionServices;

namespace Dudedu.Engine;

/// <summary>The names of the game's own files in the save folder, and the names that a file is set aside under.</summary>
public static class SaveNames
{
    /// <summary>The file that a running game holds, so that a second one does not start on the same folder.</summary>
    public const string Lock = "running.lock";

    /// <summary>The record of a group of saves on its way to the disk.</summary>
    public const string Record = "saves.commit";

    /// <summary>The ending of the copy that a file's new content is written to before it takes the file's place.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The file of the small settings by key.</summary>
    public const string Preferences = "preferences.json";

    /// <summary>The ending of every storage's file.</summary>
    public const string SaveEnding = ".dat";

    /// <summary>The ending of a storage's backup: the copy of a file that could not be deciphered.</summary>
    public const string BackupEnding = ".bkp";

    /// <summary>The kind of name that a file which cannot be read, or is no regular file, is set aside under.</summary>
    public const string Damaged = "damaged";

    /// <summary>The kind of name that a sound copy of the identifier which the saves do not use is set aside under.</summary>
    public const string Other = "other";

    /// <summary>The most names of one kind that a file is set aside under; past them the folder is taken as full.</summary>
    public const int MostAside = 100;

    /// <summary>The two copies of the identifier that the saves are enciphered with.</summary>
    public static IReadOnlyList<string> DeviceIdCopies { get; } = ["device-id", "device-id.copy"];

    /// <summary>The files that the storages and the preferences are read from, as patterns of names.</summary>
    public static IReadOnlyList<string> Saves { get; } = ["*" + SaveEnding, Preferences];

    /// <summary>
    /// The game's own files, as patterns of names: the storages' files and backups, the preferences, and the identifier's
    /// copies with those kept aside. Their temporary copies are what a write cut short leaves.
    /// </summary>
    public static IReadOnlyList<string> Own { get; } = [.. Saves, "*" + BackupEnding, DeviceIdCopies[0] + "*"];

    /// <summary>Whether a plain file name is one that a group of saves may hold: a storage's file or the preferences.</summary>
    public static bool IsJournaled(string name) =>
        name.IndexOfAny(['/', '\\', '\0']) < 0 && Path.GetFileName(name) == name && (name == Preferences ||
            (name.Length > SaveEnding.Length && name.EndsWith(SaveEnding, StringComparison.Ordinal)));

    /// <summary>
    /// Whether a file of the game's own is read where its links lead: a storage's file or its backup, which a player may keep
    /// elsewhere behind a link. The identifier's copies and the preferences are read only as what stands at their names, and a
    /// link there is no such file: what it leads to may lie outside the folder, and setting aside or saving what was read
    /// through it would bring that file's bytes into the folder.
    /// </summary>
    public static bool IsReadThroughLinks(string name) =>
        name.EndsWith(SaveEnding, StringComparison.Ordinal) || name.EndsWith(BackupEnding, StringComparison.Ordinal);

    /// <summary>
    /// The first free name to set the file aside under: "{path}.{kind}", then "{path}.2.{kind}" and so on. A name is free
    /// when nothing at all is there, neither a file nor a link, a folder or a pipe. One that the disk cannot tell of is
    /// taken, and so is one that <paramref name="isAlsoFree"/> cannot read: what it holds may be a copy kept before, and the
    /// next name will do.
    /// </summary>
    /// <param name="isAlsoFree">Takes a name that holds something as free all the same, as one that holds the same content.
    /// </param>
    /// <exception cref="IOException">All <see cref="MostAside"/> names are taken; when some of them could not be read, the
    /// first such failure, as when nothing in the folder can be read.</exception>
    public static string FirstFreeAside(IFileLayer files, string path, string kind, Func<string, bool>? isAlsoFree = null)
    {
        Exception? unreadable = null;
        for (var number = 1; number <= MostAside; number++)
        {
            var aside = Aside(path, kind, number);
            if (Asked(() => !files.IsTaken(aside), out var error) ||
                (error is null && isAlsoFree is not null && Asked(() => isAlsoFree(aside), out error)))
            {
                return aside;
            }

            unreadable ??= error;
        }

        if (unreadable is not null)
        {
            ExceptionDispatchInfo.Throw(unreadable);
        }

        throw new IOException($"{MostAside} copies of {Path.GetFileName(path)} are kept aside already");
    }

    /// <summary>Moves what stands at the path aside, to the first free damaged name, and gives that name.</summary>
    /// <exception cref="IOException">No such name is free, or the rename fails.</exception>
    public static string KeepAside(IFileLayer files, string path)
    {
        var aside = FirstFreeAside(files, path, Damaged);
        files.Rename(path, aside);
        return aside;
    }

    /// <summary>Whether a plain file name is one that a file of the name given is set aside under, of the kind given.</summary>
    public static bool IsAside(string name, string of, string kind)
    {
        var (start, end) = (of + ".", "." + kind);
        return name == of + end || (name.Length > start.Length + end.Length && name.StartsWith(start, StringComparison.Ordinal) &&
            name.EndsWith(end, StringComparison.Ordinal) && name[start.Length..^end.Length].All(char.IsAsciiDigit));
    }

    // "{path}.{kind}", then "{path}.2.{kind}" and so on.
    private static string Aside(string path, string kind, int number) => number == 1 ? $"{path}.{kind}" : $"{path}.{number}.{kind}";

    /// <summary>
    /// The answer to a question about a name, or false with the failure when it cannot be given, as when the disk cannot tell
    /// what stands there or the caller cannot read it: such a name is taken.
    /// </summary>
    private static bool Asked(Func<bool> question, out Exception? failure)
    {
        failure = null;
        try
        {
            return question();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error;
            return false;
        }
    }
}
