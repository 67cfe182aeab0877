/*
 * Deals real tables through GameTableFixture, waits for the local player's turn, then checks the
 * layout and saves pictures to /tmp for a person to look at.
 */
namespace Pyrrix.App.Tests.Session;

public sealed class TableLookTests
{
    [Theory]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 540, 960)]
    [InlineData(6, 1280, 720)]
    [InlineData(6, 540, 960)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 540, 960)]
    [InlineData(5, 1280, 720)]
    public void TheDealtTableIsPictured(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        table.SavePicture($"/tmp/table-{players}-{width}x{height}.png");
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void TurningTheWindowLaysTheDealtTableOutAgain()
    {
        using var table = new GameTableFixture(4);
        table.WaitForMyTurn();
        var hand = table.Pile("Hand0");
        // Dividing by the viewport turns the position into a fraction of the window, so the
        // comparison below sees a changed layout and not merely a changed size.
        var before = table.PointOf(hand) / new Vector2(table.World.Viewport.Width, table.World.Viewport.Height);

        table.Resize(540, 960);
        table.Wait(1.5);

        var after = table.PointOf(hand) / new Vector2(table.World.Viewport.Width, table.World.Viewport.Height);
        // Compared to two decimals: 0.851 and 0.849 both round to 0.85 and would count as not
        // moved.
        Assert.NotEqual(before.Y, after.Y, 2);
        Assert.All(table.MyCards, card => Assert.Same(hand, table.ItemOf(card).GetCardScript()!.myOwner));
        table.SavePicture("/tmp/table-turned.png");
        Assert.True(table.MyTurn);
        Assert.Empty(table.Errors);
    }
}
