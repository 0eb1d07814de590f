/*
 * Serves the game's crypto interface by passing each call on: hashing goes to the platform's MD5,
 * string encryption and decryption to SaveCipher, with failures left to them.
 */
using System.Security.Cryptography;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

internal sealed class DesktopCrypto : ICrypto
{
    public byte[] Md5(byte[] data) => MD5.HashData(data);

    public string EncryptString(string text, string passPhrase) => Cloudpeak.Game.Online.SaveCipher.EncryptString(text, passPhrase);

    public string DecryptString(string base64, string passPhrase) => Cloudpeak.Game.Online.SaveCipher.DecryptString(base64, passPhrase, Cloudpeak.Game.PlatformApi.Platform.Log);
}
