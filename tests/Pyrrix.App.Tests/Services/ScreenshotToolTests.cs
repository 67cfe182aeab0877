/*
 * Drives the developer's screenshot tool by keys, by its input flags and by its control panel,
 * then checks the pictures on disk and the state the tool leaves behind. Small cuts the tool down
 * to two sizes and two languages with short delays, so that a full run gives four pictures. A run
 * spreads over many frames, so the tests step the app until the files are there and the tool is
 * idle before they look at anything. Shots and SizeOf read the results back from the data folder.
 */
using Pyrrix.App.Services.Screenshots;
using SkiaSharp;

namespace Pyrrix.App.Tests.Services;

public sealed class ScreenshotToolTests
{
    [Fact]
    public void The_tool_exists_only_with_the_developer_option()
    {
        // The player's app is disposed before the developer's one is built, so the two never run
        // side by side.
        using (var player = new GameApp()) Assert.Null(player.World.Find<ScreenshotScript>());
        using var developer = new GameApp(new GameSetup { Developer = true });
        Assert.Same(ScreenshotScript.instance, OptionalServices.Screenshots);
    }

    [Fact]
    public void One_key_shoots_every_size_in_every_language_at_its_exact_size_and_a_rerun_adds_numbered_files()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var tool = Small(ScreenshotScript.Instance);

        app.Press(Key.Y);
        // The number of files alone is not enough, since the last one may exist while the run is
        // still finishing. The tool must also be free, and autoScreenSizeId back below zero, its
        // value outside a run.
        app.WaitUntil(() => Shots(app).Count == 4 && !tool.isBusy && tool.autoScreenSizeId < 0, seconds: 60, what: "four pictures");

        var folder = Path.Combine(app.DataFolder, "Screenshots");
        // Two languages times two sizes. Shots sorts by ordinal path, hence de-DE before en-US and
        // Narrow before Wide, whatever order they were taken in.
        Assert.Equal(
            ["de-DE/Narrow/Pyrrix_StartMenuSceneNew_German_Narrow.png", "de-DE/Wide/Pyrrix_StartMenuSceneNew_German_Wide.png",
             "en-US/Narrow/Pyrrix_StartMenuSceneNew_English_Narrow.png", "en-US/Wide/Pyrrix_StartMenuSceneNew_English_Wide.png"],
            Shots(app).Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/')));
        Assert.All(Shots(app), path => Assert.Equal(path.Contains("Wide") ? (640, 360) : (360, 640), SizeOf(path)));
        // The run gives back the normal clock speed but stays in the last language and, as the
        // next line checks, at the last size.
        Assert.Equal((1f, GameLanguages.GERMAN), (Clock.Scale, LanguageManager.Instance.gameLanguage));
        Assert.Equal(new Vector2(640, 360), OptionalServices.Screenshots!.SimulatedScreenSize);

        app.Press(Key.Y);
        // The total must reach 8: the rerun keeps the first four files and puts a number behind
        // the new names, such as _2.
        app.WaitUntil(() => Shots(app).Count == 8 && !tool.isBusy && tool.autoScreenSizeId < 0, seconds: 60, what: "four more pictures");
        Assert.Contains(Shots(app), path => path.EndsWith("Pyrrix_StartMenuSceneNew_English_Narrow_2.png", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_closed_panel_leaves_the_open_side_menu_clear(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Developer = true, Size = (width, height) });
        app.Click("MenuButton");
        app.Wait(0.6);

        var panel = ((UiRect)app.Find("ScreenshotPanel/ScreenshotPanelCanvas/Minimalized")).ScreenBounds();
        string[] entries = ["player_profile_btnEntry", "achievementsEntry", "statsEntry", "settingsEntry", "rules_settingsEntry",
            "rulesEntry", "share_btnEntry", "aboutEntry"];
        // Looks for an entry that overlaps the closed panel, so a failure can name the one that is
        // covered.
        Assert.DoesNotContain(entries, entry => ((UiRect)app.Find(entry)).ScreenBounds().Overlaps(panel));
    }

    [Fact]
    public void The_panel_is_hidden_in_the_picture_and_back_after_it()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var tool = Small(ScreenshotScript.Instance);
        var panel = ScreenshotControlPanelScript.Instance;
        Assert.True(panel.Node.ActiveInTree);

        // Setting the flag stands for the key press. The next step takes it up and hides the
        // panel, before the picture is written.
        tool.inputTakeScreenshot = true;
        app.Step();
        Assert.False(panel.Node.ActiveInTree);
        app.WaitUntil(() => Shots(app).Count == 1 && !tool.isBusy, seconds: 10, what: "one picture");
        // The panel returns with a further step after the tool is done, not in the moment the file
        // appears.
        app.Step();

        Assert.True(panel.Node.ActiveInTree);
        // No size was selected, so the picture has the window's size and neither of the two set by
        // Small.
        Assert.Equal((1280, 720), SizeOf(Shots(app)[0]));
    }

    [Fact]
    public void Runs_through_languages_are_refused_without_languages_and_a_switch_without_a_size_does_nothing()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var tool = ScreenshotScript.Instance;
        tool.languageNames.Clear();

