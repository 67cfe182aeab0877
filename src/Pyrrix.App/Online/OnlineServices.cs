using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Online;

/// <summary>The persistent parts of online play, made at start-up after the session controller.</summary>
public static class OnlineServices
{
    public static void Create()
    {
        FoundationObjects.Keep(new ServicesController());

        // The session controller goes through this one for every network operation, so they share a node.
        SessionController.Instance.Node.Add(new MultiplayerController());
    }
}
