/*
 * Tests accounts, names, friends and limits by running a server and clients that talk to it.
 * TestBed supplies both: StartServer and StopServer control the server, Install creates a client
 * with a folder of its own, and SignedIn also logs it in. Calls are awaited, and FailsWith expects
 * a certain error code. ServerData outlives a restart, which several tests use to change or delete
 * files while the server is stopped, and Clock lets them move time forward.
 */
using Microsoft.Data.Sqlite;
using Pyrrix.Client;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

public sealed class AccountTests : TestBed
{
    [Fact]
    public async Task Both_logins_and_a_copy_of_the_secret_reach_the_same_account()
    {
        await StartServer();
        var ann = Install("ann");
        Assert.True(await ann.Try(ann.Games.Authenticate));
        var byCode = await ann.Login(LoginKind.AuthCode, ann.Games.ServerAuthCode);

        Assert.Equal(byCode.UserName, ann.Games.UserName);
        // The login without arguments must lead to the account that the code has just created, not
        // to a second one.
        Assert.Equal(byCode, await ann.Login());
        Assert.NotEqual(byCode.Id, (await SignedIn("bob")).Id);

        ann.Games.Configure(new GameServicesConfiguration(RequestServerAuthCode: false));
        Assert.True(await ann.Try(ann.Games.Authenticate));
        // Signing in to the game service still works when no server code is requested; the code is
        // then empty.
        Assert.Equal((true, ""), (ann.Games.IsSignedIn, ann.Games.ServerAuthCode));

        // The secret file alone decides who logs in, so a copy in another folder opens ann's
        // account.
        Directory.CreateDirectory(Folder("laptop"));
        File.Copy(Path.Combine(Folder("ann"), DeviceSecret.FileName), Path.Combine(Folder("laptop"), DeviceSecret.FileName));
        Assert.Equal(byCode.Id, (await SignedIn("laptop")).Id);
    }

    [Fact]
    public async Task Only_a_real_secret_logs_in()
    {
        await StartServer();
        var ann = await SignedIn("ann");
        var eve = Install("eve");
        await ann.Try(ann.Games.Authenticate);
        // Two different codes: the one from signing in, which ann uses up below, and a fresh one,
        // which is left to grow old.
        var (used, stale) = (ann.Games.ServerAuthCode, await ann.Ask<string>(ann.Games.RequestAuthCode));
        await ann.Login(LoginKind.AuthCode, used);

        await eve.Login(LoginKind.AuthCode, used).FailsWith(ErrorCode.InvalidCredential);
        Clock.Now += TimeSpan.FromMinutes(6);
        // Nobody has used this code, so after six minutes its age alone must make it invalid.
        await eve.Login(LoginKind.AuthCode, stale).FailsWith(ErrorCode.InvalidCredential);
        // Other players can see an account id, so it must not work as a login.
        await eve.Login(LoginKind.DeviceId, ann.Id).FailsWith(ErrorCode.InvalidCredential);
        await eve.Login(LoginKind.CustomId, "developer").FailsWith(ErrorCode.NotAllowed);
        Assert.False(eve.Backend.IsSignedIn);

        await StartServer(options => options with { AllowCustomIdLogin = true });
        // Once the option is on, the custom id alone names the account, so both clients reach the
        // same one.
        Assert.Equal(await eve.Login(LoginKind.CustomId, "developer"), await ann.Login(LoginKind.CustomId, "developer"));
    }

