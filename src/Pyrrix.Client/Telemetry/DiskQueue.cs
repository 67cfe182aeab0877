namespace Pyrrix.Client.Telemetry;

/// <summary>
/// Records that wait to be sent, as lines in a bounded number of files, the oldest of which makes room. The file that is being
/// written stays locked, so two windows can share the folder. Safe on any thread.
/// </summary>
internal sealed class DiskQueue(string directory, int recordsPerFile, int maxFiles)
{
    private readonly Lock gate = new();
    private StreamWriter? current;
    private int written;

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    public bool IsUsable()
    {
        try
        {
            Directory.CreateDirectory(directory);
            File.Create(Path.Combine(directory, $"{Guid.NewGuid():N}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    /// <summary>Once this returns true, the record outlives the process.</summary>
    public bool TryAppend(string record)
    {
        lock (gate)
        {
            try
            {
                current ??= OpenFile();
                current.WriteLine(record);
                if (++written == recordsPerFile)
                {
                    Close();
                }

                return true;
            }
            catch (Exception error) when (IsFileError(error))
            {
                return false;
            }
        }
    }

    /// <summary>
    /// The files to send, oldest first. The open one is closed only when it is the last: while nothing can be sent, the files
    /// fill up in place of multiplying.
    /// </summary>
    public string[] Backlog()
    {
        lock (gate)
        {
            var files = Files();
            if (files.Length == 1)
            {
                Close();
            }

            return files;
        }
    }

    public void Close()
    {
        lock (gate)
        {
            var file = current;
            (current, written) = (null, 0);
            file?.Dispose();
        }
    }

    private string[] Files() =>
        Directory.Exists(directory) ? [.. Directory.EnumerateFiles(directory, "*.jsonl").Order(StringComparer.Ordinal)] : [];

    private StreamWriter OpenFile()
    {
        Directory.CreateDirectory(directory);
        foreach (var old in Files().SkipLast(maxFiles - 1))
        {
            File.Delete(old);
        }

        var path = Path.Combine(directory, $"{DateTime.UtcNow.Ticks:D19}-{Guid.NewGuid():N}.jsonl");
        return new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { AutoFlush = true };
    }
}
