using System.Buffers;
using System.Text;

namespace Pyrrix.Engine.Storage;

/// <summary>Reads and replaces the player's files. A failure is logged and answered, never thrown.</summary>
public static class DataFile
{
    private static readonly SearchValues<char> PathCharacters = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>A path in the data folder.</summary>
    public static string PathOf(params ReadOnlySpan<string> names) => Path.Combine([Device.DataFolder, .. names]);

    /// <summary>Whether a name from outside can be joined to a folder without leaving it, on any system.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 200 && name.Trim('.', ' ').Length > 0 &&
        !name.ContainsAny(PathCharacters) && !name.Any(char.IsControl);

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static byte[]? TryReadBytes(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path)) Attempt("read", path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    public static string? TryReadText(string path) =>
        TryReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file whole or not at all, whenever the process dies. Makes the folder when needed.</summary>
    public static bool TryWrite(string path, byte[] bytes) => Attempt("write", path, () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    });

    public static bool TryDelete(string path) => !File.Exists(path) || Attempt("delete", path, () => File.Delete(path));

    /// <summary>Keeps an unreadable file under another name, so that the next save does not destroy what may be rescued.</summary>
    public static bool TrySetAside(string path) => Attempt("set aside", path, () => File.Move(path, path + ".damaged", overwrite: true));

    private static bool Attempt(string verb, string path, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Cannot {verb} \"{path}\": {error.Message}");
            return false;
        }
    }
}
