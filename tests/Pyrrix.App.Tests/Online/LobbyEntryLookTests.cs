using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Lobby;
using Pyrrix.Client.Relay;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online;

/// <summary>A room's entry in the lobby reads whole and at a readable size in the languages with the longest words.</summary>
public sealed class LobbyEntryLookTests
{
    [Theory]
    [InlineData("de", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("fr", 1280, 720)]
    [InlineData("pl", 1280, 720)]
    [InlineData("de", 540, 960)]
    [InlineData("ru", 540, 960)]
    [InlineData("fr", 540, 960)]
    [InlineData("pl", 540, 960)]
    public void TheJoinCaptionIsWholeAndTheRowTextsReadable(string language, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = language });
        app.Find<NVPStartMenuController>().ActivateView(NVPLobbyInternalController.sceneName, "");
        app.Step();
        var longestType = Enum.GetValues<GameType>().MaxBy(type => type.GetGameTypeName().Length);
        var properties = RulesConversion.RulesToProperties(new Rules { gameType = longestType, numberOfPlayers = 6, isCustom = true });
        properties["roomName"] = "Bartholomäus Wiśniewski";
        properties["roomCreationTimestamp"] = 1_767_000_000L;
        app.Find<LobbyController>().OnRoomListUpdate([new RoomInfo("room", false, properties, 3, 6)]);
        app.Wait(0.5);

        var entry = app.Find<LobbyRoomTemplateController>();
        var caption = entry.buttonJoin!.Node.GetBelow<Label>()!;
        Assert.Equal(Texts.Get("hub_join_room"), caption.Text);
        Assert.Empty(SmallTexts.Below(entry.Node));
        // The count and the time say what they are.
        Assert.All(new[] { entry.roomPlayersNoText!, entry.roomCreationDate! }, text => Assert.True(text.Node.Child("Icon")!.ActiveInTree));
        app.AssertLooksSound(entry.Node.ToString());

        // The join button is as high as the view's other buttons and reaches as far right as the list lets it.
        var join = entry.buttonJoin.Rect.ScreenBounds();
        var area = entry.Rect.ScreenBounds();
        Assert.Equal(((UiRect)app.Find("FilterButton")).ScreenBounds().Height, join.Height, 0.5);
        Assert.InRange(area.Max.X - join.Max.X, 0, 0.03f * area.Width);
    }

    /// <summary>The list takes the window's height under the title, so that several rooms show at once below the tools.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void SeveralRoomsShowWholeUnderTheFilterAndSortButtons(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = "en" });
        app.Find<NVPStartMenuController>().ActivateView(NVPLobbyInternalController.sceneName, "");
        app.Step();
        var rooms = Enumerable.Range(1, 5).Select(index =>
        {
            var properties = RulesConversion.RulesToProperties(new Rules { gameType = GameType.PYRRIX, numberOfPlayers = 4 });
            properties["roomName"] = $"Room {index}";
            return new RoomInfo($"room{index}", false, properties, 1, 4);
        });
        app.Find<LobbyController>().OnRoomListUpdate([.. rooms]);
        app.Wait(0.5);

        var list = Bounds(app.Find("LobbyScene/RoomList"));
        // The list keeps entries for the rooms in view only.
        var entries = app.Find("LobbyScene/RoomList").GetAllBelow<LobbyRoomTemplateController>(includeInactive: false);
        Assert.InRange(entries.Count, 3, 5);
        var whole = entries.Count(entry => list.Contains(entry.Rect.ScreenBounds().Grow(-1)));
        Assert.True(whole >= 3, $"{whole} rooms show whole in the list {list}");
        foreach (var tool in new[] { "FilterButton", "SortButton" }) Assert.True(Bounds(app.Find(tool)).Min.Y >= list.Max.Y - 0.5f, $"{tool} is not above the list");
        app.AssertLooksSound("LobbyScene");
    }

    private static Rect Bounds(Node node) => ((UiRect)node).ScreenBounds();
}
