using Pyrrix.App.Session.Presenter;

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
        Assert.True(table.Presenter.CanDragStart(0, new()).canBeSelected);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void SwitchingTheAutomaticCallAtTheTableShowsOrHidesTheCallAtOnce()
    {
        var call = table.Presenter.lastCardCall!;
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
    public void OfflineTheBotsForTheNextGameCanBeChosenAtTheTableAndTheBackKeyClosesThem()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Settings");
        table.Wait(0.6);
        table.Click("GeneralSettingsPopUp/Window/GeneralSettingsButtons/Bots");
        table.Wait(0.6);
        Assert.False(table.IsVisible("GeneralSettingsPopUp/Window"));
        var before = GameOptionsController.Instance.GetSelectedBot(2).name;

        table.Click("BotsPopUp/Bot2/Avatar");
        Assert.NotEqual(before, GameOptionsController.Instance.GetSelectedBot(2).name);
        Assert.Equal(GameOptionsController.Instance.GetSelectedBot(2).name, table.TextOf("BotsPopUp/Bot2/Name"));
        table.Escape();
        table.Wait(0.6);
        Assert.False(table.IsVisible("BotsPopUp/Window"));
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void AClearedTableKeepsTheCallAwayWhenTheAutomaticCallIsSwitchedOff()
    {
        GameOptionsController.Instance.LastCardAutoCall = true;
        var call = table.Presenter.lastCardCall!;
        call.GeneralShowTolmButton();

        table.Presenter.ClearGameEngine();
        GameOptionsController.Instance.LastCardAutoCall = false;
        table.Presenter.RefreshShowTolmButton();

        Assert.False(call.currTolmShowable || call.uiTolmToggle!.Node.Active);
    }
}
