/*
 * Checks the translation tables and the code that reads them, all through the shared
 * LanguageManager. One test switches through the languages and compares each dictionary with a
 * copy of the English one, another collects localised names and looks for gaps, and a third hands
 * a small table straight to both readers. xUnit creates the class anew for each test case, so each
 * runs with its own FoundationApp, released by Dispose.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Foundation;

public sealed partial class TranslationTableTests : IDisposable
{
    private readonly FoundationApp app = new();

    private static LanguageManager Languages => LanguageManager.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryTextExistsInAllTwelveLanguagesWithItsPlaceholders()
    {
        // A copy, so the texts to compare with stay the same while the switches below change the
        // live dictionary.
        var english = new Dictionary<string, string>(Languages.dictionary);
        Assert.NotEmpty(english);
        Assert.All(["rules_draw_x_title", "rules_draw_x_desc", "next_game_in", "settings_player_x_capitalized"],
            key => Assert.Contains("{0}", english.GetValueOrDefault(key, "{0}")));

        Assert.All(Enum.GetValues<GameLanguages>().Except([GameLanguages.AUTO]), language =>
        {
            app.SwitchLanguage(language);
            var texts = Languages.dictionary;
            // Lists keys missing from either side. It has to pass first, because the next check
            // looks up english[key] and would throw on an extra key.
            Assert.Empty(english.Keys.Except(texts.Keys).Concat(texts.Keys.Except(english.Keys)));
            // Braces sorts its matches, so a translation may reorder "{0} {1}" to "{1} {0}" but
            // may not drop or repeat one.
            Assert.DoesNotContain(
                texts.Keys, key => texts[key].Trim() == "" || !Braces(texts[key]).SequenceEqual(Braces(english[key])));
            Assert.Equal(Languages.GetCountryCode(), texts["lang_abbr"]);
            // The receiving app takes the room's name from the first pair of brackets.
            Assert.Matches(@"^[^\[\]]*\[\{2\}\]", texts["invitation_msg"]);
        });
    }

    [Fact]
    public void EveryLocalisedNameHasAText()
    {
        app.SwitchLanguage(GameLanguages.POLISH);
        Func<bool, string>[] switches =
        [
            GameLanguagesExtension.GetSettingsSoundText, GameLanguagesExtension.GetSettingsEasybotText,
            GameLanguagesExtension.GetSettingsAutopassText, GameLanguagesExtension.GetSettingsIconsVisibleText,
            GameLanguagesExtension.GetSettingsAutoLastCardText,
        ];

        string[] names =
        [
            .. Enum.GetValues<GameType>().Select(type => type.GetLocalizedGameTypeName()),
            .. Enum.GetValues<CardSetEnum>().Select(set => set.GetDeck()),
            .. Enum.GetValues<GameLanguages>().Select(language => language.GetNativeName()),
            .. Enum.GetValues<GameOptionsController.AnimationSpeeds>()
                .Select(GameLanguagesExtension.GetSettingsAnimationSpeedText),
            .. switches.SelectMany(text => new[] { text(true), text(false) }),
            Languages.GetCountryName(),
        ];

        // Two values that share a text, as when both fall back to the same default, fail here.
        Assert.Distinct(names);
        Assert.Superset(new HashSet<string> { "Makao", "日本語", "AUTO", "TWO_TO_ACE_TWO_DECKS", "Polska" }, names.ToHashSet());
        Assert.DoesNotContain(app.LogLines, line => line.Contains("failed for key"));
    }

    /// <summary>
    /// Both readers stop at the second "first", so "late" is not loaded. The light one takes the
    /// direct child "odd" by its name, while the standard one passes over the group and finds
    /// "nested" inside it.
    /// </summary>
    [Theory]
    [InlineData(true, "first odd")]
    [InlineData(false, "first nested")]
    public void TheReadersCleanTextsAndStopAtARepeatedKey(bool light, string keys)
    {
        var table = XDocument.Parse("""
            <resources>
              <string name="first">\"Hi\" &amp;amp; it\'s</string>
              <group name="odd"><string name="nested">x</string></group>
              <string name="first">again</string>
              <string name="late">x</string>
            </resources>
            """);
        // Emptied so that the keys compared below are only those the reader added before it threw.
        Languages.dictionary.Clear();
        Action<XDocument[]> load = light ? Languages.InitWithLightXml : Languages.InitWithStandardXml;

        Assert.Throws<InvalidDataException>(() => load([table]));

        Assert.Equal(keys.Split(' '), Languages.dictionary.Keys);
        Assert.Equal("\"Hi\" & it's", Texts.Get("first"));
        Assert.Equal(("", "fallback"), (Texts.Get("late"), Languages.GetLangString("late", "fallback")));
    }

    [Theory]
    [InlineData("MORE_GAMES__KEY", "more_games")]
    [InlineData("NEXT_GAME_IN", "next_game_in")]
    [InlineData("a_key_of_the_tables", "a_key_of_the_tables")]
    public void TheCatalogueKnowsItsConstantsAndPassesOtherKeysThrough(string name, string key) =>
        Assert.Equal(key, LanguageKeyConstants.Instance.GetKeyValue(name));

    private static IEnumerable<string> Braces(string text) =>
        PlaceholderOrStrayBrace().Matches(text).Select(match => match.Value).Order();

    /// <summary>
    /// The whole placeholder is tried first, so "{0} {x}" yields "{0}" and then the lone "{" and
    /// "}".
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|[{}]")]
    private static partial Regex PlaceholderOrStrayBrace();
}
