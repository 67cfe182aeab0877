using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class OfflineGameTests : IDisposable
{
    // The stand-in presenter plays the table, so the real one must not load.
    private readonly GameApp app = new(new GameSetup { Scenes = new Dictionary<string, Action<Scene>> { [SceneNames.Game] = _ => { } } });
    private readonly Records records;
    private BotSeatPresenter presenter;

    public OfflineGameTests()
    {
        presenter = new BotSeatPresenter();
        records = new Records();
        SelectShortGame();
    }

    private static SessionController Session => SessionController.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGameAgainstBotsGoesFromTheDealThroughEachSummaryBackToTheMenus()
    {
        presenter.IsReady = false;
        Click(AppEvent.ButtonOfflineGameOnClick);
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.Wait(1);
        Assert.Empty(presenter.Steps);

        presenter.IsReady = true;
        app.WaitUntil(() => records.Disconnections > 0, seconds: 600);

        Assert.Equal([GAME_EVENT_SETUP_GAME_FIELD, GAME_EVENT_SHUFFLE_DECK], presenter.Steps.Take(2));
        Assert.Equal(presenter.Summaries.Count, presenter.Steps.Count(step => step == GAME_EVENT_SHUFFLE_DECK));
        Assert.True(presenter.Summaries.Count >= 2, "The game had one deal only.");
        Assert.Equal([.. Enumerable.Repeat(true, presenter.Summaries.Count - 1), false], presenter.Summaries.Select(summary => summary.nextRound));
        Assert.Equal(presenter.Summaries.Count, presenter.GamesEnded);

        var match = Assert.Single(records.Matches);
        Assert.Equal(3, match.playersMatchData.Count);
        Assert.Equal(presenter.LocalPlayer!.backendDisplayName, match.playersMatchData[0].playerData!.backendDisplayName);
        Assert.Equal(
            [GameOptionsController.Instance.GetSelectedBot(0).name, GameOptionsController.Instance.GetSelectedBot(1).name],
            match.playersMatchData.Skip(1).Select(player => player.playerData!.backendDisplayName));
        Assert.Equal(1, records.Disconnections);
        Assert.False(SaveDataController.Instance.isSaved);
        Assert.NotEmpty(Session.playerMovesHistoryController!.Moves);

        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => Session.IsGameRunning);
    }

    [Fact]
    public void AGameLeftInItsSecondDealResumesAfterARestartWithTheSameTable()
    {
        presenter.LeaveAtTurnAfterSummaries = 1;
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => records.Disconnections > 0, seconds: 600);
        var left = presenter.TableAtLastTurn;
        Assert.Empty(records.Matches);
        Assert.Equal(0, records.Quits);

        app.Relaunch();
        presenter = new BotSeatPresenter();
        Click(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.RestoredTable is not null);

        Assert.Equal(left, presenter.RestoredTable);
        Assert.Equal(GameType.MACAU, Session.Rules.gameType);
        Assert.True(Session.Rules.isSavedGame);
        Assert.Equal(3, Session.Rules.numberOfPlayers);
        Assert.Equal(GameType.MACAU, GameOptionsController.Instance.SelectedRuleset);
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));
    }

    private static void Click(AppEvent button) => EventsBus.Instance.SendEvent(button);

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
