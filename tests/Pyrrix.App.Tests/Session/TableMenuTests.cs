using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

public sealed class TableMenuTests : IDisposable
{
    private readonly GameTableFixture table = new(players: 3);

    public TableMenuTests() => table.WaitForMyTurn();

    public void Dispose() => table.Dispose();

    [Fact]
    public void TheScoresSoFarShowFromTheMenuWithoutTheButtonThatDealsOnAndATapBesideClosesThem()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Scores");
        table.Wait(0.6);

        var summary = table.Find<PresentationLogic>().gameOverPanelController!;
        Assert.True(summary.isVisible);
        Assert.False(table.IsVisible("Summary/Window/Button"));
        table.SavePicture("/tmp/table-scores.png");

        table.Click(new Vector2(20, 20));
        table.Wait(0.6);
        Assert.False(summary.isVisible);
        Assert.True(table.MyTurn);
        Assert.Empty(table.Errors);
    }
}
