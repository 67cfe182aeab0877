/*
 * Runs each player's command in each tick, provided the sender may give it, and then advances a
 * watch for people who have left. The watch looks for an absent person, waits ten seconds, and
 * hands the seats of those still absent to GameSystem through the ReplacePlayerByBot signal. Its
 * state is in frame.State.players, and one countdown serves all seats.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Play;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.Simulation.Systems;

/// <summary>Executes the commands that their senders are entitled to, and gives the seat of a person who left to a bot.</summary>
internal sealed class PlayersSystem : SystemBase
{
    private static readonly Fixed ReplacementDelay = Fixed.FromInt(10);

    public override void Update(Frame frame)
    {
        // Commands run in player order, so one from player 0 can change the step that MayAct then
        // tests for player 1.
        for (var player = 0; player < frame.PlayerCount; player++)
        {
            ExecuteCommand(frame, player);
        }

        var players = frame.State.players;
        switch (players.botStatus)
        {
            case PlayersBotStatus.None:
                CheckIfSomeoneLeftGame(frame, players);
                break;
            case PlayersBotStatus.WaitingForPlayerBack:
                WaitingForPlayerBack(frame, players);
                break;
            case PlayersBotStatus.ReplaceByBot:
                FindNotPresentedPlayersAndActiveBots(frame, players);
                break;
        }
    }

    private static void ExecuteCommand(Frame frame, int player)
    {
        // A command that fails its guard matches no case and is dropped, as is a missing one.
        switch (frame.GetPlayerCommand(player))
        {
            case Command_GameAction action when MayAct(frame.Game, player, action.gameAction.gameEventEnum):
                action.Execute(frame);
                break;
            case Command_EmojiChatAction chat when OwnsSeat(frame.Game, player, chat.emojiChatEvent.deckId):
                chat.Execute(frame);
                break;
            case Command_Config config when OwnsSeat(frame.Game, player, config.configEvent.deckId):
                config.Execute(frame);
                break;
        }
    }

    /// <summary>
    /// The range relies on the numeric order of the enum: a member inserted between its two ends
    /// would count as a turn action. The next deal and the end of the game are open to any player,
    /// and summary.nextRound decides which of them is allowed.
    /// </summary>
    private static bool MayAct(Game game, int player, GameEventEnum kind) => kind switch
    {
        >= GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS and <= GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD =>
            game.presentationEventEnum == GAME_EVENT_PLAYER_TURN
            && game.GetCurrentHand().IsHumanPlayer()
            && game.GetCurrentHand().PlayerNumber == player,
        GAME_EVENT_NEXT_DEAL => game.presentationEventEnum == GAME_EVENT_GAME_OVER && game.summary.nextRound,
        GAME_EVENT_END_GAME => game.presentationEventEnum == GAME_EVENT_GAME_OVER && !game.summary.nextRound,
        _ => false,
    };

    /// <summary>
    /// If no hand has this deckId, null is compared with player and the result is false.
    /// </summary>
    private static bool OwnsSeat(Game game, int player, int deckId) => game.GetHandWithDeckId(deckId)?.PlayerNumber == player;

    private static bool HasLeft(Frame frame, Hand hand) => hand.IsHumanPlayer() && !frame.IsPresent(hand.PlayerNumber);

    private static void CheckIfSomeoneLeftGame(Frame frame, Players players)
    {
        foreach (var hand in frame.Game.hands)
        {
            if (HasLeft(frame, hand))
            {
                DebugLog.Write(NvLogTag.Player, $"PLAYER NOT PRESENT: {hand.playerRef}");
                // One absent person starts the wait for all. If another leaves four seconds later,
                // both are replaced together, the second after about six seconds.
                players.timeToReplacePlayerByBot = ReplacementDelay;
                players.botStatus = PlayersBotStatus.WaitingForPlayerBack;
                return;
            }
        }
    }

    private static void WaitingForPlayerBack(Frame frame, Players players)
    {
        // Presence is not looked at here, so a return does not stop the countdown.
        players.timeToReplacePlayerByBot -= frame.DeltaTime;
        if (players.timeToReplacePlayerByBot <= Fixed.Zero)
        {
            players.botStatus = PlayersBotStatus.ReplaceByBot;
        }
    }

    private static void FindNotPresentedPlayersAndActiveBots(Frame frame, Players players)
    {
        var hands = frame.Game.hands;
        for (var seat = 0; seat < hands.Count; seat++)
        {
            // Tested afresh, so whoever came back during the wait keeps the seat.
            if (HasLeft(frame, hands[seat]))
            {
                DebugLog.Write(NvLogTag.Player, $"PLAYER {hands[seat].playerRef} REPLACED BY BOT");
                frame.Signals.ReplacePlayerByBot(seat);
            }
        }

        players.timeToReplacePlayerByBot = Fixed.Zero;
        // The next tick starts looking again, so a later departure gets its own full wait.
        players.botStatus = PlayersBotStatus.None;
    }
}
