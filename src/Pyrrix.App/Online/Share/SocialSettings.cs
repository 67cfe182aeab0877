/*
 * Holds the values that a share puts into its texts and links, each with a default that applies
 * when the resource does not set it. SocialScript loads an instance in its first frame, or makes a
 * default one when there is none, and works on a Copy, so changes made before a share stay out of
 * the loaded object. The properties are plain views of the public fields and add no checks.
 */
namespace Pyrrix.App.Online.Share;

/// <summary>
/// The share module's settings, from the resource "SocialManager/SocialSettings". Links are absolute, or paths on the
/// server that the game uses.
/// </summary>
public sealed class SocialSettings
{
    public const string ResourcePath = "SocialManager/SocialSettings";

    public string appName = "";
    /// <summary>
    /// Must match the number of names in languagesList, 15 by default; nothing here derives one
    /// from the other, so change both together.
    /// </summary>
    public int supportedLanguagesNr = 15;
    public string languagesList = "German, English, Spanish, French, Italian, Japanese, Dutch, Portuguese, Polish, Russian, Turkish, Chinese, Korean, Thai and Indonesian";
    public Link norvaleSite = new("norvale/");
    /// <summary>
    /// SocialScript's gameSite, playerName and opponentName write through to its copy; values set
    /// before LoadEditorSettings runs are lost, because it replaces the whole object.
    /// </summary>
    public string gameSite = "";
    public string playerName = "";
    public string opponentName = "";
    public string socialNetworkInviteUrl = "";
    public Link? gameIconAdress;
    public Link? gameImageAdress;
    /// <summary>
    /// The default markers contain no regex metacharacters, so each matches just itself, as a
    /// pattern or as plain text.
    /// </summary>
    public string appNameRegex = "@Gametitle";
    public string languagesNrRegex = "@NrOfLanguages";
    public string languagesListRegex = "@LanguagesList";
    public string norvaleSiteRegex = "@NorvaleSite";
    public string gameSiteRegex = "@GameSite";
    public string usernameRegex = "@PlayerName";
    public string opponentNameRegex = "@OpponentName";
    public string rankNrRegex = "@RankNr";

    /// <summary>The channels' link prefixes, to which the escaped text is appended: web pages, and the messengers' own links.</summary>
    public Link twitterLink = new("https://twitter.com/intent/tweet?text=");
    public Link kakaoLink = new("https://story.kakao.com/share?text=");
    public string whatsAppLink = "whatsapp://send?text=";
    public string telegramLink = "tg://msg?text=";
    /// <summary>
    /// The text becomes part of the path here, not a query value, so the prefix has to end with the
    /// slash.
    /// </summary>
    public string lineLink = "line://msg/text/";

    public string AppName { get => appName; set => appName = value; }

    public int SupportedLanguagesNr { get => supportedLanguagesNr; set => supportedLanguagesNr = value; }

    public string LanguagesList { get => languagesList; set => languagesList = value; }

    public Link NorvaleSite { get => norvaleSite; set => norvaleSite = value; }

    public string GameSite { get => gameSite; set => gameSite = value; }

    public string PlayerName { get => playerName; set => playerName = value; }

    public string OpponentName { get => opponentName; set => opponentName = value; }

    public string SocialNetworkInviteUrl { get => socialNetworkInviteUrl; set => socialNetworkInviteUrl = value; }

    public Link? GameIconAdress { get => gameIconAdress; set => gameIconAdress = value; }

    public Link? GameImageAdress { get => gameImageAdress; set => gameImageAdress = value; }

    public string AppNameRegex { get => appNameRegex; set => appNameRegex = value; }

    public string LanguagesNrRegex { get => languagesNrRegex; set => languagesNrRegex = value; }

    public string LanguagesListRegex { get => languagesListRegex; set => languagesListRegex = value; }

    public string NorvaleSiteRegex { get => norvaleSiteRegex; set => norvaleSiteRegex = value; }

    public string GameSiteRegex { get => gameSiteRegex; set => gameSiteRegex = value; }

    public string UsernameRegex { get => usernameRegex; set => usernameRegex = value; }

    public string OpponentNameRegex { get => opponentNameRegex; set => opponentNameRegex = value; }

    public string RankNrRegex { get => rankNrRegex; set => rankNrRegex = value; }

    /// <summary>
    /// A shallow copy is enough for the strings and the number, since assigning them in the copy
    /// leaves the source alone. A new field with a mutable object, such as a list, would be shared
    /// by both and need copying here.
    /// </summary>
    public SocialSettings Copy() => (SocialSettings)MemberwiseClone();
}
