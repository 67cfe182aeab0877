/*
 * Finds accounts by id, user name or display name, and changes their names and avatars. Lookups
 * end in Find, which throws AccountNotFound instead of returning null. DisplayNames supplies the
 * normal form and the upper-case key by which names are compared.
 */
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Accounts;

/// <summary>Display names, avatars and the search for a player.</summary>
internal sealed class Profiles(Database database)
{
    private const int MaxAvatarUrlLength = 512;

    public AccountInfo Get(string id) => Find(new AccountQuery(AccountKey.Id, id));

    /// <summary>What other players call the account: its display name, or its id while it has none.</summary>
    public string NameOf(string id) => Get(id).DisplayName is { Length: > 0 } name ? name : id;

    public AccountInfo Find(AccountQuery query)
    {
        // Logins creates ids in upper-case hex, so this lets an id or user name be typed in any
        // case.
        var key = query.Text.ToUpperInvariant();
        // A failed guard falls through to null: a malformed display name, or a user name without
        // the "player-" prefix, ends as AccountNotFound.
        var account = database.Read(db => query.Key switch
        {
            AccountKey.Id => db.Accounts.Find(key),
            AccountKey.DisplayName when DisplayNames.Key(query.Text) is { } nameKey =>
                db.Accounts.FirstOrDefault(account => account.NameKey == nameKey),
            AccountKey.UserName when key.StartsWith(AccountInfo.UserNamePrefix, StringComparison.OrdinalIgnoreCase) =>
                db.Accounts.Find(key[AccountInfo.UserNamePrefix.Length..]),

            // The game never asks for an e-mail address, so none finds an account.
            _ => null,
        });
        return account?.ToInfo() ?? throw new ServiceException(ErrorCode.AccountNotFound, "There is no such player.");
    }

    public Task<TextValue> SetNameAsync(string id, string typed)
    {
        var name = DisplayNames.Checked(typed);
        var key = name.ToUpperInvariant();
        return database.WriteAsync(db =>
        {
            // The player's own row is left out, so "Anna" can become "ANNA".
            Require.That(!db.Accounts.Any(other => other.NameKey == key && other.Id != id),
                ErrorCode.NameTaken, "Another player has this name.");
            // The id must belong to an existing account. Name and key change together, since
            // searches and the uniqueness check read only the key.
            var account = db.Accounts.Find(id)!;
            (account.DisplayName, account.NameKey) = (name, key);
            return new TextValue(name);
        });
    }

    public Task SetAvatarAsync(string id, string url)
    {
        // Relative addresses and other schemes are refused, as is anything over 512 characters.
        Require.Argument(
            url.Length <= MaxAvatarUrlLength && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https",
            "An avatar is a web address.");
        return database.WriteAsync(db => db.Accounts.Find(id)!.AvatarUrl = url);
    }
}
