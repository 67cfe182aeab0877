/*
 * Tests what is special about online tables: the turn time, bots that take over for idle or absent
 * people, the barrier that waits for every view, and peers that must stay in step. Time is counted
 * in simulation ticks, 60 to the second, so no test waits for a real clock. Where peers matter,
 * two tables get identical input on every tick and their checksums are compared. RunUntil plays on
 * to a condition and returns the seconds that took, while the tests of absent people advance
 * single ticks, so that nobody answers.
 */
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Systems;
using Pyrrix.Simulation.Tests.Support;

namespace Pyrrix.Simulation.Tests;

public class OnlineTableTests
{
    private static readonly Rules Online = Plain with { online = true };

    [Fact]
    public void TwoPeersKeepEqualChecksumsOnEveryTickAndOneSwappedCardShows()
    {
        var rules = Stock(GameType.MACAU) with { online = true, points = 1 };
        Table[] peers = [new(rules, people: 3), new(rules, people: 3)];
        while (peers[0].Step != GAME_EVENT_GAME_OVER)
        {
            // The action is chosen once, from the first peer, and given to both, as a real command
            // would be.
            var action = peers[0].Step == GAME_EVENT_PLAYER_TURN ? ChooseAction(peers[0].Game) : null;
            // Send runs a tick as well, so both peers move on by the same number of ticks on
            // either path.
            Array.ForEach(peers, action is null ? peer => peer.RunTick() : peer => peer.Send(peer.Seat, action));
            Assert.Equal(peers[0].Frame.CalculateChecksum(), peers[1].Frame.CalculateChecksum());
        }

        // Reversing a pile loses no card and adds none, so the checksum must depend on the order
        // of the cards and not just on which ones are there.
        Holders(peers[1].Game).First(holder => holder.GetSize() > 1).cards.Reverse();
        Assert.NotEqual(peers[0].Frame.CalculateChecksum(), peers[1].Frame.CalculateChecksum());
    }

    [Fact]
    public void TwoIdlePeopleInARowAreEachMovedAfterTwentySeconds()
    {
        var table = Table.Arrange(Online, "5♠", "3♣ 4♣", "3♦ 4♦", "3♥ 4♥");

        Assert.InRange(table.RunUntil(() => table.Seat == 1), 20, 20.1);
        Assert.InRange(table.RunUntil(() => table.Seat == 2), 20, 20.1);
        // No club or diamond here follows the 5♠, so the move made for each idle person is a draw,
        // and two cards become three.
        Assert.Equal([3, 3, 2], table.HandSizes);
    }

