namespace Pyrrix.App.Foundation;

/// <summary>The product's configuration, from the resource "AppSettings". The command line overrides it at start.</summary>
public sealed class AppSettings
{
    public required string serverAddress;

    /// <summary>Shows the seed entry, the screenshot tool and the debug screens.</summary>
    public bool developer;

    public required string packageId;

    public required string supportMail;
    public required string supportMailGerman;
    public required string developerMail;

    public required Link usageRules;
    public required Link privacyPolicy;
    public required Link gameSite;
    public required Link gameShortLink;
    public required Link rateGame;
    public required Link moreGames;
    public required Link norvaleSite;
    public required Link norvaleSocialNetwork;
    public required Link martenLabSite;

    /// <summary>The test pages that the invite screen's debug buttons open.</summary>
    public List<Link> debugPages = [];

    // Base addresses, to which a file name or a query is appended.
    public required Link socialNetworkShare;
    public required Link bundles;
    public required Link hints;
    public required Link crossPromotion;
    public required Link avatarServiceBaseUrl;

    /// <summary>The attribution stream's key: 22 letters and digits. Never logged.</summary>
    public string attributionDeveloperKey = "";

    /// <summary>The push project's sender id, a decimal number as text.</summary>
    public string pushSenderId = "";

    /// <summary>The custom id of the development login, which only a server that allows such logins accepts.</summary>
    public string developmentPlayerId = "macOsPlayer";

    public static AppSettings Current =>
        Resources.LoadSettings<AppSettings>("AppSettings") ?? throw new FileNotFoundException("AppSettings.json is missing.");

    /// <summary>Always ends with a slash, so that a server below a path keeps that path in its links.</summary>
    public Uri Server => new(serverAddress.TrimEnd('/') + "/");
}
