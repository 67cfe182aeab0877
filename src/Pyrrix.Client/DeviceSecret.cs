using System.Security.Cryptography;
using System.Text;

namespace Pyrrix.Client;

/// <summary>The random secret that is the player's identity. It never leaves the computer: servers get values derived from it.</summary>
public sealed class DeviceSecret
{
    public const string FileName = "secret.key";

    private const int Length = 64;

    private readonly byte[] key;

    private DeviceSecret(string secret) => key = Encoding.UTF8.GetBytes(secret);

    internal static DeviceSecret Load(string directory, Action<string> warn)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            if (File.Exists(path) && !IsWellFormed(path))
            {
                warn($"{path} is damaged and was set aside: this computer gets a new account.");
                File.Move(path, path + ".damaged", overwrite: true);
            }

            if (!File.Exists(path))
            {
                Create(path);
            }

            return new DeviceSecret(Read(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn($"{path} cannot be used, so the account of this run will not be kept: {error.Message}");
            return new DeviceSecret(RandomNumberGenerator.GetHexString(Length));
        }
    }

    /// <summary>
    /// Tied to the address rather than to anything a server says about itself, so that no server can collect what would let it
    /// act as the player on another. All loopback addresses are one server, whatever the port.
    /// </summary>
    internal string Derive(string purpose, Uri server) => Convert.ToHexString(
        HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{purpose} {(server.IsLoopback ? "loopback" : server.AbsoluteUri)}")));

    private static string Read(string path) => File.ReadAllText(path).Trim();

    /// <summary>
    /// Only what <see cref="Create"/> writes, give or take the white space of a copy: any other key would sign in as another
    /// account without a word, and a large file is not read at all.
    /// </summary>
    private static bool IsWellFormed(string path) =>
        new FileInfo(path).Length <= 4 * Length && Read(path) is { Length: Length } secret && secret.All(char.IsAsciiHexDigit);

    private static void Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var temporary = $"{path}.{Guid.NewGuid():N}";
        using (var file = new FileStream(temporary, options))
        {
            file.Write(Encoding.UTF8.GetBytes(RandomNumberGenerator.GetHexString(Length)));
            file.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another window was first, and its secret holds.
            File.Delete(temporary);
        }
    }
}
