namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// An achievement as the list or the to-grant queue holds it. In the queue, an incremental entry's progress counts its
/// steps; a one-shot entry's is a percentage.
/// </summary>
public readonly record struct AchievementData(string id, float progress, bool incremental);
