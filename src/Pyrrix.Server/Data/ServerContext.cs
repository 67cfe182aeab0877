/*
 * Maps each row class to a table named after its property, so renaming a property renames a table.
 * Database pools the instances and uses them again, so the class takes only its options and keeps
 * no state.
 */
using Microsoft.EntityFrameworkCore;

namespace Pyrrix.Server.Data;

/// <summary>The tables. A change to them needs a migration: see docs/hosting.md.</summary>
internal sealed class ServerContext(DbContextOptions<ServerContext> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<Score> Scores => Set<Score>();
    public DbSet<AchievementRow> Achievements => Set<AchievementRow>();
    public DbSet<CloudFile> CloudFiles => Set<CloudFile>();
    public DbSet<EventRow> Events => Set<EventRow>();
    public DbSet<CrashRow> Crashes => Set<CrashRow>();
}
