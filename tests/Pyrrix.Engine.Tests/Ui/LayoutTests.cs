/*
 * Tests the sizes and positions that rows, columns, grids and content-sized panels give their
 * children. Each test builds a small tree with the helpers of UiTest, runs the layout with
 * App.Step or, for an inactive group, with Layout.Rebuild, and compares the result with numbers
 * worked out by hand. Positions are measured from the parent's centre with y pointing up.
 */
namespace Pyrrix.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// Three gaps of 10 and the icon's 100 come off first. At 1000 that leaves 870: the title takes
    /// its 300, and 570 is shared 1 to 2, but the share of 190 is capped at 150, so 420 go to
    /// "Free". At 560 the share of 130 / 3 is raised to the minimum of 80 and "Free" keeps 50. At
    /// 410 the title itself shrinks to 200.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 150, 420)]
    [InlineData(730, 300, 100, 200)]
    [InlineData(560, 300, 80, 50)]
    [InlineData(410, 200, 80, 0)]
    public void ARowServesExactThenPreferredThenFlexibleWidths(float width, float preferred, float limited, float free)
    {
        var row = Box("Row", width);
        row.Add(new HorizontalLayout { Spacing = 10 });
        Box("Icon", parent: row).FixedSize(100);
        Box("Title", parent: row).Add(new LayoutElement { MinWidth = 100, PreferredWidth = 300 });
        Box("Limited", parent: row).Add(new LayoutElement { MinWidth = 80, MaxWidth = 150, FlexibleWidth = 1 });
        Box("Free", parent: row).Flexible(2);
        // Outside the layout, so it keeps its 7 units and adds no fourth gap.
        Box("Badge", 7, 7, row).OutsideLayout();
        App.Step();

        Assert.Equal([100, preferred, limited, free, 7], row.Children.Select(child => MathF.Round(((UiRect)child).Size.X)));
    }

    /// <summary>Even shares, unless the children that grow to their content prefer more; past the room the largest give way.</summary>
    [Theory]
    [InlineData(false, 100, 600, 500, 333, 333, 333)]
    [InlineData(true, 100, 200, 300, 333, 333, 333)]
    [InlineData(true, 100, 500, 200, 250, 500, 250)]
    [InlineData(true, 100, 600, 500, 100, 450, 450)]
    public void EqualSharesMakeRoomForWhatTheContentPrefers(bool grow, float first, float second, float third, float a, float b, float c)
    {
        var row = Box("Row", 1000);
        row.Add(new HorizontalLayout { EqualSizes = true, GrowToContent = grow });
        foreach (var preferred in new[] { first, second, third })
        {
            Box("Child", parent: row).Add(new LayoutElement { PreferredWidth = preferred, FlexibleWidth = 1 });
        }

        App.Step();
        // With growth, a preferred 500 exceeds the third of 1000, so the other two halve the
        // remaining 500. For 100, 600 and 500 the sum is 200 too much: 600 first falls to 500,
        // then both fall to 450, and the 100 is untouched. Floor turns 333.3 into 333.
        Assert.Equal([a, b, c], row.Children.Select(child => MathF.Floor(((UiRect)child).Size.X)));
    }

    [Fact]
    public void APanelFollowsItsWrappedTextAndItsActiveChildrenWithinTheFrame()
    {
        var panel = Box("Panel", 440);
        panel.Add(new VerticalLayout { Padding = new Edges(20), Spacing = 10 });
        panel.Add<SizeToContent>();
        var row = Box("Row", parent: panel);
        row.Add<HorizontalLayout>();
        Box("Icon", 200, 40, row);
        var label = Box("Text", parent: row).Add(new Label { Text = "one" });
        var button = AddButton("Ok", panel);
        App.Step();
        // Padding 40, gap 10 and button 100 leave 50 for the row, the height of one line of text.
        // The icon takes 200 of the inner 400 units, so the text wraps at 200.
        Assert.Equal(200, panel.Size.Y);

        label.Text = "eleven twelve thirteen";
        App.Step();
        // Three lines make the row 150 high, and one step must carry that from the label up to the
        // panel. The button's centre is then 150 - 20 - 50 = 80 below the middle.
        Assert.Equal(300, panel.Size.Y);
        AssertNear(new Vector2(0, -80), button.Rect.LocalPosition.XY());

        button.Node.Active = false;
        App.Step();
        // An inactive child gives up its gap too: 300 - 100 - 10.
        Assert.Equal(190, panel.Size.Y);
    }

    /// <summary>
    /// The vertical group stretches the child's width from 200 to 900. Once the group is
    /// horizontal, the width must return to 200 and not stay at the stretched value, while the
    /// height is stretched instead.
    /// </summary>
    [Fact]
    public void AStretchedChildGetsItsOwnSizeBackWhenTheGroupTurns()
    {
        var group = Box("Group", 900, 300).Add<VerticalLayout>();
        var child = Box("Child", 200, 50, group.Node);
        group.Node.Active = false;
        Layout.Rebuild(group.Rect);
        AssertNear(new Vector2(900, 50), child.Size);

        group.Direction = Axis.Horizontal;
        Layout.Rebuild(group.Rect);
        AssertNear(new Vector2(200, 300), child.Size);
    }

    [Fact]
    public void AGridRefillsItsColumnsWhenItsWidthChanges()
    {
        var grid = Box("Grid", 320).Add(new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10) });
        grid.Node.Add<SizeToContent>();
        var cells = Enumerable.Range(0, 5).Select(_ => Box("Cell", parent: grid.Node)).ToList();
        App.Step();
        // Three columns need 3 * 100 + 2 * 10 = 320, just the width there is. The fifth cell is
        // the middle one of the second row in a grid 110 high, so its y is 55 - 60 - 25 = -30.
        AssertNear(new Vector2(0, -30), cells[4].LocalPosition.XY());

        (grid.Stretch, grid.Rect.Size) = (true, new Vector2(310, 0));
        App.Step();
        // At 310 a third column no longer fits, and two stretched ones get (310 - 10) / 2 = 150
        // each. The fifth cell now opens a third row, and the grid grows to 170 in spite of the
        // height of 0 set above.
        AssertNear(new Vector2(150, 50), cells[4].Size);
        AssertNear(new Vector2(-80, -60), cells[4].LocalPosition.XY());
    }

    /// <summary>
    /// Three rows of 100 and the button make 400. Thirty rows would need 3100, but the screen is
    /// 1920 units high and keeps a margin of 50 at both ends, so the panel stops at 1820 and the
    /// list has to scroll.
    /// </summary>
    [Theory]
    [InlineData(3, 400, false)]
    [InlineData(30, 1820, true)]
    public void APopUpScrollsOnlyWhenTheScreenIsTooSmallForIt(int rows, float height, bool scrolls)
    {
        var panel = Box("PopUp", 800);
        panel.Add<VerticalLayout>();
        panel.Add(new SizeToContent { ParentMargin = 50 });
        var list = AddList(rows);
        list.Node.SetParent(panel);
        AddButton("Ok", panel);

        App.AssertLooksSound();
        Assert.Equal((height, scrolls), (panel.Size.Y, list.CanScroll(Axis.Vertical)));
    }
}
