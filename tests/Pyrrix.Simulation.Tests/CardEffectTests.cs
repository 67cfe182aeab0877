/*
 * Checks the effect of single cards on a table arranged for the purpose. Arrange takes the rules,
 * the open card and then one hand for each seat, counted from 0; the moves return the table, so
 * they can be chained. Besides hands and turn, the tests read the steps, achievements and HUD
 * entries that the moves produced. In those records a hand's deckId is its seat plus 2.
 */
using Pyrrix.Simulation.Tests.Support;
using static Pyrrix.Simulation.Events.AchievementEnum;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.Simulation.Tests;

public class CardEffectTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(2)]
    [InlineData(0)]
    public void KingOfSpadesSendsFiveCardsBackwardsAndPlayResumesAfterItsSeat(int cardsInDeck)
    {
        var table = Table.Arrange(Kings, "5♠", "K♠ 3♣ 4♣", "3♦ 4♦", "3♥ 4♥", "6♦ 7♦").LeaveInDeck(cardsInDeck);

        // The king goes back from seat 0 to seat 3, which draws five onto its two cards and has 7.
        // Play then goes on at seat 1, not at the seat after the one that drew.
        Assert.Equal(3, table.Play("K♠").Seat);
        Assert.Equal(1, table.Draw().Seat);
        Assert.Equal([2, 2, 2, 7], table.HandSizes);
        // Five cards are needed, so a deck of 2 or 0 has to be refilled and one of 20 does not.
        Assert.Equal(cardsInDeck < 5, table.Steps.Exists(step => step.gameEventEnum == GAME_EVENT_RESHUFFLE_DECK));
        var forced = Assert.Single(table.Achievements, gained => gained.achievementId == OponnentDrawCards);
        Assert.Equal((5, 5), (forced.deckId, forced.iValue));
    }

    [Fact]
    public void QueenOfHeartsCancelsAKingAndMayEndTheDeal()
    {
        // The king points back from seat 0 to seat 2, whose only card is the queen. It cancels the
        // draw and empties the hand, so the ending deck is 4.
        var table = Table.Arrange(Kings with { gameType = GameType.MACAU }, "5♠", "K♠ 3♣", "3♦ 4♦", "Q♥").Play("K♠").Play("Q♥");

        Assert.Equal((GAME_EVENT_GAME_OVER, 4), (table.Step, table.Game.summary.endingDeckId));
        Assert.Contains(table.Achievements, gained => gained is { achievementId: CancelSpecialDrawInMacau, deckId: 4 });
    }

    [Theory]
    [InlineData("a plain draw")]
    [InlineData("a draw that keeps the turn")]
    [InlineData("a penalty")]
    public void WithDeckAndPileExhaustedPlayGoesOn(string situation)
    {
        var rules = Plain with { layAfterDraw = situation == "a draw that keeps the turn", lastCardPenalty = 3 };
        var table = Table.Arrange(rules, "5♠", "6♠ 3♣", "3♦ 4♦");
        table.Game.deck.Clear();

        // A penalty follows a drop, so the covered card is the only one to be had.
        var after = situation == "a penalty" ? table.Play("6♠", call: false) : table.Draw();

        // A plain draw finds nothing and leaves 2 cards. For the penalty, 6♠ leaves one card and
        // only the covered 5♠ can be drawn of the three owed, which makes 2 again.
        Assert.Equal([2, 2], after.HandSizes);
        Assert.Equal((GAME_EVENT_PLAYER_TURN, rules.layAfterDraw ? 0 : 1), (after.Step, after.Seat));
    }

    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(2, true, 1)]
    [InlineData(0, false, 1)]
    public void AMissedLastCardCallCostsThePenaltyAndMarksOnlyThatDraw(int penalty, bool call, int cardsLeft)
    {
        // With a penalty of 2 and no call, seat 0 goes from two cards to one and then to 3. The
        // closing draw belongs to seat 1, which also ends with 3.
        var table = Table.Arrange(Plain with { lastCardPenalty = penalty }, "5♠", "6♠ 3♣", "3♦ 4♦").Play("6♠", call).Draw();

        Assert.Equal([cardsLeft, 3], table.HandSizes);
        // Deck 2 is seat 0. The ordinary draw of seat 1 must not carry the mark, and with a call
        // or no penalty no step does.
        Assert.All(table.Steps, step =>
            Assert.Equal(step is { gameEventEnum: GAME_EVENT_DRAW_CARDS, deckId: 2 }, step.lastCardPenalty));
        Assert.Equal(call, table.Hud.Contains(new(UI_SHOW_TOLM, 0, -1)));
    }

    [Fact]
    public void TheCardThatEmptiesTheHandNeedsNoCall()
    {
        // The hand goes straight from one card to none, so the missing call costs nothing although
        // a penalty is set.
        var table = Table.Arrange(Plain with { lastCardPenalty = 2 }, "5♠", "6♠", "3♦ 4♦").Play("6♠", call: false);

        Assert.Equal((GAME_EVENT_GAME_OVER, 0), (table.Step, table.Game.hands[0].GetSize()));
        Assert.DoesNotContain(table.Steps, step => step.lastCardPenalty);
    }

    [Theory]
    [InlineData(RulesSpecialCardAsLastCardEnum.NO, GAME_EVENT_PLAYER_TURN, 0, 1)]
    [InlineData(RulesSpecialCardAsLastCardEnum.YES, GAME_EVENT_GAME_OVER, 0, 0)]
    [InlineData(RulesSpecialCardAsLastCardEnum.YES_WITH_PENALTY, GAME_EVENT_PLAYER_TURN, 1, 1)]
    public void GoingOutOnADrawCard(RulesSpecialCardAsLastCardEnum rule, GameEventEnum step, int seat, int cardsLeft)
    {
        // Under NO the card stays in the hand and seat 0 is still to move. Under YES the deal
        // ends. With the penalty the turn passes to seat 1, and seat 0 is left holding one card.
        var table = Table.Arrange(DrawTwo with { specialCardAsLastCard = rule }, "5♠", "2♠", "3♦ 4♦").Play("2♠");

        Assert.Equal((step, seat, cardsLeft), (table.Step, table.Seat, table.HandSizes[0]));
    }

    [Fact]
    public void AWishIsShownUntilACardAnswersIt()
    {
        var table = Table.Arrange(Plain with { wishAsuit = new(EIGHT) }, "5♠", "8♦ 3♣ 4♣", "3♦ 4♥ 5♥").Play("8♦");
        Assert.Equal(new(UI_SHOW_CHOOSE_SUIT, 0, 2), table.Hud[^1]);

        table.Act(Wish(CardSuitEnum.HEARTS));
        Assert.Contains(new(UI_SHOW_SUIT_ICON, (int)CardSuitEnum.HEARTS, -1), table.Hud);
        // 3♦ fits the suit of the eight but not the wished hearts, so it is refused: seat 1 keeps
        // its 3 cards and the icon stays.
        Assert.Equal([2, 3], table.Play("3♦").HandSizes);
        Assert.DoesNotContain(new(UI_HIDE_SUIT_ICON, 0, -1), table.Hud);

        Assert.Equal([2, 2], table.Play("4♥").HandSizes);
        Assert.Contains(new(UI_HIDE_SUIT_ICON, 0, -1), table.Hud);
    }

    [Fact]
    public void ExchangesAndPassingRoundsTellTheViewWhichCardWentWhere()
    {
        var rules = Plain with { blackQuenn = true, passingCard = new(NINE) };
        // After Q♠ seat 0 holds three cards and seat 1 two, and they swap. The step lists both
        // hands from the last card to the first, and firstDeckCount, 3, tells where the second
        // begins.
        var table = Table.Arrange(rules, "5♠", "Q♠ 9♠ 3♣ 4♣", "6♦ 7♦", "6♥ 7♥").Play("Q♠");
        var exchange = Assert.Single(table.Steps, step => step.gameEventEnum == GAME_EVENT_EXCHANGE_CARDS);
        Assert.Equal((2, 3, 3), (exchange.deckId, exchange.secondDeckId, exchange.firstDeckCount));
        Assert.Equal(ParseCards("4♣ 3♣ 9♠ 7♦ 6♦"), exchange.CardsInUse.ToArray());

        table.Play("9♠");
        Assert.True(table.Steps[^1].selectCardToPass);
        // The choices come from seats 1, 2 and 0, yet the step lists them by seat. Each card moves
        // to the next seat, so seat 0 gives 6♦ and receives 7♥.
        ParseCards("3♣ 7♥ 6♦").ForEach(card => table.Act(Action(GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD, card)));

        var passed = Assert.Single(table.Steps, step => step.gameEventEnum == GAME_EVENT_PASS_CARDS_SIMULTANOUSLY);
        Assert.Equal(ParseCards("6♦ 3♣ 7♥"), passed.CardsInUse.ToArray());
        Assert.Equal(ParseCards("7♦ 7♥ 4♣ 6♦ 6♥ 3♣"), table.Game.hands.SelectMany(hand => hand.cards));
        Assert.Equal((2, GoalEnum.DROP_MATCHING_CARD_OR_DRAW), (table.Seat, table.Game.goal.goalEnum));
    }

    [Fact]
    public void WhenEveryRankIsSpecialThoseThatCanAnswerMayBeWished()
    {
        var rules = Kings with
        {
            cardSet = CardSetEnum.SEVEN_TO_ACE,
            blackOrRedJack = true,
            wishARank = new(SEVEN),
            copy = new(EIGHT),
            skipCard = new(NINE),
            reverseCard = new(TEN),
        };

        // The ace is the one rank without an effect here, so it alone may be wished. Once it is
        // the passing card no plain rank is left, and the list widens, though seven, eight and
        // jack stay out.
        Assert.Equal([ACE], Game.GetWishableRanks(rules));
        Assert.Equal([NINE, TEN, QUEEN, KING, ACE], Game.GetWishableRanks(rules with { passingCard = new(ACE) }));
    }
}
