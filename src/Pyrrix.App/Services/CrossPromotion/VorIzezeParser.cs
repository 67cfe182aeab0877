/*
 * Turns an apps-info document into a RecommendedGames object with texts in one language and
 * pictures already loaded. The version type decides both where the document is read from and which
 * folder and loader serve its pictures. The public overloads narrow down to the one that takes a
 * file name and a language code; it loads the tree, resolves three games and then the rating
 * section. Only an unreadable document gives null: absent members read as empty, so a partial
 * document still yields an object, and the caller must validate it.
 */
using Pyrrix.App.Services.Documents;
using static Pyrrix.App.Services.CrossPromotion.CachePaths;

namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// Reads an apps-info document, from the cache or the built-in defaults, in one language. It takes the language when
/// it is made, so make a new one for each fill.
/// </summary>
public sealed class VorIzezeParser
{
    /// <summary>
    /// The folder constants end in a slash because PathIn joins folder and name as plain text.
    /// </summary>
    public const string DEFAULT_REC_GAMES_FOLDER_PATH = "DefaultRecApps/";
    public const string DEFAULT_REC_GAMES_ICONS_FOLDER_PATH = DEFAULT_REC_GAMES_FOLDER_PATH + "Icons/";
    public const string DEFAULT_REC_GAMES_CONFIG_FILE_PATH = DEFAULT_REC_GAMES_FOLDER_PATH + "default_rec_apps_config";

    /// <summary>
    /// Copied once in the constructor; a later change to the shared settings does not reach this
    /// parser.
    /// </summary>
    public readonly string rgMainLanguage;
    public readonly string rgDefaultBackupLangauge;

    public VorIzezeParser()
    {
        var settings = VorIzezeSettings.CreateOrLoad("Resources", VorIzezeSettings.ASSET_NAME);
        (rgMainLanguage, rgDefaultBackupLangauge) = (settings.MainLanguageISOCode, settings.DefaultBackupLanguageISOCode);
    }

    public RecommendedGames? GetRecommendedGames(versionTypeVorIzeze versionType) =>
        GetRecommendedGames(
            versionType == versionTypeVorIzeze.REMOTE_REC_GAMES ? REC_APPS_INFO_CONFIG_FILE_PATH : DEFAULT_REC_GAMES_CONFIG_FILE_PATH,
            versionType);

    /// <summary>
    /// An empty main language setting means that none has been chosen, and the system's language is
    /// used instead.
    /// </summary>
    public RecommendedGames? GetRecommendedGames(string vorIzezeFileName, versionTypeVorIzeze versionType) =>
        GetRecommendedGames(vorIzezeFileName, rgMainLanguage.Length > 0 ? rgMainLanguage : VorIzezeLanguageManager.GetLanguageAbbr(), versionType);

    /// <summary>
    /// The code is used for lookup exactly as given. Titles and app names fall back to the backup
    /// language, the rating texts do not.
    /// </summary>
    public RecommendedGames? GetRecommendedGames(string vorIzezeFileName, string langCode, versionTypeVorIzeze versionType)
    {
        // The pattern fails on a null tuple, so this one test covers a document that is missing as
        // well as one that does not parse.
        if (Load(vorIzezeFileName, versionType) is not var (node, version)) return null;
        var games = new RecommendedGames { versionType = versionType, version = version, title = GetTitleVorIzeze(node, langCode) };
        var apps = node["RecommendedGames"]["appsAndroid"];
        // The document may choose and order its games by key. Only app1 is tested: when it is
        // empty the fixed keys apply to all three places, but when it is set and app2 is empty,
        // the second game is looked up under an empty key, not under "app2".
        string[] keys = apps["app1"].Text.Length > 0 ? [apps["app1"].Text, apps["app2"].Text, apps["app3"].Text] : ["app1", "app2", "app3"];
        (games.app1, games.app2, games.app3) =
            (GetAppInfo(node, keys[0], langCode, versionType), GetAppInfo(node, keys[1], langCode, versionType), GetAppInfo(node, keys[2], langCode, versionType));

        var rating = node["RateThisGame"];
        // A missing RateThisGame node reads as absent and has no members, so this test covers both
        // levels.
        if (rating.Has("Config")) ReadRating(games, rating, langCode, versionType);
        else
        {
            games.rtgActive = false;
            Log.Info("VorIzezeParser could not find RateThisGame, or Config node in downloaded json file.");
        }

        Log.Info($"VorIzeze for lang: {langCode}");
        return games;
    }

