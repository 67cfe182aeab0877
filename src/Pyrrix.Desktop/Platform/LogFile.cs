namespace Pyrrix.Desktop.Platform;

/// <summary>
/// This run's log in the data folder, with the run before's kept beside it: after a crash or a kill, the log a player
/// sends with the report is the one of the run that failed. Warnings and errors also go to standard error.
/// </summary>
internal sealed class LogFile(string folder) : IDisposable
{
    private const string Name = "pyrrix.log";
    private const string PreviousName = "pyrrix.previous.log";

    private const long MostBytes = 8 << 20;
    private readonly Lock gate = new();
    private StreamWriter? file = TryOpen(folder);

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

    private static StreamWriter? TryOpen(string folder)
    {
        var path = Path.Combine(folder, Name);
        try
        {
            KeepPrevious(path, Path.Combine(folder, PreviousName));
            return new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: no log is kept: {error.Message}");
            return null;
        }
    }

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // This run's log still matters more than the last one's.
            Console.Error.WriteLine($"Warning: the previous log is not kept: {error.Message}");
        }
    }
}
