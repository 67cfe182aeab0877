namespace Pyrrix.App.Tests.Online;

/// <summary>A host and a guest, each a whole app, signed in on one loopback server and stepped together.</summary>
public abstract class TwoSignedInPlayers : IDisposable
{
    private protected readonly LoopbackServer server;
    private protected readonly OnlineApp host;
    private protected readonly OnlineApp guest;

    protected TwoSignedInPlayers(LoopbackServer server)
    {
        this.server = server;
        host = new OnlineApp(server);
        guest = new OnlineApp(server);
        host.RunAlongside(guest);
        host.SignIn();
        guest.SignIn();
    }

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        server.Dispose();
        GC.SuppressFinalize(this);
    }
}
