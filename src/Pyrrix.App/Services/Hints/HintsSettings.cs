namespace Pyrrix.App.Services.Hints;

/// <summary>Where the hints come from: the resource "Hints/HintsSettings". A relative address is on the game's server.</summary>
public sealed class HintsSettings
{
    public const string RESOURCE_DIR = "Resources";
    public const string ASSET_NAME = "Hints/HintsSettings";
    public const string assetExtention = ".json";

    public string serverAddress = AppSettings.Current.hints.Target;
    public string headerFileName = "hintsHeader.json";
    public string baseServerAddress = AppSettings.Current.crossPromotion.Target;
    public string serverAppNameFolder = "Pyrrix/";
    public string serverConfigFileName = "promo.json";
    public string mainLanguageISOCode = "";
    public string defaultBackupLanguageISOCode = "en";

    public string ServerAddress { get => serverAddress; set => Change(ref serverAddress, value); }

    public string HeaderFileName { get => headerFileName; set => Change(ref headerFileName, value); }

    public string BaseServerAddress { get => baseServerAddress; set => Change(ref baseServerAddress, value); }

    public string ServerAppNameFolder { get => serverAppNameFolder; set => Change(ref serverAppNameFolder, value); }

    public string ServerConfigFileName { get => serverConfigFileName; set => Change(ref serverConfigFileName, value); }

    public string MainLanguageISOCode { get => mainLanguageISOCode; set => Change(ref mainLanguageISOCode, value); }

    public string DefaultBackupLanguageISOCode
    {
        get => defaultBackupLanguageISOCode;
        set => Change(ref defaultBackupLanguageISOCode, value);
    }

    /// <summary>The directory is not used: resources are found by name alone.</summary>
    public static HintsSettings CreateOrLoad(string resourcesDir, string assetName) =>
        Resources.LoadSettings<HintsSettings>(assetName) ?? new HintsSettings();

    private static void Change(ref string field, string value)
    {
        if (field != value) field = value;
    }
}
