/*
 * Drags the window through a tall, a square and a wide size and checks that the menu and the card
 * table lay themselves out during the drag and still answer clicks. Both tests go through
 * DragWindow for each neighbouring pair of stops and collect one rounded position per drag as a
 * share of the viewport, so the expected numbers hold at either display scale. The app's error
 * list must be empty at the end of each test.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Screens;

/// <summary>A window dragged from a tall shape through a square to a wide one, a new size in every frame.</summary>
public sealed class LiveResizeTests
{
    /// <summary>
    /// Width to height runs 0.56, 1 and 1.78. Zipping the list with itself shifted by one gives two
    /// drags, hence two expected places in each test.
    /// </summary>
    private static readonly (int Width, int Height)[] Stops = [(540, 960), (800, 800), (1280, 720)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMenuFollowsTheDragLiveShowsWholeAtEveryStopAndTakesClicks(float scale)
    {
        using var app = new GameApp(new GameSetup { Size = Scaled(Stops[0], scale) });
        app.Resize(Scaled(Stops[0], scale).Width, Scaled(Stops[0], scale).Height, scale);
        app.Wait(1);
        var column = app.Find("Column");
        var places = new List<float>();
        foreach (var (from, to) in Stops.Zip(Stops.Skip(1)))
        {
            DragWindow(app, from, to, scale);
            places.Add(MathF.Round(app.PointOf(column).X / app.World.Viewport.Width, 2));
            // The tips run through their strip and out of the window on purpose.
            app.AssertLooksSound(null, "SideMenu", "HintTicker");

            // Opening and leaving a view after each drag shows that the click areas moved along
            // with the picture. Escape must bring the start menu back before the next drag
            // measures the column again.
            app.Click("MenuButton");
            app.Wait(0.6);
            app.Click("statsEntry");
            app.Wait(1);
            Assert.Equal(NVPStatisticsInternalController.sceneName, app.Find<NVPStartMenuController>().GetCurrentActiveViewName());
            app.Escape();
            app.Step(2);
        }

        // The layout's own places, reached without a pause in the drag: the column is centred until the window is wider than high.
        Assert.Equal([0.5f, 0.73f], places);
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheTableFollowsTheDragLiveAndTakesClicksAtTheEnd(float scale)
    {
        using var table = new GameTableFixture(4, Scaled(Stops[0], scale));
        table.Resize(Scaled(Stops[0], scale).Width, Scaled(Stops[0], scale).Height, scale);
        table.WaitForMyTurn();
        var hand = table.Pile("Hand0");
        var heights = new List<float>();
        foreach (var (from, to) in Stops.Zip(Stops.Skip(1)))
        {
            DragWindow(table, from, to, scale);
            heights.Add(MathF.Round(table.PointOf(hand).Y / table.World.Viewport.Height, 2));
        }

        Assert.Equal([0.19f, 0.09f], heights);
        table.Click("MenuButton");
        table.Wait(0.6);
        Assert.True(table.IsVisible("SideMenu/Container"));
        Assert.True(table.MyTurn);
        Assert.Empty(table.Errors);
    }

    private static (int Width, int Height) Scaled((int Width, int Height) size, float scale) =>
        ((int)(size.Width * scale), (int)(size.Height * scale));

    /// <summary>
    /// Frame 1 already moves, because the window stands at the start size, and frame 40 gives a
    /// share of 1 and lands exactly on the target. Halfway from 540 x 960 to 800 x 800 the size is
    /// 670 x 880, times the scale. The three closing steps let the layout settle before the caller
    /// measures.
    /// </summary>
    private static void DragWindow(GameApp app, (int Width, int Height) from, (int Width, int Height) to, float scale)
    {
        const int Frames = 40;
        for (var frame = 1; frame <= Frames; frame++)
        {
            var share = frame / (float)Frames;
            app.Resize((int)(float.Lerp(from.Width, to.Width, share) * scale), (int)(float.Lerp(from.Height, to.Height, share) * scale), scale);
        }

        app.Step(3);
    }
}
