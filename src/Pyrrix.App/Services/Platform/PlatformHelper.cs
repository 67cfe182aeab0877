using System.Globalization;
using System.Text;

namespace Pyrrix.App.Services.Platform;

/// <summary>
/// The one way to the services that the engine does not offer: store and web pages, the feedback mail, the support
/// address, the volume, and the store's and the app's names. The desktop is served by the native side.
/// </summary>
public sealed class PlatformHelper() : OnDemandSingleton<PlatformHelper>("Norvale.Utils.PlatformHelper"), IPlatformHelper
{
    public const string MailFolder = "mail_lang";
    private static readonly CompositeFormat MailPattern = CompositeFormat.Parse("{0}/{1}_strings_mail.xml");

    public string appName = "Pyrrix";

    /// <summary>Never called: the desktop has no side of that kind.</summary>
    public iOSPlatformHelper iOSPlatformHelper { get; } = new();

    public static string SUPPORT_MAIL_ADDRESS => AppSettings.Current.supportMail;

    public static string SUPPORT_MAIL_ADDRESS_DE => AppSettings.Current.supportMailGerman;

    public static AndroidPlatformHelper AndroidPlatformHelper => AndroidPlatformHelper.Instance;

    public void LoadMoreGamesSite()
    {
        Log.Info("LoadMoreGamesSite");
        if (isAmazonVersion()) LoadMoreGamesSiteAmazon();
        else LoadMoreGamesSiteGooglePlay();
    }

    public void LoadMoreGamesSiteGooglePlay()
    {
        Log.Info("LoadMoreGamesSiteGooglePlay");
        AndroidPlatformHelper.LoadMoreGamesSiteGooglePlay();
    }

    public void LoadMoreGamesSiteAmazon() => AndroidPlatformHelper.LoadMoreGamesSiteAmazon();

    /// <summary>There is no such store on this side.</summary>
    public void LoadMoreGamesSiteiTunes()
    {
    }

    public void LoadRateThisGameSite()
    {
        if (isAmazonVersion()) AndroidPlatformHelper.LoadMoreGamesSiteAmazon();
        else AndroidPlatformHelper.LoadRateThisGameSite();
    }

    public void LoadNorvaleSite() => AndroidPlatformHelper.LoadNorvaleSite();

    public void LoadNorvaleSocialNetworkSite() => AndroidPlatformHelper.LoadNorvaleSocialNetworkSite();

    public void LoadMartenLabSite() => AndroidPlatformHelper.LoadMartenLabSite();

    public void OpenSocialNetwork() => AndroidPlatformHelper.OpenSocialNetwork();

    public void OpenMailbox()
    {
        var vntVersion = OptionalServices.Ads is { } ads ? $"vnt: {ads.GetFullVantorVersion()}" : "unknown";
        AndroidPlatformHelper.OpenMailbox(vntVersion, appName, GetMailFilePath());
    }

    public string GetAppVersion() => Device.AppVersion;

    /// <summary>No phone store applies to the desktop.</summary>
    public string GetStoreName()
    {
        Log.Info("GetStoreName");
        return "Store";
    }

    public int GetPhoneVolume()
    {
        Log.Info("GetPhoneVolume");
        return AndroidPlatformHelper.GetPhoneVolume();
    }

    public static bool PhoneVolumeIsEnabled() => Instance.GetPhoneVolume() > 0;

    public string GetSupportMail() =>
        LanguageManager.Instance.GetGameLanguage() == DeviceLanguage.German ? SUPPORT_MAIL_ADDRESS_DE : SUPPORT_MAIL_ADDRESS;

    /// <summary>The template of the game language, or of the device language while that is automatic.</summary>
    public string GetMailFilePath() => string.Format(CultureInfo.InvariantCulture, MailPattern, MailFolder, LanguageManager.Instance.GetCountryCode());

    public bool isAmazonVersion()
    {
        var amazon = AppSettings.Current.packageId.ToLowerInvariant().Contains("amazon", StringComparison.Ordinal);
        Log.Info($"PlatformHelper isAmazonVersion: amazon {(amazon ? "true" : "false")}");
        return amazon;
    }

    // What the earlier native app kept is read by the legacy preferences reader; these stand in for it.
    public int GetNativeIntegerPrefs(string key) => Placeholder("GetNativeIntegerPrefs", key, 0);

    public bool GetNativeBoolPrefs(string key) => Placeholder("GetNativeBoolPrefs", key, false);

    public float GetNativeFloatPrefs(string key) => Placeholder("GetNativeFloatPrefs", key, 0f);

    public double GetNativeDoublePrefs(string key) => Placeholder("GetNativeDoublePrefs", key, 0d);

    public string GetNativeStringPrefs(string key) => Placeholder("GetNativeStringPrefs", key, "");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) InitPlatformHelpers();
    }

    private static void InitPlatformHelpers() => _ = AndroidPlatformHelper.Instance;

    private static T Placeholder<T>(string operation, string key, T value)
    {
        Log.Info($"{operation}: {key}");
        return value;
    }
}
