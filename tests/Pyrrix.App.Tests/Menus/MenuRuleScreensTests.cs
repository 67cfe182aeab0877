/*
 * Works the rule screens by clicks and compares them with the rules behind them. One group of
 * tests covers the rules settings, with their mode switch and card choice, another the rules view,
 * and another the rule dialogs of the online games and of a lobby room. Rows are read as
 * PyxSettingsPanel components from the children of a content node, where inactive rows have to be
 * skipped. The app is made anew for each test and disposed of after it.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The rule screens as the menu scene builds them, against the real session controller.</summary>
public sealed class MenuRuleScreensTests : IDisposable
{
    private readonly GameApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheCardChoiceOfTheRulesSettingsClosesOnOkAndOnLeavingAndATileTappedOffKeepsTheCard()
    {
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowSettings();
        app.Step(2);
        // The switch flips on each click, so it is pressed only when custom mode is not yet on.
        if (!GameOptionsController.Instance.IsCustom) app.Click("SettingsTopPanel/Mode/Switch");
        var session = SessionController.Instance;
        // Announces the PYRRIX set, so that the test goes on with known rules and not with
        // whatever was selected at the start.
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.GameRules()[session.GetRulesIndexForGameType(GameType.PYRRIX)]);
        app.Step();
        var editor = app.Find<SettingsController>();
        var popUp = app.Find<DrawTogglePopUpScript>("CardChoicePopUp");

        void TapSevenAndConfirm()
        {
            // The row is looked up again for each use, so the test does not depend on the same row
            // object lasting through a change of the rules.
            app.Click(SkipRow(editor).editFieldBackground!);
            app.Wait(0.5);
            // The toggles are indexed by the number of the card's rank.
            app.Click(popUp.toggles[(int)CardRankEnum.SEVEN]!);
            app.Click("CardChoicePopUp/Ok");
            app.Wait(0.6);
            Assert.False(popUp.isVisible);
            Assert.Equal("7", SkipRow(editor).value!.Text);
            // Read back through LoadCustom, which shows that the choice reached the custom rules
            // and not just the label of the row.
            Assert.Equal(CardRankEnum.SEVEN, SessionController.LoadCustom(session.SelectedGameRules()).skipCard.rank);
        }

        // The checks inside hold after both calls: the first puts the seven in, and the second
        // confirms with nothing chosen and must leave the seven as it was.
        TapSevenAndConfirm();

        // The second tap takes the seven off again, so that no rank is chosen.
        TapSevenAndConfirm();

        // Left with the choice open, the view comes back without it.
        app.Click(SkipRow(editor).editFieldBackground!);
        app.Wait(0.5);
        app.Escape();
        app.Step();
        hub.ShowSettings();
        app.Step(2);
        Assert.False(popUp.isVisible || app.IsVisible("CardChoicePopUp/Ok"));
    }

    [Fact]
    public void ATapAnywhereOnTheModeSwitchFlipsIt()
    {
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);
        // The parts are fractions of the switch's width. A tap at the right end turns custom mode
        // on, one at the left turns it off, another at the left turns it on again and one at the
        // right turns it off. The side that is tapped therefore does not matter.
        foreach (var (part, custom) in new[] { (0.85f, true), (0.15f, false), (0.15f, true), (0.85f, false) })
        {
            var bounds = ((UiRect)app.Find("SettingsTopPanel/Mode/Switch")).ScreenBounds();
            // With a left edge at 100 and a width of 200, a part of 0.85 gives x = 270.
            app.Click(new Vector2(bounds.Min.X + part * bounds.Width, bounds.Center.Y));
            app.Step(2);
            Assert.Equal(custom, GameOptionsController.Instance.IsCustom);
        }
    }

    [Fact]
    public void TheRulesViewReadsInOrderAndANumberedDrawCardHasATitleOnly()
    {
        app.Find<NVPStartMenuController>().ShowRules();
        app.Step(2);
        var lines = app.Find<PyxRulesTextController>().rulesTexts;

        Assert.Equal((RuleTextType.General, RuleTextType.CardsPerUser), (lines[0].ruleTextType, lines[2].ruleTextType));
        // Makes sure that there is a numbered draw card at all, without which the next check would
        // pass on nothing. That check uses a range, so it relies on DrawX_1 to DrawX_5 standing
        // together in the enum.
        Assert.Contains(lines, line => line.ruleTextType == RuleTextType.DrawX_1 && line.Node.Active);
        Assert.DoesNotContain(lines, line => line.ruleTextType is >= RuleTextType.DrawX_1 and <= RuleTextType.DrawX_5 && line.textType == TextType.Description);
    }

    [Fact]
    public void ATapOnARowOfTheOnlineRulesExplainsItsRule()
    {
        // Set before the view opens, so that the push permission question counts as already shown.
        PrefsManager.Instance.LocalPermissionForPushShown = true;
        app.Find<NVPStartMenuController>().ShowOnlineGames();
        app.Step(2);
        app.Find<NVPOnlineGamesInternalController>().ShowSettingsDialog();
        app.Wait(0.5);
        var rows = app.Find<SettingsDialogController>();
        // The first active row is the number of cards per player, as the expected texts below
        // show.
        var first = rows.content!.Children.First(row => row.Active).Get<PyxSettingsPanel>()!;

        app.Click(first.button!);
        app.Wait(0.5);

        Assert.True(app.IsVisible("RulesDescriptionPopUp"));
        Assert.Equal(
            (Texts.Get("rules_cards_per_user"), Texts.Get("rules_cards_per_user_desc")),
            (app.TextOf("RulesDescriptionPopUp/Title"), app.TextOf("RulesDescriptionPopUp/Description")));
    }

    [Fact]
    public void TheRulesOfALobbyRoomShowThatRoomsSetEachTimeTheyOpen()
    {
        app.Find<NVPStartMenuController>().ShowLobby();
        app.Step(2);
        var lobby = app.Find<NVPLobbyInternalController>();
        var popUp = lobby.settingsPopupScript!;
        // The two rooms differ in both game and card count, so a dialog that kept the rows or the
        // title of the first room would fail in the second round.
        foreach (var (type, cards) in new[] { (GameType.SWITCH, 9), (GameType.MACAU, 4) })
        {
            var room = Simulation.Authored.RuleContent.LoadInitialCustomSet(type);
            room.cardsPerUser = cards;
            lobby.ShowSettingsDialog(room);
            app.Wait(0.5);

            var first = lobby.settingsDialogController!.content!.Children.First(row => row.Active).Get<PyxSettingsPanel>()!;
            Assert.Equal((type.GetGameTypeName(), $"{cards}"), (lobby.rulesRoomTextController!.rulesText!.Text, first.value!.Text));
            popUp.SetVisibleState(false);
            app.Wait(0.5);
        }
    }

    /// <summary>
    /// Finds the row by its title in the current language. Single throws if no active row or more
    /// than one carries that title.
    /// </summary>
    private static PyxSettingsPanel SkipRow(SettingsController editor) =>
        editor.content!.Children.Where(row => row.Active).Select(row => row.Get<PyxSettingsPanel>()!)
            .Single(row => row.title!.Text == Texts.Get("rules_skip_title"));
}
