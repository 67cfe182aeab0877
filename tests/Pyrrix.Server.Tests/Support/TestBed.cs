using Pyrrix.Client;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests.Support;

/// <summary>A real server on a free loopback port, and the players that a test brings to it.</summary>
public abstract class TestBed : IAsyncLifetime
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("pyrrix-server-");
    private readonly List<Player> players = [];
    private PyrrixServer? server;

    protected SettableClock Clock { get; } = new();

    protected string ServerData => Folder("server");

    protected Uri Address { get; set; } = new("http://127.0.0.1:0/");

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        players.ForEach(player => player.Dispose());
        await StopServer();
        root.Delete(recursive: true);
    }

    protected string Folder(string name) => Path.Combine(root.FullName, name);

    /// <summary>A second start takes the same port and the same data.</summary>
    protected async Task StartServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        await StopServer();
        var options = new ServerOptions { DataDirectory = ServerData, Urls = Address.ToString(), Time = Clock };
        server = await PyrrixServer.StartAsync(adjust?.Invoke(options) ?? options);
        Address = server.Address;
    }

    protected Task StartServer(ServerLimits limits) => StartServer(options => options with { Limits = limits });

    protected async Task StopServer()
    {
        if (Interlocked.Exchange(ref server, null) is { } running)
        {
            await running.DisposeAsync();
        }
    }

    /// <summary>A player who is signed out. The same name gives the same data folder, and so the same account.</summary>
    protected Player Install(string name, Task? serverReady = null, Action? answersArrived = null)
    {
        players.Add(new Player(new ClientOptions
        {
            ServerAddress = Address,
            DataDirectory = Folder(name),
            AppVersion = "1.0.0",
            RetryDelay = TimeSpan.FromMilliseconds(100),
            ServerReady = serverReady ?? Task.CompletedTask,
            AnswersArrived = answersArrived,
        }));
        return players[^1];
    }

    protected async Task<Player> SignedIn(string name)
    {
        var player = Install(name);
        await player.Login();
        return player;
    }

    protected async Task<Player> Online(string name, string appVersion = "1.0")
    {
        var player = await SignedIn(name);
        await player.Connect(appVersion);
        return player;
    }

    /// <summary>A room with these players in it; the first is its master.</summary>
    protected async Task<Player[]> Table(params string[] names)
    {
        var table = await Task.WhenAll(names.Select(name => Online(name)).ToArray());
        var room = await table[0].CreateRoom();
        foreach (var guest in table[1..])
        {
            await guest.JoinRoom(room);
        }

        await Until(() => table.All(player => player.Room.PlayerCount == table.Length));
        Array.ForEach(table, player => player.Heard.Clear());
        return table;
    }

    /// <summary>Starts the table's game, and waits until everybody has heard of it.</summary>
    protected static async Task Start(Player[] table)
    {
        table[0].StartGame();
        foreach (var player in table)
        {
            await player.Hears("room START SEED");
        }
    }

    /// <summary>Services every player until the condition holds.</summary>
    protected Task Until(Func<bool> condition) => Wait.Until(() =>
    {
        players.ForEach(player => player.Service());
        return condition();
    });
}

public sealed class SettableClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
