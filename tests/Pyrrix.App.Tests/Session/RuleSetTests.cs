/*
 * Tests how the session controller selects, saves, loads and resets rule sets. Each game type used
 * here has a stock set in gameRules and an editable one in customGameRules, and only the custom
 * one may reach a JSON file. The tests change CustomPyrrix in memory, call the save and load
 * methods, then look at the object and at the file in the app's data folder. Loading fills the
 * object it is given, so the same instance is checked before and after.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Session;

public sealed class RuleSetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts its own app and
    /// Dispose ends it.
    /// </summary>
    private readonly SessionApp app = new();

    private static SessionController Session => SessionApp.Session;

    private static GameRules CustomPyrrix => Session.customGameRules[(int)GameType.PYRRIX];

    public void Dispose() => app.Dispose();

    [Fact]
    public void CustomModeSwitchesTheTableAtOnceAndTheChoiceSurvivesARestart()
    {
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, Session.gameRules[(int)GameType.SWITCH]);
        Assert.Same(Session.gameRules[(int)GameType.SWITCH], Session.SelectedGameRules());

        GameOptionsController.Instance.IsCustom = true;
        Assert.Same(Session.customGameRules[(int)GameType.SWITCH], Session.SelectedGameRules());

        app.Restart(killed: true);
        Assert.Equal(GameType.SWITCH, Session.SelectedGameRules().gameType);
    }

    [Fact]
    public void SeedsAndLookupsFollowTheirRules()
    {
        Assert.InRange(Session.GetSeed(), 0, int.MaxValue - 1);
        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, 0);
        Assert.Equal(0, Session.GetSeed());

        Assert.Equal((int)GameType.MACAU, Session.GetRulesIndexForGameType(GameType.MACAU));
        Assert.Equal(Session.gameRules[(int)GameType.ONE_O_ONE].scoring, Session.GetScoringForGameType(GameType.ONE_O_ONE));
        // The scoring has to be equal in value, yet a separate object from the one in the stock
        // set.
        Assert.NotSame(Session.gameRules[(int)GameType.ONE_O_ONE].scoring, Session.GetScoringForGameType(GameType.ONE_O_ONE));
    }

    [Fact]
    public void ASavedCustomSetComesBackFromItsFileAndMissingFieldsKeepTheirValues()
    {
        CustomPyrrix.points = 77;
        CustomPyrrix.useJokers = !CustomPyrrix.useJokers;
        var jokers = CustomPyrrix.useJokers;
        SessionController.SaveCustom(CustomPyrrix);
        Assert.True(File.Exists(app.PathOf("PYRRIX-custom.json")));

        CustomPyrrix.points = 5;
        CustomPyrrix.cardsPerUser = 9;
        // Renaming the key leaves the file without cardsPerUser and with an unknown field instead.
        // Loading then takes points 77 from the file over the 5 in memory, while cardsPerUser
        // stays at the 9 set in memory.
        app.Write("PYRRIX-custom.json", app.Read("PYRRIX-custom.json").Replace("\"cardsPerUser\":", "\"other\":"));

        Assert.Same(CustomPyrrix, SessionController.LoadCustom(CustomPyrrix));
        Assert.Equal((77, jokers, 9), (CustomPyrrix.points, CustomPyrrix.useJokers, CustomPyrrix.cardsPerUser));
    }

    /// <summary>
    /// The first three texts are cut off, hold a word for a number, or are an array. The others are
    /// objects with a null or an unusable value beside points of 3, and that 3 must not be taken
    /// over either.
    /// </summary>
    [Theory]
    [InlineData("{\"points\": 3")]
    [InlineData("{\"points\": \"many\"}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"followCard\": [null], \"points\": 3}")]
    [InlineData("{\"skipCard\": null, \"points\": 3}")]
    [InlineData("{\"cardsPerUser\": 1000, \"points\": 3}")]
    [InlineData("{\"cardsPerUser\": 0, \"points\": 3}")]
    [InlineData("{\"cardSet\": 99, \"points\": 3}")]
    [InlineData("{\"gameType\": 99, \"points\": 3}")]
    [InlineData("{\"gameType\": 1, \"points\": 3}")]
    [InlineData("{\"scoringEnum\": 99, \"points\": 3}")]
    [InlineData("{\"skipCard\": {\"rank\": 40, \"suit\": 1}, \"points\": 3}")]
    public void AFileThatCannotBePlayedIsSetAsideTheStockSetTakesItsPlaceAndThePlayerIsTold(string damaged)
    {
        // The 41 has to vanish as well: unlike with a missing field, nothing in memory survives a
        // damaged file.
        CustomPyrrix.points = 41;
        app.Write("PYRRIX-custom.json", damaged);

        Assert.Same(CustomPyrrix, SessionController.LoadCustom(CustomPyrrix));

        Assert.Equal(RecordJson.Serialize(RuleContent.LoadInitialCustomSet(GameType.PYRRIX)), RecordJson.Serialize(CustomPyrrix));
        Assert.Contains(app.Errors, line => line.Contains("PYRRIX-custom.json", StringComparison.Ordinal));
        Assert.Equal((false, damaged), (File.Exists(app.PathOf("PYRRIX-custom.json")), app.Read("PYRRIX-custom.json.damaged")));
        Assert.Equal(Texts.Get("custom_rules_set_aside_msg"), app.Find<OkPopUpPanelScript>("RulesNotice/Notice").messageText!.Text);

        // The damaged file has been moved away by now, so a second load adds no further notice.
        SessionController.LoadCustom(CustomPyrrix);
        Assert.Single(app.FindAll("RulesNotice"));
    }

    [Fact]
    public void AStockSetIsNeverWrittenOrRead()
    {
        var stock = Session.gameRules[(int)GameType.PYRRIX];
        SessionController.SaveCustom(stock);
        Assert.False(File.Exists(app.PathOf("PYRRIX-custom.json")));

        // A file with 66 now exists for the same game type, so the stock set keeping its 4 shows
        // that the load passed it over.
        CustomPyrrix.points = 66;
        SessionController.SaveCustom(CustomPyrrix);
        stock.points = 4;
        SessionController.LoadCustom(stock);
        Assert.Equal(4, stock.points);
    }

    [Fact]
    public void ResettingTheSelectedCustomSetStoresThePresetUnderItsOwnName()
    {
        // ResetCustomRules carries no rule set, so the custom set has to be the selected one
        // before the event is sent.
        GameOptionsController.Instance.IsCustom = true;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, CustomPyrrix);
        CustomPyrrix.points = 99;
        CustomPyrrix.gameName = "Mine";

        EventsBus.Instance.SendEvent(AppEvent.ResetCustomRules);

        var preset = Session.gameRules[(int)GameType.PYRRIX];
        Assert.Equal((preset.points, "Mine", true, GameType.PYRRIX), (CustomPyrrix.points, CustomPyrrix.gameName, CustomPyrrix.isCustom, CustomPyrrix.gameType));
        // The comma closes the number, so a preset of 5 would not be matched by a stored 50.
        Assert.Contains($"\"points\":{preset.points},", app.Read("PYRRIX-custom.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void ResettingAllCustomSetsLeavesTheFilesForTheNextLoad()
    {
        CustomPyrrix.points = 55;
        SessionController.SaveCustom(CustomPyrrix);

        Session.ResetAllCustoms();
        Assert.Equal(Session.gameRules[(int)GameType.PYRRIX].points, CustomPyrrix.points);

        SessionController.LoadCustom(CustomPyrrix);
        Assert.Equal(55, CustomPyrrix.points);
    }

    [Fact]
    public void TheOldSingleFileIsOnlyFoundAndDeleted()
    {
        Assert.False(SessionController.OldCustomRulesExists());
        app.Write("customRules.json", "{}");
        Assert.True(SessionController.OldCustomRulesExists());

        SessionController.DeleteOldCustomRulesIfExists();

        Assert.False(File.Exists(app.PathOf("customRules.json")));
    }
}
