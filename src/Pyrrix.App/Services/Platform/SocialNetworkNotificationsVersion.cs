namespace Pyrrix.App.Services.Platform;

/// <summary>The version of the notifications module, as shipped with the game.</summary>
public sealed class SocialNetworkNotificationsVersion : Component
{
    public const string ResourceName = "MartenSocialNotifVersion";

    /// <summary>Null, with a warning, when the text is not shipped.</summary>
    public static string? EnginePluginVersion
    {
        get
        {
            if (Resources.LoadText(ResourceName) is { } text) return text.Trim();
            Log.Warning($"{ResourceName} resource is missing.");
            return null;
        }
    }
}
