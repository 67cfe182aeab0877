using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Desktop.Tests;

/// <summary>Two players, each with the game in a window on a display of their own, meet through the server program.</summary>
public sealed class TwoPlayersTests : IDisposable
{
    // Points of the 1280x720 window, in the layout that the game gives these screens.
    private static readonly (int X, int Y) CloseAd = (1220, 60);
    private static readonly (int X, int Y) PlayOnline = (934, 405);
    private static readonly (int X, int Y) JoinARoom = (640, 389);
    private static readonly (int X, int Y) CreateARoom = (640, 458);
    private static readonly (int X, int Y) FirstRoomsJoin = (602, 392);
    private static readonly (int X, int Y) Play = (593, 224);
    private static readonly (int X, int Y) DrawOrPass = (1113, 632);
    private static readonly (int X, int Y) DiscardPile = (730, 320);
    private static readonly int[] AcrossTheHand = [420, 500, 580, 660, 740, 820, 900];
    private const int HandHeight = 650;
    private static readonly TimeSpan StepPatience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-two-players-");
    private readonly List<IDisposable> running = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(running)) item.Dispose();
        folder.Delete(recursive: true);
    }

    [WholeGameOnX11]
    public async Task TwoGamesMeetInARoomAndFinishAFourSeatGameWithTheSameSummary()
    {
        var server = Keep(await ServerProcess.StartAsync(Path.Combine(folder.FullName, "server")));
        var host = Start(server.Address, "host");
        var guest = Start(server.Address, "guest");
        foreach (var player in new[] { host, guest })
        {
            // The menus open behind the house ad of the start, if one was shown.
            WaitForLog(player, "StartMenuSceneNew enabled");
            if (player.Game.Log.Contains("PromoAtStart: WasShown - True", StringComparison.Ordinal)) Click(player, CloseAd);

            // Play online comes up by itself once the sign-ins are through.
            WaitForLog(player, "ServiceUpdate: ServiceRealtime online: True");
            Click(player, PlayOnline);
        }

        Click(host, CreateARoom);
        WaitForLog(host, "Room created");
        Click(guest, JoinARoom);
        WaitForLog(guest, "Room list update");
        Click(guest, FirstRoomsJoin);
        WaitForLog(host, "Player entered room");
        WaitForLog(guest, "Room joined");
        Click(host, Play);
        WaitForLog(host, "Game started");
        WaitForLog(guest, "Game started");

        // Mostly the players draw or pass, so the bots win the deals and the players' points soon end the game; now and
        // then they try the cards of the hand on the pile, so that the deck is never drawn empty. Outside one's turn
        // none of it counts.
        var moves = 0;
        host.Game.WaitFor(() =>
        {
            var tryCards = moves++ % 3 == 0;
            foreach (var player in new[] { host, guest }) Move(player.Window, tryCards);
            return Matches(host.Game).Count > 0 && Matches(guest.Game).Count > 0;
        }, "the end of the game in both windows", TimeSpan.FromMinutes(20));

        var seen = Summary(Matches(host.Game)[0]!);
        Assert.Equal(seen, Summary(Matches(guest.Game)[0]!));
        Assert.Equal(4, seen.Count);
        Assert.Equal(2, seen.Count(seat => seat.Id.Length > 0));
        Assert.Single(seen, seat => seat.Winner);
        Assert.True((bool)Matches(host.Game)[0]!["online"]!);
    }

    /// <summary>
    /// A returning player's game: the first launch's questions are answered, the rules are the game's own and the online
    /// games are set to four seats, as the preferences would hold them after a first visit.
    /// </summary>
    private Player Start(Uri server, string name)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), """
            {"ints":{"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"VantorConsentState":1,
            "localPermissionForPushShown":1,"localPermissionForPushGiven":1,"selectedRuleset":3,"noOfPLayers":4},"floats":{},"texts":{}}
            """);
        var display = Keep(new VirtualDisplay());
        var game = Keep(new GameProcess(display.Name, ["--server", server.AbsoluteUri, "--size", "1280x720"], data));
        return new Player(game, GameWindow.Of(display, game));
    }

    private static void WaitForLog(Player player, string text) =>
        player.Game.WaitFor(() => player.Game.Log.Contains(text, StringComparison.Ordinal), $"\"{text}\" in the log", StepPatience);

    private static void Click(Player player, (int X, int Y) point)
    {
        // The view that the click opens needs a moment to take its place.
        Thread.Sleep(1000);
        player.Window.Click(point.X, point.Y);
    }

    private static void Move(GameWindow window, bool tryCards)
    {
        if (tryCards)
        {
            foreach (var x in AcrossTheHand) window.Drag((x, HandHeight), DiscardPile);
        }

        window.Click(DrawOrPass.X, DrawOrPass.Y);
    }

    /// <summary>The finished matches of the statistics file; none while it is missing or half written.</summary>
    private static JsonArray Matches(GameProcess game)
    {
        try
        {
            return JsonNode.Parse(game.ReadData("stats.json"))?["matchesData"] as JsonArray ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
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

    private sealed record Player(GameProcess Game, GameWindow Window);
}
