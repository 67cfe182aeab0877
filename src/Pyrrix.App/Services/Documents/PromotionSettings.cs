namespace Pyrrix.App.Services.Documents;

/// <summary>
/// The address and languages of the recommended games. The hints' settings carry them as well, unread, so that both
/// resources have one form.
/// </summary>
public abstract class PromotionSettings(string appNameFolder)
{
    public string baseServerAddress = AppSettings.Current.crossPromotion.Target;
    public string serverAppNameFolder = appNameFolder;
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

    protected static void Change(ref string field, string value)
    {
        if (field != value) field = value;
    }
}
