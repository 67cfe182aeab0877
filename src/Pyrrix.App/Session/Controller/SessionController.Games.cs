using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.CustomSets;
using Pyrrix.App.Session.Mirror;
using Pyrrix.Lockstep;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Controller;

// From a button or a room start to a running simulation, and back to the menus.
public sealed partial class SessionController
{
    /// <summary>The rule set of the running game, as it was when the game began.</summary>
    private GameRules? startedGameRules;

    /// <summary>The final summary has been shown: leaving now is no quit.</summary>
    private bool gameFinished;

    /// <summary>An online game stopped by itself: the menus that follow it say so.</summary>
    private bool stoppedGameNoticeDue;

    /// <summary>Starts the simulation with these rules, locally or in the current room.</summary>
    public void StartGame(Rules rules)
    {
        rules.online = online;
        if (!CanBePlayed(rules)) return;
        SubscribeSimulationEvents();
        Config.rules = rules;
        Config.Seed = rules.seed;
        Config.turnTime = TurnTime;
        PrefsManager.instance?.OnGameStarts(rules);
        gameFinished = false;
        RestoredHandOrder = null;
        if (online) runner.StartOnline(RealtimeClient!.UserId, Config, RealtimeClient.PlayersInRoom, RealtimeClient.CreateTickSource());
        else runner.StartLocal(Guid.NewGuid().ToString(), Config);
        playerMovesHistoryController = new PlayerMovesHistoryController(rules.gameType, rules.numberOfPlayers, rules.seed);
    }

    /// <summary>Five percentages for each bot seat: the menus' bots, or random roster bots in the same order on every client.</summary>
    public BotsParameters GetParamsForBots(int noOfPlayers, bool randomize)
    {
        var options = GameOptionsController.Instance;

        // A count beyond the table's seats is refused with the rest of the rules when the game starts.
        var seats = Math.Clamp(noOfPlayers - 1, 0, GameOptionsController.SELECTED_BOTS_COUNT);
        var bots = Enumerable.Range(0, seats).Select(seat =>
            randomize ? options.AllBots[Rng.Range(0, options.AllBots.Length)] : options.GetSelectedBot(seat));
        return Bot.ToParameters([.. bots]);
    }

    /// <summary>Ends the running game; a second call, as from a double click, does nothing.</summary>
    public void ShutDownGameAndLeave(bool userQuits)
    {
        if (!runner.IsRunning) return;
        if (userQuits && !gameFinished) RecordQuit();
        if (!userQuits && !Config.rules.online) EventsBus.Instance.SendEvent(AppEvent.DeleteSaveData);
        gameStarting = false;
        runner.Shutdown();
        runner.Events.UnsubscribeListener(this);
        DropHeldSteps();
        presentationLogic?.OnGameEnded();
        presentationLogic?.ClearGameEngine();
        PrefsManager.instance?.OnGameEnds();

        // Its scene goes with the menus' reload; the next game's presenter announces itself anew.
        presentationLogic = null;
        startedGameRules = null;
        if (RealtimeClient is { } realtime) realtime.Disconnect();
        else EventsBus.Instance.SendEvent(AppEvent.MPSuccessfullyDisconnectedByLogic);
    }

    public void EndGame() => SendCommand(new GameEvent(GameEventEnum.GAME_EVENT_END_GAME));

    public void NextRound() => SendCommand(new GameEvent(GameEventEnum.GAME_EVENT_NEXT_DEAL));

    public void LoginMultiplayer()
    {
        var backendId = OptionalServices.Accounts?.LocalBackendId;
        if (string.IsNullOrEmpty(backendId))
        {
            Log.Warning("SessionController: the realtime login needs the backend id, which is not known yet.");
            return;
        }

        WithRealtime(nameof(LoginMultiplayer), realtime => realtime.Login(backendId));
    }

    public void QuickPlay(Rules rules)
    {
        Config.rules = rules;
        JoinLobby();
    }

    /// <summary>Every way out of a room, the back button and the quick match's cancel included, forgets its start.</summary>
    public void LeaveRoom()
    {
        ForgetStartOutsideGame();
        WithRealtime(nameof(LeaveRoom), realtime => realtime.LeaveCurrentRoom());
    }

    public void LeaveLobby() => WithRealtime(nameof(LeaveLobby), realtime => realtime.LeaveLobby());

    public void JoinLobby() => WithRealtime(nameof(JoinLobby), realtime => realtime.JoinDefaultLobby());

