/*
 * Derives a key and a vector from the password once, in the constructor, and keeps both for the
 * object's lifetime. Encrypt and Decrypt each create their own transform from them, so calls share
 * no chaining state. Reading a text back needs the same password, salt, key size and iteration
 * count.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Quor.Saving;

/// <summary>Enciphers text to Base64 with a key and vector derived from a password; safe on several threads.</summary>
public sealed class Crypt<T> where T : SymmetricAlgorithm
{
    // Damage inside a file leaves the padding intact but turns one block into noise, which is almost never valid UTF-8.
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly T _cipher;
    private readonly byte[] _keyBytes;
    private readonly byte[] _vectorBytes;

    public Crypt(T cipher, string password, byte[] salt, int keySize, int iterations)
    {
        var length = keySize / 8;
        // A keySize of 128 bits gives 32 bytes: 16 of key, then 16 of vector. The vector must
        // match the cipher's block, so with AES a keySize of 256 would make CreateEncryptor throw.
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA1, 2 * length);
        _keyBytes = derived[..length];
        _vectorBytes = derived[length..];
        _cipher = cipher;
        _cipher.Mode = CipherMode.CBC;
    }

    public Crypt(T cipher, string password, string salt, int keySize, int iterations)
        : this(cipher, password, Encoding.ASCII.GetBytes(salt), keySize, iterations)
    {
    }

    public string Encrypt(string value)
    {
        using var encryptor = _cipher.CreateEncryptor(_keyBytes, _vectorBytes);
        var plain = Encoding.UTF8.GetBytes(value);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    public bool Decrypt(string encrypted, [NotNullWhen(true)] out string? decrypted, bool catchError)
    {
        try
        {
            var bytes = Convert.FromBase64String(encrypted);
            using var decryptor = _cipher.CreateDecryptor(_keyBytes, _vectorBytes);
            decrypted = _strictUtf8.GetString(decryptor.TransformFinalBlock(bytes, 0, bytes.Length));
            return true;
        }
        catch (Exception error) when (catchError && error is FormatException or CryptographicException or ArgumentException)
        {
            // Null means the text was not Base64; an empty string means deciphering failed,
            // through bad padding or length, or invalid UTF-8, whose DecoderFallbackException is
            // an ArgumentException.
            decrypted = error is FormatException ? null : "";
            return false;
        }
    }
}
