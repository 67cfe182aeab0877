/*
 * Keeps a mailbox in memory for each account with waiting letters or open listeners. Send adds a
 * letter and Listen adds a listener, both through Change, which then tries to deliver whatever
 * waits, so either may come first. Letters and listeners meet by the hash of the token, and one
 * lock guards all mailboxes.
 */
using System.Threading.Channels;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Accounts;
using Pyrrix.Server.Data;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Push;

/// <summary>Delivers notices to the games that listen with an account's registered token, or holds them until one does.</summary>
internal sealed class PushService(Database database, TimeProvider time)
{
    private const int MaxWaiting = 8;
    private const int MaxTextLength = 256;

    private static readonly TimeSpan ConfirmationLifetime = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Mailbox> mailboxes = [];

    public async Task RegisterAsync(string accountId, PushRegistration registration)
    {
        Require.Argument(registration is { Token.Length: > 0 and <= MaxTextLength, Confirmation: null or { Length: <= MaxTextLength } },
            "The token is empty, or a text is too long.");
        // Stored before the confirmation is sent, because Send reads the hash back and refuses an
        // account without one.
        await database.WriteAsync(db => db.Accounts.Find(accountId)!.PushTokenHash = Secrets.Hash(registration.Token));
        if (registration.Confirmation is { Length: > 0 } text)
        {
            var expires = time.GetUtcNow() + ConfirmationLifetime;
            var product = ServerIdentity.Current.Product;
            // The confirmation is dropped if no game listens with the token within a minute.
            Send(accountId, new PushNotice(product, product, text, []), () => time.GetUtcNow() < expires);
        }
    }

    /// <param name="stillMatters">Asked before a held notice is delivered.</param>
    public void Send(string accountId, PushNotice notice, Func<bool> stillMatters)
    {
        // The letter keeps the hash of this moment, so registering another token later does not
        // redirect it.
        var tokenHash = database.Read(db => db.Accounts.Find(accountId)?.PushTokenHash)
            ?? throw new ServiceException(ErrorCode.RecipientNotRegistered, "That player does not receive invitations.");
        Change(accountId, mailbox =>
        {
            // A repeated text replaces the waiting one and moves to the end, so repeats do not use
            // up the eight places.
            mailbox.Waiting.RemoveAll(letter => letter.Notice.Body == notice.Body);
            if (mailbox.Waiting.Count == MaxWaiting)
            {
                // With eight waiting, the oldest makes room for the ninth.
                mailbox.Waiting.RemoveAt(0);
            }

            mailbox.Waiting.Add(new Letter(tokenHash, notice, stillMatters));
        });
    }

    public ChannelReader<PushNotice> Listen(string accountId, string token, CancellationToken closed)
    {
        // A reader that falls more than eight notices behind loses the oldest, so writing never
        // waits while the lock is held.
        var notices = Channel.CreateBounded<PushNotice>(
            new BoundedChannelOptions(MaxWaiting) { FullMode = BoundedChannelFullMode.DropOldest });
        var listener = new Listener(Secrets.Hash(token), notices.Writer);
        Change(accountId, mailbox => mailbox.Listeners.Add(listener));
        // If the connection has already closed, this runs at once, so the listener is not left
        // behind.
        closed.Register(() => Change(accountId, mailbox => mailbox.Listeners.Remove(listener)));
        return notices.Reader;
    }

    private void Change(string accountId, Action<Mailbox> change)
    {
        lock (gate)
        {
            var mailbox = mailboxes.GetValueOrDefault(accountId) ?? new Mailbox();
            change(mailbox);
            // Stale letters go without being delivered, and fresh ones go once a listener took
            // them. StillMatters runs inside the lock, so it should be quick.
            mailbox.Waiting.RemoveAll(letter => !letter.StillMatters() || mailbox.TryDeliver(letter));
            if (mailbox is { Waiting.Count: 0, Listeners.Count: 0 })
            {
                // Empty mailboxes are not kept, so the dictionary does not grow with every account
                // ever seen.
                mailboxes.Remove(accountId);
            }
            else
            {
                mailboxes[accountId] = mailbox;
            }
        }
    }

    private sealed record Letter(string TokenHash, PushNotice Notice, Func<bool> StillMatters);

    private sealed record Listener(string TokenHash, ChannelWriter<PushNotice> Notices);

    private sealed class Mailbox
    {
        public List<Letter> Waiting { get; } = [];

        public List<Listener> Listeners { get; } = [];

        public bool TryDeliver(Letter letter)
        {
            var addressed = Listeners.FindAll(listener => listener.TokenHash == letter.TokenHash);
            addressed.ForEach(listener => listener.Notices.TryWrite(letter.Notice));
            // False leaves the letter waiting; when several listeners share the token, each gets
            // the notice.
            return addressed.Count > 0;
        }
    }
}
