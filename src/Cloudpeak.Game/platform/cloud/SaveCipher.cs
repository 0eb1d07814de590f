using System.Security.Cryptography;
using System.Text;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The cipher of the cloud copy: two-key triple DES (the key is the MD5 of the pass phrase), ECB,
/// PKCS#7, the cipher bytes as Base64. The pass phrase is never logged.
/// </summary>
public static class SaveCipher
{
    public const string DecryptFailed = "DecryptString failed. return empty string.";

    public static string EncryptString(string text, string passPhrase)
    {
        using var des = Create(passPhrase);
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The plain text; empty (logged) when the text is no Base64, no cipher of this phrase, or no UTF-8.</summary>
    public static string DecryptString(string base64, string passPhrase, IEngineLog log)
    {
        try
        {
            using var des = Create(passPhrase);
            var plain = des.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            log.Log(DecryptFailed + e.Message);
            return string.Empty;
        }
    }

    private static TripleDES Create(string passPhrase)
    {
        var des = TripleDES.Create();
        // A two-key key K1|K2 is the three-key K1|K2|K1; some crypto back ends accept only the long form.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
        des.Key = [.. digest, .. digest.AsSpan(0, 8)];
        return des;
    }
}
