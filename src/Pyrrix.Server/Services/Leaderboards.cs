/*
 * Adds up the points of each player for a named statistic and shows the part of the board around
 * one player. Adding and reading both work out the first day of the current period from the UTC
 * clock; a stored score counts only if it carries that same day. An unknown statistic name is
 * refused there, before the scores are touched.
 */
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Accounts;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>The three statistics. A score from an earlier period counts as none, so no job has to reset them.</summary>
internal sealed class Leaderboards(Database database, Profiles profiles, TimeProvider time)
{
    private const int MaxResults = 100;

    public Task AddAsync(string id, StatisticUpdate update)
    {
        var period = PeriodStart(update.Name);
        Require.Argument(update.Value is >= 0 and <= 2, "A deal is worth 0, 1 or 2.");
        return database.WriteAsync(db =>
        {
            var score = db.Scores.Find(id, update.Name) ?? db.Scores.Add(new Score { AccountId = id, Name = update.Name }).Entity;
            // A score of 12 from last week plus an update of 2 becomes 2, not 14; within the same
            // week it becomes 14.
            score.Value = (score.PeriodStart == period ? score.Value : 0) + update.Value;
            score.PeriodStart = period;
        });
    }

    /// <summary>Best first, with the player as near to the middle as the ends of the board allow.</summary>
    public List<LeaderboardEntry> Around(string id, LeaderboardQuery query)
    {
        var period = PeriodStart(query.Name);
        Require.Argument(query.MaxResults is >= 1 and <= MaxResults, $"A leaderboard has 1 to {MaxResults} entries.");
        var player = profiles.Get(id);
        var others = query.MaxResults - 1;
        return database.Read<List<LeaderboardEntry>>(db =>
        {
            var board = db.Scores.Where(score => score.Name == query.Name && score.PeriodStart == period);
            // Without a row for this period the value is 0, so the player still gets an entry.
            var value = board.Where(score => score.AccountId == id).Select(score => score.Value).FirstOrDefault();
            // Sorted upwards so that Take keeps the scores nearest to the player; the result is
            // reversed for display. Account ids run downwards here, so after the reversal ties
            // have the same order as below the player.
            var above = Entries(board.Where(score => score.Value > value)
                .OrderBy(score => score.Value).ThenByDescending(score => score.AccountId).Take(others));
            var below = Entries(board.Where(score => score.Value <= value && score.AccountId != id)
                .OrderByDescending(score => score.Value).ThenBy(score => score.AccountId).Take(others));

            // Half the board goes above, or more if too few are below. For 10 entries with 9 found
            // above, 2 below gives max(5, 7) = 7 above, and 9 below gives 5 above and 4 below.
            var shownAbove = Math.Min(above.Count, Math.Max(query.MaxResults / 2, others - below.Count));
            var own = new LeaderboardEntry(id, player.DisplayName, value, player.AvatarUrl);
            return [.. above.Take(shownAbove).Reverse(), own, .. below.Take(others - shownAbove)];
        });
    }

    private static List<LeaderboardEntry> Entries(IQueryable<Score> scores) => scores
        .Select(score => new LeaderboardEntry(score.AccountId, score.Account.DisplayName, score.Value, score.Account.AvatarUrl))
        .ToList();

    private DateOnly PeriodStart(string statistic)
    {
        var today = DateOnly.FromDateTime(time.GetUtcNow().UtcDateTime);
        // Weeks start on Monday: a Sunday gives (0 - 1 + 7) % 7 = 6 days back, a Monday 0.
        return statistic switch
        {
            StatisticUpdate.Weekly => today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
            StatisticUpdate.Monthly => today.AddDays(1 - today.Day),
            StatisticUpdate.AllTime => DateOnly.MinValue,
            _ => throw new ServiceException(ErrorCode.UnknownStatistic, "There is no such statistic."),
        };
    }
}
