namespace Pyrrix.Desktop.Platform;

/// <summary>Holds the data folder for this process: two games in one folder would overwrite each other's files.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            File.Create(System.IO.Path.Combine(Path, System.IO.Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"Cannot write to the data folder \"{path}\". Name another with --data-dir.");
        }

        try
        {
            // The system drops the lock with the process, so a killed game leaves nothing stale behind.
            claim = new FileStream(System.IO.Path.Combine(Path, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Another game is using \"{Path}\". Give this one a folder of its own with --data-dir.");
        }
    }

    public string Path { get; }

    /// <summary>Whether a running game holds the folder.</summary>
    public static bool IsHeld(string path)
    {
        var lockFile = System.IO.Path.Combine(path, "lock");
        if (!File.Exists(lockFile)) return false;
        try
        {
            using var probe = new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => claim.Dispose();
}
