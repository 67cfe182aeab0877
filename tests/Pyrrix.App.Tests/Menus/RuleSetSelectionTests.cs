/*
 * Checks the widgets that pick a game: the carousel, the logo, the game buttons and the settings
 * tabs. The test class is itself a receiver on the event bus and records each announced rule set,
 * so most tests set up the in-memory tables, build a widget, step the app, click, and compare the
 * end of that record with what they expect.
 */
using Pyrrix.App.Menus.Selection;
using Pyrrix.App.Menus.Settings;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

public sealed class RuleSetSelectionTests : RuleSetsFixture, EventsReceiverInterface
{
    /// <summary>
    /// Kept in order of arrival, so the last entry is the newest announcement; it starts empty for
    /// each test.
    /// </summary>
    private readonly List<GameRules> announced = [];

    public RuleSetSelectionTests()
    {
        App.Use();
        // Registered before a test builds its widget, so that the widget's first announcement is
        // recorded too.
        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
    }

    void EventsReceiverInterface.EventTriggered(AppEvent appEvent, object? parameter) => announced.Add((GameRules)parameter!);

    [Fact]
    public void TheCarouselWrapsAroundAndFollowsTheTableInUse()
    {
        // Set before the carousel is built, because the carousel starts at the index in use.
        Sets.index = (int)GameType.MACAU;
        var carousel = RulesSelectionWidgets.Carousel(Canvas);
        App.Step(2);
        Assert.Equal(GameType.MACAU, announced[^1].gameType);

        App.Click("RulesCarousel/Next");
        App.Click("RulesCarousel/Previous");
        App.Click("RulesCarousel/Previous");
        // From MACAU, Next gives CUSTOM, and the two Previous clicks lead back to MACAU and on to
        // PESTEN.
        Assert.Equal([GameType.CUSTOM, GameType.MACAU, GameType.PESTEN], announced[^3..].Select(rules => rules.gameType));
        Assert.Equal("Pesten", carousel.gameRulesText!.Text);

        // After a switch to the custom sets the carousel announces the rule set that will be played.
        Sets.isCustom = true;
        App.Click("RulesCarousel/Next");
        // Next from PESTEN lands on MACAU. The same instance as in the custom table is required,
        // not merely a set of the same game type.
        Assert.Same(Sets.custom[(int)GameType.MACAU], announced[^1]);
        Assert.True(carousel.customRulesImage!.Node.Active);
        Assert.False(carousel.rulesImg!.Node.Active);
    }

    [Theory]
    [InlineData(GameLanguages.DUTCH, GameType.PESTEN)]
    [InlineData(GameLanguages.GERMAN, GameType.TOLM_TOLM)]
    [InlineData(GameLanguages.JAPANESE, GameType.PYRRIX)]
    public void ACarouselCanStartAtTheLanguagesOwnGame(GameLanguages language, GameType expected)
    {
        App.SwitchLanguage(language);
        RulesSelectionWidgets.Carousel(Canvas, useDefaultRulesPerLang: true);
        App.Step(2);
        // The table's index is still at PYRRIX, so for Dutch and German the start can only come
        // from the language.
        Assert.Equal(expected, announced[^1].gameType);
    }

    [Fact]
    public void ALogoFallsBackOnTheLanguagesGameThenOnPyrrix()
    {
        App.SwitchLanguage(GameLanguages.GERMAN);
        var (tolm, pyrrix, macau) = (Logo(GameType.TOLM_TOLM), Logo(GameType.PYRRIX), Logo(GameType.MACAU));
        var logo = new LogoRulesSelectionController
        {
            rulesImg = new UiRect("Logo", Canvas).Add(new Picture()),
            gameTypeImages = [new(GameType.TOLM_TOLM, tolm), new(GameType.PYRRIX, pyrrix), new(GameType.MACAU, macau)],
        };

        // The list has no logo for SWITCH, so the German game, TOLM_TOLM, steps in. Slicing off
        // the first entry then leaves PYRRIX as the next choice.
        logo.SetGameTypeImg(GameType.SWITCH);
        Assert.Same(tolm, logo.rulesImg.Sprite);
        logo.gameTypeImages = logo.gameTypeImages[1..];
        logo.SetGameTypeImg(GameType.SWITCH);
        Assert.Same(pyrrix, logo.rulesImg.Sprite);
        logo.gameTypeImages = logo.gameTypeImages[1..];
        logo.SetGameTypeImg(GameType.SWITCH);
        // Only the Macau logo is left in the list, yet the picture must still show Pyrrix and not
        // an unrelated game.
        Assert.Same(pyrrix, logo.rulesImg.Sprite);
    }

