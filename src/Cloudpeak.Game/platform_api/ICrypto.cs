namespace Cloudpeak.Game.PlatformApi;

/// <summary>The digests and ciphers the game needs from the platform.</summary>
public interface ICrypto
{
    /// <summary>The 16-byte MD5 digest of <paramref name="data"/>.</summary>
    byte[] Md5(byte[] data);
}
