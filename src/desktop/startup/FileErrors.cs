using System.Runtime.InteropServices;

namespace Dudedu.Desktop;

/// <summary>
/// Why a file or a folder failed the game, in a player's words and without its path, which the line that tells it names
/// already: the runtime's own texts name the path again, or give the system's text with its odd spacing.
/// </summary>
internal static class FileErrors
{
    private const int Win32Facility = unchecked((int)0x80070000);

    /// <summary>The system's codes are all below this; the runtime's own kinds of error lie far above it.</summary>
    private const int HighestCode = 0xFFFF;

    /// <summary>What the game was doing with the file when it failed.</summary>
    public enum Use
    {
        Reading,
        Writing,
    }

    /// <summary>A clause such as "the disk is full", to follow a colon.</summary>
    public static string Why(Exception error, Use use) => error switch
    {
        UnauthorizedAccessException => use == Use.Reading ? "you may not read it" : "you may not write in it",
        PathTooLongException => "its path is too long",
        DirectoryNotFoundException => "a part of its path is not a folder",
        FileNotFoundException => "it is not there",
        IOException when SystemCode(error) is { } code => Said(code, use) ?? Lowered(Marshal.GetPInvokeErrorMessage(code)),
        _ => error.Message.TrimEnd('.'),
    };

    /// <summary>The system's number for the error, which the runtime keeps in the error's HResult, if it is one.</summary>
    private static int? SystemCode(Exception error) => error.HResult switch
    {
        var code when (code & ~HighestCode) == Win32Facility => code & HighestCode,
        > 0 and <= HighestCode => error.HResult,
        _ => null,
    };

    private static string? Said(int code, Use use) =>
        OperatingSystem.IsWindows() ? SaidOnWindows(code, use) : SaidOnUnix(code, use);

    private static string? SaidOnUnix(int code, Use use)
    {
        var mac = OperatingSystem.IsMacOS();
        return code switch
        {
            // EIO. Where the game was not only reading, the call that failed may as well have been a look at what stands in the
            // folder, or a listing, as a write, so only what the disk answered is said.
            5 => use == Use.Reading ? Failing(use) : "the disk reports an input/output error",
            17 => "it is a file, not a folder", // EEXIST
            20 => "a part of its path is a file, not a folder", // ENOTDIR
            23 or 24 => "the game has too many files open", // ENFILE, EMFILE
            28 => "the disk is full", // ENOSPC
            30 => "it is on a disk that cannot be written", // EROFS
            _ when code == (mac ? 35 : 11) => "another program holds it", // EWOULDBLOCK
            _ when code == (mac ? 62 : 40) => "a link on its way goes round in a loop", // ELOOP
            _ when code == (mac ? 69 : 122) => "your share of the disk is used up", // EDQUOT
            _ => null,
        };
    }

    private static string? SaidOnWindows(int code, Use use) => code switch
    {
        4 => "the game has too many files open", // ERROR_TOO_MANY_OPEN_FILES
        19 => "it is on a disk that cannot be written", // ERROR_WRITE_PROTECT
        23 or 29 or 30 or 1117 => Failing(use), // ERROR_CRC, ERROR_WRITE_FAULT, ERROR_READ_FAULT, ERROR_IO_DEVICE
        32 or 33 => "another program holds it", // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
        39 or 112 => "the disk is full", // ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL
        80 or 183 => "it is a file, not a folder", // ERROR_FILE_EXISTS, ERROR_ALREADY_EXISTS
        _ => null,
    };

    private static string Failing(Use use) => use == Use.Reading ? "the disk fails to read it" : "the disk fails to write it";

    private static string Lowered(string text) =>
        text.Length > 1 && char.IsUpper(text[0]) && !char.IsUpper(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;
}
