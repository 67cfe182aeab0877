/*
 * Turns requests for store pages, sites, the feedback mail and the volume into calls on a
 * HelperPlugin held per world. Init binds the plugin, from OnCreate for the shared instance and
 * again from OnStart, and the Load methods pass an address from the current settings through
 * LoadSite. Until the plugin is bound, page and mail requests do nothing and the volume reads -1.
 */
namespace Pyrrix.App.Services.Platform;

/// <summary>The native side of the platform helper: on the desktop its plugin is the host's browser, mail handler and audio output.</summary>
public sealed class AndroidPlatformHelper() : OnDemandSingleton<AndroidPlatformHelper>("Norvale.Utils.AndroidPlatformHelper")
{
    private static readonly PerWorld<HelperPlugin?> plugin = new();

    public static Link MORE_GAMES_SITE_GP => AppSettings.Current.moreGames;

    public static Link MORE_GAMES_SITE_GP_AMAZON => WithQuery(AppSettings.Current.moreGames, $"p={PackageId}&showAll=1");

    public static Link RTG_SITE_GP => WithQuery(AppSettings.Current.rateGame, $"id={PackageId}");

    public static Link NORVALE_SITE => AppSettings.Current.norvaleSite;

    public static Link NORVALE_SOCIAL_NETWORK_SITE => AppSettings.Current.norvaleSocialNetwork;

    public static Link MARTEN_SITE => AppSettings.Current.martenLabSite;

    /// <summary>
    /// Escaped because it is put into a query, where a raw "&amp;" or "=" would split it.
    /// </summary>
    private static string PackageId => Uri.EscapeDataString(AppSettings.Current.packageId);

    /// <summary>
    /// Keeps a plugin that is already bound, so the second call from OnStart changes nothing.
    /// </summary>
    public void Init() => plugin.Value ??= HelperPlugin.Bind();

    public void LoadSite(Link url) => plugin.Value?.loadSite(url.Address);

    public void LoadMoreGamesSiteGooglePlay()
    {
        Log.Info("LoadMoreGamesSite");
        LoadSite(MORE_GAMES_SITE_GP);
    }

    public void LoadMoreGamesSiteAmazon() => LoadSite(MORE_GAMES_SITE_GP_AMAZON);

    public void LoadRateThisGameSite() => LoadSite(RTG_SITE_GP);

    public void LoadNorvaleSite() => LoadSite(NORVALE_SITE);

    public void LoadNorvaleSocialNetworkSite() => LoadSite(NORVALE_SOCIAL_NETWORK_SITE);

    public void LoadMartenLabSite() => LoadSite(MARTEN_SITE);

    public void OpenSocialNetwork() => plugin.Value?.openNorvaleSocialNetwork();

    /// <summary>
    /// The plugin takes the mail file first and the app name last. All four arguments are strings,
    /// so a swapped pair would still compile.
    /// </summary>
    public void OpenMailbox(string vntVersion, string appName, string mailFileName) =>
        plugin.Value?.openMailbox(mailFileName, vntVersion, PlatformHelper.Instance.GetSupportMail(), appName);

    /// <summary>
    /// -1 means either no bound plugin or no audio device; PlatformHelper.PhoneVolumeIsEnabled
    /// counts both as off.
    /// </summary>
    public int GetPhoneVolume() => plugin.Value?.getCurrentVolumeInfo() ?? -1;

    /// <summary>The earlier app kept no statistics that this one could take over.</summary>
    public int GetPreviousStats(string statsKey)
    {
        Log.Info($"AndroidPlatformHelper: GetPreviousStats: statsKey: {statsKey}, prevStatsValue: 0");
        return 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) Init();
    }

    protected override void OnStart() => Init();

    /// <summary>
    /// Joins with "&amp;" when the page already has a query: "page?a=1" and "id=x" give
    /// "page?a=1&amp;id=x", while "page" gives "page?id=x".
    /// </summary>
    private static Link WithQuery(Link page, string query) => new(page.Target + (page.Target.Contains('?', StringComparison.Ordinal) ? "&" : "?") + query);
}
