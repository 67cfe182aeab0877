/*
 * Lists a player's state for each catalogue entry and records progress as a percentage or as
 * steps. Both ways of recording first look up the achievement, refusing an unknown id or the wrong
 * kind, then hand a small change to one shared method that applies it to the stored row inside a
 * database write. An achievement without a row is listed with zeros.
 */
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>Each player's progress through the catalogue. Progress never goes back.</summary>
internal sealed class Achievements(Database database)
{
    private const double Complete = 100;

    public List<AchievementState> List(string accountId)
    {
        var rows = database.Read(db => db.Achievements.Where(row => row.AccountId == accountId).ToDictionary(row => row.AchievementId));
        return [.. AchievementCatalog.All.Select(achievement => rows.TryGetValue(achievement.Id, out var row)
            ? new AchievementState(achievement.Id, row.Percent, row.Percent >= Complete, row.Steps)
            : new AchievementState(achievement.Id, 0, false, 0))];
    }

    public Task ReportAsync(string accountId, AchievementProgress progress)
    {
        Find(progress.Id, incremental: false);
        Require.Argument(progress.Percent is >= 0 and <= Complete, "Progress is a percentage.");
        // The larger value wins, so a late report of 40 after 70 leaves 70.
        return ChangeAsync(accountId, progress.Id, row => row.Percent = Math.Max(row.Percent, progress.Percent));
    }

    public Task IncrementAsync(string accountId, AchievementSteps increment)
    {
        var total = Find(increment.Id, incremental: true).Steps;
        Require.Argument(increment.Steps > 0, "An increment is at least one step.");
        return ChangeAsync(accountId, increment.Id, row =>
        {
            // Capped at the steps still missing: with 8 of 10 stored, an increment of 5 adds 2,
            // and the percentage becomes 100 * 10 / 10 = 100.
            row.Steps += Math.Min(increment.Steps, total - row.Steps);
            row.Percent = Complete * row.Steps / total;
        });
    }

    private static AchievementDescription Find(string id, bool incremental)
    {
        var achievement = AchievementCatalog.Find(id)
            ?? throw new ServiceException(ErrorCode.UnknownAchievement, "There is no such achievement.");
        Require.That(achievement.Incremental == incremental, ErrorCode.WrongKind,
            incremental ? "This achievement has no steps." : "This achievement advances by steps.");
        return achievement;
    }

    /// <summary>
    /// The row is created on first progress. Lookup and change share one write, so the change works
    /// on the values found there.
    /// </summary>
    private Task ChangeAsync(string accountId, string id, Action<AchievementRow> change) => database.WriteAsync(db => change(
        db.Achievements.Find(accountId, id)
        ?? db.Achievements.Add(new AchievementRow { AccountId = accountId, AchievementId = id }).Entity));
}
