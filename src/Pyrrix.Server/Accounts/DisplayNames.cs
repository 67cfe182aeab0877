using System.Buffers;
using System.Globalization;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Accounts;

/// <summary>
/// The one form in which names are stored and compared, so that names which look the same are the same name: spaces at the
/// ends go, a run of spaces becomes one, and letters are composed.
/// </summary>
internal static class DisplayNames
{
    /// <summary>Null for text that is not well-formed, which no stored name matches.</summary>
    public static string? Normalise(string name)
    {
        if (!IsWellFormed(name))
        {
            return null;
        }

        var folded = new StringBuilder(name.Length);
        foreach (var letter in name.Normalize(NormalizationForm.FormC))
        {
            if (char.GetUnicodeCategory(letter) != UnicodeCategory.SpaceSeparator)
            {
                folded.Append(letter);
            }
            else if (folded.Length > 0 && folded[^1] != ' ')
            {
                folded.Append(' ');
            }
        }

        return folded.ToString().TrimEnd(' ');
    }

    /// <summary>What makes a name unique whatever its case.</summary>
    public static string? Key(string name) => Normalise(name)?.ToUpperInvariant();

    /// <summary>The name as it is to be stored.</summary>
    public static string Checked(string name)
    {
        var normal = Normalise(name) ?? throw new ServiceException(ErrorCode.NameInvalid, "A name is made of whole characters.");
        return Refusal(normal) is { } reason ? throw new ServiceException(ErrorCode.NameInvalid, reason) : normal;
    }

    /// <summary>
    /// Brings the names stored before they had one form to it. A name whose form another player has already keeps what it
    /// was, so that both players keep their names, and so does one whose form no player could choose, such as the form of
    /// a player id.
    /// </summary>
    public static Task NormaliseStoredAsync(Database database) => database.WriteAsync(db =>
    {
        // Only a name with a space at an end, two spaces in a row or a letter beyond ASCII can change.
        var candidates = db.Accounts
            .Where(account => account.NameKey != null && (EF.Functions.Glob(account.DisplayName, " *")
                || EF.Functions.Glob(account.DisplayName, "* ") || EF.Functions.Glob(account.DisplayName, "*  *")
                || EF.Functions.Glob(account.DisplayName, "*[^ -~]*")))
            .OrderBy(account => account.Id).ToList();
        foreach (var account in candidates.Where(account => Key(account.DisplayName) != account.NameKey))
        {
            var normal = Normalise(account.DisplayName);
            var key = normal?.ToUpperInvariant();
            if (normal is not null && Refusal(normal) is null && !db.Accounts.Any(other => other.NameKey == key))
            {
                (account.DisplayName, account.NameKey) = (normal, key);
                db.SaveChanges();
            }
        }
    });

    /// <summary>Why no player may have the name in its one form, or null when one may.</summary>
    private static string? Refusal(string normal)
    {
        if (normal.EnumerateRunes().Count() is < 3 or > 25)
        {
            return "A name has 3 to 25 characters.";
        }

        // An invitation finds its room between the first square brackets, and the sender's name comes before them.
        if (normal.Any(letter => letter is '[' or ']' || IsControl(letter)))
        {
            return "A name has no square brackets or control characters.";
        }

        // The search tries names before ids, so such a name would hide another player.
        var likeAnId = normal.Length == Logins.IdLength && normal.All(char.IsAsciiHexDigit);
        return likeAnId ? "A name must not look like a player id." : null;
    }

    private static bool IsWellFormed(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out _) != OperationStatus.Done)
            {
                return false;
            }

            at += rune.Utf16SequenceLength - 1;
        }

        return true;
    }

    private static bool IsControl(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
