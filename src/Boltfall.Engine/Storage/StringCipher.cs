using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Boltfall.Engine.Storage;

/// <summary>
/// AES-GCM for preference strings: base64 of nonce | ciphertext | tag, with a fresh random nonce per value.
/// The preference key is bound in as associated data, so a value copied under another key fails to open.
/// </summary>
internal static class StringCipher
{
    public const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    public static string Encrypt(byte[] key, string name, string plain)
    {
        var plainBytes = Encoding.UTF8.GetBytes(plain);
        var blob = new byte[NonceSize + plainBytes.Length + TagSize];
        var nonce = blob.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plainBytes, blob.AsSpan(NonceSize, plainBytes.Length), blob.AsSpan(NonceSize + plainBytes.Length), Encoding.UTF8.GetBytes(name));
        return Convert.ToBase64String(blob);
    }

    /// <returns>False when the text is not a value sealed under this key and name.</returns>
    public static bool TryDecrypt(byte[] key, string name, string sealedText, [NotNullWhen(true)] out string? plain)
    {
        plain = null;
        var blob = new byte[sealedText.Length * 3 / 4];
        if (!Convert.TryFromBase64String(sealedText, blob, out var length) || length < NonceSize + TagSize)
        {
            return false;
        }
        var cipherLength = length - NonceSize - TagSize;
        var plainBytes = new byte[cipherLength];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize, cipherLength), blob.AsSpan(NonceSize + cipherLength, TagSize), plainBytes, Encoding.UTF8.GetBytes(name));
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
        plain = Encoding.UTF8.GetString(plainBytes);
        return true;
    }
}
