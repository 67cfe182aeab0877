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
        Require.That(normal.EnumerateRunes().Count() is >= 3 and <= 25, ErrorCode.NameInvalid, "A name has 3 to 25 characters.");

        // An invitation finds its room between the first square brackets, and the sender's name comes before them.
        Require.That(!normal.Any(letter => letter is '[' or ']' || IsControl(letter)),
            ErrorCode.NameInvalid, "A name has no square brackets or control characters.");

        // The search tries names before ids, so such a name would hide another player.
        Require.That(normal.Length != Logins.IdLength || !normal.All(char.IsAsciiHexDigit),
            ErrorCode.NameInvalid, "A name must not look like a player id.");
        return normal;
    }

    /// <summary>
    /// Brings the names stored before they had one form to it. A name whose form another player has already keeps what it
    /// was, so that both players keep their names.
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
            var key = Key(account.DisplayName);
            if (key is not null && !db.Accounts.Any(other => other.NameKey == key))
            {
                (account.DisplayName, account.NameKey) = (Normalise(account.DisplayName)!, key);
                db.SaveChanges();
            }
        }
    });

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
