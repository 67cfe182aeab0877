using System.Text;
using Microsoft.EntityFrameworkCore;
using Pyrrix.Server.Data;

namespace Pyrrix.Server.Services;

/// <summary>
/// Keeps the stored events within their count and their bytes, the oldest making room. Used only inside the database's
/// writer, one change at a time.
/// </summary>
internal sealed class EventBytes(long limit)
{
    // The ids, the time and the entries of the indexes, roughly.
    private const int RowOverhead = 64;
    private const int OldestAtOnce = 1_000;

    private const string SizeOfRow = "length(CAST(Parameters AS BLOB)) + length(CAST(Name AS BLOB)) + length(CAST(Install AS BLOB))";
    private const string BytesUpTo = "SELECT COALESCE(SUM(" + SizeOfRow + " + {0}), 0) AS Value FROM Events WHERE Id <= {1}";
    private const string OldestRows = "SELECT Id, " + SizeOfRow + " + {0} AS Bytes FROM Events ORDER BY Id LIMIT {1}";

    private long? stored;

    public static long Of(EventRow row) =>
        Encoding.UTF8.GetByteCount(row.Parameters) + Encoding.UTF8.GetByteCount(row.Name) + Encoding.UTF8.GetByteCount(row.Install)
        + RowOverhead;

    /// <summary>After the rows of this many bytes were added. The oldest rows always go first, so the ids run without a gap.</summary>
    public void Trim(ServerContext db, long added, int maxRows)
    {
        // The rows were added in this change already, so a fresh count has them.
        var total = stored is { } known ? known + added : Sum(db, long.MaxValue);
        if (db.Events.Max(row => (long?)row.Id) - maxRows is > 0 and var beyondCount)
        {
            total -= Sum(db, beyondCount);
            db.Events.Where(row => row.Id <= beyondCount).ExecuteDelete();
        }

        while (total > limit && Oldest(db) is [_, ..] oldest)
        {
            var last = 0L;
            foreach (var row in oldest.TakeWhile(_ => total > limit))
            {
                (total, last) = (total - row.Bytes, row.Id);
            }

            db.Events.Where(row => row.Id <= last).ExecuteDelete();
        }

        stored = Math.Max(total, 0);
    }

    /// <summary>After a change that failed: the bytes are counted afresh the next time.</summary>
    public void Forget() => stored = null;

    private static long Sum(ServerContext db, long upToId) =>
        db.Database.SqlQueryRaw<long>(BytesUpTo, RowOverhead, upToId).AsEnumerable().Single();

    private static List<RowSize> Oldest(ServerContext db) =>
        db.Database.SqlQueryRaw<RowSize>(OldestRows, RowOverhead, OldestAtOnce).ToList();

    private sealed record RowSize(long Id, long Bytes);
}
