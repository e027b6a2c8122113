using System.Security.Cryptography;
using System.Text;

namespace Korvane.Game.Online.Identity;

/// <summary>Digests in lower-case hexadecimal, with a salt appended to what is hashed.</summary>
public static class HashUtilities
{
    public static string Hash(byte[] bytes, string? salt, HashAlgorithm algorithm) =>
        Convert.ToHexStringLower(algorithm.ComputeHash(Salted(bytes, salt)));

    public static string Hash(string text, string? salt, HashAlgorithm algorithm) =>
        Hash(Encoding.UTF8.GetBytes(text), salt, algorithm);

    public static string Md5Hash(string text, string? salt = null) => Md5Hash(Encoding.UTF8.GetBytes(text), salt);

    public static string Md5Hash(byte[] bytes, string? salt = null)
    {
        using var md5 = MD5.Create();
        return Hash(bytes, salt, md5);
    }

    public static string Sha1Hash(string text, string? salt = null) => Sha1Hash(Encoding.UTF8.GetBytes(text), salt);

    /// <summary>Computed by <see cref="Sha1"/>, so that the device id is digested without the system's cryptography.</summary>
    public static string Sha1Hash(byte[] bytes, string? salt = null) =>
        Convert.ToHexStringLower(Sha1.HashData(Salted(bytes, salt)));

    /// <summary>Base64 of the HMAC-SHA-256 of the text, keyed with the key's UTF-8 bytes.</summary>
    public static string SHA256HMAC(string text, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    private static byte[] Salted(byte[] bytes, string? salt) =>
        string.IsNullOrEmpty(salt) ? bytes : [.. bytes, .. Encoding.UTF8.GetBytes(salt)];
}
