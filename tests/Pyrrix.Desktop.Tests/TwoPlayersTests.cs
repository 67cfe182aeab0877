using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Desktop.Tests;

/// <summary>Two players, each with the game in a window on a display of their own, meet through the server program.</summary>
public sealed class TwoPlayersTests : IDisposable
{
    // Points of the 1280x720 window on the controls that the test presses, each with the colour that the control shows
    // there once it is on the screen and can be pressed.
    private static readonly Spot CloseAd = new("the ad's close button", 1205, 60, (5, 13, 18));
    private static readonly Spot PlayOnline = new("Play online", 870, 395, (35, 88, 108));
    private static readonly Spot JoinARoom = new("Join a room", 560, 380, (34, 87, 107));
    // The host plays custom rules, and the note under the greyed quick match that says why moves the button down.
    private static readonly Spot CreateARoomForCustomRules = new("Create a room", 560, 475, (34, 87, 107));
    private static readonly Spot FirstRoomsJoin = new("the first room's join button", 500, 292, (33, 84, 105))
    {
        // The buttons of the online games that lead here lie near the same point, and one of them where the list is
        // empty below the entry.
        AndAt = (880, 520, (22, 68, 88)),
    };
    private static readonly Spot Play = new("Play", 800, 140, (238, 189, 100));
    private static readonly (int X, int Y) Aside = (1, 1);
    private static readonly (int X, int Y) DiscardPile = (730, 320);
    private static readonly int[] AcrossTheHand = [480, 560, 640, 720, 800];
    private const int HandHeight = 620;
    private const int HostsSeed = 2;
    private static readonly TimeSpan StepPatience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-two-players-");
    private readonly List<IDisposable> running = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(running)) item.Dispose();
        folder.Delete(recursive: true);
    }

    [FactOnX11]
    public async Task TwoGamesMeetInARoomAndFinishAFourSeatGameWithTheSameSummary()
    {
        var server = Keep(await ServerProcess.StartAsync(Path.Combine(folder.FullName, "server")));
        var host = Start(server.Address, "host", customRules: true);
        var guest = Start(server.Address, "guest", customRules: false);
        foreach (var player in new[] { host, guest })
        {
            // The menus open behind the house ad of the start, if one was shown.
            WaitForLog(player, "StartMenuSceneNew enabled");
            if (player.Game.Log.Contains("PromoAtStart: WasShown - True", StringComparison.Ordinal)) Click(player, CloseAd);

            // Play online comes up by itself once the sign-ins are through.
            WaitForLog(player, "ServiceUpdate: ServiceRealtime online: True");
            Click(player, PlayOnline);
            WaitForLog(player, "OnlineGamesScene enabled");
        }

        Click(host, CreateARoomForCustomRules);
        WaitForLog(host, "Room created");
        Click(guest, JoinARoom);
        WaitForLog(guest, "Room list update");
        Click(guest, FirstRoomsJoin);
        WaitForLog(host, "Player entered room");
        WaitForLog(guest, "Room joined");
        Click(host, Play);
        WaitForLog(host, "Game started");
        WaitForLog(guest, "Game started");

        // The players try the cards of the hand on the pile; outside one's turn none of it counts. The host's seed deals
        // the host the first turn and a card that it can shed, which ends the game. They never draw: the chance deal of
        // a game without a seed, or a second card in hand, which cannot be played out without the last-card call, made
        // games of anything from half a minute to many.
        try
        {
            host.Game.WaitFor(() =>
            {
                foreach (var player in new[] { host, guest }) Move(player.Window);
                return Matches(host.Game).Count > 0 && Matches(guest.Game).Count > 0;
            }, "the end of the game in both windows", TimeSpan.FromMinutes(5));
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message}\nThe guest's log ends:\n{guest.Game.LogTail}", timeout);
        }

        var seen = Summary(Matches(host.Game)[0]!);
        Assert.Equal(seen, Summary(Matches(guest.Game)[0]!));
        Assert.Equal(4, seen.Count);
        Assert.Equal(2, seen.Count(seat => seat.Id.Length > 0));
        Assert.Single(seen, seat => seat.Winner && seat.Rounds == 1);
        Assert.True((bool)Matches(host.Game)[0]!["online"]!);
    }

    /// <summary>
    /// A returning player's game: the first launch's questions are answered, the game runs at its fast speed and the
    /// online games are set to four seats, as the preferences would hold them after a first visit.
    /// </summary>
    /// <param name="customRules">
    /// The player's own rules: one card each and one deal to win, so that a game is short. This player also hosts, and
    /// deals every game from one seed, which the developer's seed entry takes from the preferences.
    /// </param>
    private Player Start(Uri server, string name, bool customRules)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), $$$"""
            {"ints":{"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"VantorConsentState":1,
            "localPermissionForPushShown":1,"localPermissionForPushGiven":1,"selectedRuleset":7,"noOfPLayers":4,
            "speed":1,"isCustom":{{{(customRules ? 1 : 0)}}},"customSeed":{{{HostsSeed}}}},"floats":{},"texts":{}}
            """);
        if (customRules) File.WriteAllText(Path.Combine(data, "MACAU-custom.json"), """{"isCustom":true,"cardsPerUser":1,"points":1}""");
        var display = Keep(new VirtualDisplay());
        string[] developer = customRules ? ["--developer"] : [];
        var game = Keep(TestGames.Start(display.Name, ["--server", server.AbsoluteUri, "--size", "1280x720", .. developer], data));
        return new Player(game, GameWindow.Of(display, game));
    }

    private static void WaitForLog(Player player, string text) =>
        player.Game.WaitFor(() => player.Game.Log.Contains(text, StringComparison.Ordinal), $"\"{text}\" in the log", StepPatience);

    private static void Click(Player player, Spot spot)
    {
        player.Game.WaitFor(() => spot.IsShownIn(player.Window.Capture()), $"{spot.Name} on the screen", StepPatience);
        player.Window.Click(spot.X, spot.Y);

        // A control under the mouse is drawn lighter, which would hide the colour of the next one there.
        player.Window.MoveMouse(Aside.X, Aside.Y);
    }

    private static void Move(GameWindow window)
    {
        foreach (var x in AcrossTheHand) window.Drag((x, HandHeight), DiscardPile);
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

    /// <summary>A point of a control and its colour there, near enough for the shading of the renderer.</summary>
    private sealed record Spot(string Name, int X, int Y, (int R, int G, int B) Colour)
    {
        private const int Tolerance = 8;

        /// <summary>A second point and its colour, where the control alone would not tell the screen.</summary>
        public (int X, int Y, (int R, int G, int B) Colour)? AndAt { get; init; }

        public bool IsShownIn(Screenshot shot) =>
            Matches(shot[X, Y], Colour) && (AndAt is not { } other || Matches(shot[other.X, other.Y], other.Colour));

        private static bool Matches((byte R, byte G, byte B) seen, (int R, int G, int B) wanted) =>
            Math.Abs(seen.R - wanted.R) <= Tolerance && Math.Abs(seen.G - wanted.G) <= Tolerance && Math.Abs(seen.B - wanted.B) <= Tolerance;
    }
}
