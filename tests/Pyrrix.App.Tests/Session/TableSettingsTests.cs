/*
 * Drives the side menu and its popups at a three-player table by pressing nodes by path, then
 * checks visibility, text and the settings singletons. xUnit builds a new instance for each test
 * case, so each gets its own table, brought to the local player's turn by the constructor and
 * released by Dispose. Tests that go through the menu press its entries in the order the windows
 * open and let time pass between presses, since each later path belongs to something the earlier
 * press brought up. The last test skips the menu and calls the presenter directly.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Settings;

namespace Pyrrix.App.Tests.Session;

public sealed class TableSettingsTests : IDisposable
{
    private readonly GameTableFixture table = new(players: 3);

    public TableSettingsTests() => table.WaitForMyTurn();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData("Settings", "GeneralSettingsPopUp")]
    [InlineData("Rules", "RulesPopUp")]
    [InlineData("RuleSettings", "RuleSettingsPopUp")]
    public void EachEntryOfTheMenuOpensItsPopUpWhichClosesAndLetsTheCardsBeDraggedAgain(string entry, string popUp)
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click($"SideMenu/{entry}");
        table.Wait(0.6);
        Assert.True(table.IsVisible($"{popUp}/Window"));
        table.SavePicture($"/tmp/table-{popUp}.png");

        table.Click($"{popUp}/Window/Ok");
        table.Wait(0.6);
        Assert.False(table.IsVisible($"{popUp}/Window"));
        // A hidden window is not enough: card 0 must be selectable again, which also relies on the
        // constructor having waited for the local player's turn.
        Assert.True(table.Presenter.CanDragStart(0, new()).canBeSelected);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void ScrolledRulesAreCutOffWhereTheTextStartsAtRest()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Rules");
        table.Wait(0.6);
        const string list = "RulesPopUp/Window/List/RulesTexts";
        var firstLine = (UiRect)table.Find($"{list}/Content/GeneralTitle");
        // Taken before the scroll, because the same node is measured again afterwards. Y grows
        // upwards here, so Max.Y is the upper edge and a scrolled line has a larger one.
        var restingTop = firstLine.ScreenBounds().Max.Y;

        table.Scroll(list, 1.3f);
        table.Wait(0.5);

        Assert.True(firstLine.ScreenBounds().Max.Y > restingTop, "the list did not scroll");
        // The list's own upper edge must lie where the first line rested, so a line that moves up
        // is cut at once. With a resting top of 500, an edge from 499 to 500.5 passes.
        Assert.InRange(((UiRect)table.Find(list)).ScreenBounds().Max.Y, restingTop - 1, restingTop + 0.5f);
    }

    [Fact]
    public void TheSettingsShowTheAvatarsAsTheSideMenuLeftThem()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        // Icons leaves the side menu open, so Settings can be pressed next without opening the
        // menu again.
        table.Click("SideMenu/Icons");
        table.Wait(0.2);
        table.Click("SideMenu/Settings");
        table.Wait(0.6);

        // The expected text comes from the preference as the press left it, so the test holds
        // whichever value it started with.
        var shown = PrefsManager.Instance.IconsVisible == YesNoValue.YES;
        Assert.Equal(GameLanguagesExtension.GetSettingsIconsVisibleText(shown), table.Find<PyxGeneralSettingsButtonsPanel>().buttonShowAvatarText!.Text);
    }

    /// <summary>Online every seat shows whatever the switch says, so the switch is not offered there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAvatarsSwitchIsOfferedAtAnOfflineTableOnly(bool online)
    {
        // Set before the menu opens, so that both the side menu and the settings popup are brought
        // up under this value.
        SessionController.Instance.online = online;
        table.Click("MenuButton");
        table.Wait(0.6);
        Assert.Equal(!online, table.IsVisible("SideMenu/Icons"));
        table.Click("SideMenu/Settings");
        table.Wait(0.6);

        Assert.Equal(!online, table.IsVisible("GeneralSettingsPopUp/Window/GeneralSettingsButtons/ShowAvatar"));
        // Sound is there in both cases, which proves that a missing ShowAvatar is not just a popup
        // that failed to open.
        Assert.True(table.IsVisible("GeneralSettingsPopUp/Window/GeneralSettingsButtons/Sound"));
    }

    [Fact]
    public void SwitchingTheAutomaticCallAtTheTableShowsOrHidesTheCallAtOnce()
    {
        var call = table.Presenter.lastCardCall!;
        // Both checks compare with this starting state instead of a fixed one: the first press
        // must flip it and the second must bring it back.
        var before = call.uiTolmToggle!.Node.Active;
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Settings");
        table.Wait(0.6);

        table.Click("GeneralSettingsPopUp/Window/GeneralSettingsButtons/AutoLastCard");
        table.Wait(0.2);
        Assert.NotEqual(before, call.uiTolmToggle.Node.Active);
        table.Click("GeneralSettingsPopUp/Window/GeneralSettingsButtons/AutoLastCard");
        table.Wait(0.2);
        Assert.Equal(before, call.uiTolmToggle.Node.Active);
    }

    [Fact]
    public void OfflineTheBotsForTheNextGameCanBeChosenAtTheTableAndTheBackKeyLeadsBackToTheSettings()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Settings");
        table.Wait(0.6);
        table.Click("GeneralSettingsPopUp/Window/GeneralSettingsButtons/Bots");
        table.Wait(0.6);
        // The bots popup takes the place of the settings window, so the check after the back key
        // shows that the settings really returned and were not merely left open.
        Assert.False(table.IsVisible("GeneralSettingsPopUp/Window"));
        var before = GameOptionsController.Instance.GetSelectedBot(2).name;

        table.Click("BotsPopUp/Bot2/Avatar");
        Assert.NotEqual(before, GameOptionsController.Instance.GetSelectedBot(2).name);
        // The name on screen is compared with the controller's, so a choice that is stored but not
        // redrawn fails.
        Assert.Equal(GameOptionsController.Instance.GetSelectedBot(2).name, table.TextOf("BotsPopUp/Bot2/Name"));
        table.Escape();
        table.Wait(0.6);
        Assert.False(table.IsVisible("BotsPopUp/Window"));
        Assert.True(table.IsVisible("GeneralSettingsPopUp/Window"));
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void TheBackKeyClosesARulesDescriptionOpenedFromTheRuleSettings()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/RuleSettings");
        table.Wait(0.6);
        // Not each child of the list has a settings panel, and not each panel has a slider, so the
        // first one with both is taken. First throws if there is none.
        var row = table.Find<SettingsDialogController>().content!.Children
            .Select(child => child.Get<PyxSettingsPanel>()).First(panel => panel?.slider is not null)!;
        row.ClickMySlider();
        table.Wait(0.6);
        Assert.True(table.IsVisible("RulesDescriptionPopUp/Window"));

        // Allows up to three presses and stops as soon as the description is gone. If two are
        // needed, the third is never made; if three do not do it, the assertion below fails.
        for (var press = 0; press < 3 && table.IsVisible("RulesDescriptionPopUp/Window"); press++)
        {
            table.Escape();
            table.Wait(0.6);
        }

        Assert.False(table.IsVisible("RulesDescriptionPopUp/Window"));
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void AClearedTableKeepsTheCallAwayWhenTheAutomaticCallIsSwitchedOff()
    {
        // The order is the point: the call is asked for while the automatic call is on, the table
        // is cleared, and only then is the automatic call switched off. The refresh must not bring
        // back a call from before the clearing.
        GameOptionsController.Instance.LastCardAutoCall = true;
        var call = table.Presenter.lastCardCall!;
        call.GeneralShowTolmButton();

        table.Presenter.ClearGameEngine();
        GameOptionsController.Instance.LastCardAutoCall = false;
        table.Presenter.RefreshShowTolmButton();

        // False for the whole expression means that both the remembered state and the toggle's
        // node are off.
        Assert.False(call.currTolmShowable || call.uiTolmToggle!.Node.Active);
    }
}
