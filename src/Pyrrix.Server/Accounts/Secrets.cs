using System.Security.Cryptography;
using System.Text;

namespace Pyrrix.Server.Accounts;

internal static class Secrets
{
    public static string New() => RandomNumberGenerator.GetHexString(64);

    /// <summary>The secrets are long and random, so there is no guessing for a slow hash to slow down.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
