using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Services.Security;

/// <summary>Random identifiers and secrets, and the digest under which a secret is stored.</summary>
internal static class Tokens
{
    /// <summary>A 256-bit random secret in URL-safe Base64 (session tokens, guest keys).</summary>
    public static string NewSecret() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>A random 128-bit identifier as 32 lower-case hex digits (union ids, uuids, file ids).</summary>
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
