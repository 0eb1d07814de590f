using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Services.Security;

/// <summary>The signature of a time request: MD5 of the random number followed by the shared suffix, 32 upper-case hex digits.</summary>
internal static class TimeSignature
{
    public static string Sign(string time, string suffix) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(time + suffix)));

    public static bool Check(string time, string sign, string suffix)
    {
        var expected = Encoding.ASCII.GetBytes(Sign(time, suffix));
        var given = Encoding.ASCII.GetBytes(sign.ToUpperInvariant());
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
