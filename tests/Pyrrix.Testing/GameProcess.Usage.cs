using System.Diagnostics;

namespace Pyrrix.Testing;

/// <summary>What the game's process takes of the machine, as the system reports it from outside.</summary>
public sealed partial class GameProcess
{
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The processor time of each live thread, by its id, with the name that the system shows for it.</summary>
    public IReadOnlyDictionary<int, (string Name, TimeSpan Time)> ThreadTimes()
    {
        process.Refresh();
        var times = new Dictionary<int, (string, TimeSpan)>();
        foreach (ProcessThread thread in process.Threads)
        {
            try
            {
                times[thread.Id] = (ThreadName(thread.Id), thread.TotalProcessorTime);
            }
            catch (Exception error) when (error is InvalidOperationException or IOException)
            {
                // It ended in between.
            }
        }

        return times;
    }

    // Only Linux tells a thread's name from outside the process.
    private string ThreadName(int id)
    {
        var name = $"/proc/{process.Id}/task/{id}/comm";
        return File.Exists(name) ? File.ReadAllText(name).Trim() : "thread";
    }
}
