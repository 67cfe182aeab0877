namespace Pyrrix.App.Online.Achievements;

/// <summary>An achievement as a platform reports it.</summary>
public interface IAchievementRecord
{
    string id { get; set; }

    double percentCompleted { get; set; }

    bool completed { get; }

    bool hidden { get; }

    DateTime lastReportedDate { get; }

    void ReportProgress(Action<bool> callback);
}

/// <summary>An achievement that the studio's plugin sent. It can only be read: reports go through the manager.</summary>
public sealed class MartenAchievement(string id, bool completed, bool hidden, double percentCompleted) : IAchievementRecord
{
    public string id { get; set; } = id;

    public double percentCompleted { get; set; } = percentCompleted;

    public bool completed { get; } = completed;

    public bool hidden { get; } = hidden;

    public DateTime lastReportedDate
    {
        get
        {
            Log.Warning("lastReportedDate is not supported by social marten plugin!");
            return default;
        }
    }

    public void ReportProgress(Action<bool> callback) => Log.Warning("ReportProgress is not supported by social marten plugin!");
}
