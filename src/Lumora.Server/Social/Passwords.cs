/*
 * Turns a password into a PBKDF2 hash under a fresh random salt, and later checks a password by
 * deriving again with the stored salt and count and comparing the two results.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.Social;

/// <summary>Salted slow hashes of passwords, so that a stolen database gives no password away cheaply.</summary>
public static class Passwords
{
    /// <summary>
    /// Hash does not return this count, so a caller must keep it beside the hash and the salt:
    /// Matches has to derive with the same one.
    /// </summary>
    public const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (string Hash, string Salt) Hash(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Convert.ToBase64String(Derive(password, salt, Iterations)), Convert.ToBase64String(salt));
    }

    public static bool Matches(string password, string hash, string salt, int iterations)
    {
        // Pbkdf2 throws on a count below one, so such a record matches nothing instead.
        if (iterations <= 0 || hash.Length == 0)
            return false;
        byte[] expected = Convert.FromBase64String(hash);
        return CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), iterations),
            expected
        );
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            iterations,
            HashAlgorithmName.SHA256,
            HashBytes
        );
}
