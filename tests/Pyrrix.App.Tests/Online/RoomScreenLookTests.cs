/*
 * Builds a full room directly on the room screen, with no server, in English and German and in a
 * wide and a tall window, and then measures what is drawn. All sizes are compared as screen
 * bounds, so the scaling of the window is included.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Room;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online;

/// <summary>A full room reads at the menus' sizes, with a start button as large as the view's other buttons.</summary>
public sealed class RoomScreenLookTests
{
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("en", 540, 960)]
    [InlineData("de", 540, 960)]
    public void SixSeatsShowWholeAndTheStartButtonIsFullSize(string language, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = language });
        app.Find<NVPStartMenuController>().ActivateView(NVPCreateRoomInternalController.sceneName, "");
        app.Step();
        var room = app.Find<RoomController>();
        room.EnableMasterClientObjects(true);
        room.SetTitle(GameType.EIGHT_AMERICAN, isCustom: true);
        // A long name with letters beyond ASCII puts the row's width and font to the test; the
        // other five seats are bots, which get no backend id.
        room.CreatePlayerTemplate("Bartholomäus Wiśniewski", "A1E718A3FE9DAC79", 0, 0)!.crownImage!.Node.Active = true;
        for (var seat = 1; seat < 6; seat++) room.CreatePlayerTemplate($"Bot {seat}", null, 0, seat);
        app.Wait(0.5);

        var start = Bounds(room.objectsToEnableForMasterClient.Single());
        var rules = Bounds(app.Find("CreateRoomScene/RulesButton"));
        Assert.Equal(rules.Height, start.Height, 0.5f);
        var list = Bounds(room.playerPanelContent!.Parent!);
        var seats = room.playerPanelContent.Children.Where(seat => seat.Active).Select(Bounds).ToList();
        Assert.Equal(6, seats.Count);
        // Each seat is shrunk by one pixel on every side first, so rounding at the list's edge
        // does not fail the test.
        Assert.All(seats, seat => Assert.True(list.Contains(seat.Grow(-1)), $"{seat} lies outside the list {list}"));
        Assert.Empty(SmallTexts.Below(room.Node));
        app.AssertLooksSound("CreateRoomScene");
    }

    private static Rect Bounds(Node node) => ((UiRect)node).ScreenBounds();
}
