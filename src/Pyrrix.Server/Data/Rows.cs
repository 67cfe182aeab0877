/*
 * Defines the rows that ServerContext stores, one class for each table; the attributes give the
 * keys and indexes from which migrations are generated. Properties with "set" can change on a
 * stored row, while those with "init" are fixed when the object is made, so events, crashes and
 * cloud files are added or replaced, not edited. A change to a stored property or an index needs a
 * new migration.
 */
using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Data;

[Index(nameof(CredentialHash), IsUnique = true)]
[Index(nameof(NameKey), IsUnique = true)]
internal sealed class Account
{
    public required string Id { get; init; }
    public required string CredentialHash { get; init; }
    public string DisplayName { get; set; } = "";

    /// <summary>The name in the form that makes it unique whatever its case.</summary>
    public string? NameKey { get; set; }

    public string? AvatarUrl { get; set; }
    public string? PushTokenHash { get; set; }

    /// <summary>
    /// Leaves out both hashes and the name key, so they do not travel with the account's public
    /// details.
    /// </summary>
    public AccountInfo ToInfo() => new(Id, DisplayName, AvatarUrl);
}

[Index(nameof(AccountId), nameof(FriendId), IsUnique = true)]
internal sealed class Friendship
{
    public long Id { get; init; }
    public required string AccountId { get; init; }
    public required string FriendId { get; init; }
    /// <summary>
    /// Filled only when a query includes it, and null otherwise despite its type. Its name pairs it
    /// with FriendId, which makes that column the foreign key.
    /// </summary>
    public Account Friend { get; init; } = null!;
}

[PrimaryKey(nameof(AccountId), nameof(Name))]
[Index(nameof(Name), nameof(PeriodStart), nameof(Value))]
internal sealed class Score
{
    public required string AccountId { get; init; }
    public required string Name { get; init; }
    /// <summary>
    /// Must change together with Value, since the number counts only for the period that starts
    /// here.
    /// </summary>
    public DateOnly PeriodStart { get; set; }
    public int Value { get; set; }
    public Account Account { get; init; } = null!;
}

[PrimaryKey(nameof(AccountId), nameof(AchievementId))]
internal sealed class AchievementRow
{
    public required string AccountId { get; init; }
    public required string AchievementId { get; init; }
    public int Steps { get; set; }
    public double Percent { get; set; }
}

[Index(nameof(Address))]
internal sealed class CloudFile
{
    [Key]
    public required string AccountId { get; init; }

    public required string ContentType { get; init; }
    /// <summary>
    /// Loading the entity reads the whole content into memory; a query that needs only Address can
    /// select that column alone.
    /// </summary>
    public required byte[] Content { get; init; }

    /// <summary>Where the file came from, as the limits for each network address count it.</summary>
    public string Address { get; init; } = "";
}

[Index(nameof(EventId), IsUnique = true)]
[Index(nameof(Install), nameof(Name))]
internal sealed class EventRow
{
    /// <summary>
    /// Left at 0 on insertion, which makes the framework take the number that the database
    /// generates.
    /// </summary>
    public long Id { get; init; }
    public Guid EventId { get; init; }
    public required string Install { get; init; }
    public DateTimeOffset Time { get; init; }
    public TelemetryChannel Channel { get; init; }
    public required string Name { get; init; }
    public required string Parameters { get; init; }
}

[Index(nameof(ReportId), IsUnique = true)]
internal sealed class CrashRow
{
    public long Id { get; init; }
    public Guid ReportId { get; init; }
    public required string Install { get; init; }
    public DateTimeOffset Time { get; init; }
    public required string AppVersion { get; init; }
    public required string Details { get; init; }
}
