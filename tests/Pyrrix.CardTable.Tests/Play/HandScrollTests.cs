using Pyrrix.CardTable.Building;

namespace Pyrrix.CardTable.Tests.Play;

public class HandScrollTests
{
    // The own hand scrolls from ten cards on; the strip behind its cards takes the drag, so that no card is reordered.
    [Theory]
    [InlineData(7, false, 1)]
    [InlineData(24, true, 1)]
    [InlineData(30, true, 0.8065f)]
    public void A_sideways_drag_on_the_strip_behind_a_large_hand_scrolls_it(int cards, bool scrolls, float size)
    {
        using var table = new Table(cards);
        var strip = table.Camera.WorldToScreen(table.Hand.Node.ToWorld(new Vector3(3.4f, 0, 0)));
        var first = table.At(table.Card(0)).X;

        table.Drag(strip, strip - new Vector2(300, 0), frames: 30);
        table.AssertAtRest();

        Assert.Equal(scrolls, table.At(table.Card(0)).X < first - 50);
        Assert.Equal(Enumerable.Range(0, cards), Table.Order(table.Hand));
        Assert.Empty(table.Selected);
        Assert.Equal(size, table.Card(0).Node.LocalScale.X * TablePieces.CardSize.X, 0.001f);
    }
}
