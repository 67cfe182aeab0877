/*
 * Opens the database in a data folder, fetches the newest rows of one kind and converts them to
 * the protocol's types. Both public methods give a newest-first query to one shared reader, which
 * turns the result round. The database is opened for each call and closed before the rows are
 * converted.
 */
using System.Text.Json;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;

namespace Pyrrix.Server.Services;

/// <summary>Reads stored events and crash reports from a server's data folder, also while that server runs.</summary>
public static class TelemetryArchive
{
    /// <summary>The newest events that match, oldest first.</summary>
    public static List<TelemetryEvent> Events(
        string dataDirectory, TelemetryChannel? channel = null, string? name = null, int limit = int.MaxValue) =>
        Read(dataDirectory, db => db.Events
                .Where(row => (channel == null || row.Channel == channel) && (name == null || row.Name == name))
                .OrderByDescending(row => row.Id).Take(limit))
            .ConvertAll(row => new TelemetryEvent(
                row.EventId, row.Install, row.Time, row.Channel, row.Name, JsonElement.Parse(row.Parameters)));

    /// <summary>The newest reports, oldest first.</summary>
    public static List<CrashReport> Crashes(string dataDirectory, int limit = int.MaxValue) =>
        Read(dataDirectory, db => db.Crashes.OrderByDescending(row => row.Id).Take(limit))
            .ConvertAll(row => new CrashReport(row.ReportId, row.Install, row.Time, row.AppVersion, row.Details));

    /// <summary>
    /// The query must sort newest first, since its limit keeps the first rows.
    /// </summary>
    private static List<T> Read<T>(string dataDirectory, Func<ServerContext, IQueryable<T>> newestFirst)
    {
        if (!File.Exists(Database.FileIn(dataDirectory)))
        {
            throw new FileNotFoundException($"No server keeps its data in {dataDirectory}.");
        }

        using var database = new Database(dataDirectory);
        // AsEnumerable makes the reversal run in memory, after the limit was applied; ToList
        // finishes the reading before the database is disposed.
        return database.Read(db => newestFirst(db).AsEnumerable().Reverse().ToList());
    }
}