    public string GetTitleVorIzeze(DataNode node, string langCode)
    {
        var titles = node["RecommendedGames"]["title"];
        // A translation that is present but empty counts as missing. If the backup language has no
        // title either, the result is an empty text, not null.
        if (titles[langCode].Text is { Length: > 0 } title) return title;
        Log.Info($"Title RG for lang: {langCode} not found. try to load default({rgDefaultBackupLangauge}) lang");
        return titles[rgDefaultBackupLangauge].Text;
    }

    public string GetAppName(DataNode node, string appKey, string langCode)
    {
        var names = node["RecommendedGames"][appKey]["appName"];
        if (names[langCode].Text is { Length: > 0 } name) return name;
        Log.Info($"{appKey} for lang: {langCode} not found. try to load default({rgDefaultBackupLangauge}) lang");
        return names[rgDefaultBackupLangauge].Text;
    }

    /// <summary>
    /// Stays in the backup language whatever language is shown, so it can differ from appName.
    /// </summary>
    public string GetDefaultAppName(DataNode node, string appKey) =>
        node["RecommendedGames"][appKey]["appName"][rgDefaultBackupLangauge].Text;

    public static string GetAppFileNameNormal(DataNode node, string appKey) => node["RecommendedGames"][appKey]["imgFileNameNormal"].Text;

    public static string GetAppFileNameSelected(DataNode node, string appKey) => node["RecommendedGames"][appKey]["imgFileNameSelected"].Text;

    public static string GetAppStoreUrl(DataNode node, string appKey) => node["RecommendedGames"][appKey]["androidStoreUrl"].Text;

    public RecommendedGame GetAppInfo(DataNode node, string appKey, string langCode, versionTypeVorIzeze versionType)
    {
        // Built-in app pictures lie in the Icons subfolder, while GetFilePath, which serves the
        // star pictures, uses the folder above it. Downloaded pictures of both kinds share one
        // folder.
        var folder = versionType == versionTypeVorIzeze.REMOTE_REC_GAMES ? REC_GAMES_ASSETS_PATH : DEFAULT_REC_GAMES_ICONS_FOLDER_PATH;
        return new RecommendedGame
        {
            appName = GetAppName(node, appKey, langCode),
            defaultAppName = GetDefaultAppName(node, appKey),
            storeUrl = GetAppStoreUrl(node, appKey),
            imageNormal = GetAppTexture(PathIn(folder, GetAppFileNameNormal(node, appKey)), versionType),
            imageSelected = GetAppTexture(PathIn(folder, GetAppFileNameSelected(node, appKey)), versionType),
        };
    }

    /// <summary>Empty for a name that would lead out of the folder, which then has no picture.</summary>
    public static string GetFilePath(string name, versionTypeVorIzeze versionType) =>
        PathIn(versionType == versionTypeVorIzeze.REMOTE_REC_GAMES ? REC_GAMES_ASSETS_PATH : DEFAULT_REC_GAMES_FOLDER_PATH, name);

    public static Sprite? GetAppTexture(string path, versionTypeVorIzeze versionType)
    {
        if (path.Length > 0 && versionType == versionTypeVorIzeze.DEFAULT_REC_GAMES)
        {
            // Resources are addressed without their extension: "DefaultRecApps/Icons/a.png" is
            // loaded as "DefaultRecApps/Icons/a". Only the last dot is cut, so "a.b.png" becomes
            // "a.b".
            var dot = path.LastIndexOf('.');
            return Resources.LoadSprite(dot < 0 ? path : path[..dot]);
        }

        // A cached picture has to exist, be readable and decode. Failing any of these, or having
        // an empty path, ends in the log line and null below.
        if (path.Length > 0 && versionType == versionTypeVorIzeze.REMOTE_REC_GAMES && File.Exists(path) &&
            DataFile.TryReadBytes(path) is { } bytes && Sprite.Decode(Path.GetFileNameWithoutExtension(path), bytes) is { } sprite)
        {
            return sprite;
        }

        Log.Info($"File: {path} wrong file");
        return null;
    }

    public static Sprite? GetTextureWithName(string name, versionTypeVorIzeze versionType) =>
        GetAppTexture(GetFilePath(name, versionType), versionType);

