using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>The receiving end of usage events and crash reports. What arrives twice is stored once.</summary>
internal sealed class TelemetryStore(Database database, ServerLimits limits)
{
    private const int MaxLabelLength = 64;
    private const int DeveloperKeyLength = 22;

    public Task AddAsync(TelemetryEvent?[] events)
    {
        Require.Argument(events.Length <= TelemetryEvent.MaxPerBatch, "The batch has too many events.");
        var rows = events.Select(ToRow).DistinctBy(row => row.EventId).ToList();
        var ids = rows.ConvertAll(row => row.EventId);
        return database.WriteAsync(db =>
        {
            var known = db.Events.Select(row => row.EventId).Where(id => ids.Contains(id)).ToHashSet();

            // One by one, because a batch insert numbers its rows in no particular order.
            foreach (var row in rows.Where(row => !known.Contains(row.EventId)))
            {
                db.Events.Add(row);
                db.SaveChanges();
            }

            db.Events.Where(row => row.Id <= db.Events.Max(newest => newest.Id) - limits.StoredEvents).ExecuteDelete();
        });
    }

    public Task AddAsync(CrashReport report)
    {
        Require.Argument(
            report is { Install.Length: <= MaxLabelLength, AppVersion.Length: <= MaxLabelLength, Details.Length: <= CrashReport.MaxDetailsLength },
            "The report is too long.");
        return database.WriteAsync(db =>
        {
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
            db.SaveChanges();
            db.Crashes.Where(row => row.Id <= db.Crashes.Max(newest => newest.Id) - limits.StoredCrashes).ExecuteDelete();
        });
    }

    /// <summary>No campaign leads to this game, so every install is organic.</summary>
    public Conversion Convert(ConversionQuery query)
    {
        Require.That(query.DeveloperKey.Length == DeveloperKeyLength && query.DeveloperKey.All(char.IsAsciiLetterOrDigit),
            ErrorCode.InvalidCredential, $"A developer key has {DeveloperKeyLength} letters and digits.");
        var startedBefore = database.Read(db => db.Events.Any(row =>
            row.Install == query.Install && row.Name == TelemetryEvent.AttributionStart && row.EventId != query.StartEvent));
        return new Conversion("Organic", FirstLaunch: !startedBefore);
    }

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
