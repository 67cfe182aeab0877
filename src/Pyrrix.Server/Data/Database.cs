using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Pyrrix.Server.Data;

/// <summary>The server's database file. Writers take turns, so a check and the change that depends on it are atomic.</summary>
internal sealed class Database : IDisposable
{
    private const int Damaged = 11, NotADatabase = 26;
    private readonly SemaphoreSlim writer = new(1);
    private readonly PooledDbContextFactory<ServerContext> contexts;
    private readonly string connectionString;

    /// <param name="maxBytes">Beyond it, writes fail with <see cref="SizeCap.Full"/>.</param>
    public Database(string directory, long maxBytes = long.MaxValue)
    {
        Directory.CreateDirectory(directory);
        connectionString = new SqliteConnectionStringBuilder { DataSource = FileIn(directory) }.ToString();
        contexts = new(new DbContextOptionsBuilder<ServerContext>().UseSqlite(connectionString)
            .AddInterceptors(new SizeCap(maxBytes)).Options);
    }

    /// <summary>Whether the error is a write that the database had no room for.</summary>
    public static bool IsFull(Exception error) => error is SqliteException { SqliteErrorCode: SizeCap.Full }
        || (error.InnerException is { } inner && IsFull(inner));

    public static string FileIn(string directory) => Path.Combine(directory, "pyrrix.db");

    /// <param name="setAside">When given, a file that is no database, or a damaged one, is set aside for an empty one and told here.</param>
    public async Task MigrateAsync(Action<string>? setAside = null)
    {
        try
        {
            await MigrateOnceAsync();
        }
        catch (SqliteException error) when (setAside is not null && error.SqliteErrorCode is NotADatabase or Damaged)
        {
            var path = new SqliteConnectionStringBuilder(connectionString).DataSource;
            SqliteConnection.ClearAllPools();
            foreach (var file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
            {
                File.Move(file, file + ".damaged", overwrite: true);
            }

            setAside($"{path} was damaged ({error.Message}) and was set aside: the server starts without its accounts.");
            await MigrateOnceAsync();
        }
    }

    private async Task MigrateOnceAsync()
    {
        await using var db = contexts.CreateDbContext();
        if ((await db.Database.GetPendingMigrationsAsync()).Any())
        {
            // The framework's lock is a table that a killed process leaves behind for ever. A file's lock ends with its owner.
            await using var alone = File.Create(db.Database.GetDbConnection().DataSource + ".lock", 1, FileOptions.DeleteOnClose);
            await db.Database.ExecuteSqlRawAsync("DROP TABLE IF EXISTS __EFMigrationsLock");
            await db.Database.MigrateAsync();
        }

        await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode = WAL");
    }

    public T Read<T>(Func<ServerContext, T> query)
    {
        using var db = contexts.CreateDbContext();
        return query(db);
    }

    /// <summary>Runs the change in a transaction that is on disk when the task completes.</summary>
    /// <param name="undone">Told, before the next change begins, that this one failed and left nothing behind.</param>
    public async Task<T> WriteAsync<T>(Func<ServerContext, T> change, Action? undone = null)
    {
        await writer.WaitAsync();
        try
        {
            using var db = contexts.CreateDbContext();
            using var transaction = db.Database.BeginTransaction();
            var result = change(db);
            db.SaveChanges();
            transaction.Commit();
            return result;
        }
        catch
        {
            undone?.Invoke();
            throw;
        }
        finally
        {
            writer.Release();
        }
    }

    public Task WriteAsync(Action<ServerContext> change, Action? undone = null) => WriteAsync(
        db =>
        {
            change(db);
            return true;
        },
        undone);

    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        writer.Dispose();
    }
}
