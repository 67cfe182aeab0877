using System.Globalization;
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
        var key = query.Text.ToUpperInvariant();
        var account = database.Read(db => query.Key switch
        {
            AccountKey.Id => db.Accounts.Find(key),
            AccountKey.DisplayName => db.Accounts.FirstOrDefault(account => account.NameKey == key),
            AccountKey.UserName when key.StartsWith(AccountInfo.UserNamePrefix, StringComparison.OrdinalIgnoreCase) =>
                db.Accounts.Find(key[AccountInfo.UserNamePrefix.Length..]),

            // The game never asks for an e-mail address, so none finds an account.
            _ => null,
        });
        return account?.ToInfo() ?? throw new ServiceException(ErrorCode.AccountNotFound, "There is no such player.");
    }

    public Task<TextValue> SetNameAsync(string id, string name)
    {
        CheckName(name);
        var key = name.ToUpperInvariant();
        return database.WriteAsync(db =>
        {
            Require.That(!db.Accounts.Any(other => other.NameKey == key && other.Id != id),
                ErrorCode.NameTaken, "Another player has this name.");
            var account = db.Accounts.Find(id)!;
            (account.DisplayName, account.NameKey) = (name, key);
            return new TextValue(name);
        });
    }

    public Task SetAvatarAsync(string id, string url)
    {
        Require.Argument(
            url.Length <= MaxAvatarUrlLength && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https",
            "An avatar is a web address.");
        return database.WriteAsync(db => db.Accounts.Find(id)!.AvatarUrl = url);
    }

    private static void CheckName(string name)
    {
        Require.That(name.EnumerateRunes().Count() is >= 3 and <= 25 && !string.IsNullOrWhiteSpace(name),
            ErrorCode.NameInvalid, "A name has 3 to 25 characters.");

        // An invitation finds its room between the first square brackets, and the sender's name comes before them.
        Require.That(!name.Any(letter => letter is '[' or ']' || IsControl(letter)),
            ErrorCode.NameInvalid, "A name has no square brackets or control characters.");

        // The search tries names before ids, so such a name would hide another player.
        Require.That(name.Length != Logins.IdLength || !name.All(char.IsAsciiHexDigit),
            ErrorCode.NameInvalid, "A name must not look like a player id.");
    }

    private static bool IsControl(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
