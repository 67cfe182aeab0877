/*
 * Drives a side menu by button, by code, by drag and by tap, and checks its state, the place of
 * its panel and the events it raises. The constructor builds an area with a panel that hangs off
 * the left edge, hooks four events to a shared list and steps the app once, so a test starts with
 * a closed menu. Positions are read in pixels, while the panel is sized in canvas units.
 */
using Pyrrix.App.Screens.SideMenu;
using State = Pyrrix.App.Screens.SideMenu.SideMenuController.State;

namespace Pyrrix.App.Tests.Screens;

public sealed class SideMenuTests : ScreenFixture
{
    /// <summary>
    /// Holds the events in the order they came; comparing the whole list also proves that no other
    /// event was raised.
    /// </summary>
    private readonly List<string> told = [];
    private readonly SideMenuController menu;
    private readonly UiRect panel;

    public SideMenuTests()
    {
        var area = Box("SideMenu").FillParent();
        area.Add(new Picture { Color = Color.Clear });
        // Anchored to the left edge with the pivot on its own right side, the panel lies just off
        // the screen at offset zero, which puts its right edge at 0.
        panel = new UiRect("Container", area) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Pivot = new Vector2(1, 0.5f), SizeDelta = new Vector2(600, 1920) };
        panel.Add(new Picture { Color = Color.White });
        var button = Box("MenuButton", Canvas).Add(new Picture()).Node.Add<Button>();
        menu = area.Add(new SideMenuController { canvas = area, container = panel, buttonMain = button });
        menu.OnWillOpen.Add(_ => told.Add("will open"));
        menu.OnWillClose.Add(_ => told.Add("will close"));
        menu.OnDidOpen.Add(_ => told.Add("did open"));
        menu.OnDidClose.Add(_ => told.Add("did close"));
        App.Step();
    }

    /// <summary>Where the panel's right edge is on the screen, in pixels.</summary>
    private float RightEdge => panel.ScreenBounds().Max.X;

    [Fact]
    public void TheButtonOpensInTheTimeItsSpeedGivesAndReversesAClosing()
    {
        Assert.Equal(0, RightEdge, 0.5f);
        App.Click("MenuButton");
        App.Wait(0.25);
        Assert.Equal(State.OpenTransition, menu.state);
        App.Wait(0.1);
        Assert.Equal(State.Open, menu.state);
        // The 1920 units of height fill the window's 720 pixels, so 600 units of width come to 225
        // pixels.
        AssertNear(600 * 720 / 1920f, RightEdge);

        menu.OnClickButtonSideMenu();
        App.Wait(0.1);
        // The closing has run for 0.1 s, so the way back needs no more than that, and the
        // interrupted closing leaves no "did close" in the list.
        menu.open = true;
        Assert.Equal(State.OpenTransition, menu.state);
        App.Wait(0.1);
        Assert.Equal(["will open", "did open", "will close", "will open", "did open"], told);
    }

    [Fact]
    public void ClosingByCodeWaitsForTheMenuToBeOpen()
    {
        menu.open = true;
        // Has no effect while the menu is still opening; the same assignment after the wait does
        // close it.
        menu.open = false;
        Assert.Equal(State.OpenTransition, menu.state);
        App.Wait(0.5);
        menu.open = false;
        App.Wait(0.5);
        Assert.Equal(["will open", "did open", "will close", "did close"], told);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMenuStaysUnderTheDraggingPointerAndSnapsByDirection(float scale)
    {
        // The same window at a display scale of 2 has twice the pixels, and the pointer moves in them.
        App.Resize((int)(1280 * scale), (int)(720 * scale), scale);
        App.Drag(new Vector2(100, 360) * scale, new Vector2(250, 360) * scale, release: false);
        Assert.Equal(State.Drag, menu.state);
        AssertNear(150 * scale, RightEdge);
        // Far beyond the panel's width, so the edge stops at 225 pixels times the scale.
        App.MovePointer(new Vector2(1000, 360) * scale);
        AssertNear(225 * scale, RightEdge);
        App.PointerUp();
        App.Wait(0.5);
        Assert.Equal(State.Open, menu.state);

        App.Drag(new Vector2(600, 300) * scale, new Vector2(100, 300) * scale, release: false);
        // The last move goes right, yet the menu closes, because the drag as a whole went left,
        // from 600 to 150.
        App.MovePointer(new Vector2(150, 300) * scale);
        App.PointerUp();
        App.Wait(0.5);
        Assert.Equal((State.Close, 0f), (menu.state, RightEdge));
        Assert.Equal(["did open", "did close"], told);
    }

    [Fact]
    public void ADragThatEndsWhereItBeganCloses()
    {
        menu.open = true;
        App.Wait(0.5);
        App.Drag(new Vector2(400, 360), new Vector2(500, 360), release: false);
        App.MovePointer(new Vector2(400 + 10, 360));
        App.PointerUp();
        App.Wait(0.5);
        Assert.Equal(State.Close, menu.state);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATapClosesAnOpenMenuAndAResizeKeepsItFlush(float scale)
    {
        menu.open = true;
        App.Wait(0.5);
        App.Resize((int)(540 * scale), (int)(960 * scale), scale);
        AssertNear(600 * 960 / 1920f * scale, RightEdge);
        // The panel now ends at 300 pixels times the scale, so this tap lands beside it.
        App.Click(new Vector2(400, 480) * scale);
        Assert.Equal(State.CloseTransition, menu.state);
    }
}