        // No size has the index 99, so currentScreenSize must stay at -1 and no display be
        // simulated.
        tool.SwitchResolution(99);
        tool.inputTakeLanguageScreenshots = true;
        app.Step(3);
        tool.inputTakeUltScreenshots = true;
        app.Step(3);

        // A refused run must leave nothing half started: the indexes stay at -1 and the clock at
        // its normal speed.
        Assert.Equal((-1, -1, -1, 1f), (tool.currentScreenSize, tool.autoLanguageId, tool.autoScreenSizeId, Clock.Scale));
        Assert.Null(Display.Simulated);
        Assert.Contains("ScreenshotScript: there are no languages to shoot; the run is refused.", app.Warnings);
    }

    [Fact]
    public void Stepping_past_either_end_wraps_and_the_interval_stays_at_least_one_second()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var tool = Small(ScreenshotScript.Instance);
        var panel = ScreenshotControlPanelScript.Instance;

        // No size is selected yet, so one step down from -1 wraps to the last of the two sizes,
        // index 1.
        panel.ResMinus();
        app.Step();
        Assert.Equal((1, "Wide", "640 x 360"), (tool.currentScreenSize, tool.GetCurrentDeviceName(), tool.GetCurrentDeviceRes()));
        // The change of size keeps the tool busy for a while, and the next key is pressed only
        // when that time has run out.
        app.WaitUntil(() => tool.busyTimer <= 0, seconds: 5);
        app.Press(Key.Period);
        app.Step();
        Assert.Equal("English", tool.GetCurrentLanguageName());

        tool.timeAutoInterval = 2;
        // From 2 the first step gives 1, and the second must stay there instead of reaching 0.
        panel.AutoInterMinus();
        panel.AutoInterMinus();
        Assert.Equal(1, tool.timeAutoInterval);
        Assert.Equal("Current interval: 1", panel.activeIntervalText!.Text);
    }

    [Theory]
    [InlineData(1, 1, "")]
    [InlineData(2, 1, "/Default")]
    [InlineData(1, 2, "/Narrow")]
    [InlineData(2, 2, "/Default/Narrow")]
    public void Languages_and_sizes_get_folders_of_their_own_only_when_there_are_two_or_more(int languages, int sizes, string below)
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var tool = Small(ScreenshotScript.Instance);
        // Only languageNames is shortened and languageFolderNames keeps its two entries, so it is
        // the names that decide whether a language folder is added. No language has been selected,
        // which is why that folder is called Default and not en-US.
        tool.languageNames = tool.languageNames[..languages];
        tool.screenNameSizes = tool.screenNameSizes[..sizes];

        Assert.Equal(app.DataFolder + "/Screenshots" + below, tool.GetCurrentSaveFolder("Narrow"));
    }

    /// <summary>
    /// The image is 2 by 2 on a texture of 4 by 4. At (-1, 3) only its upper right pixel lands
    /// inside, at column 0 of row 3; at (3, -1) only the lower left one, at column 3 of row 0. At x
    /// = 4 nothing is left to draw.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "....|.##.|.##.|....")]
    [InlineData(-1, 3, "....|....|....|#...")]
    [InlineData(3, -1, "...#|....|....|....")]
    [InlineData(4, 0, "....|....|....|....")]
    public void A_pasted_image_leaves_out_what_falls_outside_the_texture(int x, int y, string expected)
    {
        using var image = new SKBitmap(2, 2);
        image.Erase(SKColors.Red);
        using var texture = new SKBitmap(4, 4);
        texture.Erase(SKColors.White);

        ScreenshotScript.ApplyImageToTexture(image, texture, x, y);

        // Writes the texture out from the top row down, with # for a red pixel, to compare it with
        // the pattern of the row above.
        var rows = Enumerable.Range(0, 4).Select(row =>
            string.Concat(Enumerable.Range(0, 4).Select(column => texture.GetPixel(column, row) == SKColors.Red ? '#' : '.')));
        Assert.Equal(expected, string.Join('|', rows));
    }

    private static ScreenshotScript Small(ScreenshotScript tool)
    {
        // Changes the given tool in place. The names and folder names of the languages belong
        // together by position, so both lists must keep the same length and order.
        tool.screenNameSizes = [new(new Vector2(360, 640), "Narrow"), new(new Vector2(640, 360), "Wide")];
        (tool.languageNames, tool.languageFolderNames) = (["English", "German"], ["en-US", "de-DE"]);
        (tool.timeAutoInterval, tool.timeToMakeScreenshot, tool.timeToMakeSmallScreenshot) = (0.2f, 0.2f, 0.05f);
        return tool;
    }

    private static List<string> Shots(GameApp app)
    {
        var folder = Path.Combine(app.DataFolder, "Screenshots");
        // The folder may not exist before the first picture, and the waiting tests already poll by
        // then, so that case gives an empty list. Ordinal order makes comparisons independent of
        // the system's culture.
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
    }

    private static (int, int) SizeOf(string path)
    {
        // Reads the size from the file's header without decoding the pixels.
        var info = SKBitmap.DecodeBounds(path);
        return (info.Width, info.Height);
    }
}
