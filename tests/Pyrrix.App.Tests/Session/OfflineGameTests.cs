/*
 * Runs whole offline games against bots, from the menu event to the final summary, and checks
 * saving, resuming, rules, skins and options on the way. A BotSeatPresenter takes the place of the
 * visible table and notes the steps, summaries and table states it is given, while Records listens
 * on the EventsBus for the outcome. The constructor creates both and selects a short three-seat
 * game, so a test needs only to change what it is about, send the start event and wait. The
 * session controller is a singleton shared by all of them.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class OfflineGameTests : IDisposable
{
    private readonly GameApp app = new(BotSeatPresenter.EmptyTable);
    private readonly Records records;
    /// <summary>
    /// Not readonly, because a restart of the app needs a new presenter.
    /// </summary>
    private BotSeatPresenter presenter;

    public OfflineGameTests()
    {
        // The presenter and the listener have to be there before a game starts, or its first steps
        // and events would go unheard.
        presenter = new BotSeatPresenter();
        records = new Records();
        SelectShortGame();
    }

    private static SessionController Session => SessionController.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGameAgainstBotsGoesFromTheDealThroughEachSummaryBackToTheMenus()
    {
        // The start has to wait for the table, so a presenter that is not ready must receive no
        // step at all.
        presenter.IsReady = false;
        Click(AppEvent.ButtonOfflineGameOnClick);
        // A second press during the start must not begin another game; the counts of shuffles,
        // matches and disconnections below would show it.
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.Wait(1);
        Assert.Empty(presenter.Steps);

        presenter.IsReady = true;
        // The disconnection event is the last sign of a game that has gone back to the menus, and
        // therefore what the tests wait for.
        app.WaitUntil(() => records.Disconnections > 0, seconds: 600);

        Assert.Equal([GAME_EVENT_SETUP_GAME_FIELD, GAME_EVENT_SHUFFLE_DECK], presenter.Steps.Take(2));
        // Each deal is shuffled once and ends in one summary.
        Assert.Equal(presenter.Summaries.Count, presenter.Steps.Count(step => step == GAME_EVENT_SHUFFLE_DECK));
        // A game of one deal would never test the way from a summary into the next deal.
        Assert.True(presenter.Summaries.Count >= 2, "The game had one deal only.");
        // Every summary but the last announces another deal: three deals must give true, true,
        // false.
        Assert.Equal([.. Enumerable.Repeat(true, presenter.Summaries.Count - 1), false], presenter.Summaries.Select(summary => summary.nextRound));
        Assert.Equal(presenter.Summaries.Count, presenter.GamesEnded);

        var match = Assert.Single(records.Matches);
        Assert.Equal(3, match.playersMatchData.Count);
        Assert.Equal("You", presenter.LocalPlayer!.backendDisplayName);
        Assert.Equal("You", match.playersMatchData[0].playerData!.backendDisplayName);
        Assert.Equal(
            [GameOptionsController.Instance.GetSelectedBot(0).name, GameOptionsController.Instance.GetSelectedBot(1).name],
            match.playersMatchData.Skip(1).Select(player => player.playerData!.backendDisplayName));
        Assert.Equal(1, records.Disconnections);
        // A finished game must leave no save behind, or the next start would resume it.
        Assert.False(SaveDataController.Instance.isSaved);
        Assert.NotEmpty(Session.playerMovesHistoryController!.Moves);

        // After all this the controller must be free to start again.
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => Session.IsGameRunning);
    }

    [Theory]
    [InlineData(GameType.CUSTOM, 2)]
    [InlineData(GameType.ONE_O_ONE, 3)]
    [InlineData(GameType.EIGHT_AMERICAN, 4)]
    [InlineData(GameType.PYRRIX, 5)]
    [InlineData(GameType.TOLM_TOLM, 6)]
    [InlineData(GameType.SWITCH, 2)]
    [InlineData(GameType.PESTEN, 4)]
    [InlineData(GameType.MACAU, 6)]
    public void EveryStockRuleSetPlaysToItsFinalSummary(GameType type, int seats)
    {
        GameOptionsController.Instance.NoOfPlayers = seats;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, RuleContent.LoadStockSet(type));

        Click(AppEvent.ButtonOfflineGameOnClick);
        // The limit is generous because some of these rule sets need many deals before the last
        // summary.
        app.WaitUntil(() => records.Disconnections > 0, seconds: 3600);

        Assert.False(presenter.Summaries[^1].nextRound);
        Assert.Equal(seats, Assert.Single(records.Matches).playersMatchData.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameLeftOrClosedInItsSecondDealResumesAfterARestartWithTheSameTable(bool leave)
    {
        // One summary has to pass before the stop, which places it in the second deal.
        presenter.StopAtTurnAfterSummaries = 1;
        // Covers both ways out: the player leaves the game, or the app is closed while it is still
        // running.
        presenter.LeavesWhenStopping = leave;
        Click(AppEvent.ButtonOfflineGameOnClick);

        // Another choice in the menus must not become the rules that the game is saved with.
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, Session.gameRules[(int)GameType.SWITCH]);
        app.WaitUntil(() => presenter.Stopped, seconds: 600);
        // Kept in a local variable, since the presenter that holds it is replaced below.
        var left = presenter.TableAtLastTurn;
        // An interrupted game is neither finished nor given up, so nothing may reach the
        // statistics.
        Assert.Empty(records.Matches);
        Assert.Equal(0, records.Quits);

        app.Relaunch();
        // The restarted app gets a presenter with no history, so a table found in it can only come
        // from the save.
        presenter = new BotSeatPresenter();
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.RestoredTable is not null);

        Assert.Equal(left, presenter.RestoredTable);

        // The snapshot has no seed of its own; without a fresh one every later deal would repeat the same cards.
        Assert.NotEqual(0, Session.Rules.seed);
        // The saved rules win over the choice of SWITCH made during the game, and the menu's
        // selected rule set follows them back to MACAU.
        Assert.Equal((GameType.MACAU, true, 3), (Session.Rules.gameType, Session.Rules.isSavedGame, Session.Rules.numberOfPlayers));
        Assert.Equal(GameType.MACAU, GameOptionsController.Instance.SelectedRuleset);
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));
    }

    [Fact]
    public void ACustomSeedDealsTheSameCardsAgainAndAnEditedCustomSetGovernsThePlay()
    {
        GameOptionsController.Instance.IsCustom = true;
        var custom = Session.customGameRules[(int)GameType.MACAU];
        custom.cardsPerUser = 9;
        SessionController.SaveCustom(custom);
        // Changed after saving and not saved again. The game must deal 9 cards, the stored number,
        // and not this 4.
        custom.cardsPerUser = 4;
        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, 42);
        // Zero summaries means that the game stops in its first deal.
        presenter.StopAtTurnAfterSummaries = 0;

        var tables = new List<string?>();
        for (var game = 0; game < 2; game++)
        {
            // Without this the second start would resume the first game, and the two tables would
            // be equal for the wrong reason.
            Click(AppEvent.DeleteSaveData);
            Click(AppEvent.ButtonOfflineGameOnClick);
            app.WaitUntil(() => !Session.IsGameStarting);
            tables.Add(presenter.TableAtLastTurn);
        }

        Assert.Equal((9, 42), (Session.Rules.cardsPerUser, Session.Rules.seed));
        // Two missing tables would also be equal, so the first must be known to exist.
        Assert.NotNull(tables[0]);
        Assert.Equal(tables[0], tables[1]);
    }

    /// <summary>
    /// Each case breaks another limit, and the logged error must name it: nine seats are refused as
    /// numberOfPlayers, while six hands of 20, or 120 cards, are refused as cardsPerUser.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "numberOfPlayers")]
    [InlineData(6, 20, "cardsPerUser")]
    public void RulesThatCannotBeDealtToTheTableAreRefusedWithANoticeAndTheNextStartWorks(int players, int cards, string refused)
    {
        GameOptionsController.Instance.IsCustom = true;
        var custom = Session.customGameRules[(int)GameType.MACAU];
        (custom.cardsPerUser, custom.cardSet) = (cards, CardSetEnum.SEVEN_TO_ACE);
        SessionController.SaveCustom(custom);
        GameOptionsController.Instance.NoOfPlayers = players;
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.Step();

        // After a refusal the controller must not stay in its starting state, since that would
        // block later presses.
        Assert.False(Session.IsGameStarting);
        Assert.Contains(app.Errors, line => line.Contains(refused, StringComparison.Ordinal));
        Assert.Equal(Texts.Get("game_cannot_start_msg"), app.Find<OkPopUpPanelScript>("RulesNotice/Notice").messageText!.Text);
        app.Click("RulesNotice/Notice/Ok");

        // The saved rules stay the same and only the seats change: two hands of 20 need 40 cards,
        // which can be dealt.
        GameOptionsController.Instance.NoOfPlayers = 2;
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));
    }

    [Fact]
    public void ACustomFileThatCannotBePlayedIsToldAtTheFirstPressAndTheSecondDealsTheStockSet()
    {
        GameOptionsController.Instance.IsCustom = true;
        // The file is valid JSON but its values cannot be played, so reading it succeeds and the
        // check of the rules has to catch it.
        File.WriteAllText(DataFile.PathOf("MACAU-custom.json"), """{"cardsPerUser": 1000, "cardSet": 99}""");
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.Step();

        Assert.False(Session.IsGameStarting);
        Assert.True(app.IsVisible("RulesNotice/Notice"));
        // The bad file is kept under another name. With none left under the usual name, the second
        // press falls back to the stock set.
        Assert.True(File.Exists(DataFile.PathOf("MACAU-custom.json.damaged")));
        app.Click("RulesNotice/Notice/Ok");

        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));
        Assert.Equal(Session.gameRules[(int)GameType.MACAU].cardsPerUser, Session.Rules.cardsPerUser);
    }

    /// <summary>
    /// The Tolm faces need both the TOLM_TOLM game and a deck from seven to ace, one or two packs.
    /// Either condition alone gives the international faces, although the player chose the others.
    /// </summary>
    [Theory]
    [InlineData(GameType.MACAU, CardSetEnum.TWO_TO_ACE, FrontSkin.INTERNATIONAL)]
    [InlineData(GameType.TOLM_TOLM, CardSetEnum.SEVEN_TO_ACE, FrontSkin.TOLMTOLM)]
    [InlineData(GameType.TOLM_TOLM, CardSetEnum.SEVEN_TO_ACE_TWO_DECKS, FrontSkin.TOLMTOLM)]
    [InlineData(GameType.TOLM_TOLM, CardSetEnum.TWO_TO_ACE, FrontSkin.INTERNATIONAL)]
    public void TheTolmFacesAreUsedOnlyForTheDeckTheyHold(GameType type, CardSetEnum cards, FrontSkin expected)
    {
        PrefsManager.Instance.FrontSkin = FrontSkin.TOLMTOLM;
        var set = Session.gameRules[(int)type];
        set.cardSet = cards;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, set);

        PrefsManager.Instance.BackSkin = BackSkin.F;
        Click(AppEvent.ButtonOfflineGameOnClick);

        Assert.Equal((int)expected, app.Find<CardSetLoaderScript>().currLoadedSpriteSet);
        // The back goes with the faces: Tolm faces bring back D whatever the player chose, and
        // otherwise the chosen F is used.
        var back = expected == FrontSkin.TOLMTOLM ? BackSkin.D : BackSkin.F;
        Assert.Equal((int)back, CustomSetsLoaderScript.Instance.GetCurrLoadedSetIndex(PyrrConsts.CARD_BACK_RES_NAME));

        // The menus show the player's own choice again.
        Session.ShutDownGameAndLeave(userQuits: true);
        Assert.Equal((int)FrontSkin.TOLMTOLM, app.Find<CardSetLoaderScript>().currLoadedSpriteSet);
        Assert.Equal((int)BackSkin.F, CustomSetsLoaderScript.Instance.GetCurrLoadedSetIndex(PyrrConsts.CARD_BACK_RES_NAME));
    }

    [Fact]
    public void TheAutopassOptionReachesOnlyTheLocalSeatAndOnlyDuringAGame()
    {
        // Sent without a game, the option has no seat to reach and must not start anything either.
        EventsBus.Instance.SendEvent(AppEvent.AutopassCahnged, true);
        Assert.False(Session.IsGameRunning);

        presenter.StopAtTurnAfterSummaries = 0;
        // The presenter stops but stays in the game, so there is still a running frame whose hands
        // can be read.
        presenter.LeavesWhenStopping = false;
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.Stopped);
        // Turns a deck id into an index of the hands, for example 2 - 2 = 0.
        var local = Session.gameState.LocalDeckId() - CardHolder.FirstHandId;
        // ToArray takes the values now; a lazy query would read them after the change.
        var before = Session.Frame!.Game.hands.Select(hand => hand.autopass).ToArray();
        // The opposite of the present value, so that the change can be seen whatever the default
        // is.
        var wanted = !before[local];

        EventsBus.Instance.SendEvent(AppEvent.AutopassCahnged, wanted);

        // The option reaches the simulation in a later frame, so the test waits for it to arrive.
        app.WaitUntil(() => Session.Frame!.Game.hands[local].autopass == wanted);
        Assert.Equal(
            before.Where((_, seat) => seat != local),
            Session.Frame!.Game.hands.Where((_, seat) => seat != local).Select(hand => hand.autopass));
    }

    private static void Click(AppEvent button) => EventsBus.Instance.SendEvent(button);

    /// <summary>
    /// Three seats and a limit of 2 points keep a MACAU game short, while still leaving more than
    /// one deal for the first test. The rules are sent as an event, as a choice in the menus would
    /// be.
    /// </summary>
    private static void SelectShortGame()
    {
        GameOptionsController.Instance.NoOfPlayers = 3;
        var macau = Session.gameRules[(int)GameType.MACAU];
        macau.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, macau);
    }

    /// <summary>What the statistics and the scene loader would hear.</summary>
    private sealed class Records : EventsReceiverInterface
    {
        public Records() => EventsBus.Instance.RegisterReceiver(
            this, AppEvent.PlayerDataGameEnded, AppEvent.PlayerDataUserQuitsOnlineGame, AppEvent.MPSuccessfullyDisconnectedByLogic);

        public List<MatchData> Matches { get; } = [];

        public int Quits { get; private set; }

        public int Disconnections { get; private set; }

        /// <summary>
        /// The bus calls this for the three events registered above. The first brings its MatchData
        /// along, and for the others the count is enough.
        /// </summary>
        public void EventTriggered(AppEvent appEvent, object? parameter)
        {
            switch (appEvent)
            {
                case AppEvent.PlayerDataGameEnded: Matches.Add((MatchData)parameter!); break;
                case AppEvent.PlayerDataUserQuitsOnlineGame: Quits++; break;
                case AppEvent.MPSuccessfullyDisconnectedByLogic: Disconnections++; break;
            }
        }
    }
}
