using System.Security.Cryptography;
using System.Text;

namespace Tumbleshire.Server.Accounts;

/// <summary>
/// Tokens and ids: 256 (tokens) or 128 (ids) random bits from the system's generator. Only the
/// SHA-256 of a token or a player key is stored; a token is high-entropy, so a plain hash cannot be
/// searched back, and the stored hash is compared with the presented one in constant time.
/// </summary>
public static class Secrets
{
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool SameHash(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