    [Fact]
    public async Task The_secret_stays_private_and_each_server_gets_its_own_credential()
    {
        await StartServer();
        var ann = await SignedIn("ann");
        await StopServer();
        // Another address for the same folder: the client must derive a different credential, so
        // that one server cannot use what it received to log in at another.
        Address = new Uri("http://pyrrix.invalid/");
        var away = Install("ann");
        away.Service();

        Assert.NotEqual(ann.Backend.DeviceId, away.Backend.DeviceId);
        // Plain http to this address draws one warning, while the test server's own address drew
        // none.
        Assert.Contains("not encrypted", Assert.Single(away.Warnings));
        Assert.Empty(ann.Warnings);
        // The server has stopped, so these are the files it leaves behind. The credential may not
        // be readable in them.
        Assert.All(Directory.GetFiles(ServerData), file => Assert.DoesNotContain(ann.Backend.DeviceId, File.ReadAllText(file)));
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(Folder("ann"), DeviceSecret.FileName));
            // Only the owner may read or write the file, with no rights for group or others.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Theory]
    [InlineData("short", false)]
    [InlineData("hex, one too many", false)]
    [InlineData("hex, long", false)]
    [InlineData("not hex", false)]
    [InlineData("large", false)]
    [InlineData("copied with a line break", true)]
    public void A_secret_that_is_not_one_is_set_aside_with_a_warning(string kind, bool kept)
    {
        // A valid secret has 64 hexadecimal digits. The cases vary length, alphabet and size one
        // at a time, and a line break at the end, as copying may add, is tolerated.
        var good = new string('A', 64);
        var content = kind switch
        {
            "short" => good[..40],
            "hex, one too many" => good + "0",
            "hex, long" => new string('1', 101),
            "not hex" => new string('z', 64),
            "large" => new string('q', 400_000),
            _ => good + "\r\n",
        };
        var path = Path.Combine(Folder("ann"), DeviceSecret.FileName);
        Directory.CreateDirectory(Folder("ann"));
        File.WriteAllText(path, content);

        var ann = Install("ann");
        ann.Service();

        // Holds for both outcomes: a good file is left as it was, line break included, and a bad
        // one is replaced.
        Assert.Equal(kept, File.ReadAllText(path) == content);
        if (kept)
        {
            Assert.Empty(ann.Warnings);
            return;
        }

        Assert.Contains("damaged and was set aside", Assert.Single(ann.Warnings));
        // The rejected content is moved aside unchanged, so a player could still recover it, and a
        // new secret takes its place.
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
        Assert.Matches("^[0-9A-F]{64}$", File.ReadAllText(path));
    }

    [Fact]
    public async Task Requests_are_answered_signed_out_and_offline_and_a_lost_ticket_is_renewed()
    {
        await StartServer();
        var ann = Install("ann");
        // The client answers with an error code even before any login, so callers need no check of
        // their own.
        await ann.Friends().FailsWith(ErrorCode.NotSignedIn);
        await ann.Ask<string>(ann.Games.RequestAuthCode).FailsWith(ErrorCode.NotSignedIn);

        await ann.Try(ann.Games.Authenticate);
        await ann.Login(LoginKind.AuthCode, ann.Games.ServerAuthCode);
        // The rename must work two days later with no login call in between, so the client has to
        // renew its ticket by itself.
        Clock.Now += TimeSpan.FromDays(2);
        await ann.Rename("Ann");

        await StopServer();
        await ann.Friends().FailsWith(ErrorCode.Unreachable);
        Assert.False(await ann.Try(ann.Games.Authenticate));

        await StartServer();
        // The same client goes on after the restart without a new login, and the name has survived
        // on disk.
        Assert.Equal("Ann", (await ann.Find(AccountKey.Id, ann.Id)).DisplayName);
    }

    [Fact]
    public async Task A_server_that_lost_its_accounts_takes_no_request_of_the_old_one_and_says_so_until_the_next_login()
    {
        await StartServer();
        var ann = await SignedIn("ann");
        var (lostId, lost) = (ann.Id, 0);
        ann.Client.AccountLost += () => lost++;
        await StopServer();
        // The pattern also matches the side files that SQLite may keep next to the database, whose
        // content belongs to the deleted one. The server must be stopped first, as it uses these
        // files.
        foreach (var file in Directory.GetFiles(ServerData, "pyrrix.db*"))
        {
            File.Delete(file);
        }

        await StartServer();
        // The client must not quietly open a new account and rename that one. The request fails,
        // and so does the next.
        await ann.Rename("Ann").FailsWith(ErrorCode.NotSignedIn);
        await ann.Friends().FailsWith(ErrorCode.NotSignedIn);
        // AccountLost is raised for each refused request, not just for the first.
        Assert.Equal(2, lost);

        var now = await ann.Login();
        // Only an explicit login creates the new account. It has another id and no name, and from
        // then on requests work and the event stays quiet.
        Assert.NotEqual(lostId, now.Id);
        Assert.Equal("", now.DisplayName);
        Assert.Equal("Ann", await ann.Rename("Ann"));
        Assert.Equal(2, lost);
    }

