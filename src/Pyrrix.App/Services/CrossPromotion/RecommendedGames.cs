/*
 * Holds the recommendations in memory, as plain data with no loading of its own. RecommendedGames
 * groups three games with the star-rating settings and texts, whose initial values stand until
 * something overwrites them. Each game judges whether it can be shown, and the group's check
 * builds on that.
 */
namespace Pyrrix.App.Services.CrossPromotion;

public enum versionTypeVorIzeze { UNDEFINED_REC_GAMES, DEFAULT_REC_GAMES, REMOTE_REC_GAMES }

/// <summary>One recommended game: its two icons, store page and names.</summary>
public sealed class RecommendedGame
{
    public Sprite? imageNormal;
    public Sprite? imageSelected;
    public string storeUrl = "";

    /// <summary>In the chosen language.</summary>
    public string appName = "";

    /// <summary>In the backup language, for logs and analytics.</summary>
    public string defaultAppName = "";

    /// <summary>
    /// Both pictures are needed because the icon button swaps them on press and release; names and
    /// the store address are not checked.
    /// </summary>
    public bool validate() => imageNormal is not null && imageSelected is not null;
}

/// <summary>What the box shows: the heading, three games, and the rate-this-game settings and texts.</summary>
public sealed class RecommendedGames
{
    public string? title;
    public RecommendedGame? app1;
    public RecommendedGame? app2;
    public RecommendedGame? app3;
    public versionTypeVorIzeze versionType;
    public string? version;
    public string? starEmptyImagePath;
    public string? starFullImagePath;
    public Sprite? starEmptyImage;
    public Sprite? starFullImage;
    public bool rtgActive = true;
    public bool rtgForce;
    public bool rtgIOSNative = true;
    public bool rtgIOSNewVerReset;
    public int rtgMinLaunches = 3;
    public float rtgMinSecs = 90;
    public int rtgMinStars = 4;
    public int rtgRetention = 3;
    public string rtgTitleText = "Rate this game:";
    public string rtgButtonText = "Rate";
    public string feedbackTitleText = "Would you please let us know what you don’t like?";
    public string feedbackYesText = "Yes";
    public string feedbackNoText = "No";
    public string rateTitleText = "Would you rate this game on website?";
    public string rateYesText = "Yes";
    public string rateNoText = "No";
    public string rtgThankYouText = "Thanks for voting!";
    public string rtgUrl = AppSettings.Current.rateGame.Address;

    public RecommendedGames()
    {
    }

    /// <summary>
    /// Creates three empty games, which fail validate until both their pictures are set. The
    /// parameterless constructor leaves them null instead.
    /// </summary>
    public RecommendedGames(string title, versionTypeVorIzeze versionType)
    {
        this.title = title;
        this.versionType = versionType;
        (app1, app2, app3, version) = (new(), new(), new(), "");
    }

    /// <summary>
    /// Reads the three fields anew on each call, in display order, and may yield nulls.
    /// </summary>
    public IEnumerable<RecommendedGame?> Apps => [app1, app2, app3];

    /// <summary>
    /// One showable game is enough: with app1 null and app2 holding both pictures this is true, and
    /// RecAppPanel hides the tiles that fail.
    /// </summary>
    public bool validateVorIzeze() => Apps.Any(app => app?.validate() == true);
}
