using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

public sealed class HostingTests : TestBed
{
    /// <summary>Where the server inside a game keeps its database: in the game's own data folder.</summary>
    private string GameServer(string game) => Path.Combine(Folder(game), "server");

    [Fact]
    public async Task What_was_acknowledged_survives_a_kill()
    {
        const string Achievement = "achievement_forgetful";
        Player ann, bob;
        string path;
        using (var doomed = await ServerProcess.StartAsync(ServerData))
        {
            Address = doomed.Address;
            (ann, bob) = (await SignedIn("ann"), await SignedIn("bob"));
            path = await ann.SignInToCloud();
            await ann.Rename("Ann");
            await ann.Befriend(AccountKey.Id, bob.Id);
            await ann.Score(StatisticUpdate.AllTime, 2);
            await ann.Try(done => ann.Games.Increment(Achievement, 4, done));
            await ann.Upload(path, [1, 2, 3]);
        }

        using var restarted = await ServerProcess.StartAsync(ServerData, Address.ToString());
        Assert.Equal(new LeaderboardEntry(ann.Id, "Ann", 2, null), (await bob.Leaderboard(StatisticUpdate.AllTime))[0]);
        Assert.Equal(bob.Id, Assert.Single(await ann.Friends()).Id);
        Assert.Equal(4, (await ann.Achievement(Achievement)).Steps);
        Assert.Equal([1, 2, 3], await ann.Download(path));
    }

    [Fact]
    public async Task Each_game_serves_its_own_folder_outlives_the_other_and_keeps_its_account_on_any_port()
    {
        await StartServer();
        await StopServer();
        var usual = Address.Port;
        var first = new EmbeddedServer(new ServerOptions { DataDirectory = GameServer("first") }, usual);
        var second = new EmbeddedServer(new ServerOptions { DataDirectory = GameServer("second") }, usual);
        try
        {
            Address = first.Address;
            var ann = Install("first", first.Ready);
            await ann.Login();
            Address = second.Address;
            var bob = Install("second", second.Ready);
            var account = await bob.Login();

            Assert.NotEqual(first.Address, second.Address);
            await bob.Find(AccountKey.Id, ann.Id).FailsWith(ErrorCode.AccountNotFound);
            await ann.Find(AccountKey.Id, bob.Id).FailsWith(ErrorCode.AccountNotFound);

            first.Dispose();
            await ann.Friends().FailsWith(ErrorCode.Unreachable);
            Assert.Equal("Bob", await bob.Rename("Bob"));
            second.Dispose();

            // Its next run finds the usual port free: another address, the same account.
            using var again = new EmbeddedServer(new ServerOptions { DataDirectory = GameServer("second") }, usual);
            Address = again.Address;
            Assert.Equal(usual, again.Address.Port);
            Assert.Equal(account.Id, (await Install("second", again.Ready).Login()).Id);
        }
        finally
        {
            first.Dispose();
            second.Dispose();
        }
    }

    [Fact]
    public async Task The_embedded_server_sets_a_database_of_rubbish_aside_and_starts_without_it()
    {
        await StartServer();
        await StopServer();
        var database = Path.Combine(ServerData, "pyrrix.db");
        File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)0x5a, 8192)]);
        var warnings = new List<string>();
        using var embedded = new EmbeddedServer(new ServerOptions { DataDirectory = ServerData, Warn = warnings.Add }, Address.Port);

        await Install("ann", embedded.Ready).Login();
        Assert.Contains("set aside", Assert.Single(warnings));
        Assert.Equal(8192, new FileInfo(database + ".damaged").Length);
    }

    [Fact]
    public async Task Another_program_on_the_port_hears_nothing_and_the_game_serves_on_another()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var heard = 0;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var caller = await stranger.AcceptTcpClientAsync();
                heard++;
            }
        });
        var warnings = new List<string>();
        var port = ((IPEndPoint)stranger.LocalEndpoint).Port;
        using var embedded = new EmbeddedServer(new ServerOptions { DataDirectory = ServerData, Warn = warnings.Add }, port);
        Address = embedded.Address;

        await Install("ann", embedded.Ready).Login();
        Assert.NotEqual(port, Address.Port);
        Assert.Equal(0, heard);
        Assert.Empty(warnings);
    }

    [Fact]
    public async Task A_certificate_in_the_settings_serves_TLS_and_the_client_checks_it()
    {
        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var files = new { Path = Folder("certificate.pem"), KeyPath = Folder("key.pem") };
        File.WriteAllText(files.Path, certificate.ExportCertificatePem());
        File.WriteAllText(files.KeyPath, key.ExportPkcs8PrivateKeyPem());
        Directory.CreateDirectory(ServerData);
        File.WriteAllText(
            Path.Combine(ServerData, "settings.json"), JsonSerializer.Serialize(new { Kestrel = new { Certificates = new { Default = files } } }));
        Address = new Uri("https://127.0.0.1:0/");
        await StartServer();

        using var trusting = new HttpClient(
            new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, shown, _, _) => certificate.Equals(shown) });
        Assert.Contains("Pyrrix", await trusting.GetStringAsync(new Uri(Address, Routes.Identity)));
        await Install("ann").Login().FailsWith(ErrorCode.Unreachable);
    }
}
