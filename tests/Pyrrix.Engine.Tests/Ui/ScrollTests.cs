/*
 * Tests scrolling by drag, wheel, scroll bar and code, and a list that shows many items with few
 * rows. Most tests use AddList, whose view of 500 units shows five buttons of 100, and read the
 * offset in units while the pointer moves in pixels. DragRecorder and NumberRow are small
 * components that stand in for a surrounding panel and a list row.
 */
namespace Pyrrix.Engine.Tests.Ui;

public sealed class ScrollTests : UiTest
{
    [Fact]
    public void ADragFollowsThePointerCancelsTheClickAndGlidesOn()
    {
        var list = AddList(30);
        // Row2 fills units 200 to 300 of the view and so lies under Middle, where the drag starts.
        App.Find<Button>("Row2").Clicked.Add(() => Assert.Fail("A drag is no click."));
        App.Drag(Middle, Middle + new Vector2(0, 100), release: false);
        // 100 pixels are 200 units. The pointer is still down, so no glide is mixed in yet.
        AssertNear(new Vector2(0, 200), list.Offset);

        App.PointerUp();
        App.WaitUntil(() => !list.IsMoving);
        Assert.InRange(list.Offset.Y, 300, 800);
    }

    [Fact]
    public void WheelBarAndCodeStayWithinTheContent()
    {
        var list = AddList(30);
        var bar = ScrollBar.AddTo(list, Blue);
        App.Scroll("List", 100);
        // The position runs from 1 at the top to 0 at the end, and a wheel turn far beyond the end
        // must stop there.
        Assert.Equal(0, list.VerticalPosition, 0.001f);
        App.Drag("Thumb", new Vector2(0, 400));
        Assert.Equal(1, list.VerticalPosition, 0.001f);
        list.Reveal((UiRect)App.Find("Row9"));
        // Row9 ends at 1000 units, so 500 is the smallest offset that shows it whole.
        AssertNear(new Vector2(0, 500), list.Offset);

        foreach (var row in list.Content.Children.Skip(2)) row.Destroy();
        App.Step();
        // Two rows of 100 fit in the view, so the old offset of 500 must fall back to zero and the
        // bar disappear.
        AssertNear(Vector2.Zero, list.Offset);
        Assert.False(App.IsVisible(bar.Node.Name));
    }

    [Fact]
    public void ADragAcrossTheListGoesToThePanelAroundIt()
    {
        var list = AddList(30);
        var panel = Canvas.Node.Add<DragRecorder>();
        App.Drag("List", new Vector2(-120, 30));
        // The drag is mostly sideways, which a vertical list does not take. The panel must get the
        // full distance, including what was moved before the direction was settled.
        AssertNear(new Vector2(-120, 30), panel.Moved);
        AssertNear(Vector2.Zero, list.Offset);
    }

    /// <summary>
    /// An even and an odd item with their gaps take 300 units, so items 0 to 3 begin at 0, 100, 300
    /// and 400, inside the 500. At the far end item 196 stops exactly at the view's upper edge and
    /// is not shown. Texts are sorted because a reused row may stand anywhere among the children.
    /// </summary>
    [Fact]
    public void ALongListReusesAScreenfulOfRows()
    {
        var view = ScrollView.AddTo(Box("List", 600, 500));
        var list = view.Content.Add(new RecyclingList
        {
            Template = parent => Box("Row", parent: parent).Add<NumberRow>(),
            HeightOf = item => (int)item % 2 == 0 ? 90 : 190,
            Spacing = 10,
        });
        list.SetItems(Enumerable.Range(0, 200).Cast<object>());
        App.Step();
        Assert.Equal(["0", "1", "2", "3"], App.VisibleTexts().Order());

        App.Scroll("List", 1000);
        Assert.Equal(["197", "198", "199"], App.VisibleTexts().Order());
        Assert.InRange(view.Content.Children.Count, 4, 6);

        list.SetItems([7]);
        App.Step();
        Assert.Equal(["7"], App.VisibleTexts());
    }

    private sealed class DragRecorder : Component, IDragHandler
    {
        public Vector2 Moved { get; private set; }

        public void OnDrag(PointerEvent pointer) => Moved += pointer.Delta;
    }

    private sealed class NumberRow : Component, IListRow
    {
        /// <summary>
        /// GetOrAdd lets a row that is given another item keep its label.
        /// </summary>
        public void UpdateItemData(object? data) => Node.GetOrAdd<Label>().Text = $"{data}";

        public void Hide() => Node.Active = false;
    }
}
