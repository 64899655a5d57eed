using System.Security.Cryptography;
using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>The random identifier that the saves are enciphered with, kept beside them so that they can move together.</summary>
public static class DeviceIdFile
{
    // Losing the identifier would lose every save, so it is kept twice, each copy with a check sum.
    private static readonly string[] Copies = ["device-id", "device-id.copy"];

    /// <summary>Reads the identifier, mending a damaged copy, or makes one; fails when a new one cannot be stored.</summary>
    /// <param name="choose">Picks one when the two copies are sound but differ, as when one was brought from another folder;
    /// without it, the first copy holds.</param>
    public static string LoadOrCreate(string folder, Func<IReadOnlyList<string>, string>? choose = null)
    {
        var paths = Copies.Select(name => Path.Combine(folder, name)).ToArray();
        string[] stored = [.. paths.Select(Read).OfType<string>().Distinct()];
        var id = stored.Length switch
        {
            0 => RandomNumberGenerator.GetHexString(32, lowercase: true),
            1 => stored[0],
            _ => choose?.Invoke(stored) ?? stored[0],
        };
        foreach (var path in paths.Where(path => Read(path) != id))
        {
            try
            {
                SetAside(path);
                AtomicFile.WriteText(path, $"{id} {CheckSum(id)}\n");
            }
            catch (Exception error) when (stored.Length > 0 && error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[DeviceId] Cannot write {Path.GetFileName(path)}: {error.Message}");
            }
        }

        return id;
    }

    // Another sound identifier may still be wanted for saves that were kept elsewhere, so it is kept under its own name.
    private static void SetAside(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var name = Path.GetFileName(path);
        var (problem, suffix) = Read(path) is null ? ("is damaged", ".damaged") : ("names another identifier", ".other");
        Log.Warning($"[DeviceId] {name} {problem}; it is kept as {name}{suffix}");
        File.Move(path, path + suffix, overwrite: true);
    }

    private static string? Read(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim().Split(' ') is [var id, var sum] && sum == CheckSum(id) ? id : null;

    private static string CheckSum(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)), 0, 4);
}