    [Fact]
    public async Task Names_are_checked_and_unique_whatever_their_case()
    {
        await StartServer();
        var (ann, bob) = (await SignedIn("ann"), await SignedIn("bob"));
        Assert.Equal("Änne", await ann.Rename("Änne"));
        // The name is taken by ann herself, so changing its case is allowed.
        Assert.Equal("ÄNNE", await ann.Rename("ÄNNE"));

        await bob.Rename("änne").FailsWith(ErrorCode.NameTaken);
        // Refused are names of 2 or 26 characters, blank ones, brackets, control and direction
        // characters, and anything that reads as an account id, even in lower case.
        foreach (var name in new[] { "ab", new string('x', 26), "   ", "a[b", "ab]", "tab\there", "right\u202Eleft", ann.Id.ToLowerInvariant() })
        {
            await bob.Rename(name).FailsWith(ErrorCode.NameInvalid);
        }

        Assert.Equal(ann.Id, (await bob.Find(AccountKey.DisplayName, "änne")).Id);
        // An empty search must not match the accounts that have no name yet, such as bob's.
        await bob.Find(AccountKey.DisplayName, "").FailsWith(ErrorCode.AccountNotFound);
    }

    [Fact]
    public async Task Names_are_trimmed_folded_and_composed_so_that_a_look_alike_is_taken()
    {
        await StartServer();
        var (ann, bob) = (await SignedIn("ann"), await SignedIn("bob"));
        // No-break and ideographic spaces count as spaces: the ends are trimmed and the run in the
        // middle becomes one plain space.
        Assert.Equal("Bob by", await ann.Rename("\u00A0 Bob \u3000 by  "));
        // "A" followed by a combining ring becomes the single character U+00C5, so both spellings
        // are one name.
        Assert.Equal("\u00C5sa", await bob.Rename("A\u030Asa"));
        foreach (var name in new[] { "Bob by ", " bob by", "Bob  by", "Bob\u00A0by", "BOB\u2003BY" })
        {
            await bob.Rename(name).FailsWith(ErrorCode.NameTaken);
        }

        // The search brings its text to the same form as a rename does, so either spelling finds
        // the account.
        Assert.Equal(ann.Id, (await bob.Find(AccountKey.DisplayName, " bob  BY")).Id);
        Assert.Equal(bob.Id, (await ann.Find(AccountKey.DisplayName, "A\u030ASA")).Id);

        // Letters of other scripts are kept as they were typed.
        Assert.Equal("정다은 Ελένη", await bob.Rename("정다은  Ελένη"));
    }

    [Fact]
    public async Task A_name_stored_before_takes_the_same_form_unless_another_player_has_that_name()
    {
        await StartServer();
        var (ann, bob, cy, di) = (await SignedIn("ann"), await SignedIn("bob"), await SignedIn("cy"), await SignedIn("di"));
        var eve = await SignedIn("eve");
        await ann.Rename("Bobby");
        // The names are written straight to the database, past the checks of Rename. The next
        // start is what has to bring them to the common form.
        await StopServer();
        StoreName(bob.Id, "Bobby ");
        StoreName(cy.Id, "  Cy  Young");
        StoreName(di.Id, "A\u030Asa");

        // Trimmed, it would take the form of a player id, which the search tries after names.
        StoreName(eve.Id, $"{ann.Id} ");

        await StartServer();
        Assert.Equal("Cy Young", (await ann.Find(AccountKey.Id, cy.Id)).DisplayName);
        Assert.Equal(cy.Id, (await ann.Find(AccountKey.DisplayName, "cy young")).Id);
        Assert.Equal("\u00C5sa", (await ann.Find(AccountKey.Id, di.Id)).DisplayName);
        // The common form "Bobby" belongs to ann, so bob's name stays as stored and two accounts
        // do not end up with one name.
        Assert.Equal("Bobby ", (await ann.Find(AccountKey.Id, bob.Id)).DisplayName);
        // The search text is trimmed to "Bobby" and so finds ann, although bob's stored name
        // matches it exactly.
        Assert.Equal(ann.Id, (await cy.Find(AccountKey.DisplayName, "Bobby ")).Id);
        await cy.Rename(" bobby").FailsWith(ErrorCode.NameTaken);
        // The player with the unchanged name can still leave it by choosing a free one.
        Assert.Equal("Bobby B", await bob.Rename("Bobby B"));
        Assert.Equal($"{ann.Id} ", (await ann.Find(AccountKey.Id, eve.Id)).DisplayName);
        await cy.Find(AccountKey.DisplayName, ann.Id).FailsWith(ErrorCode.AccountNotFound);
    }

