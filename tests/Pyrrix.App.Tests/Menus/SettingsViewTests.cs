using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

public sealed class SettingsViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyDevelopersGetTheSeedEntryWhichShowsTheSeedInUseAndKeepsANewOne(bool developer)
    {
        using var app = new GameApp(new GameSetup { Developer = developer });
        GameOptionsController.Instance.Seed = 1234;
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);
        Assert.Equal(developer, app.IsVisible("SettingsScene/Seed"));
        if (!developer) return;

        Assert.Equal("1234", app.Find<InputField>("SettingsScene/Seed").Text);
        app.AssertLooksSound("SettingsScene/Seed");
        var seeds = new List<object?>();
        EventsBus.Instance.RegisterReceiver(AppEvent.CustomSeedChanged, new Listener(seeds));
        app.Fill("SettingsScene/Seed", "-1");
        app.Fill("SettingsScene/Seed", "42");
        Assert.Equal([-1, 42], seeds);
        Assert.Equal(42, Prefs.GetInt("customSeed"));

        // Emptied, or left with a sign alone, the entry goes back to the seed that stays in use.
        foreach (var typed in new[] { "", "-" })
        {
            app.Fill("SettingsScene/Seed", typed);
            Assert.Equal("42", app.Find<InputField>("SettingsScene/Seed").Text);
        }

        Assert.Equal([-1, 42], seeds);
    }

    [Fact]
    public void ThePlayerCountStepsFromTwoToSixAndIsKept()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);
        var players = app.Find<Pyrrix.App.Screens.Buttons.MinMaxController>("SettingsScene/Players");
        players.CurrentValue = 6;
        players.ButtonArrowOnClick(1);
        Assert.Equal(2, players.CurrentValue);
        Assert.Equal(2, Prefs.GetInt("noOfPLayers"));
    }

    [Fact]
    public void TabsFollowALanguageChosenWhileTheViewWasHidden()
    {
        using var app = new GameApp();
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowSettings();
        app.Step(2);
        hub.ShowAbout();
        app.Step();

        app.SwitchLanguage(GameLanguages.JAPANESE);
        hub.ShowSettings();
        app.Step(2);

        var firstRow = app.Find("SettingsScene/TabRow0").Children.Select(tab => tab.GetBelow<Label>()!.Text);
        Assert.Equal(["101", "Pyrrix", "アメリカン8"], firstRow);
    }

    /// <summary>The custom rules' reset and the buttons beside it keep the captions' size in every language.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheResetAndTheButtonsAroundItKeepTheirSizeInEveryLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Find<Slider>("SettingsTopPanel/Mode/Switch/Track").Value = 1;
        app.Step(2);
        string[] buttons = ["MoreButtons/Language", "MoreButtons/Rules", "SettingsTopPanel/Reset"];
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            app.Step(2);
            var sizes = buttons.Select(button => app.Find(button).GetBelow<Label>()!).Select(label => $"{label.Text} {label.FittedSize}");
            Assert.All(sizes, size => Assert.EndsWith($" {KitStyle.HeadingSize}", size));
            if (language == GameLanguages.GERMAN) app.SavePicture(Path.Join("artifacts", "pictures", $"settings-reset-{width}x{height}.png"));
        }

        app.AssertLooksSound("SettingsScene");
    }

    /// <summary>
    /// A long word, such as the Russian for privacy or the German name of 8 American, takes room from the short ones
    /// beside it rather than shrink far below them; the game's tab is chosen for its bold caption, the widest.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void LongCaptionsKeepNearlyTheSizeOfThoseBesideThemInEveryLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Ads = true });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Find<Slider>("SettingsTopPanel/Mode/Switch/Track").Value = 1;
        app.Find<Toggle>("RulesTabs/TabRow0/TabEIGHT_AMERICAN").IsOn = true;
        app.Step(2);
        (string Row, int Smallest)[] rows =
        [
            ("SettingsScene/Body/Controls/TopButtons", KitStyle.HeadingSize * 9 / 10),
            ("SettingsTopPanel/Mode", KitStyle.BodySize),
            ("SettingsTopPanel/RulesTabs", KitStyle.BodySize),
        ];
        var shrunk = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            app.Step(2);
            shrunk.AddRange(
                from row in rows
                from label in app.Find(row.Row).GetAllBelow<Label>(includeInactive: false)
                where label.FittedSize < row.Smallest
                select $"{language} \"{label.Text}\" {label.FittedSize}");
            if (language == GameLanguages.RUSSIAN) app.SavePicture(Path.Join("artifacts", "pictures", $"settings-captions-{width}x{height}.png"));
        }

        Assert.Empty(shrunk);
        app.AssertLooksSound("SettingsScene");
    }

    /// <summary>
    /// The values of the editor share one size, so a long one, such as the German name of 8 American as the scoring in a
    /// portrait window, takes room from its caption rather than shrink the short ones beside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void EveryValueOfTheEditorKeepsNearlyTheSizeOfTheCaptionsInEveryLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Find<Slider>("SettingsTopPanel/Mode/Switch/Track").Value = 1;
        var editor = app.Find<SettingsController>();
        var shrunk = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            foreach (var type in Enum.GetValues<GameType>())
            {
                app.Find<Toggle>($"RulesTabs/Tab{type}").IsOn = true;
                app.Step(2);
                var rows = editor.content!.Children.Where(row => row.Active).Select(row => row.Get<PyxSettingsPanel>()!).ToList();
                var captions = rows.Max(row => row.title!.FittedSize);
                shrunk.AddRange(
                    from row in rows
                    where row.value is { } value && value.FittedSize < captions * 9 / 10
                    select $"{language} {type} \"{row.value!.Text}\" {row.value.FittedSize} of {captions}");
            }
        }

        Assert.Empty(shrunk);
        app.AssertLooksSound("RulesEditor");
    }

    /// <summary>
    /// The editor has the room that the controls above or beside it leave: in a portrait window they once took so much
    /// of it that the custom rules showed three rows at a time.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 7)]
    [InlineData(600, 800, 6)]
    [InlineData(1280, 720, 11)]
    public void TheEditorShowsManyRowsAtATimeInEveryWindowShape(int width, int height, int rows)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Find<Slider>("SettingsTopPanel/Mode/Switch/Track").Value = 1;
        app.Step(2);
        var editor = app.Find<SettingsController>();
        var view = app.Find<ScrollView>("RulesEditor/Rows").Rect.ScreenBounds().Grow(1);
        var shown = editor.content!.Children.Where(row => row.Active).Count(row => view.Contains(((UiRect)row).ScreenBounds()));
        Assert.True(shown >= rows, $"{shown} rows show at {width}x{height}");
        app.AssertLooksSound("SettingsScene");
    }

    /// <summary>
    /// A landscape window narrower than 16:9 once shrank the whole card: at 800x600 the editor was a column of about 150
    /// pixels with text about ten pixels high beside empty room.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void TheEditorTakesAThirdOfALandscapeWindowWithTextThatReads(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);

        var rows = app.Find<ScrollView>("RulesEditor/Rows").Rect.ScreenBounds();
        Assert.True(rows.Width >= width / 3f, $"The editor is {rows.Width:0} pixels wide at {width}x{height}");
        var captions = app.Find<SettingsController>().content!.Children.Where(row => row.Active).SelectMany(row => row.GetAllBelow<Label>()).ToList();
        var least = captions.Min(label => label.Node.ScreenBounds(new Rect(0, 0, 0, label.FittedSize)).Height);
        Assert.True(least >= 12, $"A row's text is {least:0.0} pixels high at {width}x{height}");
        app.AssertLooksSound("SettingsScene");
    }

    /// <summary>
    /// Scrolled to its end, the custom rules' editor shows its last row, the target, whole: for every game and in every
    /// language, whose captions may make rows of their own height, with the banner of the ads.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheLastRowOfTheEditorShowsWholeWhenScrolledToTheEnd(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Ads = true });
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Find<Slider>("SettingsTopPanel/Mode/Switch/Track").Value = 1;
        var scroll = app.Find<ScrollView>("RulesEditor/Rows");
        var cut = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            foreach (var type in Enum.GetValues<GameType>())
            {
                app.Find<Toggle>($"RulesTabs/Tab{type}").IsOn = true;
                app.Step(2);
                scroll.VerticalPosition = 0;
                app.Step(2);
                var last = (UiRect)app.Find<SettingsController>().content!.Children.Last(row => row.Active);
                var view = scroll.Rect.ScreenBounds().Grow(1);
                if (!view.Contains(last.ScreenBounds())) cut.Add($"{language} {type}: {last.ScreenBounds()} outside {view}");
            }
        }

        Assert.Empty(cut);
    }

    private sealed class Listener(List<object?> seen) : EventsReceiverInterface
    {
        public void EventTriggered(AppEvent appEvent, object? parameter) => seen.Add(parameter);
    }
}
