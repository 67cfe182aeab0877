/*
 * Seats people and bots, applies players' actions to the Game, and keeps play going when a person
 * is late or gone. An action is first tested by IsIgnored, then stops the turn timer where it is
 * accepted, and only then changes the Game. The timeout, the replacement by a bot and the end of a
 * bot's delay arrive as signals and lead to AiPlay or ResolveTurn. The lasting state is in the
 * frame.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.Simulation.Systems;

internal sealed partial class GameSystem :
    IHandlesOnPlayerSetupArrived,
    IHandlesPlayerGameEventReceived,
    IHandlesTurnTimerTimeoutCallback,
    IHandlesReplacePlayerByBot,
    IHandlesEmojiChatEventReceived,
    IHandlesConfigEventReceived,
    IHandlesFakeThinkingCallback
{
    /// <summary>
    /// Used for all five bot parameters of a seat that a person has left, in place of the
    /// configured values.
    /// </summary>
    private const int StandInPercentage = 50;

    /// <summary>The first player to arrive makes bots of all other seats; those who arrive later take theirs back.</summary>
    public void OnPlayerSetupArrived(Frame frame, int player)
    {
        DebugLog.WriteToLockstepLog(NvLogTag.Player, $"Player: OnPlayerSetupArrived:{player}");
        SetHumanPlayer(frame, player);

        // The parameters form one flat list, consumed from the front. If player 2 of four arrives
        // first, seats 0, 1 and 3 take the first, second and third group. A list too short for the
        // free seats throws.
        ReadOnlySpan<BotParameter> unused = frame.Game.rules.botsParams.parameters;
        foreach (var hand in frame.Game.hands)
        {
            // The arriving player was seated above and so is no longer NONE. In the reverse order
            // this loop would make a bot of that seat too.
            if (hand.playerMode == PlayerMode.NONE)
            {
                hand.MakeBot(unused[0].value, unused[1].value, unused[2].value, unused[3].value, unused[4].value);
                // SetHumanPlayer overwrites this with the real actor number if a person takes the
                // seat later.
                hand.actorId = hand.SeatIndex;
                hand.autopass = true;
                unused = unused[BotsParameters.PerBot..];
                Game.Log($"AI TEST {hand.ai_sayTolmProbability}");
            }
        }
    }

    /// <summary>
    /// Tests the action against the rules, not its sender, whom PlayersSystem.MayAct checks before
    /// a command runs. ResumeSavedGame also calls this directly to start the next deal.
    /// </summary>
    public void PlayerGameEventReceived(Frame frame, in GameEvent gameEvent)
    {
        DebugLog.Write(NvLogTag.Event, $"Player Event {gameEvent}:");
        var game = frame.Game;
        var card = gameEvent.count > 0 ? gameEvent.cards[0] : (Card?)null;
        if (IsIgnored(game, gameEvent, card))
        {
            // The timer runs on, or an online table would wait for this person for ever.
            return;
        }

        // A refused card leaves the turn, and so its time, running.
        if (gameEvent.gameEventEnum != GAME_EVENT_PLAYER_ACTION_PUT_CARD || game.CanPlayCard(card))
        {
            // Must come before the switch: the action can pass the turn and start the next
            // person's timer, which a later cancel would stop.
            frame.Signals.TurnTimerCancel();
        }

        switch (gameEvent.gameEventEnum)
        {
            case GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS:
                game.DrawCardOrPass();
                break;
            case GAME_EVENT_PLAYER_ACTION_PUT_CARD:
                // Set before the card is played, because RequestGameEvent clears it when the next
                // turn begins, and setting it afterwards could undo that.
                game.tolm = gameEvent.tolm;
                game.PlayCard(card);
                break;
            case GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT:
                game.WishASuit(gameEvent.chosenSuit);
                break;
            case GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK:
                Game.Log($"CHOSEN RANK: {gameEvent.chosenRank}");
                game.WishARank(gameEvent.chosenRank);
                break;
            case GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD:
                game.SetPassCard(card);
                break;
            case GAME_EVENT_NEXT_DEAL:
                NextDeal(frame);
                break;
            case GAME_EVENT_END_GAME:
                // Only the view is told; the game's own state stays as it is.
                frame.Events.PresentationUpdate(new GameEvent(GAME_EVENT_END_GAME));
                break;
        }
    }

    public void TurnTimerTimeoutCallback(Frame frame)
    {
        var game = frame.Game;
        DebugLog.Write(NvLogTag.TurnTimer, $"Timeout game state: {game.presentationEventEnum}");
        // Acts only if a person's turn is still open at an online table. The move is then chosen
        // by AiPlay, as for a bot.
        if (game.presentationEventEnum == GAME_EVENT_PLAYER_TURN && game.rules.online && game.GetCurrentHand().IsHumanPlayer())
        {
            game.tolm = false;
            game.AiPlay();
        }
    }

    public void ReplacePlayerByBot(Frame frame, int handId)
    {
        var game = frame.Game;
        game.hands[handId].MakeBot(StandInPercentage, StandInPercentage, StandInPercentage, StandInPercentage, StandInPercentage);

        // At any other step the game goes on by itself and finds the bot when the seat's turn comes.
        if (handId == game.currentHandIndex && game.presentationEventEnum == GAME_EVENT_PLAYER_TURN)
        {
            // The game is waiting here for someone who has left. Resolving the turn again finds a
            // bot in the seat and lets it move.
            ResolveTurn(frame);
        }
    }

    public void EmojiChatEventReceived(Frame frame, EmojiChatEvent emojiChatEvent)
    {
        DebugLog.WriteToLockstepLog(
            NvLogTag.Simulation,
            $"Emoji chat event: {emojiChatEvent.deckId}, {emojiChatEvent.emojiSetId}, {emojiChatEvent.emojiId}");
        frame.Events.SendEmojiChatEvent(emojiChatEvent);
    }

    public void ConfigEventReceived(Frame frame, ConfigEvent configEvent)
    {
        DebugLog.WriteToLockstepLog(NvLogTag.Simulation, $"Config event: {configEvent.deckId}, {configEvent.autopass}");
        frame.Game.UpdateConfig(configEvent);
    }

    public void FakeThinkingCallback(Frame frame) => frame.Game.AiPlay();

    /// <summary>
    /// A card that cannot be played is not ignored, since PlayCard has to deal with the refusal.
    /// Kinds not listed here are dropped.
    /// </summary>
    private static bool IsIgnored(Game game, in GameEvent action, Card? card) => action.gameEventEnum switch
    {
        GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS => !game.CanDrawOrPass(),
        GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT => !game.CanWishSuit(action.chosenSuit),
        GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK => !game.CanWishRank(action.chosenRank),
        GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD => !game.CanSetPassCard(card),
        GAME_EVENT_PLAYER_ACTION_PUT_CARD or GAME_EVENT_NEXT_DEAL or GAME_EVENT_END_GAME => false,
        _ => true,
    };

    private static void NextDeal(Frame frame)
    {
        // The view hears of the new deal before the game is changed for it. The step set below
        // makes GameSystem's next update lay out the field.
        frame.Events.PresentationUpdate(new GameEvent(GAME_EVENT_NEXT_DEAL));
        frame.Game.PrepareNextRound();
        frame.Game.presentationEventEnum = GAME_EVENT_SETUP_GAME_FIELD;

        // A deal that ended on a card that passes the turn left the barrier armed, and no view will answer it any more.
        frame.Sync.mode = SyncMode.Ready;
    }

    private static void SetHumanPlayer(Frame frame, int player)
    {
        var autopass = frame.GetPlayerData(player)?.autopass ?? false;
        DebugLog.Write(NvLogTag.Player, $"GET runtime player {player} {autopass}");
        var hand = frame.Game.hands[player];
        // playerRef counts from 1, while player and the index into hands count from 0: player 2
        // gets playerRef 3.
        hand.playerRef = player + 1;
        hand.playerMode = PlayerMode.PLAYER;
        hand.actorId = frame.GetActorNumber(player) ?? throw new InvalidOperationException("Can't get actor id");
        hand.autopass = autopass;
        DebugLog.WriteToLockstepLog(NvLogTag.Player, $"Player: SetHumanPlayer:{player} actorId:{hand.actorId}");
        // Sent last, so that the view gets the hand with its mode, actor and autopass already set.
        frame.Events.PlayerUpdate(hand);
    }
}
