using System.Security.Cryptography;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

internal sealed class DesktopCrypto : ICrypto
{
    public byte[] Md5(byte[] data) => MD5.HashData(data);
}
