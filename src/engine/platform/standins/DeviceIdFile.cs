using System.Security.Cryptography;
using System.Text;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>The random identifier that the saves are enciphered with, kept beside them so that they can move together.</summary>
public static class DeviceIdFile
{
    // Losing the identifier would lose every save, so it is kept twice, each copy with a check sum.
    private static readonly string[] Copies = ["device-id", "device-id.copy"];

    /// <summary>Reads the identifier, mending a damaged copy, or makes one; fails when a new one cannot be stored.</summary>
    public static string LoadOrCreate(string folder)
    {
        var paths = Copies.Select(name => Path.Combine(folder, name)).ToArray();
        var stored = paths.Select(Read).FirstOrDefault(id => id is not null);
        var id = stored ?? RandomNumberGenerator.GetHexString(32, lowercase: true);
        foreach (var path in paths.Where(path => Read(path) != id))
        {
            try
            {
                if (File.Exists(path))
                {
                    Log.Warning($"[DeviceId] {Path.GetFileName(path)} is damaged");
                    File.Move(path, path + ".damaged", overwrite: true);
                }

                AtomicFile.WriteText(path, $"{id} {CheckSum(id)}\n");
            }
            catch (Exception error) when (stored is not null && error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[DeviceId] Cannot write {Path.GetFileName(path)}: {error.Message}");
            }
        }

        return id;
    }

    private static string? Read(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim().Split(' ') is [var id, var sum] && sum == CheckSum(id) ? id : null;

    private static string CheckSum(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)), 0, 4);
}
