using Pyrrix.App.Online.Backend;
using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Online;

/// <summary>An app signed in to a loopback server, with a stand-in table that plays its seat like a bot.</summary>
internal sealed class OnlineApp : GameApp
{
    /// <param name="serverReady">Holds every request until it completes, as a server that answers late.</param>
    public OnlineApp(LoopbackServer server, Task? serverReady = null)
        : base(BotSeatPresenter.EmptyTable with { Server = server, ServerReady = serverReady }) => Table = new BotSeatPresenter();

    public BotSeatPresenter Table { get; }

    public string BackendId { get; private set; } = "";

    public MultiplayerController Realtime => (MultiplayerController)Use().World.Find<MultiplayerController>()!;

    /// <summary>Waits for the start-up sign-in chain to bring the relay to its master server.</summary>
    public void SignIn()
    {
        WaitForNetwork(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        BackendId = BackendController.Instance.PlayerBackendId;
    }

    public void Send(AppEvent appEvent, object? parameter = null)
    {
        Use();
        EventsBus.Instance.SendEvent(appEvent, parameter);
        Step();
    }
}
