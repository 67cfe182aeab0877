using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Tests.Online;

public sealed class RoomPlayTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly OnlineApp host;
    private readonly OnlineApp guest;

    public RoomPlayTests()
    {
        host = new OnlineApp(server);
        guest = new OnlineApp(server);
        host.RunAlongside(guest);
        host.SignIn();
        guest.SignIn();
    }

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TwoPlayersFindEachOtherInTheLobbyAndFinishAGameWithTwoBots()
    {
        guest.Send(AppEvent.ButtonJoinRoomOnClick);
        guest.WaitForNetwork(() => guest.Realtime.RealtimeClient!.InLobby);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        host.WaitUntil(() => Seats(host).SequenceEqual([host.BackendId, "bot", "bot", "bot"]));

        guest.WaitForNetwork(() => EntryTexts(guest).Contains("1/4"));
        guest.Click(guest.Find<LobbyController>().content!.Descendant("JoinButton")!);
        host.WaitForNetwork(() => host.Realtime.PlayersInRoom == 2 && guest.Realtime.PlayersInRoom == 2);
        host.WaitUntil(() => Seats(host).SequenceEqual([host.BackendId, guest.BackendId, "bot", "bot"]));
        guest.WaitUntil(() => Seats(guest).SequenceEqual([host.BackendId, guest.BackendId, "bot", "bot"]));
        Assert.Equal([true, false, false, false], Crowns(guest));
        Assert.True(host.Find<RoomController>().objectsToEnableForMasterClient.TrueForAll(item => item.Active));
        Assert.False(guest.Find<RoomController>().objectsToEnableForMasterClient.Exists(item => item.Active));

        host.Send(AppEvent.ButtonStartMPGameOnClick);
        host.WaitForNetwork(() => HasEnded(host) && HasEnded(guest));

        Assert.Empty(host.Errors.Concat(guest.Errors));
        Assert.Equal(Final(host), Final(guest));
    }

    private static List<string> Seats(OnlineApp app)
    {
        var content = app.Use().World.Find<RoomController>()!.playerPanelContent!;
        return [.. content.Children.Where(seat => seat.Active).Select(seat => seat.GetBelow<PyxPlayerPanel>()?.backendId ?? "bot")];
    }

    private static List<bool> Crowns(OnlineApp app)
    {
        var content = app.Use().World.Find<RoomController>()!.playerPanelContent!;
        return [.. content.Children.Where(seat => seat.Active).Select(seat => seat.GetBelow<PyxPlayerPanel>()?.crownImage?.Node.Active ?? false)];
    }

    private static List<string> EntryTexts(OnlineApp app)
    {
        var content = app.Use().World.Find<LobbyController>()!.content!;
        return [.. content.Children.Where(entry => entry.Active).Select(entry => entry.GetBelow<LobbyRoomTemplateController>()?.roomPlayersNoText?.Text ?? "")];
    }

    private static bool HasEnded(OnlineApp app) => app.Table.Summaries.Exists(summary => !summary.nextRound);

    private static string Final(OnlineApp app)
    {
        var summary = app.Table.Summaries.Last(summary => !summary.nextRound);
        return string.Join(";", summary.summaryHands.Select(hand => $"{hand.score}/{hand.roundsWon}/{hand.isWinningHand}"));
    }
}