    [Fact]
    public void AGameButtonSelectsExactlyItsGameAndClearsTheOldFile()
    {
        var column = new UiRect("Buttons", Canvas).FillParent();
        column.Add(new VerticalLayout());
        RulesSelectionWidgets.GameTypeButton(column, GameType.SWITCH);
        RulesSelectionWidgets.GameTypeButton(column, GameType.ONE_O_ONE);
        App.Step(2);
        Sets.isCustom = true;

        App.Click("GameTypeONE_O_ONE");

        // Single also proves that building the two buttons announced nothing and that one click
        // announces once.
        Assert.Same(Sets.custom[(int)GameType.ONE_O_ONE], announced.Single());
        Assert.Equal(1, Sets.OldFileDeleted);

        App.SwitchLanguage(GameLanguages.RUSSIAN);
        Assert.Equal("Свитч", App.TextOf("GameTypeSWITCH/Text"));
    }

    [Fact]
    public void TheTabsSortByTheirLabelsInRowsOfThreeAndAnnounceTheNewOne()
    {
        Sets.index = (int)GameType.PYRRIX;
        var bar = SettingsTopBar.Build(Canvas);
        var tabs = bar.rulesToggleTabsPanel!;
        App.Step(2);
        Assert.Equal(GameType.PYRRIX, announced[^1].gameType);
        // Eight tabs fill rows of three, three and two; labels that begin with a digit come before
        // those that begin with a letter.
        Assert.Equal(
            [["101", "8 American", "Custom"], ["Macau", "Pesten", "Pyrrix"], ["Switch", "Tolm Tolm"]],
            tabs.panelsList.Select(row => row.Children.Select(tab => tab.Get<PyxToggleTabRulesVariant>()!.textLabel!.Text)));

        // Drops the announcements made while the bar was being built, so that only those of the
        // click are compared. One click on a tab gives two, both for the same game.
        announced.Clear();
        App.Click("TabSWITCH");

        Assert.Equal([GameType.SWITCH, GameType.SWITCH], announced.Select(rules => rules.gameType));
        Assert.Equal((1.05f, FontStyle.Bold), (Tab(tabs, GameType.SWITCH).Node.LocalScale.X, Tab(tabs, GameType.SWITCH).textLabel!.Style));
        // The tab chosen before must return to its normal size when another one is enlarged.
        Assert.Equal(1f, Tab(tabs, GameType.PYRRIX).Node.LocalScale.X);

        // As the language pop-up's OK does.
        App.SwitchLanguage(GameLanguages.POLISH);
        bar.UpdateTranslations();
        // The order is worked out again from the translated labels: Macau headed the second row in
        // English, but as Makao it closes the first.
        Assert.Equal(["101", "Amerykańska 8", "Makao"], tabs.panelsList[0].Children.Select(tab => tab.GetBelow<Label>()!.Text));
    }

    /// <summary>
    /// The path is made from the enum name, so MACAU reads GameTypes/MACAU-logo.
    /// </summary>
    private static Sprite Logo(GameType type) => Resources.RequireSprite($"GameTypes/{type}-logo");

    private static PyxToggleTabRulesVariant Tab(PyxRulesToggleTabsPanel tabs, GameType type) => tabs.rulesToggles.Single(tab => tab.gameType == type);
}