    [Fact]
    public void RefusedCardsDoNotBuyAPersonMoreTime()
    {
        static Table Arranged() => Table.Arrange(Online, "5♠", "3♣ 4♣", "3♦ 4♦", "3♥ 4♥");

        // Every 15 s, and again in the very tick in which the time runs out; a second peer gets the same ticks.
        foreach (var alsoAtTheEnd in (bool[])[false, true])
        {
            Table[] peers = [Arranged(), Arranged()];
            var table = peers[0];
            var start = table.Frame.Number;
            // The cap of 120 seconds ends the loop if refusals did extend the turn, and the range
            // check below then fails.
            while (table.Seat == 0 && table.Frame.Number - start < 120 * Tick.PerSecond)
            {
                var tick = table.Frame.Number - start;
                // The first pass sends at 15 s only, as the turn is over before 30 s. The second
                // pass sends again once the timer reports its timeout.
                if ((tick > 0 && tick % (15 * Tick.PerSecond) == 0) || (alsoAtTheEnd && table.Frame.TurnTimer.mode == TurnTimerMode.Timeout))
                {
                    Array.ForEach(peers, peer => peer.Send(0, Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, ParseCards("3♣"))));
                }
                else
                {
                    Array.ForEach(peers, peer => peer.RunTick());
                }
            }

            Assert.InRange((double)(table.Frame.Number - start) / Tick.PerSecond, 20, 20.1);
            // Counts the refusals to prove that the cards really arrived: one at 15 s, and a
            // second one in the pass that also sends at the end.
            Assert.Equal(alsoAtTheEnd ? 2 : 1, table.Steps.Count(step => step.gameEventEnum == GAME_EVENT_PUT_CARD_NOT_POSSIBLE));
            Assert.Equal(peers[0].Frame.CalculateChecksum(), peers[1].Frame.CalculateChecksum());
        }
    }

    [Fact]
    public void AnIdlePersonsStandInMakesOneMoveAndPaysForTheCallItDidNotMake()
    {
        var table = Table.Arrange(Online with { lastCardPenalty = 1 }, "5♠", "Q♠ 3♦", "3♣ 4♣", "3♥ 4♥", "6♥ 7♥");
        // The first hand has deck id 2, by which its moves are found below. The two probabilities
        // set next leave nothing to chance: the bot lays a card if it can and never makes the call
        // for its last card.
        var (person, dealt) = (table.Game.hands[0], table.Steps.Count);
        (person.ai_layInsteadOfDrawProbability, person.ai_sayTolmProbability) = (100, 0);

        Assert.InRange(table.RunUntil(() => table.Seat == 1), 20, 20.1);

        var moves = table.Steps.Skip(dealt).Where(step => step.deckId == 2).ToList();
        // Laying the queen leaves one card without the call, so exactly one penalty card follows
        // and no second move.
        Assert.Equal(
            [(GAME_EVENT_PUT_CARD, 1, false), (GAME_EVENT_DRAW_CARDS, 1, true)],
            moves.Select(step => (step.gameEventEnum, (int)step.count, step.lastCardPenalty)));
        Assert.Equal(ParseCards("Q♠")[0], moves[0].CardsInUse[0]);
        // Two cards, less the queen, plus the penalty card make two again.
        Assert.Equal(2, person.GetSize());
    }

    [Fact]
    public void OfflineAPersonMayThinkForAsLongAsTheyLike()
    {
        var table = Table.Arrange(Plain, "5♠", "3♣ 4♣", "3♦ 4♦");

        // Tick 3600 is 60 seconds, three times the turn time that applies online.
        table.RunUntil(() => table.Frame.Number > 60 * 60);

        Assert.Empty(table.Steps);
    }

    [Theory]
    [InlineData(GAME_EVENT_SHUFFLE_DECK)]
    [InlineData(GAME_EVENT_PLAYER_TURN)]
    [InlineData(GAME_EVENT_GAME_OVER)]
    public void SomeoneWhoLeavesIsABotTenSecondsLater(GameEventEnum step)
    {
        // A summary is reached quickest by laying the only card, while the other two steps come up
        // in any new game.
        var table = step == GAME_EVENT_GAME_OVER ? Table.Arrange(Online, "5♠", "6♠", "3♦ 4♦").Play("6♠") : new Table(Online);
        table.RunUntil(() => table.Step == step);
        var (scores, leftAt) = (table.Game.hands.ConvertAll(hand => hand.score), table.Frame.Number);

        // The others do not answer meanwhile, so the game is still at that step when the bot takes over.
        table.Leave(0);
        // The limit of 1000 ticks ends the loop if no bot ever takes over; the range check then
        // reports it.
        while (table.Game.hands[0].IsHumanPlayer() && table.Frame.Number < leftAt + 1000)
        {
            table.Advance();
        }

        // Ten seconds are 600 ticks, with up to 5 more for the change to take effect.
        Assert.InRange(table.Frame.Number - leftAt, 600, 605);
        // If it was the leaver's own turn, the bot has already moved, so the step is one further
        // on; otherwise the game stands where it was.
        Assert.Equal(step == GAME_EVENT_PLAYER_TURN ? GAME_EVENT_RESOLVE_TURN : step, table.Step);
        Assert.Equal(scores, table.Game.hands.Select(hand => hand.score));

        // Only the summary needs this command to go on; at the other steps it is ignored.
        table.Send(1, Action(GAME_EVENT_NEXT_DEAL));
        Assert.InRange(table.RunUntil(() => table.Step == GAME_EVENT_PLAYER_TURN && table.Seat == 1), 0, 4);
    }

    [Fact]
    public void TheBarrierWaitsForEveryPresentViewButNoLongerThanTwentySeconds()
    {
        var table = new Table(Online with { numberOfPlayers = 3 });
        table.Send(0, new Command_Sync());
        table.Leave(1);
        table.Send(2, new Command_Sync());
        // Player 1 has left and is no longer waited for, but the barrier stays closed because one
        // of the two remaining views still has to report.
        Assert.Equal(GAME_EVENT_SETUP_GAME_FIELD, table.Step);

        // Player 0's first sync came in the tick right after the step, too early to count.
        table.Send(0, new Command_Sync());
        // The last missing sync opens the barrier, and the next step closes it again at once.
        Assert.Equal((GAME_EVENT_SHUFFLE_DECK, SyncMode.WaitingInit), (table.Step, table.Frame.Sync.mode));

        var armedAt = table.Frame.Number;
        while (table.Step == GAME_EVENT_SHUFFLE_DECK && table.Frame.Number < armedAt + 2000)
        {
            table.Advance();
        }

        // Nobody syncs any more, so the step ends by the time limit alone: 20 seconds are 1200
        // ticks.
        Assert.InRange(table.Frame.Number - armedAt, 1200, 1205);
    }
}
