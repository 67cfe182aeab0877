/*
 * Checks how HintsScript decides which hints may be shown: comparing versions, parsing a body with
 * its presets, filtering by launch, version, date and hour, and then keeping only the highest
 * priority left. Text lookup by language and the stepping of HintCursor are covered as well. Body
 * wraps a list of hints into the smallest document the parser accepts, and AppWith starts an app
 * on it at a fixed time, so the windows give the same result on any day the tests run.
 */
using Pyrrix.App.Services.Documents;
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class HintSelectionTests
{
    /// <summary>
    /// Parts compare by value, so 1.9 is below 1.10 because 9 is below 10, where plain text order
    /// would say the opposite. A missing part counts as zero, which makes 2 and 2.0 equal and
    /// neither one lower. The last pair is too large for a 64-bit integer and must still be told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("2", "2.0", false)]
    [InlineData("2.0", "2", false)]
    [InlineData("1.2b", "1.2", false)]
    [InlineData("1.2.", "1.3", true)]
    [InlineData("1.31", "12.24", true)]
    [InlineData("2024.0103", "2024.0105", true)]
    [InlineData("20240103", "20240105", true)]
    [InlineData("99999999999999999998", "99999999999999999999", true)]
    public void Dotted_numbers_compare_part_by_part_as_whole_numbers(string first, string second, bool lower)
    {
        Assert.Equal(lower, HintsScript.IsLower(first, second));
        // Swapping the arguments must give the same answer, so the two methods cannot drift apart,
        // not even for equal versions, where both are false.
        Assert.Equal(lower, HintsScript.IsGreater(second, first));
    }

    /// <summary>
    /// The window from 12.20 to 1.6 starts later in the year than it ends, so it wraps: 31 December
    /// and 2 January lie inside it. 7 January is one day past the end, and the hint of priority 1
    /// takes over.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 2, "Holiday")]
    [InlineData(2026, 12, 31, "Holiday")]
    [InlineData(2027, 1, 7, "Always")]
    public void A_higher_priority_window_across_the_new_year_displaces_the_others_only_inside_it(int year, int month, int day, string shown)
    {
        var set = Body("""
            { "message": { "en": "Always" }, "priority": 1 },
            { "message": { "en": "Holiday" }, "priority": 5, "minDate": "12.20", "maxDate": "1.6" }
            """);
        using var app = AppWith(set, new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero));

        Assert.Equal([shown], app.ViableTexts());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, false)]
    public void The_shipped_holiday_tip_displaces_the_others_around_the_new_year(int day, bool onlyHoliday)
    {
        using var app = ServicesApp.WithHints(null, new DateTimeOffset(2027, 1, day, 12, 0, 0, TimeSpan.Zero));
        app.WaitForHints();

        var texts = app.ViableTexts();
        Assert.Equal(onlyHoliday, texts.SequenceEqual(["Happy holidays! Deal a round for the whole family tonight."]));
        // Inside the window one hint is enough. Outside it more than two must remain, since an
        // empty list would also differ from the holiday tip and pass the check above.
        Assert.True(texts.Count > (onlyHoliday ? 0 : 2));
    }

    [Fact]
    public void Launch_version_and_hour_windows_decide_which_hints_of_the_top_priority_remain()
    {
        // This is the first launch, at 12:30. A minimum above its maximum wraps, so "10 to 2"
        // admits launches 1 and 2, and 22 to 6 means the night. Noon from 12 to 12 still matches
        // at 12:30, so the last hour counts in full. The version passes 1.0 but not 1.10. Hints of
        // priority 0 or none would match too, but priority 1 displaces them.
        var set = Body("""
            { "message": { "en": "From launch 3" }, "priority": 1, "minLaunchNr": 3 },
            { "message": { "en": "Launches 1, 2 and from 10" }, "priority": 1, "minLaunchNr": 10, "maxLaunchNr": 2 },
            { "message": { "en": "From 1.0" }, "priority": 1, "minGameVersion": "1.0" },
            { "message": { "en": "From 1.10" }, "priority": 1, "minGameVersion": "1.10" },
            { "message": { "en": "Night" }, "priority": 1, "minHour": 22, "maxHour": 6 },
            { "message": { "en": "Noon" }, "priority": 1, "minHour": 12, "maxHour": 12 },
            { "message": { "en": "Lower priority" }, "priority": 0 },
            { "message": { "en": "No priority" } }
            """);
        using var app = AppWith(set, new DateTimeOffset(2027, 3, 10, 12, 30, 0, TimeSpan.Zero));

        Assert.Equal(["Launches 1, 2 and from 10", "From 1.0", "Noon"], app.ViableTexts());
    }

    [Fact]
    public void Presets_fill_what_a_hint_leaves_unset_and_unknown_languages_are_dropped()
    {
        // The hints cover four cases: all values from a preset, a mix of preset and own values, a
        // preset that is not declared, and no preset.
        var body = DataNode.TryParse("""
            {
              "HintsSettings": { "presets": { "tip": { "priority": 3, "message": { "en": "Preset text" } },
                                              "bare": { "maxLaunchNr": 4 } } },
              "Hints": [
                { "preset": "tip" },
                { "preset": "bare", "message": { "en": "Own", "ro": "Propriu", "jp": "古い", "ko": "자신" } },
                { "preset": "missing" },
                { "message": { "en": "Unranked" } }
              ]
            }
            """);

        Assert.True(HintsScript.ParseSettingsJson(body, out var set));
        var hints = set.hints!;
        Assert.Equal((3, "Preset text"), (hints[0].priority, hints[0].messages!["en"]));
        // A hint that names a preset gets priority 0 when neither sets one, while a hint without a
        // preset gets -1 and so ranks below it.
        Assert.Equal((0, 4), (hints[1].priority, hints[1].maxLaunchNr));
        // The "ro" text is dropped, while "jp" is accepted as a key beside "en" and "ko".
        Assert.Equal(["en", "jp", "ko"], hints[1].messages!.Keys);
        Assert.Equal((0, null), (hints[2].priority, hints[2].messages));
        Assert.Equal(-1, hints[3].priority);
        // Asking for an undeclared preset leaves a third entry in the list. The fallback here lets
        // its name be null.
        Assert.Equal(["tip", "bare", "missing"], set.presets!.Select(preset => preset.name ?? "missing"));
    }

    /// <summary>
    /// The return value and the active flag answer different questions. A switched-off body parses
    /// (true) but is inactive, whereas a body lacking either part fails (false). The flag is read
    /// after a failure too, so set must not be null then.
    /// </summary>
    [Theory]
    [InlineData("""{ "HintsSettings": { "active": false }, "Hints": [ { "priority": 1 } ] }""", true, false)]
    [InlineData("""{ "HintsSettings": { "activeAndroid": false }, "Hints": [] }""", true, false)]
    [InlineData("""{ "HintsSettings": {} }""", false, false)]
    [InlineData("""{ "Hints": [] }""", false, false)]
    [InlineData("""{ "HintsSettings": {}, "Hints": [] }""", true, true)]
    public void A_body_needs_both_parts_and_a_switched_off_one_is_an_empty_success(string json, bool parsed, bool active)
    {
        Assert.Equal(parsed, HintsScript.ParseSettingsJson(DataNode.TryParse(json), out var set));
        Assert.Equal(active, set.active);
    }

    [Theory]
    [InlineData("ja", "ja text")]
    [InlineData("sv", "en text")]
    [InlineData("xx", "en text")]
    public void Texts_follow_the_system_language_and_fall_back_to_english(string system, string expected)
    {
        var hint = new Hint { messages = new() { ["en"] = "en text", ["ja"] = "ja text" } };
        using var app = new ServicesApp(null, () => HintsScript.CreateWithBuiltInHints(), system);

        // An empty language means the system language. Neither "sv" nor "xx" has a text in this
        // hint, so both end at English.
        Assert.Equal(expected, app.Hints.GetHintsTranslatedText(hint, ""));
        // A request for "ja" also finds a text stored under "jp", whatever the system language is.
        Assert.Equal("jp only", app.Hints.GetHintsTranslatedText(new Hint { messages = new() { ["jp"] = "jp only" } }, "ja"));
    }

    [Fact]
    public void The_random_step_avoids_the_last_hint_and_the_next_step_wraps()
    {
        using var app = new ServicesApp(null);
        var cursor = new HintCursor();
        for (var i = 0; i < 20; i++)
        {
            // Shown has to come before RandomStep, as it marks the current hint as the one to
            // avoid. With two hints the cursor must then change on every later pass. The first
            // pass only checks that the number is no longer -1.
            var last = cursor.currentHintNr;
            cursor.Shown();
            cursor.RandomStep(2);
            Assert.NotEqual(i == 0 ? -1 : last, cursor.currentHintNr);
        }

        // 2 is the last index of three hints, so the next step goes back to 0 and not to 3.
        cursor.currentHintNr = 2;
        cursor.NextStep(3);
        Assert.Equal(0, cursor.currentHintNr);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones insert the
    /// hints.
    /// </summary>
    private static string Body(string hints) => $$"""{ "HintsSettings": {}, "Hints": [ {{hints}} ] }""";

    /// <summary>
    /// Gives the body as the built-in document of a fresh HintsScript with no server, so nothing
    /// downloaded can replace it. It returns once the hints are loaded, and the caller has to
    /// dispose the app.
    /// </summary>
    private static ServicesApp AppWith(string body, DateTimeOffset now)
    {
        var app = new ServicesApp(null, () => new Node("HintsManager").Add(new HintsScript { bodyFileDefault = body }), now: now);
        app.WaitForHints();
        return app;
    }
}
