namespace Pyrrix.Desktop.Platform;

/// <summary>This run's log in the data folder. Warnings and errors also go to standard error.</summary>
internal sealed class LogFile(string folder) : IDisposable
{
    private const long MostBytes = 8 << 20;
    private readonly Lock gate = new();
    private StreamWriter? file = TryOpen(Path.Combine(folder, "pyrrix.log"));

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
        lock (gate)
        {
            try
            {
                if (file?.BaseStream.Position >= MostBytes) file.BaseStream.SetLength(0);
                file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static StreamWriter? TryOpen(string path)
    {
        try
        {
            return new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: no log is kept: {error.Message}");
            return null;
        }
    }
}
