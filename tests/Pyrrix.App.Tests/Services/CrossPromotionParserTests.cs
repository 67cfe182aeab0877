/*
 * Checks how the configuration for recommended games and the rating box is read, and that the
 * texts delivered with the game are complete. Most tests write a small JSON document into the node
 * cache and let the parser read it from there, the way it reads a downloaded one. The last test
 * reads the built-in and the served files themselves. A services app has to exist before the cache
 * is used, so each test or helper creates one first.
 */
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Documents;
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class CrossPromotionParserTests
{
    /// <summary>
    /// The languages that each tip and each text of the box must have; a code added here makes the
    /// last test demand it everywhere.
    /// </summary>
    private static readonly string[] Languages = ["en", "de", "fr", "it", "es", "pt", "nl", "pl", "ru", "tr", "ja", "ko"];

    [Fact]
    public void Apps_are_read_under_the_keys_that_appsAndroid_names_or_else_app1_to_app3()
    {
        var named = Parse("""
            { "RecommendedGames": { "appsAndroid": { "app1": "x", "app2": "y", "app3": "z" },
                                    "x": { "appName": { "en": "X" } }, "y": { "appName": { "en": "Y" } }, "app1": { "appName": { "en": "One" } } } }
            """);
        var plain = Parse("""{ "RecommendedGames": { "app1": { "appName": { "en": "One" } }, "app3": { "appName": { "en": "Three" } } } }""");

        // The key "z" has no entry, yet it keeps its place as an app with an empty name, and
        // "app1" is ignored because other keys were named. In the second document the missing
        // "app2" leaves such a gap too.
        Assert.Equal(["X", "Y", ""], named.Apps.Select(app => app!.appName));
        Assert.Equal(["One", "", "Three"], plain.Apps.Select(app => app!.appName));
        Assert.False(plain.rtgActive);
        // Without a rating part the box is off and keeps its default values.
        Assert.Equal(("Rate", 90f), (plain.rtgButtonText, plain.rtgMinSecs));
    }

    /// <summary>
    /// The first case has no Android switch, and its absence counts as consent. In the others one
    /// of the two switches is false, and that is enough to turn the part off.
    /// </summary>
    [Theory]
    [InlineData("true", "", 1.5f, true)]
    [InlineData("true", """, "activeAndroid": false""", 1f, false)]
    [InlineData("false", """, "activeAndroid": true""", 1f, false)]
    public void The_rating_part_is_on_only_when_both_switches_allow_it(string active, string android, float minutes, bool on)
    {
        // The minutes are written with the invariant culture, since a decimal comma would break
        // the JSON. The parser turns them into seconds, so 1.5 becomes 90.
        var games = Parse($$"""
            { "RateThisGame": { "active": {{active}}{{android}},
                                "Config": { "minStars": 4, "Conditions": { "appOpens": 3, "activeMins": {{minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "retention": 3 } },
                                "Title": { "en": "Rate us" }, "Rate": { "de": "Bewerten" } } }
            """);

        Assert.Equal((on, minutes * 60, 3, 4), (games.rtgActive, games.rtgMinSecs, games.rtgRetention, games.rtgMinStars));
        // "Rate" exists in German alone and the parser is asked for English, so the text is empty
        // and not the German one.
        Assert.Equal(("Rate us", ""), (games.rtgTitleText, games.rtgButtonText));
    }

    [Theory]
    [InlineData("uk", "Norvale games")]
    [InlineData("de", "Spiele")]
    [InlineData("ja", "Norvale games")]
    public void Titles_and_names_fall_back_to_the_backup_language(string system, string title)
    {
        using var app = new ServicesApp(null, language: system);
        NodeCache.TryWrite(CachePaths.REC_APPS_INFO_CONFIG_FILE_PATH, DataNode.TryParse("""
            { "RecommendedGames": { "title": { "en": "Norvale games", "de": "Spiele" }, "app1": { "appName": { "en": "One" } } } }
            """)!);

        // This overload is given no language and takes it from the app. "uk" and "ja" have no
        // title here and fall back to English, while "de" finds its title but still falls back for
        // the name of the app.
        var games = new VorIzezeParser().GetRecommendedGames(versionTypeVorIzeze.REMOTE_REC_GAMES)!;

        Assert.Equal((title, "One", "One"), (games.title, games.app1!.appName, games.app1.defaultAppName));
    }

    [Fact]
    public void Every_tip_and_every_text_of_the_box_is_written_in_all_twelve_languages()
    {
        using var app = new ServicesApp(null);
        var served = Path.Combine(AppContext.BaseDirectory, "Content", "Server");
        var tips = new[] { Resources.LoadText("Hints/hintsFileDefault")!, File.ReadAllText(Path.Combine(served, "hints", "hints-1.9.json")) };
        foreach (var body in tips)
        {
            Assert.True(HintsScript.ParseSettingsJson(DataNode.TryParse(body), out var set));
            // The sets of languages must be equal, so an extra language fails as well as a missing
            // one.
            Assert.All(set.hints!, hint => Assert.Equal(Languages.Order(), hint.messages!.Keys.Order()));
        }

        var boxes = new[] { Resources.LoadText("DefaultRecApps/default_rec_apps_config")!, File.ReadAllText(Path.Combine(served, "promo", "pyrrix", "appsInfoConfig.json")) };
        foreach (var box in boxes.Select(text => DataNode.TryParse(text)!))
        {
            var rating = box["RateThisGame"];
            var texts = new[] { box["RecommendedGames"]["title"], rating["Title"], rating["Rate"], rating["ThankYou"] }
                .Concat(new[] { "FeedbackPopup", "RatePopup" }.SelectMany(popup => new[] { rating[popup]["Question"], rating[popup]["Yes"], rating[popup]["No"] }));
            // Here the twelve languages must be present and not empty, while further ones would go
            // unnoticed.
            Assert.All(texts, text => Assert.All(Languages, code => Assert.NotEmpty(text[code].Text)));
        }
    }

    /// <summary>
    /// Writes the document to the cache and reads it back in English by the same path. The app is
    /// disposed on return, so the tests work on the finished result alone.
    /// </summary>
    private static RecommendedGames Parse(string json)
    {
        using var app = new ServicesApp(null);
        NodeCache.TryWrite(CachePaths.REC_APPS_INFO_CONFIG_FILE_PATH, DataNode.TryParse(json)!);
        return new VorIzezeParser().GetRecommendedGames(CachePaths.REC_APPS_INFO_CONFIG_FILE_PATH, "en", versionTypeVorIzeze.REMOTE_REC_GAMES)!;
    }
}
