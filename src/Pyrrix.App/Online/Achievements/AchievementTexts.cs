using System.Globalization;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// An achievement's title and description in the current language. The server's own texts, in English, stand in for an
/// achievement that the tables do not know yet.
/// </summary>
public static class AchievementTexts
{
    public static string TitleKey(string achievementId) => achievementId + "_title";

    /// <summary>The text holds "{0}" where an incremental achievement names its number of steps.</summary>
    public static string DescriptionKey(string achievementId) => achievementId + "_desc";

    public static string Title(AchievementDescription achievement) =>
        LanguageManager.Instance.GetLangStringWithDefault(TitleKey(achievement.Id), achievement.Title);

    public static string Description(AchievementDescription achievement) => string.Format(
        CultureInfo.InvariantCulture,
        LanguageManager.Instance.GetLangStringWithDefault(DescriptionKey(achievement.Id), achievement.Description),
        achievement.Steps);
}
