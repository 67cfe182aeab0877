/*
 * Checks the online parts that need no server: the lobby list with its filter, sort and reused
 * entries, the seed field, the services table, quick match selection, and version and lobby keys.
 * The lobby tests pass made-up RoomInfo values to OnRoomListUpdate, step the app so that the list
 * is laid out, and read the visible entries from the top down through LobbyEntries. Filters and
 * sorts arrive either as events on the bus or from stored preferences, and the preferences must be
 * written before a list is built. The helpers at the end make the rooms and turn the entries into
 * short texts.
 */
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Online.Status;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online;

public sealed class OnlinePartsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the app, the lobby
    /// and the joined names start afresh.
    /// </summary>
    private readonly GameApp app = new();
    private readonly LobbyController lobby;
    private readonly List<string> joined = [];

    public OnlinePartsTests()
    {
        lobby = LobbyEntries.Build(app.Find<Canvas>(), "Empty", "AllFiltered");
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void ARoomListedAgainShowsItsNewCountAndARemovedOneGoes()
    {
        // The same room twice in one update must give one entry, and removing a room that was
        // never listed must do nothing.
        lobby.OnRoomListUpdate([Room("a", GameType.PYRRIX, players: 1), Room("a", GameType.PYRRIX, players: 1), Removed("ghost")]);
        // Room a is updated in place and b follows it, hence 2/4 before 1/4.
        lobby.OnRoomListUpdate([Room("a", GameType.PYRRIX, players: 2), Room("b", GameType.SWITCH, players: 1)]);
        app.Step();
        Assert.Equal(["2/4", "1/4"], Counts());

        lobby.OnRoomListUpdate([Removed("a")]);
        app.Step();
        Assert.Equal(["1/4"], Counts());
    }

    /// <summary>The notice tells no room from rooms that the filter hides.</summary>
    [Theory]
    [InlineData(new[] { GameType.PYRRIX }, true, "first,third,|", "")]
    [InlineData(new[] { GameType.MACAU }, true, "", "AllFiltered")]
    [InlineData(new GameType[0], true, "first,second,third", "")]
    [InlineData(new[] { GameType.MACAU }, false, "", "Empty")]
    public void AFilterShowsItsTypesAndItsCustomRoomsWithASeparatorForTheRest(GameType[] filter, bool rooms, string expected, string notice)
    {
        // For the PYRRIX filter, first and the custom room third match, while second is a SWITCH
        // room and stays hidden behind the closing separator. MACAU matches none of the three, so
        // the AllFiltered notice shows; with no rooms at all it is Empty, whatever the filter. A
        // filter without types hides nothing and needs no separator.
        lobby.OnRoomListUpdate(rooms ? [Room("first", GameType.PYRRIX), Room("second", GameType.SWITCH), Room("third", GameType.PYRRIX, custom: true)] : []);
        EventsBus.Instance.SendEvent(AppEvent.LobbyFiltersApplied, filter.ToList());
        app.Step();
        Assert.Equal(expected, Entries());
        Assert.Equal(notice == "Empty", lobby.content!.Descendant("Empty")!.Active);
        Assert.Equal(notice == "AllFiltered", lobby.content!.Descendant("AllFiltered")!.Active);
    }

    /// <summary>The list made again after a game, or in a new run, hides what the filter pop-up says it hides.</summary>
    [Theory]
    [InlineData(true, "second,|")]
    [InlineData(false, "first,second")]
    public void ARoomListMadeAfterAConfirmedFilterAppliesItBeforeThePopUpIsOpened(bool switchOnly, string expected)
    {
        // The condition reads as (not switchOnly, or the type is SWITCH): the true row stores 1
        // for SWITCH alone, the false row stores 1 for every type.
        foreach (var type in Enum.GetValues<GameType>()) Prefs.SetInt($"filter_dialog_{type}", !switchOnly || type == GameType.SWITCH ? 1 : 0);
        // Built only after the preferences are written, because the list has to pick them up
        // without any filter event.
        var later = LobbyEntries.Build(app.Find<Canvas>());
        app.Step();
        later.OnRoomListUpdate([Room("first", GameType.PYRRIX), Room("second", GameType.SWITCH)]);
        app.Step();
        Assert.Equal(expected, Entries(later));
    }

    /// <summary>Likewise the order that the sort pop-up shows; without a stored sort the rooms keep the order they came in.</summary>
    [Theory]
    [InlineData(true, "full,half,lone")]
    [InlineData(false, "lone,full,half")]
    public void ARoomListMadeAfterAConfirmedSortAppliesItBeforeThePopUpIsOpened(bool stored, string expected)
    {
        // The rooms arrive with 1, 3 and 2 players. The stored sort turns that into 3, 2, 1, and
        // without it the order of arrival stays.
        var later = ThreeRoomsInANewList(storedMostPlayersFirst: stored);
        app.Step();
        Assert.Equal(expected, Entries(later));
    }

    /// <summary>A confirmed sort takes over from the stored one, and the arrow of its live toggle counts at the next update.</summary>
    [Fact]
    public void AConfirmedSortReplacesTheStoredOneAndFollowsItsToggleArrow()
    {
        // The list begins as full, half, lone, so the first assertion can only pass if the event
        // overrides the stored sort.
        var later = ThreeRoomsInANewList(storedMostPlayersFirst: true);
        var tab = new UiRect("Tab", app.Find<Canvas>().Rect);
        var arrow = new UiRect("Arrow", tab).Add(new PyxSortArrowItem { arrowUp = true });
        // With the arrow up the fewest players come first: lone with 1, half with 2, full with 3.
        // No room update follows the event, so the event itself has to reorder the list.
        EventsBus.Instance.SendEvent(AppEvent.LobbySortingApplied, new List<PyxToggleSortTab> { tab.Add(new PyxToggleSortTab { sortValue = PyxToggleSortTab.SortValue.MIN_PLAYER, sortArrowItem = arrow }) });
        app.Step();
        Assert.Equal("lone,half,full", Entries(later));

        arrow.arrowUp = false;
        // Turning the arrow sends no event. The empty update changes no room but makes the list
        // sort again, and it reads the arrow's present state instead of a copy from when the sort
        // was confirmed.
        later.OnRoomListUpdate([]);
        app.Step();
        Assert.Equal("full,half,lone", Entries(later));
    }

    [Fact]
    public void TheJoinButtonOfAnEntrySendsItsRoomsName()
    {
        var catcher = new Catcher(joined);
        EventsBus.Instance.RegisterReceiver(AppEvent.ButtonJoinSelectedRoomOnClick, catcher);
        lobby.OnRoomListUpdate([Room("first", GameType.PYRRIX), Room("third", GameType.PYRRIX, custom: true)]);
        app.Step();
        // Shown runs from top to bottom, so the last entry is that of third, the room listed
        // second.
        app.Click(LobbyEntries.Shown(lobby).Last().Descendant("JoinButton")!);
        Assert.Equal(["third"], joined);
    }

    /// <summary>
    /// The list reuses its entries as it scrolls and as rooms come and go: each shows its new room as a fresh entry would,
    /// with nothing of the room that it showed before, and its join button sends the new room.
    /// </summary>
    [Fact]
    public void AReusedEntryShowsItsNewRoomAsAFreshOneWouldAndJoinsIt()
    {
        EventsBus.Instance.RegisterReceiver(AppEvent.ButtonJoinSelectedRoomOnClick, new Catcher(joined));
        string[] names = [.. Enumerable.Range(0, 20).Select(i => $"room {i}")];
        // Player counts cycle through 1, 2, 3 and every even room is custom, so neighbours differ
        // and anything left over from an entry's earlier room would show.
        lobby.OnRoomListUpdate([.. names.Select((name, i) => Room(name, GameType.PYRRIX, 1 + (i % 3), custom: i % 2 == 0))]);
        app.Step();
        var scroll = lobby.content!.GetAbove<ScrollView>()!;
        // Position zero is the bottom of the list, as the names expected below confirm.
        scroll.VerticalPosition = 0;
        app.Step();
        var bottom = LobbyEntries.Shown(lobby);
        // Fewer entries than rooms is the precondition of this test: otherwise nothing would have
        // been reused.
        Assert.True(bottom.Count < names.Length, "Every room has an entry of its own.");
        Assert.Equal(names[^bottom.Count..], LobbyEntries.Texts(lobby, entry => entry.roomGameModeText));
        // The expected count comes from the room's own index. Room 17, for example, has 1 + 17 % 3
        // = 3 players and reads 3/4.
        Assert.Equal(
            Enumerable.Range(names.Length - bottom.Count, bottom.Count).Select(i => $"{1 + (i % 3)}/4"),
            LobbyEntries.Texts(lobby, entry => entry.roomPlayersNoText));
        app.Click(bottom[^1].Descendant("JoinButton")!);
        Assert.Equal([names[^1]], joined);

        // A room without a game type where custom and standard rooms were, beside the entry that a new list makes for it.
        var typeless = new RoomInfo("typeless", false, new PropertyTable(), 1, 4);
        // All twenty rooms go and one comes in the same update, so the newcomer takes over an
        // entry that showed another room.
        lobby.OnRoomListUpdate([.. names.Select(Removed), typeless]);
        var fresh = LobbyEntries.Build(app.Find<Canvas>());
        app.Step();
        fresh.OnRoomListUpdate([typeless]);
        app.Step();
        // Single also proves that no entry of the removed rooms is still showing.
        var reused = Assert.Single(LobbyEntries.Shown(lobby)).Get<LobbyRoomTemplateController>()!;
        var made = Assert.Single(LobbyEntries.Shown(fresh)).Get<LobbyRoomTemplateController>()!;
        // The new list's entry serves as the expectation, so the test does not fix which image a
        // room without a type shows, only that reuse makes no difference.
        Assert.Equal(made.rulesImage!.Active, reused.rulesImage!.Active);
        Assert.Equal(made.customRulesImage!.Active, reused.customRulesImage!.Active);
    }

    /// <summary>An entry that keeps its room through a list change still writes it in the language chosen meanwhile.</summary>
    [Fact]
    public void TheNextListChangeAfterAChangeOfLanguageWritesEveryEntryInTheNewOne()
    {
        lobby.OnRoomListUpdate([Room("kept", GameType.CUSTOM)]);
        app.Step();
        app.SwitchLanguage(GameLanguages.GERMAN);
        // The update names only the new room. The kept one is not part of it and must be rewritten
        // all the same.
        lobby.OnRoomListUpdate([Room("new", GameType.CUSTOM)]);
        app.Step();
        var german = GameType.CUSTOM.GetGameTypeName();
        // Guards the next assertion: if the German name were also Custom, an entry left in the old
        // language would pass unnoticed.
        Assert.NotEqual("Custom", german);
        Assert.Equal([german, german], LobbyEntries.Texts(lobby, entry => entry.roomRulesSetText));
    }

    [Fact]
    public void ASeedThatWasNeverStoredMeansANewRandomDealEveryGame()
    {
        // Minus one marks a seed that was never stored, which keeps zero free as a seed that a
        // player can enter.
        Assert.Equal(-1, SeedController.StoredSeed);
        new SeedController().OnSeedEditingEnd("0");
        Assert.Equal(0, SeedController.StoredSeed);
    }

    [Theory]
    [InlineData("-1", -1)]
    [InlineData("12345", 12345)]
    [InlineData("abc", 7)]
    [InlineData("", 7)]
    [InlineData("99999999999", 7)]
    public void OnlyAWholeThirtyTwoBitNumberBecomesTheSeed(string text, int stored)
    {
        // Seven is set beforehand so that refused text can be recognised: it must leave this value
        // in place. The last row is refused because 99999999999 exceeds 2147483647, the largest
        // 32-bit integer.
        GameOptionsController.Instance.Seed = 7;
        new SeedController().OnSeedEditingEnd(text);
        Assert.Equal(stored, GameOptionsController.Instance.Seed);
    }

    [Fact]
    public void TheServicesTableKeepsOneEntryPerServiceAtItsFirstPlace()
    {
        var services = ServicesController.Instance;
        Assert.False(services.GetServiceStatus(Service.ServiceRealtime));
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceAppPlatform, false));
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));
        // Other services may have reported since the start, so the place is read rather than assumed.
        var place = services.ServiceStatusContainsService(Service.ServiceRealtime);
        // The second report for the same service must overwrite its entry; an appended one would
        // change the place or leave the status online.
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, false));
        Assert.Equal(place, services.ServiceStatusContainsService(Service.ServiceRealtime));
        // The platform service reported before the realtime one, so its place has to be lower, and
        // zero or more shows that it is in the table at all.
        Assert.InRange(services.ServiceStatusContainsService(Service.ServiceAppPlatform), 0, place - 1);
        Assert.False(services.GetServiceStatus(Service.ServiceRealtime));
        Assert.Contains("[#Service] ServiceUpdate: ServiceRealtime online: True", app.LogLines);
        Assert.Contains("event triggered aaaServiceUpdate: ServiceRealtime online: True", app.LogLines);
    }

    [Theory]
    [InlineData("other type,match,second match", "match")]
    [InlineData("full match,not quick,second match", "second match")]
    [InlineData("other type,not quick,full match", null)]
    public void AQuickMatchJoinsTheFirstFreeQuickRoomOfItsType(string listed, string? chosen)
    {
        var type = OptionalServices.Session!.Rules.gameType;
        // Picks a type that is certain to differ from the session's, whichever type the session
        // has.
        var other = type == GameType.SWITCH ? GameType.PYRRIX : GameType.SWITCH;
        // Each name says why its room is unfit. A full match has 4 of 4 players, and names without
        // a case, such as match and second match, become free quick rooms of the right type with 1
        // of 4.
        var rooms = listed.Split(',').Select(name => name switch
        {
            "other type" => QuickRoom(name, other),
            "not quick" => QuickRoom(name, type, quick: false),
            "full match" => QuickRoom(name, type, players: 4),
            _ => QuickRoom(name, type),
        });

        // The removed room is put first with an empty property table, so the search must pass over
        // it before reaching the listed ones. When no room fits, the result is null.
        Assert.Equal(chosen, new Pyrrix.App.Online.Realtime.MultiplayerController().FindRoomForQuickPlay([Removed("gone"), .. rooms])?.Name);
    }

    [Theory]
    [InlineData("3.4.1", "3.4")]
    [InlineData("3.4", "3")]
    [InlineData("3", "3")]
    public void BuildsThatDifferOnlyInTheirLastNumberShareARelayVersion(string version, string relay) =>
        Assert.Equal(relay, Pyrrix.App.Online.Realtime.MultiplayerController.ApplicationVersion(version));

    /// <summary>The lobby and the room's rules pop-up read the rules from the entry: one that lacks a rule shows none.</summary>
    [Fact]
    public void ALobbyEntryCarriesEveryRulePropertyButOnline()
    {
        var rules = RulesConversion.CreateRulesFromGameRules(Simulation.Authored.RuleContent.LoadStockSet(GameType.PYRRIX));
        // Starts from what the conversion really writes, so a rule property added there later
        // fails this test until the lobby keys include it.
        string[] listed = [.. RulesConversion.RulesToProperties(rules).Keys.Except([RulesConversion.KeyOnline]), RulesConversion.KeyRoomName];
        Assert.Equal(
            listed.Append(RulesConversion.KeyAutopass).Order(StringComparer.Ordinal),
            Pyrrix.App.Online.Realtime.MultiplayerController.LobbyKeys.Order(StringComparer.Ordinal));
    }

    /// <summary>A room list made as after a game, with rooms of one, three and two players in that order.</summary>
    private LobbyController ThreeRoomsInANewList(bool storedMostPlayersFirst)
    {
        if (storedMostPlayersFirst)
        {
            // The creation time sort is switched off and the player sort on, with its arrow stored
            // as 0, which means down: most players first.
            Prefs.SetInt("sort_dialog_CREATE_TIME", 0);
            Prefs.SetInt("sort_dialog_MIN_PLAYER", 1);
            Prefs.SetInt("sort_arrow_dialog_MIN_PLAYER", 0);
        }

        var later = LobbyEntries.Build(app.Find<Canvas>());
        app.Step();
        // The rooms are handed over without a step afterwards, so the caller must step the app
        // before reading the entries.
        later.OnRoomListUpdate([Room("lone", GameType.PYRRIX, players: 1), Room("full", GameType.PYRRIX, players: 3), Room("half", GameType.PYRRIX, players: 2)]);
        return later;
    }

    private List<string> Counts() => LobbyEntries.Texts(lobby, entry => entry.roomPlayersNoText);

    /// <summary>
    /// The game mode text is read because that is where an entry shows the room's name. A separator
    /// comes out as a bar, which gives results such as "second,|".
    /// </summary>
    private string Entries(LobbyController? list = null) => string.Join(",", LobbyEntries.Texts(list ?? lobby, entry => entry.roomGameModeText));

    /// <summary>
    /// The name serves both as the room's identity in later updates and as the text shown, so a
    /// test can follow a room by one word.
    /// </summary>
    private static RoomInfo Room(string name, GameType type, int players = 1, bool custom = false)
    {
        var rules = new Rules { gameType = type, numberOfPlayers = 4, isCustom = custom };
        var properties = RulesConversion.RulesToProperties(rules);
        properties["roomName"] = name;
        return new RoomInfo(name, false, properties, players, 4);
    }

    /// <summary>
    /// Sets no roomName property, since these rooms are only searched and never shown in a list.
    /// </summary>
    private static RoomInfo QuickRoom(string name, GameType type, bool quick = true, int players = 1)
    {
        var properties = RulesConversion.RulesToProperties(new Rules { gameType = type, numberOfPlayers = 4, quickPlay = quick });
        return new RoomInfo(name, false, properties, players, 4);
    }

    /// <summary>
    /// The second argument marks the room as gone. Only the name matters to the list, so the
    /// properties and counts stay empty.
    /// </summary>
    private static RoomInfo Removed(string name) => new(name, true, new PropertyTable(), 0, 0);

    /// <summary>
    /// Writes into the list it is given, so the test reads the names from its own field. The cast
    /// to string relies on its being registered only for the join event, whose parameter is a room
    /// name.
    /// </summary>
    private sealed class Catcher(List<string> heard) : EventsReceiverInterface
    {
        public void EventTriggered(AppEvent appEvent, object? parameter) => heard.Add((string)parameter!);
    }
}
