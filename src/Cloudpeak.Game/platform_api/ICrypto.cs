namespace Cloudpeak.Game.PlatformApi;

/// <summary>The digests and ciphers the game needs from the platform.</summary>
public interface ICrypto
{
    /// <summary>The 16-byte MD5 digest of <paramref name="data"/>.</summary>
    byte[] Md5(byte[] data);

    /// <summary>The save text enciphered for the cloud copy, as Base64.</summary>
    string EncryptString(string text, string passPhrase);

    /// <summary>The save text of a cloud copy; empty (logged) when it cannot be deciphered.</summary>
    string DecryptString(string base64, string passPhrase);
}
