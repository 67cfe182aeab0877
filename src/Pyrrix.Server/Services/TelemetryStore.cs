/*
 * Takes in batches of events and single crash reports, and answers whether an install has started
 * before. Each submission is checked for shape and length, then charged to the budget of its
 * network address, and only then written. Within the write, entries whose ids are already stored
 * are skipped and the oldest rows make room for the new ones. The middleware method looks at the
 * same budgets without charging them, so that a spent address is refused early.
 */
using System.Text;
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>The receiving end of usage events and crash reports. What arrives twice is stored once.</summary>
internal sealed class TelemetryStore(Database database, ServerLimits limits)
{
    private const int MaxLabelLength = 64;
    private const int DeveloperKeyLength = 22;
    private const string Spent = "This network address has sent enough for now; send the rest later.";

    /// <summary>
    /// Holds a running byte count between writes, so it is used only inside the database's writer
    /// and reset when a write fails.
    /// </summary>
    private readonly EventBytes eventBytes = new(limits.StoredEventBytes);

    // Anybody may send, so each address has a budget that fills up again over the hour.
    private readonly PartitionedRateLimiter<string> budgets = PartitionedRateLimiter.Create<string, string>(address =>
        RateLimitPartition.GetTokenBucketLimiter(address, _ => new()
        {
            TokenLimit = limits.TelemetryBytesPerHour,
            TokensPerPeriod = Math.Max(1, limits.TelemetryBytesPerHour / 60),
            ReplenishmentPeriod = TimeSpan.FromMinutes(1),
        }));

    /// <summary>Marks the routes that spend an address's budget.</summary>
    public static object Budgeted { get; } = new();

    /// <summary>An address that has spent its budget is turned away before its body is read, which costs the most.</summary>
    public static Task TurnAwaySpentAsync(HttpContext context, RequestDelegate next) =>
        context.GetEndpoint()?.Metadata.Contains(Budgeted) == true
            && context.RequestServices.GetRequiredService<TelemetryStore>().budgets
                .GetStatistics(context.CallerAddress())?.CurrentAvailablePermits <= 0
            ? ErrorAnswers.WriteAsync(context, ErrorCode.RateLimited, Spent)
            : next(context);

    public Task AddAsync(TelemetryEvent?[] events, string address)
    {
        Require.Argument(events.Length <= TelemetryEvent.MaxPerBatch, "The batch has too many events.");
        // One malformed or null event refuses the whole batch. Of events that share an id within
        // the batch, the first is kept.
        var rows = events.Select(ToRow).DistinctBy(row => row.EventId).ToList();
        // Charged before the stored ids are looked up, so events sent again cost budget again.
        Spend(address, rows.Sum(EventBytes.Of));
        var ids = rows.ConvertAll(row => row.EventId);
        return database.WriteAsync(
            db =>
            {
                // Only ids from this batch are fetched, not the whole table.
                var known = db.Events.Select(row => row.EventId).Where(id => ids.Contains(id)).ToHashSet();

                // One by one, because a batch insert numbers its rows in no particular order.
                var added = 0L;
                foreach (var row in rows.Where(row => !known.Contains(row.EventId)))
                {
                    db.Events.Add(row);
                    // Saving each row alone gives it its id in the order of the batch. Trimming
                    // removes rows from the lowest id up and needs this order.
                    db.SaveChanges();
                    added += EventBytes.Of(row);
                }

                // Only rows that were really inserted are counted; passing the size of the whole
                // batch would inflate the running total.
                eventBytes.Trim(db, added, limits.StoredEvents);
            },
            undone: eventBytes.Forget);
    }

    public Task AddAsync(CrashReport report, string address)
    {
        // The pattern also refuses a report whose install, version or details are null.
        Require.Argument(
            report is { Install.Length: <= MaxLabelLength, AppVersion.Length: <= MaxLabelLength, Details.Length: <= CrashReport.MaxDetailsLength },
            "The report is too long.");
        Spend(address, Encoding.UTF8.GetByteCount(report.Details) + report.Install.Length + report.AppVersion.Length);
        return database.WriteAsync(db =>
        {
            // A repeated report ends quietly, so the sender sees success and need not send it
            // again.
            if (db.Crashes.Any(row => row.ReportId == report.Id))
            {
                return;
            }

            db.Crashes.Add(new CrashRow
            {
                ReportId = report.Id,
                Install = report.Install,
                Time = report.Time,
                AppVersion = report.AppVersion,
                Details = report.Details,
            });
            // The new row needs its id before the next statement looks for the highest one.
            db.SaveChanges();
            // Keeps a window of ids below the newest: with a limit of 1,000 and a newest id of
            // 1,050, rows up to 50 go.
            db.Crashes.Where(row => row.Id <= db.Crashes.Max(newest => newest.Id) - limits.StoredCrashes).ExecuteDelete();
        });
    }

    /// <summary>No campaign leads to this game, so every install is organic.</summary>
    public Conversion Convert(ConversionQuery query)
    {
        Require.That(query.DeveloperKey.Length == DeveloperKeyLength && query.DeveloperKey.All(char.IsAsciiLetterOrDigit),
            ErrorCode.InvalidCredential, $"A developer key has {DeveloperKeyLength} letters and digits.");
        // The start event named in the query is left out, so the answer is the same whether or not
        // that event has already arrived.
        var startedBefore = database.Read(db => db.Events.Any(row =>
            row.Install == query.Install && row.Name == TelemetryEvent.AttributionStart && row.EventId != query.StartEvent));
        return new Conversion("Organic", FirstLaunch: !startedBefore);
    }

    /// <summary>
    /// The charge is capped at the bucket's size, because the limiter cannot grant more than that
    /// in one request. With a limit of 1,000 bytes, a submission of 1,500 costs 1,000 and needs a
    /// full bucket.
    /// </summary>
    private void Spend(string address, long bytes)
    {
        using var lease = budgets.AttemptAcquire(address, (int)Math.Min(bytes, limits.TelemetryBytesPerHour));
        Require.That(lease.IsAcquired, ErrorCode.RateLimited, Spent);
    }

    /// <summary>
    /// Null fails the pattern, as do a null name or install; an empty name is refused, an empty
    /// install is not. Parameters must be a JSON object and are stored as the raw text that was
    /// sent, measured in characters here but in UTF-8 bytes for the budget.
    /// </summary>
    private static EventRow ToRow(TelemetryEvent? sent)
    {
        if (sent is not { Name.Length: > 0 and <= TelemetryEvent.MaxNameLength, Install.Length: <= MaxLabelLength }
            || sent.Parameters.ValueKind != JsonValueKind.Object
            || sent.Parameters.GetRawText() is not { Length: <= TelemetryEvent.MaxParametersLength } parameters)
        {
            throw new ServiceException(ErrorCode.InvalidArgument, "An event is malformed or too long.");
        }

        return new EventRow
        {
            EventId = sent.Id,
            Install = sent.Install,
            Time = sent.Time,
            Channel = sent.Channel,
            Name = sent.Name,
            Parameters = parameters,
        };
    }
}
