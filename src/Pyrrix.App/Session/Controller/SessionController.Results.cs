/*
 * Handles the end of a deal and the achievements that the simulation reports. A game-over event
 * submits the rounds won, builds a match record if no round follows, passes the summary to the
 * presenter and, offline, refreshes or deletes the saved game. An achievement is logged, checked
 * by IsFor against the local player's seat and then passed by Grant to the achievement rules. Both
 * paths rely on gameState to tell which deck is the local player's, so it must be the table that
 * OnGameStart made for this game.
 */
using Pyrrix.App.Session.Results;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Play;
using static Pyrrix.Simulation.Events.AchievementEnum;

namespace Pyrrix.App.Session.Controller;

// The end of each deal and the achievements of every seat, turned into the app's records.
public sealed partial class SessionController
{
    public void ConsumeGameOverEvent(EventGameOver over)
    {
        var summary = over.summary;
        // ShutDownGameAndLeave reads this: leaving between two deals still counts as a quit,
        // leaving after the last summary does not.
        gameFinished = !summary.nextRound;
        ProcessLeaderboards(summary);
        ProcessMatchData(summary);
        ToPresenter(presenter => presenter.CreateSummaryState(summary));
        if (Config.rules.online) return;
        // With a round to come the snapshot moves on to the finished deal; after the last one it
        // is deleted, so that the next local start does not resume a finished game.
        EventsBus.Instance.SendEvent(summary.nextRound ? AppEvent.SimulationUpdateSaveData : AppEvent.DeleteSaveData);
    }

    /// <summary>Every deal, offline too, and also when the player has nothing to show for it.</summary>
    public void ProcessLeaderboards(Summary summary) =>
        OptionalServices.BackendPlayer?.SubmitRoundsWon(MatchRecords.RoundsWon(summary, gameState.LocalDeckId()));

