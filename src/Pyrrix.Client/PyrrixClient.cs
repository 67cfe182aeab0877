using Pyrrix.Client.Relay;
using Pyrrix.Client.Services;
using Pyrrix.Client.Telemetry;
using Pyrrix.Client.Transport;

namespace Pyrrix.Client;

/// <summary>
/// The game's end of every service. No call blocks, and every request gets exactly one answer, inside a later
/// <see cref="Service"/> and on its caller's thread, also offline or signed out.
/// </summary>
public sealed class PyrrixClient : IDisposable
{
    private readonly ServerLink server;
    private readonly SignIn backendSignIn;

    public PyrrixClient(ClientOptions options)
    {
        server = new ServerLink(options);
        var secret = DeviceSecret.Load(options.DataDirectory, server.Warn);
        var deviceId = secret.Derive("login", server.Address);
        backendSignIn = NewSignIn(deviceId);

        Backend = new BackendClient(server, backendSignIn);
        GameServices = new GameServicesClient(server, NewSignIn(deviceId));
        Cloud = new CloudClient(server, NewSignIn(deviceId));
        Push = new PushClient(server, backendSignIn, secret.Derive("push", server.Address));
        Telemetry = new TelemetryClient(server, install: secret.Derive("install", server.Address)[..16]);
        RemoteSettings = new RemoteSettingsClient(server);
        Ads = new HouseAdClient(server);
    }

    /// <summary>
    /// The server no longer knows the account that is signed in and has a new one for this computer: the logins must be
    /// made again to go on as that one. Raised inside <see cref="Service"/>, for every request that finds it so until then.
    /// </summary>
    public event Action? AccountLost;

    /// <summary>Ends in "/".</summary>
    public Uri ServerAddress => server.Address;

    public BackendClient Backend { get; }

    public GameServicesClient GameServices { get; }

    public CloudClient Cloud { get; }

    public PushClient Push { get; }

    public TelemetryClient Telemetry { get; }

    public RemoteSettingsClient RemoteSettings { get; }

    public HouseAdClient Ads { get; }

    /// <summary>A relay client for the account that is signed in to the backend. It has a service call of its own.</summary>
    public RelayClient CreateRelayClient() => new(server, backendSignIn);

    /// <summary>Delivers the answers that have arrived. Call it at the start of every frame.</summary>
    public void Service() => server.Answers.Deliver();

    /// <summary>Whether answers wait for <see cref="Service"/>.</summary>
    public bool HasAnswers => server.Answers.Count > 0;

    /// <summary>Closes every connection, the relay clients' too.</summary>
    public void Dispose()
    {
        Telemetry.Close();
        server.Dispose();
    }

    private SignIn NewSignIn(string deviceId)
    {
        var signIn = new SignIn(server, deviceId);
        signIn.AccountLost += () => server.Answers.Post(() => AccountLost?.Invoke());
        return signIn;
    }
}
