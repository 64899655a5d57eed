namespace Dudedu.TestSupport;

/// <summary>A file that the system lets no one read: root, which reads past the rights of any file of its own, included.</summary>
public static class UnreadableFile
{
    /// <summary>The kernel's setting that is only ever written; a save that links to it fails to open for want of rights.</summary>
    public const string Path = "/proc/sys/vm/drop_caches";

    public static bool IsThere => OperatingSystem.IsLinux() && File.Exists(Path);
}
