/*
 * Makes the password digests that AccountStore keeps beside their salts and checks at sign-in.
 */
using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Services.Security;

/// <summary>Salted PBKDF2-SHA256 password digests, compared in constant time.</summary>
internal static class PasswordHasher
{
    private const int HashBytes = 32;

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(16);

    public static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);

    /// <summary>
    /// Works by deriving the digest again, so salt and iterations must be those used for the
    /// expected one; digests made under another count stop matching.
    /// </summary>
    public static bool Verify(string password, byte[] salt, byte[] expected, int iterations) =>
        CryptographicOperations.FixedTimeEquals(Hash(password, salt, iterations), expected);
}
