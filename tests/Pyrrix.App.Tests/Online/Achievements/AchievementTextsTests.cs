/*
 * Compares the achievement texts with the catalogue: the starting English must repeat the
 * catalogue's own words, and each language must have a title and a goal for every achievement.
 */
using Pyrrix.App.Online.Achievements;
using Pyrrix.App.Tests.Foundation;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class AchievementTextsTests
{
    [Fact]
    public void Every_achievement_has_its_title_and_goal_in_all_twelve_languages_and_the_servers_words_in_english()
    {
        using var app = new FoundationApp();
        var achievements = AchievementCatalog.All;
        Assert.Equal(
            achievements.Select(achievement => (achievement.Title, achievement.Description)),
            achievements.Select(achievement => (AchievementTexts.Title(achievement), AchievementTexts.Description(achievement))));

        Assert.All(Enum.GetValues<GameLanguages>().Except([GameLanguages.AUTO]), language =>
        {
            app.SwitchLanguage(language);
            // Looking the keys up in the dictionary itself turns a missing entry into null, so the
            // failure names both the language and the key.
            var texts = LanguageManager.Instance.dictionary;
            var keys = achievements.SelectMany(achievement => new[] { AchievementTexts.TitleKey(achievement.Id), AchievementTexts.DescriptionKey(achievement.Id) });
            Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), $"{language} lacks {key}"));
            // Titles must differ within a language, or players could not tell two rows apart.
            Assert.Distinct(achievements.Select(AchievementTexts.Title));
        });
    }
}
