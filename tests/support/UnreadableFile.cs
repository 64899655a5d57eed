namespace Dudedu.TestSupport;

/// <summary>A file that the system lets no one read, root included, which reads past the rights of any file of its own.</summary>
public static class UnreadableFile
{
    /// <summary>A kernel setting that is only ever written: a save linked to it cannot be opened, for want of rights.</summary>
    public const string Path = "/proc/sys/vm/drop_caches";

    public static bool IsThere => OperatingSystem.IsLinux() && File.Exists(Path);
}
