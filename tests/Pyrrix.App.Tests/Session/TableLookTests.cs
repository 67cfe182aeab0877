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
}
