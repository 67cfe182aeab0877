/*
 * Signs players in by auth code, device id or custom id and answers with a ticket. Auth codes are
 * redeemed for the account that asked for them, while the other two kinds are hashed and matched
 * to a stored credential, creating an account on first use. Tickets and auth codes live in
 * separate stores, so neither passes for the other.
 */
using System.Security.Cryptography;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Accounts;

/// <summary>Turns credentials into tickets, and creates an account for a credential that it has not seen.</summary>
internal sealed class Logins(Database database, Profiles profiles, ServerOptions options, ServerLimits limits)
{
    /// <summary>
    /// DisplayNames refuses names of this many hex digits, so a new length also changes which names
    /// are allowed.
    /// </summary>
    public const int IdLength = 16;

    private const int MinDeviceIdLength = 32;
    private const int MaxSecretLength = 256;

    private readonly PassStore tickets = new(options.Time, TimeSpan.FromHours(12));
    private readonly PassStore authCodes = new(options.Time, TimeSpan.FromMinutes(5));

    public async Task<LoginAnswer> LoginAsync(LoginRequest request)
    {
        Require.Argument(request.TitleId == ServerIdentity.DefaultTitleId, "This server is for another title.");
        var account = await IdentifyAsync(request);
        return new LoginAnswer(account, tickets.Issue(account.Id));
    }

    public string? AccountOf(string ticket) => tickets.Check(ticket);

    public TextValue IssueAuthCode(string accountId) => new(authCodes.Issue(accountId));

    private async Task<AccountInfo> IdentifyAsync(LoginRequest request)
    {
        if (request.Kind == LoginKind.AuthCode)
        {
            // Redeeming uses the code up, so a second login with it fails.
            return profiles.Get(authCodes.Redeem(request.Secret)
                ?? throw new ServiceException(ErrorCode.InvalidCredential, "The auth code is unknown, used or expired."));
        }

        var custom = request.Kind == LoginKind.CustomId;
        Require.That(!custom || options.AllowCustomIdLogin, ErrorCode.NotAllowed, "Custom-id login is switched off.");
        // A custom id may have 1 to 256 characters, a device id 32 to 256.
        Require.That(request.Secret.Length >= (custom ? 1 : MinDeviceIdLength) && request.Secret.Length <= MaxSecretLength,
            ErrorCode.InvalidCredential, "The id is too short or too long.");

        // The kind is part of the hash, so the same text as device id and as custom id means two
        // accounts. Renaming a LoginKind member would cut existing accounts off from their
        // credentials.
        var hash = Secrets.Hash($"{request.Kind}:{request.Secret}");
        // Looked up again inside the write, because another login may have created the account
        // since the read.
        var account = database.Read(db => WithCredential(db, hash))
            ?? await database.WriteAsync(db => WithCredential(db, hash) ?? Create(db, hash));
        return account.ToInfo();
    }

    private static Account? WithCredential(ServerContext db, string hash) =>
        db.Accounts.FirstOrDefault(account => account.CredentialHash == hash);

    private Account Create(ServerContext db, string hash)
    {
        // Reached only for new credentials, so existing accounts can still log in when the server
        // is full.
        Require.That(db.Accounts.Count() < limits.Accounts, ErrorCode.NotAllowed, "This server takes no more accounts.");
        return db.Accounts.Add(new Account { Id = RandomNumberGenerator.GetHexString(IdLength), CredentialHash = hash }).Entity;
    }
}
