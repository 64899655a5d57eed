using Dudedu.Testing;

namespace Dudedu.TestSupport;

/// <summary>
/// Makes the game's writes of a file fail as on a full disk, until it is deleted: the saves' disk is the real one, which
/// refuses the file's temporary copy.
/// </summary>
public sealed class BlockedWrite
{
    private volatile bool _deleted;

    private BlockedWrite()
    {
    }

    public static BlockedWrite Of(string path)
    {
        if (SaveJournal.Files is not TestDisk disk)
        {
            SaveJournal.Files = disk = new TestDisk();
        }

        var block = new BlockedWrite();
        var (copy, before) = (Path.GetFullPath(path) + SaveNames.TemporarySuffix, disk.RefusesWrite);
        disk.RefusesWrite = written => (!block._deleted && Path.GetFullPath(written) == copy) || before(written);
        return block;
    }

    public void Delete() => _deleted = true;
}