    /// <summary>Only once the game is over.</summary>
    public void ProcessMatchData(Summary summary)
    {
        if (summary.nextRound) return;
        // Fetched once for all the lines of the summary. It is null offline or without a
        // connection, and PlayerOf accepts that.
        var roomPlayers = online ? RealtimeClient?.GetRealtimePlayers() : null;
        var record = MatchRecords.Create(
            summary, Config.rules, online, gameState.LocalDeckId(), runner.SimulatedTime, Clock.LocalNow,
            line => PlayerOf(line, roomPlayers));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, record);
    }

    public void ConsumeAchievementEvent(EventGainAchievement gained) => ProcessAchievement(gained.achievement);

    /// <summary>Every device hears of every seat's achievements and grants only its own player's.</summary>
    public void ProcessAchievement(Achievement achievement)
    {
        // The text is built only if the log takes this tag and level. Logging comes before the
        // filter, so other seats' achievements show up too.
        if (NvLog.Prepare(NvLogTag.Achievements, NvLogLevel.Info)) NvLog.Write(achievement.ToString());
        if (OptionalServices.AchievementRules is not { } rules || !IsFor(achievement)) return;
        Grant(rules, achievement);
    }

    /// <summary>
    /// An id without a case is dropped silently, so a new achievement needs one here, and an arm in
    /// IsFor unless its deckId names the seat that earned it.
    /// </summary>
    private void Grant(IAchievementGameStates rules, Achievement a)
    {
        switch (a.achievementId)
        {
            // IsFor lets this through whichever seat it names, so the rules hear of each game end,
            // with a flag for whether the deck in iValue is the local player's.
            case GameEnd: rules.OnGameEnd(gameState.DeckIdBelongsToLocalPlayer(a.iValue), a.gameType); break;
            // The enum's name is needed here and in the next case, since the bare names mean this
            // class's own methods.
            case AchievementEnum.CreateRoom: rules.OnCreateRoom(a.bValue); break;
            case AchievementEnum.JoinRoom: rules.OnJoinRoom(a.bValue); break;
            case SkipCardPlayedOnSkipCard: rules.OnSkipCardPlayedOnSkipCard(); break;
            case ReverseCardPlayedOnReverseCard: rules.OnReverseCardPlayedOnReverseCard(); break;
            case GameStart: rules.OnGameStart(a.bValue); break;
            case CardsOnHandChange: rules.OnCardsOnHandChange(a.iValue); break;
            case TakeThat: rules.OnTakeThat(); break;
            case Denied: rules.OnDenied(); break;
            case OponnentDrawCards: rules.OnOponnentDrawCards(a.iValue, a.gameType, a.isCustom); break;
            case ChangeSuit: rules.OnChangeSuit(); break;
            case SkipTurn: rules.OnSkipTurn(); break;
            case LastCardPenalty: rules.OnLastCardPenalty(); break;
            case OneOOnePointsReduction: rules.On101PointsReduction(a.bValue); break;
            case ChangeRankInMacau: rules.OnChangeRankInMacau(); break;
            case CancelSpecialDrawInMacau: rules.OnCancelSpecialDrawInMacau(); break;
            case CustomizeAvatar: rules.OnCustomizeAvatar(); break;
            case AddFriendToList: rules.OnAddFriendToList(); break;
            case CustomizeRoom: rules.OnCustomizeRoom(); break;
            case JackVsJack: rules.OnJackVsJack(); break;
            case AllJaksOut: rules.OnAllJaksOut(); break;
        }
    }

    /// <summary>
    /// A draw names the drawing hand; the credit goes to the seat before it in the play direction, which caused the draw.
    /// </summary>
    private bool IsFor(Achievement achievement) => achievement.achievementId switch
    {
        GameEnd or AchievementEnum.CreateRoom or AchievementEnum.JoinRoom or GameStart or CustomizeAvatar or AddFriendToList or CustomizeRoom => true,
        TakeThat or Denied or OponnentDrawCards => IsSeatBeforeLocal(achievement.deckId, achievement.clockwise),
        _ => gameState.DeckIdBelongsToLocalPlayer(achievement.deckId),
    };

    private bool IsSeatBeforeLocal(int deckId, bool clockwise)
    {
        var seats = Config.rules.numberOfPlayers;
        var seat = deckId - CardHolder.FirstHandId;
        // Refuses deck ids that are not a seat's hand, and a seat count of zero, which would make
        // the remainder below divide by zero.
        if (seats <= 0 || seat < 0 || seat >= seats) return false;
        // With 4 seats and seat 0 drawing, clockwise play gives (0 + 3) % 4 = 3 and the other
        // direction (0 + 1) % 4 = 1. Adding seats - 1 instead of subtracting 1 keeps the sum from
        // going negative, where % would return -1.
        var before = (seat + (clockwise ? seats - 1 : 1)) % seats;
        return gameState.DeckIdBelongsToLocalPlayer(before + CardHolder.FirstHandId);
    }

    private PlayerData PlayerOf(SummaryHand line, IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>>? roomPlayers)
    {
        var shownName = presentationLogic?.ShownNameOfDeck(line.deckId) ?? "";
        if (line.playerMode == PlayerMode.BOT)
        {
            // Bots' actor ids count from 1 and the menus' slots from 0, so actor 1 is slot 0. An
            // id outside the slots keeps only the name shown at the table.
            var slot = line.actorId - 1;
            if (slot is < 0 or >= GameOptionsController.SELECTED_BOTS_COUNT) return new PlayerData { backendDisplayName = shownName };
            var bot = GameOptionsController.Instance.GetSelectedBot(slot);
            return new PlayerData { backendDisplayName = bot.name, avatarSetId = bot.avatarSetId, avatarId = bot.avatarId };
        }

        // Offline, each line that is not a bot's is taken as the local player. The copy keeps the
        // match record from holding the account's own object, which LocalPlayerData may return.
        return online
            ? MatchRecords.FromRoomPlayer(roomPlayers?.GetValueOrDefault(line.actorId), shownName)
            : LocalPlayerData().Copy();
    }

    /// <summary>The account's record, or without the online services the name and picture kept on this computer.</summary>
    private static PlayerData LocalPlayerData() => OptionalServices.BackendPlayer?.playerData ?? new PlayerData
    {
        backendDisplayName = LanguageManager.instance?.GetLangString(LanguageKeyConstants.DEFAULT_OFFLINE_PLAYER_NAME_KEY) ?? "",
        avatarSetId = PrefsManager.instance?.locallyStoredAvatarSetId ?? 0,
        avatarId = PrefsManager.instance?.locallyStoredAvatarId ?? 0,
    };
}
