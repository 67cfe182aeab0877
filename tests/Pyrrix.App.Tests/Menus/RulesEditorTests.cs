/*
 * Tests the rules editor as a player uses it: select a rule set, open a row's pop-up, choose,
 * confirm, then compare the row's text with the saved set. The constructor builds the editor on
 * the fixture's canvas, and helpers at the end find rows by title and go through the pop-ups. Some
 * tests write to the shown rules first, to reach a state directly. Two sources are compared
 * throughout: what the editor shows and what the session has stored.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Settings;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

public sealed class RulesEditorTests : RuleSetsFixture
{
    private readonly SettingsController editor;

    public RulesEditorTests()
    {
        editor = RulesEditor.Build(Canvas);
        App.Step(2);
    }

    /// <summary>
    /// Reads the editor's current object each time, so it follows a new selection. Writing to it
    /// changes the rules without saving them or refreshing a row.
    /// </summary>
    private GameRules Shown => editor.gameRules!;

    /// <summary>
    /// Inactive children are left out, so the list holds just the rows on show, from top to bottom.
    /// </summary>
    private List<PyxSettingsPanel> Rows =>
        [.. editor.content!.Children.Where(row => row.Active).Select(row => row.Get<PyxSettingsPanel>()!)];

    [Fact]
    public void APresetListsOnlyItsRulesAndACustomSetListsEveryRowInOrder()
    {
        Select(GameType.PYRRIX, custom: false);
        // Each entry is the title, a space and the value; a row with no value text therefore ends
        // in a space.
        Assert.Equal(
            [
                "Cards per player 5", "Deck 2 to Ace", "Wild card (suit) 8", "Draw 2 2", "Skip Q", "Reverse A", "Play after drawing ",
                "Wild on wild ", "Last card penalty 2", "Go out with a draw card Yes", "Pyrrix scoring ", "Target 100",
            ],
            Rows.Select(row => $"{row.title!.Text} {row.value?.Text}"));
        // A preset can be read but not changed, so its switches must be locked.
        Assert.All(Rows.Where(row => row.slider is not null), row => Assert.False(row.slider!.Interactable));

        Select(GameType.PYRRIX, custom: true);
        var titles = Rows.Select(row => row.title!.Text).ToList();
        Assert.Equal(["Cards per player", "Deck", "Double points for a wild card", "Wild card (suit)", "Wild card (rank)"], titles[..5]);
        Assert.Equal(["Draw 1", "Draw 2", "Draw 3", "Draw 4", "Draw 5"], titles[5..10]);
        Assert.Equal(["Play again #1", "Play again #2"], titles.Where(title => title.StartsWith("Play again", StringComparison.Ordinal)));
        Assert.Equal(["Scoring", "Target"], titles[^2..]);
        // A dash stands for a role that has no card.
        Assert.Equal("-", Row("Wild card (rank)").value!.Text);
        Assert.True(Row("Jokers").slider!.Interactable);
    }

    [Fact]
    public void SevenToAceClearsASixAsSkipCardAndDisablesTwoToSix()
    {
        Select(GameType.PYRRIX, custom: true);
        // Gives the skip role a six directly; the shorter deck chosen next no longer holds that
        // card.
        Shown.skipCard.rank = CardRankEnum.SIX;
        Shown.skipCard.suit = CardSuitEnum.HEARTS;

        Choose("Deck", "7 to Ace");
        OpenCard("Reverse");

        Assert.Equal("-", Row("Skip").value!.Text);
        // Rank and suit must both go, or a suit without a rank would stay behind in the saved set.
        Assert.Equal((CardRankEnum.UNDEFINED, CardSuitEnum.UNDEFINED), (Sets.Saved(GameType.PYRRIX).skipCard.rank, Sets.Saved(GameType.PYRRIX).skipCard.suit));
        var offered = Ranks.Select(toggle => toggle.Interactable).ToList();
        // Positions 1 to 5 are the ranks two to six. The toggle in front of them must remain
        // available.
        Assert.All(offered[1..6], Assert.False);
        Assert.True(offered[0]);
        App.Click("CardChoicePopUp/Ok");
        App.Step(60);

        Choose("Deck", "2 to Ace");
        // Going back to the full deck does not restore the six that was cleared.
        Assert.Equal("-", Row("Skip").value!.Text);
    }

    [Fact]
    public void ACardChoiceDisablesTheRanksOfOtherRolesAndKeepsTheSuit()
    {
        Select(GameType.PYRRIX, custom: true);
        var wish = Shown.wishAsuit;
        (wish.rank, wish.suit) = (CardRankEnum.EIGHT, CardSuitEnum.CLUBS);
        OpenCard("Wild card (suit)");
        var ranks = Ranks;
        // The rank a role already holds stays selectable for that role; ranks held by other roles
        // are locked.
        Assert.True(ranks[(int)CardRankEnum.EIGHT].IsOn && ranks[(int)CardRankEnum.EIGHT].Interactable);
        Assert.False(ranks[(int)CardRankEnum.TWO].Interactable, "the first draw card is a two");

        App.Click(ranks[(int)CardRankEnum.NINE]);
        App.Click("CardChoicePopUp/Ok");
        App.Step(60);

        // Only the rank was tapped, so the clubs set above must carry over: 8♣ becomes 9♣.
        Assert.Equal("9♣", Row("Wild card (suit)").value!.Text);
        Assert.Equal(CardSuitEnum.CLUBS, Sets.Saved(GameType.PYRRIX).wishAsuit.suit);
    }

    [Fact]
    public void NoScoringThenTheSetsOwnSystemWithTwoHundredFiftyGivesAGameThatEnds()
    {
        Select(GameType.PYRRIX, custom: true);
        // Emptied first so that choosing the Pyrrix system later has to fill the scoring values
        // again from the preset.
        Shown.scoring = [];
        Choose("Scoring", "-");
        // With no scoring system the target counts rounds and starts at 1.
        Assert.Equal("1", Row("Target").value!.Text);
        Choose("Scoring", "Pyrrix");
        Choose("Target", "250");

        var saved = Sets.Saved(GameType.PYRRIX);
        // 250 is the second target offered, so position 1 is stored along with the 250 points.
        Assert.Equal((ScoringEnum.PYRRIX_SCORING, 250, 1), (saved.scoringEnum, saved.points, saved.customGameSelectedScoringIndex));
        Assert.Equal(RuleContent.LoadStockSet(GameType.PYRRIX).scoring.Select(entry => entry.value), saved.scoring.Select(entry => entry.value));

        // The stored position stays marked, and it carries over to the rounds.
        OpenList("Target");
        Assert.Equal(1, editor.rulesListSelector!.SelectedIndex);
        App.Click("RulesListPopUp/Ok");
        Choose("Scoring", "-");
        // Position 1 is kept when the scoring is switched off; in the list of rounds, which starts
        // at 1, it means 2.
        Assert.Equal(2, Sets.Saved(GameType.PYRRIX).points);
    }

    /// <summary>A short list ends under its last option: held at six options' height, the three targets floated over a band.</summary>
    [Fact]
    public void AListPopUpIsAsTallAsItsOptionsUpToSix()
    {
        Select(GameType.PYRRIX, custom: true);
        // The number is how many options should be visible: all three targets, but only six of the
        // card counts, however many there are.
        foreach (var (title, shown) in new[] { ("Target", 3), ("Cards per player", 6) })
        {
            OpenList(title);
            var items = editor.rulesListSelector!.content!.Children.Where(child => child.Active).Select(child => ((UiRect)child).ScreenBounds()).ToList();
            var list = ((UiRect)App.Find("RulesListPopUp/Window/Options")).ScreenBounds();
            Assert.Equal(shown * items[0].Size.Y, list.Size.Y, 1f);
            // Rules out a list that has the expected height while holding fewer options than that.
            Assert.True(items.Count >= shown);
            App.Click("RulesListPopUp/Ok");
            App.Step(60);
        }
    }

    [Fact]
    public void TheWildCardPenaltyLeavesTheScoringAloneAndGoesOffWithoutPoints()
    {
        Select(GameType.PYRRIX, custom: true);
        App.Click(Row("Double points for a wild card").editFieldBackground!);
        App.Step();
        var look = Row("Double points for a wild card").slider!.Node.Get<PyxSlider>()!;
        Assert.True(look.fillImg!.Node.Active);
        // Turning the switch on stores one penalty entry and must not touch the scoring system.
        Assert.Equal((1, ScoringEnum.PYRRIX_SCORING), (Sets.Saved(GameType.PYRRIX).penaltyByWildCardsAsLastCard.Length, Sets.Saved(GameType.PYRRIX).scoringEnum));

        Choose("Scoring", "-");

        // Without scoring there are no points to double, so the entry disappears from the saved
        // set and the switch returns to 0.
        Assert.Empty(Sets.Saved(GameType.PYRRIX).penaltyByWildCardsAsLastCard);
        Assert.Equal(0, Row("Double points for a wild card").slider!.Value);
        Assert.False(look.fillImg.Node.Active);
    }

    [Fact]
    public void AListOpenedWithoutAMarkedOptionChangesNothingOnOk()
    {
        Select(GameType.PYRRIX, custom: true);
        // Saves a choice from another list first, to show that confirming an unmarked list neither
        // reuses nor overwrites it.
        Choose("Last card penalty", "3");
        Shown.cardsPerUser = 12;

        OpenList("Cards per player");
        // Twelve is not among the options, so none is marked and the index is -1.
        Assert.Equal(-1, editor.rulesListSelector!.SelectedIndex);
        App.Click("RulesListPopUp/Ok");
        App.Step(60);

        Assert.Equal((12, 3), (Shown.cardsPerUser, Sets.Saved(GameType.PYRRIX).lastCardPenalty));
        // The 12 was written straight into the rules, so the row still has its old text; a refresh
        // or a stored choice would have changed it.
        Assert.Equal("5", Row("Cards per player").value!.Text);
    }

    [Fact]
    public void TheScoringRowDescribesTheSystemChosenAtTheTap()
    {
        Select(GameType.PYRRIX, custom: true);
        // Differs from the set's own Pyrrix scoring, so the description shown must come from the
        // current choice.
        Choose("Scoring", "101");
        App.Click(Row("Scoring").button!);
        App.Step(60);

        Assert.Equal(("Scoring", Texts.Get("rules_101_desc")), (App.TextOf("RulesDescriptionPopUp/Title"), App.TextOf("RulesDescriptionPopUp/Description")));
        Assert.Equal("101", Row("Target").value!.Text);
    }

    [Theory]
    [InlineData(GameLanguages.ENGLISH, "Draw 1")]
    [InlineData(GameLanguages.FRENCH, "Piocher 1")]
    public void TheCardChoiceIsHeadedByItsRowWithoutTheColon(GameLanguages language, string row)
    {
        App.Use();
        LanguageManager.Instance.gameLanguage = language;
        LanguageManager.Instance.ReInit();
        // Selecting after the language change builds the rows with titles in the new language,
        // which the search by title needs.
        Select(GameType.PYRRIX, custom: true);
        OpenCard(row);
        Assert.Equal(row, App.TextOf("CardChoicePopUp/Title"));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void NoRowTitleEndsInAColonInAnyLanguage(GameLanguages language)
    {
        App.SwitchLanguage(language);
        foreach (var (type, custom) in Enum.GetValues<GameType>().SelectMany(type => new[] { (type, false), (type, true) }))
        {
            Select(type, custom);
            // Matches the ordinary and the full-width colon, also when spaces follow it.
            Assert.All(Rows, row => Assert.DoesNotMatch(@"[:：]\s*$", row.title!.Text));
        }
    }

    [Fact]
    public void TheRulesOfARoomShowACustomSetWithSwitchesThatDoNotMove()
    {
        var dialog = RulesEditor.BuildDialog(new UiRect("Dialog", Canvas).FillParent(), Canvas);
        var room = Sets.custom[(int)GameType.SWITCH];
        dialog.SetGameRules(room);
        dialog.Refresh();
        App.Step(2);

        var switches = dialog.content!.Children.Where(row => row.Active).Select(row => row.Get<PyxSettingsPanel>()!).Where(row => row.slider is not null).ToList();
        Assert.NotEmpty(switches);
        Assert.All(switches, row => Assert.False(row.slider!.Interactable));
        // Called directly, past the locked slider: the value must stay at 1 and nothing may be
        // saved.
        switches[0].ChangeValue();
        Assert.Equal(1, switches[0].slider!.Value);
        Assert.Empty(Sets.files);

        // Once in a room, each opening reads that room's rules, whatever the owner gave before.
        foreach (var type in new[] { GameType.MACAU, GameType.ONE_O_ONE })
        {
            // The dialog was given the SWITCH set above, so showing this game with 9 cards proves
            // that the room's rules take precedence on a refresh.
            Sets.Room = RuleContent.LoadInitialCustomSet(type);
            Sets.Room.cardsPerUser = 9;
            dialog.Refresh();
            App.Step();
            var first = dialog.content.Children.First(row => row.Active).Get<PyxSettingsPanel>()!;
            Assert.Equal((type, "9"), (dialog.gameRules!.gameType, first.value!.Text));
        }
    }

    [Fact]
    public void ANewLanguageRebuildsTheRowsInIt()
    {
        Select(GameType.TOLM_TOLM, custom: false);
        App.Use();
        LanguageManager.Instance.gameLanguage = GameLanguages.GERMAN;
        LanguageManager.Instance.ReInit();
        NVEventManager.TriggerEvent(GameEvents.APPLY_CUSTOM_TRANSLATIONS);
        App.Step();

        // No rule set is selected again, so the rows must have been rebuilt in answer to the
        // language change itself.
        Assert.Equal(["Karten pro Spieler", "Kartenspiel"], Rows.Take(2).Select(row => row.title!.Text));
        Assert.Equal("7 bis Ass", Row("Kartenspiel").value!.Text);
    }

    /// <summary>
    /// Tests index this list with the number of a rank, so the order of the pop-up's toggles
    /// matters. It can be read once a card pop-up has been set up.
    /// </summary>
    private List<Toggle> Ranks => [.. ((CardChoice)editor.drawTogglePopUpScript!).PopUp.toggles.OfType<Toggle>()];

    /// <summary>
    /// Fails if no row on show, or more than one, has the title; the title must be in the current
    /// language.
    /// </summary>
    private PyxSettingsPanel Row(string title) => Rows.Single(row => row.title!.Text == title);

    private void OpenList(string title)
    {
        App.Click(Row(title).editFieldBackground!);
        // Gives the pop-up time to open before a test reads it or clicks in it.
        App.Step(60);
    }

    /// <summary>
    /// Card rows open with the same tap as list rows; the separate name tells the reader which
    /// pop-up to expect.
    /// </summary>
    private void OpenCard(string title) => OpenList(title);

    /// <summary>
    /// Goes the whole way of a player's choice, from the row's tap to OK and the steps after it.
    /// The option's text must match exactly one active item, since hidden items are passed over and
    /// a second match would throw.
    /// </summary>
    private void Choose(string title, string option)
    {
        OpenList(title);
        var item = editor.rulesListSelector!.content!.Children.Single(child => child.Active && child.Get<PyxSettingsPanel>()!.title!.Text == option);
        App.Click(item);
        App.Click("RulesListPopUp/Ok");
        App.Step(60);
    }
}
