namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// Where the recommended games come from: the resource "VorIzeze/VorIzezeSettings", one shared object, so that the
/// language that the start view sets is seen by every later reader. A relative address is on the game's server.
/// </summary>
public sealed class VorIzezeSettings
{
    public const string ASSET_NAME = "VorIzeze/VorIzezeSettings";

    public string baseServerAddress = AppSettings.Current.crossPromotion.Target;
    public string serverAppNameFolder = "pyrrix/";
    public string serverConfigFileName = "promo.json";
    public string mainLanguageISOCode = "";
    public string defaultBackupLanguageISOCode = "en";

    public string BaseServerAddress { get => baseServerAddress; set => Change(ref baseServerAddress, value); }

    public string ServerAppNameFolder { get => serverAppNameFolder; set => Change(ref serverAppNameFolder, value); }

    public string ServerConfigFileName { get => serverConfigFileName; set => Change(ref serverConfigFileName, value); }

    public string MainLanguageISOCode { get => mainLanguageISOCode; set => Change(ref mainLanguageISOCode, value); }

    public string DefaultBackupLanguageISOCode
    {
        get => defaultBackupLanguageISOCode;
        set => Change(ref defaultBackupLanguageISOCode, value);
    }

    /// <summary>The directory is not used. Without the resource, a fresh object that nobody else sees.</summary>
    public static VorIzezeSettings CreateOrLoad(string resourcesDir, string assetName) =>
        Resources.LoadSettings<VorIzezeSettings>(assetName) ?? new VorIzezeSettings();

    private static void Change(ref string field, string value)
    {
        if (field != value) field = value;
    }
}