    private static string PathIn(string folder, string name) => DataFile.IsPlainName(name) ? folder + name : "";

    /// <summary>
    /// Built-in data carries the fixed version "default"; cached data carries the version held in
    /// the preferences, which also reads "default" when none is stored.
    /// </summary>
    private static (DataNode Node, string Version)? Load(string fileName, versionTypeVorIzeze versionType)
    {
        if (versionType == versionTypeVorIzeze.DEFAULT_REC_GAMES)
        {
            return Resources.LoadText(fileName) is { } text && DataNode.TryParse(text) is { } builtIn ? (builtIn, "default") : null;
        }

        return NodeCache.TryRead(fileName) is { } cached ? (cached, ZIVVersion.LocalVorIzezeVersion) : null;
    }

    /// <summary>
    /// Expects a rating node that has a Config member. Star pictures and settings are read even
    /// when the rating turns out inactive.
    /// </summary>
    private static void ReadRating(RecommendedGames games, DataNode rating, string langCode, versionTypeVorIzeze versionType)
    {
        var config = rating["Config"];
        games.starEmptyImagePath = GetFilePath(config["imgStarEmptyFileName"].Text, versionType);
        games.starFullImagePath = GetFilePath(config["imgStarFullFileName"].Text, versionType);
        games.starEmptyImage = GetAppTexture(games.starEmptyImagePath, versionType);
        games.starFullImage = GetAppTexture(games.starFullImagePath, versionType);

        // AsBool also accepts texts and numbers, so "true" and 1 both switch the rating on.
        games.rtgActive = rating["active"].AsBool;
        Log.Info("VorIzeze: rtgActive loaded = " + (games.rtgActive ? "True" : "False"));
        // The platform switch can only turn the rating off. Active true with activeAndroid false
        // gives false, but active false with activeAndroid true stays false. The Has test matters
        // because an absent member would read as false and disable every document without the
        // switch.
        if (games.rtgActive && rating.Has("activeAndroid") && !rating["activeAndroid"].AsBool)
        {
            games.rtgActive = false;
            Log.Info("VorIzeze: rtgActive changed to false because of platform specific bool.");
        }

        var ios = config["IOSSpecific"];
        // The two defaults differ: an absent nativeDialog means true, an absent resetOnNewVer
        // means false.
        games.rtgIOSNative = !ios.Has("nativeDialog") || ios["nativeDialog"].AsBool;
        games.rtgIOSNewVerReset = ios["resetOnNewVer"].AsBool;
        games.rtgForce = config["force"].AsBool;
        // An absent value reads as 0, and then no vote falls below the threshold, so the panel
        // treats each one as high.
        games.rtgMinStars = config["minStars"].AsInt;
        var conditions = config["Conditions"];
        games.rtgMinLaunches = conditions["appOpens"].AsInt;
        // The document gives minutes and may use fractions; the panel's state holds seconds, so
        // 1.5 becomes 90.
        games.rtgMinSecs = conditions["activeMins"].AsFloat * 60;
        games.rtgRetention = conditions["retention"].AsInt;

        // The rating texts have no backup language: an untranslated box stays empty rather than mixing languages.
        games.rtgThankYouText = rating["ThankYou"][langCode].Text;
        games.rtgTitleText = rating["Title"][langCode].Text;
        games.rtgButtonText = rating["Rate"][langCode].Text;
        (games.feedbackTitleText, games.feedbackYesText, games.feedbackNoText) = Popup(rating["FeedbackPopup"], langCode);
        (games.rateTitleText, games.rateYesText, games.rateNoText) = Popup(rating["RatePopup"], langCode);
        // Kept as written in the document; the panel resolves it when it takes the settings.
        games.rtgUrl = config["androidStoreUrl"].Text;
        Log.Info($"Initialized vorIzeze with rtgActive: {games.rtgActive}, rtgMinLaunches: {games.rtgMinLaunches}, thanks txt: {games.rtgThankYouText}");
    }

    /// <summary>
    /// Each of the three texts is looked up separately, so one missing translation leaves only that
    /// text empty.
    /// </summary>
    private static (string, string, string) Popup(DataNode popup, string langCode) =>
        (popup["Question"][langCode].Text, popup["Yes"][langCode].Text, popup["No"][langCode].Text);
}
