namespace Pyrrix.App.Online.Backend;

/// <summary>The account's persistent managers, made at start-up in the order in which they need each other.</summary>
public static class AccountServices
{
    public static void Create()
    {
        FoundationObjects.Keep(new PlayerDataController());
        FoundationObjects.Keep(new BackendController());
        FoundationObjects.Keep(new PushNotificationsController());
    }
}
