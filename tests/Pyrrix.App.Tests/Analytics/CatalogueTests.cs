/*
 * Drives the usage reporting against a loopback server and checks which events it stores, on which
 * channel and with which parameters. Some tests run the whole game, some run only the foundation
 * and the reporting, and two read the dictionaries that the static builders return. Events reach
 * the archive over the network, so a test waits for a named event, or calls Settle to send a
 * marker and wait for it, before it counts. Tests that need the gated share of the Platform
 * channel first wait until crash reporting is initialized. FixedSession stands in for a running
 * game where a builder reads the rules of the session.
 */
using Pyrrix.App.Ads.Analytics;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Services;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;
using RulesCard = Pyrrix.Simulation.RuleSets.RulesCard;

namespace Pyrrix.App.Tests.Analytics;

public sealed class CatalogueTests
{

    [Fact]
    public void A_custom_offline_game_reports_its_parameters_rules_and_bots()
    {
        // The server is declared before the app, so the app is disposed first and does not outlive
        // the server it talks to.
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        // Until the platform's check has passed, its share of each event is dropped.
        app.WaitForNetwork(() => CrashReportingInit.instance?.IsServiceInitialized == true);
        GameOptionsController.Instance.IsCustom = true;
        GameOptionsController.Instance.NoOfPlayers = 3;
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        // The assertions below read the other start events without waiting again, so they rely on
        // the bots event being stored after them.
        app.WaitForNetwork(() => TelemetryArchive.Events(server.DataDirectory, name: "botsAtGameStart_Platform").Count == 1);

        var start = AnalyticsApp.Texts(Assert.Single(TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Platform, "gameStart_Platform")));
        // The sequences are compared in order, so adding, dropping or moving a parameter of
        // gameStart_Platform fails here.
        Assert.Equal(
            ["Online", "ConnectionType", "playersNumber", "GameType", "CardFront", "CardBack", "GameSkin", "Table", "Wallpaper",
                "Orientation", "AvatarVisible", "GameSpeed", "PlayerAvatarIndex", "PlayerAvatarSetIndex"],
            start.Keys);
        // Texts returns a JSON boolean as lowercase raw text, so "False" shows that the value was
        // sent as a string. "3" would look the same as a JSON number or as a string.
        Assert.Equal(("False", "Offline", "3", "Landscape"), (start["Online"], start["ConnectionType"], start["playersNumber"], start["Orientation"]));
        Assert.StartsWith("ANIMATION_SPEED_", start["GameSpeed"], StringComparison.Ordinal);
        Assert.Single(TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Attribution, "gameStart_AT"));

        var names = TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Platform).Select(stored => stored.Name).ToList();
        string[] custom = ["customGameStarted_Platform", "customGameStartedCardRules_Platform", "customGameStartedForceLayRules_Platform", "customGameStartedForceDrawRules_Platform"];
        // Filtering the stored names keeps their order, so this demands each of the four events
        // exactly once and in the listed sequence.
        Assert.Equal(custom, names.Where(custom.Contains));
        var bots = AnalyticsApp.Texts(Assert.Single(TelemetryArchive.Events(server.DataDirectory, name: "botsAtGameStart_Platform")));
        // Three players mean the user and two bots, so the first two names are filled and the
        // other three slots read "None".
        Assert.DoesNotContain("None", new[] { bots["Bot1Name"], bots["Bot2Name"] });
        Assert.Equal(["None", "None", "None"], new[] { bots["Bot3Name"], bots["Bot4Name"], bots["Bot5Name"] });
    }

    /// <summary>
    /// Starts eleven games with a restart after the fifth. The extra event can only fall on the
    /// tenth if the count of games survives the restart.
    /// </summary>
    [Fact]
    public void The_tenth_game_since_install_adds_its_own_event_also_across_restarts()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        app.WaitForPlatformGate();
        for (var game = 1; game <= 11; game++)
        {
            app.Hub.LogGameStart();
            if (game == 5) app.Restart();
            // The wait is repeated for the new launch, so that game 6 is not logged before the
            // platform check has passed and its Platform event is not lost from the count of 11.
            if (game == 5) app.WaitForPlatformGate();
        }

        app.Settle();
        Assert.Equal(11, app.Events(name: "gameStart_AT").Count);
        Assert.Equal(11, app.Events(name: "gameStart_Platform").Count);
        var tenth = Assert.Single(app.Events(name: "tenGames_AT"));
        // Index 9 is the tenth stored start. Comparing the raw JSON demands the same parameters,
        // values and order in both events.
        Assert.Equal(app.Events(name: "gameStart_AT")[9].Parameters.GetRawText(), tenth.Parameters.GetRawText());
        Assert.Equal(11, app.Hub.currentGamesStarted);
    }

    [Fact]
    public void Follow_cards_count_by_position_and_draw_cards_by_their_number()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // The builders are static and take their rules from the current session, so it has to be
        // in place before the first of them is called.
        OptionalServices.Session = new FixedSession(new Rules
        {
            followCard = new RulesCardArray(new RulesCard(CardRankEnum.SEVEN), new RulesCard(CardRankEnum.EIGHT)),
            drawCards = new RulesCardArray(new RulesCard(CardRankEnum.TWO, value: 2), new RulesCard(CardRankEnum.JACK, value: 4), new RulesCard(CardRankEnum.ACE, value: 2)),
            wishAsuit = new RulesCard(CardRankEnum.JACK),
        });

        var cards = AnalyticsHelper.GetCurrRulesCardParams().ToDictionary();
        // Follow1 and Follow2 follow the order of the followCard array, whatever the rank. No skip
        // card is set in these rules, which gives "None".
        Assert.Equal(("SEVEN", "EIGHT", "JACK", "None"), (cards["Follow1"], cards["Follow2"], cards["WishASuit"], cards["SkipCard"]));
        var draws = AnalyticsHelper.GetCurrForceDrawRulesParams().ToDictionary();
        // The slot is the value of the card, not its position. TWO and ACE both have value 2, and
        // slot 2 holds the later one, ACE; JACK with value 4 fills slot 4, and slots 1, 3 and 5
        // stay "None".
        Assert.Equal(["None", "ACE", "None", "JACK", "None"], Enumerable.Range(1, 5).Select(n => draws[$"Draw{n}Card"]));
        // These two counts pin the size of the parameter sets, so a rule added to either builder
        // has to be reflected here.
        Assert.Equal(10, AnalyticsHelper.GetCurrRulesParams().Count);
        Assert.Equal(7, AnalyticsHelper.GetCurrLayRulesParams().Count);
    }

    [Fact]
    public void Once_only_events_and_the_menus_send_what_their_rules_say()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        var hub = app.Hub;
        hub.LogRoomSkinChange();
        hub.LogRoomSkinChange();
        // Refused because no first game has finished yet. The refusal does not use up the event,
        // since the same call succeeds once LogFirstGameFinished has returned true.
        Assert.False(hub.LogSecondGameStarted());
        Assert.True(hub.LogFirstGameFinished());
        Assert.False(hub.LogFirstGameFinished());
        Assert.True(hub.LogSecondGameStarted());
        Assert.False(hub.LogSecondGameStarted());
        // A rating equal to the second argument counts as positive and one below it does not: 4 of
        // 4 gives "true" and 3 of 4 gives "false", in the order of the calls.
        hub.LogRTGStarsRate(4, 4);
        hub.LogRTGStarsRate(3, 4);
        hub.LogInviteFriendClick(InviteFriendClick.TELEGRAM_BTN);
        app.Settle();

        Assert.Single(app.Events(name: "roomSkinChange_Platform"));
        Assert.Single(app.Events(TelemetryChannel.Engine, "1st Game Finished"));
        Assert.Single(app.Events(TelemetryChannel.Attribution, "2nd Game_Started"));
        // The event for the first finished game goes to the Engine channel but not to Attribution,
        // unlike the one for the second started game.
        Assert.Empty(app.Events(TelemetryChannel.Attribution, "1st Game Finished"));
        Assert.Equal(["true", "false"], app.Events(TelemetryChannel.Engine, "ratedWithDIVIzi").Select(stored => AnalyticsApp.Texts(stored)["positiveRate"]));
        Assert.Equal("TELEGRAM_BTN", AnalyticsApp.Texts(Assert.Single(app.Events(TelemetryChannel.Attribution, "inviteFriendClick")))["type"]);
    }

    [Fact]
    public void Ad_statistics_reach_all_three_streams_with_placement_and_network()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // Without an open gate the Platform channel would drop its share, and the loop below
        // expects both events on all three channels.
        app.WaitForPlatformGate();
        AnalyticsHelper.Instance.LogVantorOnBannerClick("Pyrrix_Banner", Pyrrix.App.Ads.Binding.AdNetwork.ENGINEADS);
        AnalyticsHelper.Instance.LogVantorOnFullscreenCountedAdSpace("Pyrrix_Fullscreen");
        app.Settle();

        foreach (var channel in new[] { TelemetryChannel.Engine, TelemetryChannel.Platform, TelemetryChannel.Attribution })
        {
            var click = AnalyticsApp.Texts(Assert.Single(app.Events(channel, "vantorOnBannerClick")));
            Assert.Equal(("Pyrrix_Banner", "ENGINEADS"), (click["placementNameKey"], click["adNetworkKey"]));
            // The call for the counted ad space names no network, yet the key is still sent, with
            // an empty text as its value.
            Assert.Equal("", AnalyticsApp.Texts(Assert.Single(app.Events(channel, "vantorOnFullscreenCountedAdSpace")))["adNetworkKey"]);
        }
    }

    [Fact]
    public void An_event_that_the_engine_stream_refuses_is_reported_and_the_others_still_take_it()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // A name of 129 characters makes the engine stream answer InvalidData, which the warning
        // below has to quote together with the name.
        var name = new string('x', 129);
        AnalyticsHelper.Instance.LogCustomEvent(name, new Dictionary<string, object>());
        Assert.Contains($"Sending {name} event failed. result: InvalidData", app.Warnings);
        AnalyticsHelper.Instance.LogCustomEvent("afterwards", new Dictionary<string, object>());
        // The arrival of a second event on Attribution shows that the refusal did not stop later
        // events from being sent.
        app.Arrived("afterwards", 1, TelemetryChannel.Attribution);
    }

    [Fact]
    public void The_unused_builders_read_the_settings_and_skins_of_the_moment()
    {
        using var app = new GameApp();
        app.Use();
        // Values are set through the running PrefsManager just before the builders are called, so
        // the assertions fail if a builder returns something it read earlier.
        PrefsManager.instance!.LeftHand = YesNoValue.YES;
        PrefsManager.instance.counterDisplay = YesNoValue.NO;
        PrefsManager.instance.AutoFinish = AutoFinishType.ALWAYS;

        var options = AnalyticsHelper.GetGamePrefencesInfo();
        Assert.Equal(["leftHand", "autoMove", "autoFinish", "animationSpeed", "cardCounter"], options.Keys);
        Assert.Equal(("YES", "ALWAYS", "NO"), (options["leftHand"], options["autoFinish"], options["cardCounter"]));
        var skins = AnalyticsHelper.GetSkinsInfo();
        Assert.Equal(["skin", "new_game_card_deck", "new_game_card_back"], skins.Keys);
        // The skin is reported as a number, while the front of the cards is reported as the text
        // of its value.
        Assert.IsType<int>(skins["skin"]);
        Assert.Equal(PrefsManager.instance.FrontSkin.ToString(), skins["new_game_card_deck"]);
    }

    /// <summary>
    /// Hands the builders a fixed set of rules without a running game. It reports itself as offline
    /// and has no snapshot to give.
    /// </summary>
    private sealed class FixedSession(Rules rules) : IGameSession
    {
        public bool online => false;

        public Rules Rules => rules;

        /// <summary>
        /// Throws rather than returning something made up, so a builder that starts to depend on
        /// the selected rules fails its test visibly.
        /// </summary>
        public GameRules SelectedGameRules() => throw new NotSupportedException();

        public SaveData? TakeSnapshot() => null;
    }
}