    public void JoinRoom(string name) => WithRealtime(nameof(JoinRoom), realtime => realtime.JoinRoom(name));

    public void CreateRoom() => WithRealtime(nameof(CreateRoom), realtime => realtime.CreateRoom(Config.rules));

    public void CreateRoom(Rules rules)
    {
        Config.rules = rules;
        CreateRoom();
    }

    public void StartingMultiplayerGame() =>
        WithRealtime(nameof(StartingMultiplayerGame), realtime => realtime.StartingMultiplayerGame());

    /// <summary>The saved-game store keeps the set that the game began with, not whatever the menus show now.</summary>
    GameRules IGameSession.SelectedGameRules() => startedGameRules ?? SelectedGameRules();

    private void StartOfflineGame()
    {
        if (gameStarting) return;
        online = false;
        gameStarting = true;
        var saves = SaveDataController.instance;
        if (saves is { isSaved: true, SavedGameRules: { } savedSet })
        {
            // The snapshot carries no seed: without a fresh one, every deal after a resumed summary would be the same.
            var resumed = saves.SavedRules with { seed = Rng.Range(0, int.MaxValue) };
            startedGameRules = savedSet;
            EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, savedSet);
            StartGame(resumed);
            return;
        }

        // A custom set that was refused has just been told to the player, who then deals its stock set in its place.
        var set = SelectedGameRules();
        if (!CustomRuleSetFiles.TryLoad(set))
        {
            gameStarting = false;
            return;
        }

        var options = GameOptionsController.Instance;
        var rules = RulesConversion.CreateRulesFromGameRules(set) with
        {
            numberOfPlayers = (byte)options.NoOfPlayers,
            seed = GetSeed(),
            easymode = options.Easybot,
            quickPlay = false,
            botsParams = GetParamsForBots(options.NoOfPlayers, randomize: false),
        };
        startedGameRules = RecordJson.Deserialize<GameRules>(RecordJson.Serialize(set));
        StartGame(rules);
    }

    private void StartOnlineGame(Rules rules)
    {
        // Every client seeds alike and draws alike, so all of them seat the same bots.
        Rng.Seed(rules.seed);
        rules.botsParams = GetParamsForBots(rules.numberOfPlayers, randomize: true);
        startedGameRules = null;
        StartGame(rules);
    }

    /// <summary>A rule set or a start that cannot be played is refused here, with the reason, before anything changes.</summary>
    private bool CanBePlayed(Rules rules)
    {
        try
        {
            rules.Validate();
        }
        catch (InvalidDataException error)
        {
            Log.Error($"SessionController: the game cannot start: {error.Message}");
            gameStarting = false;

            // An online start comes from the room rather than from the player's press.
            if (!rules.online) Notice.Show(CustomRuleSetFiles.NoticeName, "game_cannot_start_title", "game_cannot_start_msg");
            return false;
        }

        if (!rules.online || RealtimeClient is not null) return true;
        Log.Error("SessionController: an online game cannot start without the realtime connection.");
        gameStarting = false;
        return false;
    }

    private void RecordQuit()
    {
        if (!Config.rules.online)
        {
            EventsBus.Instance.SendEvent(AppEvent.SaveData);
            return;
        }

        EventsBus.Instance.SendEvent(AppEvent.PlayerDataUserQuitsOnlineGame, new MatchData
        {
            gameType = RecordedGameType(Config.rules),
            quickPlay = Config.rules.quickPlay,
            online = true,
        });
    }

    private static int RecordedGameType(in Rules rules) => rules.isCustom ? (int)GameType.CUSTOM : (int)rules.gameType;

    private void OnGameStart(CallbackGameStarted started)
    {
        if (started.IsPaused) return;
        gameState = new GameState { localPlayer = started.LocalPlayer };
        mainPlayer = started.LocalPlayer;
        var line = "OnGameStart " + mainPlayer;
        if (RealtimeClient is { } realtime) realtime.Log(line);
        else Log.Info(line);
        runner.SendPlayerData(new PlayerSetup { autopass = GameOptionsController.Instance.Autopass });
    }

    // A game whose configuration is not the room's, or whose players' states differ, can go no further: the player leaves
    // the room rather than sit at a table that never moves again.
    private void OnSessionFailed(CallbackSessionFailed failed)
    {
        Log.Warning($"SessionController: the online game has stopped: {failed.Reason}");
        if (!Config.rules.online) return;
        stoppedGameNoticeDue = true;
        ShutDownGameAndLeave(false);
    }
}
