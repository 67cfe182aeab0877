namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>The version texts of the cross-promotion module and of the data it holds.</summary>
public static class ZIVVersion
{
    public const string LOCAL_VERSION_KEY = "localVorIzezeVersion";

    public static string EnginePluginVersion
    {
        get
        {
            if (Resources.LoadText(nameof(ZIVVersion)) is { } text) return text.Trim();
            Log.Warning($"{nameof(ZIVVersion)} resource is missing.");
            return "";
        }
    }

    public static string LocalVorIzezeVersion =>
        Prefs.GetText(LOCAL_VERSION_KEY) is { Length: > 0 } version ? version : "default";
}
