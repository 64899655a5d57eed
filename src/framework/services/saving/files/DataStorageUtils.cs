using System.Security.Cryptography;
using System.Text;

namespace Quor.Saving;

/// <summary>Builds the cipher of a save file.</summary>
public static class DataStorageUtils
{
    private const int KeySize = 128;
    private const int Iterations = 2;

    public static byte[] Salt { get; } = SaveSecrets.Salt;

    /// <summary>Interleaves two texts character by character; the rest of the longer one follows.</summary>
    public static string AddStrings(string s1, string s2)
    {
        var result = new StringBuilder(s1.Length + s2.Length);
        for (var i = 0; i < Math.Max(s1.Length, s2.Length); i++)
        {
            if (i < s1.Length)
            {
                result.Append(s1[i]);
            }

            if (i < s2.Length)
            {
                result.Append(s2[i]);
            }
        }

        return result.ToString();
    }

    public static Crypt<Aes> CreateCrypt(string deviceID, string lockWord) =>
        new(Aes.Create(), AddStrings(deviceID, lockWord), Salt, KeySize, Iterations);

    /// <summary>The rest of a stream as UTF-8, or in the encoding that its byte-order mark names.</summary>
    internal static string ReadText(Stream stream)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        return reader.ReadToEnd();
    }
}
