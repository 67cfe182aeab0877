using Pyrrix.Client;

namespace Pyrrix.App.Foundation;

/// <summary>The app's one client of the server, made on first use. Its answers arrive at the start of a frame.</summary>
public sealed class ServerConnection : OnDemandSingleton<ServerConnection>
{
    private readonly World world = World.Current;
    private readonly Action service;
    private PyrrixClient? client;

    public ServerConnection() : base(nameof(ServerConnection)) => service = Service;

    public static PyrrixClient Client => Instance.client ??= Instance.Connect();

    /// <summary>A server on this computer needs no network.</summary>
    public static bool IsReachable => AppSettings.Current.Server.IsLoopback || Device.IsNetworkUp;

    protected override void OnFocus(bool focused) => client?.Push.Focused = focused;

    protected override void OnDestroy()
    {
        client?.Dispose();
        client = null;
    }

    private PyrrixClient Connect()
    {
        var created = new PyrrixClient(new ClientOptions
        {
            ServerAddress = AppSettings.Current.Server,
            DataDirectory = world.DataFolder,
            AppVersion = Device.AppVersion,
            ServerReady = Download.Gate ?? Task.CompletedTask,
            Warn = Log.Warning,
        });
        created.Push.Focused = world.HasFocus;
        created.Push.AttentionNeeded += world.Host.RequestAttention;
        world.Post(service);
        return created;
    }

    private void Service()
    {
        if (client is not null)
        {
            // Posted first, so that an answer which throws does not end the servicing.
            world.Post(service);
            client.Service();
        }
    }
}
