using Pyrrix.Client;

namespace Pyrrix.App.Foundation;

/// <summary>The app's one client of the server, made on first use. Its answers arrive at the start of a frame.</summary>
public sealed class ServerConnection : OnDemandSingleton<ServerConnection>
{
    private readonly World world = World.Current;
    private readonly Action service;
    private PyrrixClient? client;
    private int servicePosted;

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
            AnswersArrived = PostService,
        });
        created.Push.Focused = world.HasFocus;
        created.Push.AttentionNeeded += world.Host.RequestAttention;
        return created;
    }

    // From any thread: one service call waits in the world's queue at a time, however many answers arrive for it.
    private void PostService()
    {
        if (Interlocked.Exchange(ref servicePosted, 1) == 0) world.Post(service);
    }

    private void Service()
    {
        Volatile.Write(ref servicePosted, 0);
        try
        {
            client?.Service();
        }
        finally
        {
            // What an answer that throws leaves behind waits for the next frame.
            if (client is { HasAnswers: true }) PostService();
        }
    }
}
