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
    public async Task Requests_wait_for_the_embedded_server_and_a_second_window_shares_it()
    {
        await StartServer();
        await StopServer();
        Player ann;
        using (var first = new EmbeddedServer(new ServerOptions { DataDirectory = ServerData }, Address.Port))
        {
            ann = Install("ann", first.Ready);
            await ann.Login();

            using (var second = new EmbeddedServer(new ServerOptions { DataDirectory = Folder("unused") }, Address.Port))
            {
                var bob = Install("bob", second.Ready);
                await bob.Login();
                await bob.Befriend(AccountKey.Id, ann.Id);
                Assert.Equal((true, false), (first.IsHosting, second.IsHosting));
            }

            Assert.Empty(await ann.Friends());
        }

        await ann.Friends().FailsWith(ErrorCode.Unreachable);
    }

    [Fact]
    public async Task A_game_that_played_on_another_games_server_serves_once_that_game_ends()
    {
        await StartServer();
        await StopServer();
        var first = new EmbeddedServer(new ServerOptions { DataDirectory = Folder("first") }, Address.Port);
        await first.Ready;
        using var second = new EmbeddedServer(new ServerOptions { DataDirectory = ServerData }, Address.Port, TimeSpan.FromMilliseconds(100));
        var tookOver = new TaskCompletionSource();
        second.TookOver += tookOver.SetResult;
        await second.Ready;
        Assert.Equal((true, false), (first.IsHosting, second.IsHosting));

        first.Dispose();
        await tookOver.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(second.IsHosting);
        await Install("ann", second.Ready).Login();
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
    public async Task Another_program_on_the_port_is_never_sent_a_credential()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var heard = new List<string?>();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var caller = await stranger.AcceptTcpClientAsync();
                heard.Add(await new StreamReader(caller.GetStream()).ReadLineAsync());
            }
        });
        var warnings = new List<string>();
        using var embedded = new EmbeddedServer(
            new ServerOptions { DataDirectory = ServerData, Warn = warnings.Add }, ((IPEndPoint)stranger.LocalEndpoint).Port);
        Address = embedded.Address;

        await Install("ann", embedded.Ready).Login().FailsWith(ErrorCode.Unreachable);
        Assert.All(heard, request => Assert.StartsWith($"GET /{Routes.Identity}", request));
        Assert.Contains("could not start", Assert.Single(warnings));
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
