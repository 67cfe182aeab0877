using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Tests.Session;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Online;

/// <summary>An app signed in to a loopback server, with a stand-in table that plays its seat like a bot.</summary>
internal sealed class OnlineApp : GameApp
{
    public OnlineApp(LoopbackServer server) : base(BotSeatPresenter.EmptyTable with { Server = server }) =>
        Table = new BotSeatPresenter();

    public BotSeatPresenter Table { get; }

    public string BackendId { get; private set; } = "";

    public MultiplayerController Realtime => (MultiplayerController)Use().World.Find<MultiplayerController>()!;

    /// <summary>Does what the backend login does when it succeeds, and waits for the relay's master server.</summary>
    public void SignIn()
    {
        Use();
        var backend = ServerConnection.Client.Backend;
        string? id = null;
        backend.Login(LoginKind.DeviceId, backend.DeviceId, account => id = account.Id, error => throw new InvalidOperationException(error.Message));
        WaitForNetwork(() => id is not null);
        BackendId = id!;
        OptionalServices.Accounts = new Account(BackendId);
        Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceBackend, true));
        WaitForNetwork(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
    }

    public void Send(AppEvent appEvent, object? parameter = null)
    {
        Use();
        EventsBus.Instance.SendEvent(appEvent, parameter);
        Step();
    }

    private sealed record Account(string LocalBackendId) : IPlayerAccounts
    {
        public bool IsFriend(string backendId) => false;
    }
}
