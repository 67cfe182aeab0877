/*
 * Tests how the simulation reacts to commands from players: illegal, forged, badly timed, random
 * and unreadable ones. Most tests arrange a table with known cards, send commands to it and
 * compare the card layout, the raised steps, the goal or the frame checksum with what was there
 * before. AssertIgnored holds that comparison for commands that must change nothing at all.
 * Refused cards are checked apart from it, because a refusal raises steps of its own.
 */
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Saving;
using Pyrrix.Simulation.Systems;
using Pyrrix.Simulation.Tests.Support;

namespace Pyrrix.Simulation.Tests;

public class CommandTests
{
    /// <summary>
    /// An eight lets its player wish a suit and a jack a rank, so one rule set reaches both kinds
    /// of wish.
    /// </summary>
    private static readonly Rules Wishing = Plain with { wishAsuit = new(EIGHT), wishARank = new(JACK) };

    [Fact]
    public void IllegalAndForgedCardsAreRefusedAndTheTurnComesBack()
    {
        // Only the suit is changed, so every other field still belongs to the three of clubs while
        // the card claims a suit that would follow the 2♠.
        var forged = ParseCards("3♣")[0] with { suit = CardSuitEnum.SPADES };
        // The cases differ in their reason: 3♣ is held but does not follow 2♠, 7♠ follows but lies
        // in the other hand, the forged card is in no hand, and the last action names no card.
        foreach (var cards in (List<Card>[])[ParseCards("3♣"), ParseCards("7♠"), [forged], []])
        {
            // An action without cards reads as index 0, the two of clubs, which would be legal here.
            var table = Table.Arrange(Plain, "2♠", "2♣ 3♣", "7♠ 4♦");
            var before = Layout(table.Game);

            table.Act(Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, cards));

            Assert.Equal(before, Layout(table.Game));
            // A refusal is announced first and then the turn is raised anew for the same person; a
            // single further step would fail this.
            Assert.Equal(
                [GAME_EVENT_PUT_CARD_NOT_POSSIBLE, GAME_EVENT_PLAYER_TURN], table.Steps.Select(step => step.gameEventEnum));
        }
    }

    [Fact]
    public void ActionsOutOfTurnOrOutOfPlaceAreIgnoredAndLeaveTheTimerRunning()
    {
        var table = Table.Arrange(Wishing, "5♠", "8♦ J♦ 3♣ 4♣", "7♠ J♥ 4♦");
        // 7♠ would follow the 5♠ by suit, so it is turned down only because seat 0 has the turn.
        AssertIgnored(table, 1, Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, ParseCards("7♠")));
        AssertIgnored(table, 0, Wish(CardSuitEnum.HEARTS), Wish(TEN), Action(GAME_EVENT_NEXT_DEAL), Action(GAME_EVENT_END_GAME));
        AssertIgnored(table, 0, Action(GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD, ParseCards("3♣")), Action(GAME_EVENT_DRAW_CARDS));

        table.Play("J♦");
        // After the jack a rank is awaited, so a suit must not end the wish, and neither may the
        // ranks eight and joker.
        AssertIgnored(table, 0, Wish(EIGHT), Wish(JOKER), Wish(CardSuitEnum.HEARTS));
        AssertIgnored(table, 0, Action(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS));

        // The eight awaits a suit instead, so here the rank is the wish of the wrong kind, next to
        // an undefined suit and the raw value 9.
        table = Table.Arrange(Wishing, "5♠", "8♦ 3♣ 4♣", "7♠ 4♦").Play("8♦");
        AssertIgnored(table, 0, Wish(CardSuitEnum.UNDEFINED), Wish((CardSuitEnum)9), Wish(TEN));
    }

    [Fact]
    public void NoActionCountsWhileDealingAndOnlyTheFittingOneAtTheSummary()
    {
        var dealing = new Table(Plain);
        dealing.RunUntil(() => dealing.Step == GAME_EVENT_DRAW_FIRST_CARD);
        AssertIgnored(dealing, 0, Action(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS), Action(GAME_EVENT_NEXT_DEAL));

        // Seat 0 lays its only card on the 5♠ and so ends the deal, which leaves the table at the
        // summary.
        var ended = Table.Arrange(Plain, "5♠", "6♠", "7♠ 4♦").Play("6♠");
        AssertIgnored(ended, 0, Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, ParseCards("6♠")), Action(GAME_EVENT_END_GAME));
        ended.Send(1, Action(GAME_EVENT_NEXT_DEAL));
        ended.Send(0, Action(GAME_EVENT_NEXT_DEAL));
        // Both people asked for the next deal, yet the round goes up from 0 to 1 only once.
        Assert.Equal((1, 1), (ended.Settle().Game.currentRound, ended.Game.hands[0].score));
    }

    [Fact]
    public void TheNextDealDoesNotWaitForTheBarrierOfTheLastCard()
    {
        var table = Table.Arrange(Kings, "5♠", "K♠", "7♠ 4♦").Play("K♠");
        // Makes sure the barrier is still closed, since otherwise the test would prove nothing
        // about skipping it.
        Assert.NotEqual(SyncMode.Ready, table.Frame.Sync.mode);

        table.Send(0, Action(GAME_EVENT_NEXT_DEAL));
        table.Advance();

        // The new deal must also start without cards to draw left over from the last one.
        Assert.Equal((GAME_EVENT_SHUFFLE_DECK, 0), (table.Step, table.Game.numOfCardsToDraw));
    }

    [Fact]
    public void EmotesAndOptionsCountOnlyForTheSendersOwnSeat()
    {
        var table = new Table(Plain).Settle();
        // Deck ids run two ahead of the seats, so id 3 is seat 1, and the same emote counts from
        // player 1 but not from player 0.
        var emote = new EmojiChatEvent { deckId = 3, emojiId = 7, emojiSetId = 1 };
        foreach (var player in (int[])[0, 1])
        {
            table.Send(player, new Command_EmojiChatAction { emojiChatEvent = emote });
            // Player 0 names deck 4, which is not theirs, and player 1 names deck 3, which is, so
            // only the second hand loses its autopass.
            table.Send(player, new Command_Config { configEvent = new() { deckId = 4 - player, autopass = false } });
        }

        Assert.Equal([emote], table.Emotes);
        Assert.Equal([true, false, true, true], table.Game.hands.Select(hand => hand.autopass));
    }

    [Fact]
    public void RandomActionsNeverBreakAGameAndEveryTurnCanBeSaved()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            // The seed fixes the rules, the deal and the noise, so a failing seed can be replayed.
            // Even seeds play online and each third one with autopass.
            var random = new Random(seed);
            var table = new Table(EditorRules(seed) with { online = seed % 2 == 0 }, people: 2, autopass: seed % 3 == 0, seed);
            while (table.Frame.Number < 3000)
            {
                var game = table.Game;
                // Takes an event number from 9 to 25 and the current hand without its first 0 to 2
                // cards, whoever the sender is, so most noise is out of place but some of it is a
                // real move.
                var noise = Action((GameEventEnum)random.Next(9, 26), [.. game.GetCardsForCurrentHand().Skip(random.Next(3))]);
                noise.gameAction.chosenSuit = (CardSuitEnum)random.Next(6);
                noise.gameAction.chosenRank = (CardRankEnum)random.Next(16);
                table.Send(random.Next(2), noise);
                table.RunTick();
                if (table.Step is GAME_EVENT_PLAYER_TURN or GAME_EVENT_GAME_OVER)
                {
                    // Among other things, this finds every card of the rule set exactly once.
                    new SaveData(game).Validate(game.rules);
                    // A sensible action follows the noise, as random commands alone might hardly
                    // move the game on. The remainder maps any seat to one of the two people.
                    table.Send(table.Seat % 2, game.gameOver ? Action(GAME_EVENT_NEXT_DEAL) : ChooseAction(game));
                }
            }

            // Without this a game stuck early would pass, since the loop ends by tick number
            // alone.
            Assert.True(table.Game.MovesMade > 10, $"Seed {seed} is stuck at {table.Step}.");
        }
    }

    [Fact]
    public void BytesThatAreNoCommandAreSkipped()
    {
        // Both tables get the same ticks and only one gets the garbage, so equal checksums show
        // that it left no trace in the state.
        var (table, twin) = (new Table(Plain).Settle(), new Table(Plain).Settle());
        foreach (var garbage in (byte[][])[[], [9], [0, 1, 11], [0, 200, .. new byte[4000]]])
        {
            // The second input comes from sender 17, far beyond the four seats.
            table.Advance(new(0, TickInputKind.Command, garbage), new(17, TickInputKind.Command, [1]));
            twin.Advance();
        }

        Assert.Equal(twin.Frame.CalculateChecksum(), table.Frame.CalculateChecksum());
    }

    [Fact]
    public void PayloadsHaveTheirAgreedSizes()
    {
        // Measures a payload by writing it to an empty stream and reading how far the position has
        // moved, in bits.
        static int Bits(Action<BitStream> serialize)
        {
            var stream = BitStream.ForWriting();
            serialize(stream);
            return stream.Position;
        }

        // Lists filled to capacity give the largest configuration: 5248 bits, or 656 bytes,
        // against 195 bytes for the plain rules.
        var fullList = new RulesCardArray(new RulesCard[RulesCardArray.Capacity]);
        var fullest = Stock(GameType.MACAU) with
        {
            drawCards = fullList,
            followCard = fullList,
            scoring = fullList,
            penaltyByWildCardsAsLastCard = fullList,
        };

        Assert.Equal(200, Bits(Action(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS).Serialize));
        // One card adds 288 - 200 = 88 bits to an action.
        Assert.Equal(288, Bits(Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, ParseCards("3♣")).Serialize));
        Assert.Equal(1 + 8 + 32 + 1, Bits(new PlayerSetup().Serialize));
        Assert.Equal(1560, Bits(ConfigFor(Plain).Serialize));
        Assert.Equal(5248, Bits(ConfigFor(fullest).Serialize));
    }

    private static void AssertIgnored(Table table, int player, params Command[] commands)
    {
        // One tick without input passes first, so that effects of the last play which are due in
        // the next tick are not blamed on the command.
        table.Advance();
        var before = (Layout(table.Game), table.Steps.Count, table.Game.goal, table.Frame.TurnTimer.mode);
        foreach (var command in commands)
        {
            table.Send(player, command);
            // Compared after each command with the same first state, so a small change cannot hide
            // behind a later one.
            Assert.Equal(before, (Layout(table.Game), table.Steps.Count, table.Game.goal, table.Frame.TurnTimer.mode));
        }
    }
}
