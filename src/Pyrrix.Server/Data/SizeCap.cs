using System.Data.Common;
using System.Globalization;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Pyrrix.Server.Data;

/// <summary>
/// Bounds the database file in bytes: a write that would grow it further fails with SQLite's "full" error. The settings are
/// kept by each connection, so each one is given them.
/// </summary>
internal sealed class SizeCap(long maxBytes) : DbConnectionInterceptor
{
    public const int Full = 13;

    // What the log of the writes keeps after each checkpoint.
    private const long LogBytes = 16 << 20;

    // SQLite's page size, unless the file was made with another.
    private const int PageBytes = 4096;

    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) => Apply(connection);

    public override Task ConnectionOpenedAsync(
        DbConnection connection, ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
    {
        Apply(connection);
        return Task.CompletedTask;
    }

    private void Apply(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        var pages = Math.Max(1, maxBytes / PageBytes);
        command.CommandText = string.Create(
            CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {pages}; PRAGMA journal_size_limit = {LogBytes}");
        command.ExecuteNonQuery();
    }
}
