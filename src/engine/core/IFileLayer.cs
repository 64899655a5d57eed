namespace Dudedu.Engine;

/// <summary>The few things that the saves ask of a disk, so that a test can stand in for one that loses its power.</summary>
public interface IFileLayer
{
    /// <summary>Whether it waits for the disk to keep what it writes; only then are the saves written on a worker.</summary>
    bool Flushes { get; }

    /// <summary>The whole file, or null when there is none.</summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnfitFileException">It is no regular file, or over <see cref="RealDisk.LargestFile"/> bytes.</exception>
    byte[]? ReadOrNull(string path);

    /// <summary>
    /// Reads the file that the path leads to through any links, as <see cref="ReadOrNull"/> reads a file: a player may have
    /// made a save a link to a file kept elsewhere.
    /// </summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnfitFileException">What the path leads to is no regular file of a sensible size, or the links go
    /// round in a loop.</exception>
    byte[]? ReadFollowingLinks(string path);

    /// <summary>Makes or replaces the file with the content, which a power cut may take until it is flushed.</summary>
    void Write(string path, ReadOnlySpan<byte> content);

    /// <summary>Returns once the content written to the file has reached the disk.</summary>
    /// <exception cref="IOException">The disk did not keep it. What it holds of the file is then worth nothing, and a flush
    /// again may well say it is kept: the file is written anew from the content, or not used.</exception>
    void Flush(string path);

    /// <summary>
    /// Puts the file in the other one's place in a single step; it may also be a folder, a link or a pipe. A rename that
    /// the disk cannot do in one step, as across two disks, fails: it is never done as a copy.
    /// </summary>
    void Rename(string from, string to);

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    void Remove(string path);

    /// <summary>Returns once the names made, renamed and removed in the folder have reached the disk.</summary>
    void FlushFolder(string folder);

    /// <summary>What stands at the name, told without following a link there or opening anything.</summary>
    /// <exception cref="IOException">The disk cannot tell, as when it fails or the folder may not be looked in.</exception>
    Standing WhatStands(string path);

    /// <summary>Whether anything at all stands at the name, a link that leads nowhere too.</summary>
    /// <inheritdoc cref="WhatStands" path="/exception"/>
    bool IsTaken(string path) => WhatStands(path) is not Standing.Nothing;

    /// <summary>Where the link at the name leads, as it was made; null when the name holds no link, or nothing.</summary>
    /// <inheritdoc cref="WhatStands" path="/exception"/>
    string? LinkTarget(string path);

    /// <summary>
    /// The paths of the names in the folder that match the pattern, in which "*" stands for any characters and "?" for one;
    /// none when the folder is not there.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    IReadOnlyList<string> List(string folder, string pattern, Listing kinds = Listing.Everything);
}

/// <summary>What stands at a name in a folder, a link not followed.</summary>
public enum Standing
{
    Nothing,
    File,
    Folder,
    Link,

    /// <summary>A named pipe, a device or a socket.</summary>
    Other,
}

/// <summary>Which names a listing of a folder gives.</summary>
public enum Listing
{
    Everything,

    /// <summary>All but folders and links that lead to folders.</summary>
    Files,

    /// <summary>Folders and links that lead to folders.</summary>
    Folders,
}

/// <summary>A path that names what the saves never write: a link, a folder, a pipe, a file too large.</summary>
public class UnfitFileException(string message) : IOException(message);

/// <summary>A path that names a file which other names lead to as well, such as a second name made for a save.</summary>
public sealed class SharedFileException(string message) : UnfitFileException(message);
