using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace LocalServices.Cloud;

/// <summary>Random secrets handed out once, and the hashes under which the cloud stand-in stores them.</summary>
internal static class Secrets
{
    /// <summary>A URL-safe random text of that many random bytes.</summary>
    public static string New(int bytes) => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(bytes));

    /// <summary>The SHA-256 of the text's UTF-8 bytes in upper-case hexadecimal.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
