using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Online.Status;

/// <summary>
/// The latest report of each online service, and the sign-in chain: each service that comes online starts the next one.
/// When the server turns out to have lost the account, the chain starts again from its first step.
/// </summary>
public sealed class ServicesController : Singleton<ServicesController>, EventsReceiverInterface
{
    /// <summary>At most one entry per service, at the place where that service first reported.</summary>
    public readonly List<ServiceUpdate> serviceStatus = [];

    // From the loss of the account until the backend's login has answered; the requests that meet the loss meanwhile
    // start nothing more.
    private bool signingInAgain;

    public ServicesController() => isPersistant = true;

    public bool GetServiceStatus(Service service)
    {
        var position = ServiceStatusContainsService(service);
        return position >= 0 && serviceStatus[position].online;
    }

    public int ServiceStatusContainsService(Service service) => serviceStatus.FindIndex(entry => entry.service == service);

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.ServiceEvent || parameter is not ServiceUpdate update) return;
        Utils.Log(update.ToString(), NvLogTag.Service);
        var position = ServiceStatusContainsService(update.service);
        if (position < 0) serviceStatus.Add(update);
        else serviceStatus[position] = update;
        if (update.service == Service.ServiceBackend) signingInAgain = false;
        HandleServiceUpdate(update);
    }

    public static void HandleServiceUpdate(ServiceUpdate update)
    {
        if (!update.online) return;
        switch (update.service)
        {
            case Service.ServiceGameServices:
                Step(SignInSteps.Backend, "the backend login");
                break;
            case Service.ServiceBackend:
                Session.Controller.SessionController.instance?.LoginMultiplayer();
                break;
            case Service.ServiceRealtime:
                Step(SignInSteps.Cloud, "the cloud sign-in");
                break;
        }
    }

    protected override void OnStart()
    {
        EventsBus.Instance.RegisterReceiver(AppEvent.ServiceEvent, this);
        ServerConnection.Client.AccountLost += SignInAgain;
    }

    protected override void OnDestroy()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        if (ServerConnection.instance is not null) ServerConnection.Client.AccountLost -= SignInAgain;
    }

    // Every service must take the account that the server has now, the game services' first: the backend's login and
    // the cloud's are made with their codes, and the realtime connection goes under the new backend id.
    private void SignInAgain()
    {
        if (signingInAgain) return;
        signingInAgain = true;
        Utils.Log("ServicesController: the server no longer knows this account, so the sign-in starts again.", NvLogTag.Service);
        Step(SignInSteps.GameServices, "the game services' sign-in");
    }

    private static void Step(ISignInStep? step, string what)
    {
        if (step is not null) step.Login();
        else Utils.Log($"ServicesController: {what} is not available in this run.", NvLogTag.Service);
    }
}
