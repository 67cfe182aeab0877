namespace Pyrrix.Protocol.Services;

/// <summary>An achievement is incremental when it has steps, and one-shot when <paramref name="Steps"/> is 0.</summary>
public sealed record AchievementDescription(string Id, string Title, string Description, int Steps)
{
    public bool Incremental => Steps > 0;
}

public sealed record AchievementState(string Id, double PercentCompleted, bool Completed, int Steps);

public sealed record AchievementProgress(string Id, double Percent);

public sealed record AchievementSteps(string Id, int Steps);