    [Fact]
    public async Task Friendship_is_one_way_and_shows_name_and_avatar()
    {
        const string Avatar = "http://127.0.0.1/pyrrix/avatars/?setId=2&id=5";
        // The limit of 3 is reached with bob, cy and di, so the attempt to add "ed" fails.
        await StartServer(new ServerLimits { FriendsPerAccount = 3 });
        var (ann, bob, cy, di) = (await SignedIn("ann"), await SignedIn("bob"), await SignedIn("cy"), await SignedIn("di"));
        await bob.Rename("Bob");
        await bob.Do((ok, no) => bob.Backend.SetAvatarUrl(Avatar, ok, no));
        // Only web addresses are accepted, and the refused one must not replace the avatar set
        // before, as the list below confirms.
        await bob.Do((ok, no) => bob.Backend.SetAvatarUrl("file:///etc/passwd", ok, no)).FailsWith(ErrorCode.InvalidArgument);

        await ann.Befriend(AccountKey.DisplayName, "bob");
        await ann.Befriend(AccountKey.Id, cy.Id);
        await ann.Befriend(AccountKey.UserName, (await di.Login()).UserName);
        // The list is full by now, yet repeating a friend or adding oneself is still answered with
        // its own error and not with the limit's.
        await ann.Befriend(AccountKey.Id, bob.Id).FailsWith(ErrorCode.AlreadyFriends);
        await ann.Befriend(AccountKey.Id, ann.Id).FailsWith(ErrorCode.InvalidArgument);
        await ann.Befriend(AccountKey.Email, "bob@pyrrix.example").FailsWith(ErrorCode.AccountNotFound);
        await ann.Befriend(AccountKey.Id, (await SignedIn("ed")).Id).FailsWith(ErrorCode.NotAllowed);
        await ann.Do((ok, no) => ann.Backend.RemoveFriend(cy.Id, ok, no));
        // ann has bob as a friend but not the other way round, so bob has nothing to remove.
        await bob.Do((ok, no) => bob.Backend.RemoveFriend(ann.Id, ok, no)).FailsWith(ErrorCode.NotFriends);

        // cy is gone after the removal. di has set neither name nor avatar, which shows as an
        // empty name and null.
        Assert.Equal([new AccountInfo(bob.Id, "Bob", Avatar), new AccountInfo(di.Id, "", null)], await ann.Friends());
        Assert.Empty(await bob.Friends());
    }

    [Fact]
    public async Task Accounts_and_request_rates_are_capped()
    {
        await StartServer(new ServerLimits { Accounts = 2, LoginsPerMinute = 3, RequestsPerMinute = 5 });
        var (ann, bob) = (await SignedIn("ann"), await SignedIn("bob"));
        // The third login within the limit of 3, refused because both accounts are taken. It still
        // counts, so the fourth attempt meets the rate limit instead.
        await SignedIn("cy").FailsWith(ErrorCode.NotAllowed);
        await SignedIn("cy").FailsWith(ErrorCode.RateLimited);

        for (var i = 0; i < 5; i++)
        {
            await ann.Friends();
        }

        await ann.Friends().FailsWith(ErrorCode.RateLimited);
        // Requests are counted for each account, so ann's sixth does not use up bob's share.
        Assert.Empty(await bob.Friends());
    }

    /// <summary>Writes a name as the server stored it before names were brought to one form.</summary>
    private void StoreName(string accountId, string name)
    {
        // Without pooling, closing the connection releases the file, so the server can open it
        // again.
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(ServerData, "pyrrix.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE Accounts SET DisplayName = $name, NameKey = $key WHERE Id = $id";
        command.Parameters.AddWithValue("$name", name);
        // The old key was only put in upper case; spaces and combining marks stayed as they were.
        command.Parameters.AddWithValue("$key", name.ToUpperInvariant());
        command.Parameters.AddWithValue("$id", accountId);
        // Fails the test here if no account has this id, instead of letting it go on with an
        // unchanged database.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
