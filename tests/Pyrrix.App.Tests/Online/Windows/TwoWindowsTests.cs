using System.Text.Json.Nodes;
using Pyrrix.Server.Hosting;

namespace Pyrrix.App.Tests.Online.Windows;

/// <summary>Two players, each with the desktop game in a window of their own, meet through the server program.</summary>
public sealed class TwoWindowsTests : IDisposable
{
    // Points of the 1280x720 window, in the layout that the game gives these screens.
    private static readonly (int X, int Y) CloseAd = (1220, 60);
    private static readonly (int X, int Y) PlayOnline = (934, 470);
    private static readonly (int X, int Y) JoinARoom = (640, 389);
    private static readonly (int X, int Y) CreateARoom = (640, 458);
    private static readonly (int X, int Y) FirstRoomsJoin = (602, 392);
    private static readonly (int X, int Y) Play = (593, 224);
    private static readonly (int X, int Y) DrawOrPass = (1113, 632);
    private static readonly (int X, int Y) DiscardPile = (730, 320);
    private static readonly int[] AcrossTheHand = [420, 500, 580, 660, 740, 820, 900];
    private const int HandHeight = 650;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-windows-");
    private readonly List<IDisposable> running = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(running)) item.Dispose();
        folder.Delete(recursive: true);
    }

    [WindowsFact]
    public async Task TwoGamesMeetInARoomAndFinishAFourSeatGameWithTheSameSummary()
    {
        var server = Keep(await ServerProcess.StartAsync(Path.Combine(folder.FullName, "server")));
        var host = Keep(GameProcess.Start(server.Address, Path.Combine(folder.FullName, "host")));
        var guest = Keep(GameProcess.Start(server.Address, Path.Combine(folder.FullName, "guest")));
        foreach (var game in new[] { host, guest })
        {
            // The menus open behind the house ad of the start, if one was shown.
            game.WaitForLog("StartMenuSceneNew enabled");
            if (game.Count("PromoAtStart: WasShown - True") > 0) Click(game, CloseAd);

            // Play online comes up by itself once the sign-ins are through.
            game.WaitForLog("ServiceUpdate: ServiceRealtime online: True");
            Click(game, PlayOnline);
        }

        Click(host, CreateARoom);
        host.WaitForLog("Room created");
        Click(guest, JoinARoom);
        guest.WaitForLog("Room list update");
        Click(guest, FirstRoomsJoin);
        host.WaitForLog("Player entered room");
        guest.WaitForLog("Room joined");
        Click(host, Play);
        host.WaitForLog("Game started");
        guest.WaitForLog("Game started");

        // Mostly the players draw or pass, so the bots win the deals and the players' points soon end the game; now and
        // then they try the cards of the hand on the pile, so that the deck is never drawn empty. Outside one's turn
        // none of it counts.
        var moves = 0;
        host.WaitFor(() =>
        {
            var tryCards = moves++ % 3 == 0;
            foreach (var game in new[] { host, guest }) Move(game.Screen, tryCards);
            return host.Matches.Count > 0 && guest.Matches.Count > 0;
        }, "the end of the game in both windows", TimeSpan.FromMinutes(20));

        var seen = Summary(host.Matches[0]!);
        Assert.Equal(seen, Summary(guest.Matches[0]!));
        Assert.Equal(4, seen.Count);
        Assert.Equal(2, seen.Count(seat => seat.Id.Length > 0));
        Assert.Single(seen, seat => seat.Winner);
        Assert.True((bool)host.Matches[0]!["online"]!);
    }

    private static void Click(GameProcess game, (int X, int Y) point)
    {
        // The view that the click opens needs a moment to take its place.
        Thread.Sleep(1000);
        game.Screen.Click(point.X, point.Y);
    }

    private static void Move(VirtualScreen screen, bool tryCards)
    {
        if (tryCards)
        {
            foreach (var x in AcrossTheHand) screen.Drag((x, HandHeight), DiscardPile);
        }

        screen.Click(DrawOrPass.X, DrawOrPass.Y);
    }

    /// <summary>Each seat's player, deals won and whether it won, in an order that does not depend on where one sits.</summary>
    private static List<(string Id, string Name, int Rounds, bool Winner)> Summary(JsonNode match) =>
    [
        .. match["playersMatchData"]!.AsArray()
            .Select(seat => ((string)seat!["playerData"]!["backendId"]!, (string)seat["playerData"]!["backendDisplayName"]!,
                (int)seat["roundsWon"]!, (bool)seat["winner"]!))
            .Order(),
    ];

    private T Keep<T>(T item) where T : IDisposable
    {
        running.Add(item);
        return item;
    }
}
