/*
 * Checks the rules of the sample card game directly on its logic object, with no scene or table.
 * Most tests build a position with Game, which moves the named cards out of the full draw pile
 * into seats and discard pile, then make one call and compare piles written as codes such as "9H".
 * Piles read from bottom to top, so the last code is the card to beat. State lives in two places:
 * the SampleGameState that is passed around, and fields of the logic such as currGameState and
 * lastCardWasSpade, which tests of turns and clicks must set first.
 */
using Pyrrix.CardTable.Logic;
using Pyrrix.App.SampleCardLogicNS;

namespace Pyrrix.App.Tests.Sample;

public sealed class SampleRulesTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the spade flag, phase and
    /// timers kept in here never carry over from one case to the next.
    /// </summary>
    private readonly SampleGameLogicScript logic = new();

    [Fact]
    public void The_deal_gives_six_cards_to_each_of_four_seats_one_seat_at_a_time()
    {
        var state = logic.CreateStartGameState();
        // Cards are dealt from the end of the list, so the last four, reversed, are the first ones
        // out. They must be read before the deal, which empties the pile.
        var firstFour = state.deckPile.cardsList.TakeLast(4).Reverse().ToList();
        logic.DealCardsInState(state);

        Assert.Empty(state.deckPile.cardsList);
        Assert.All(state.playerHands, hand => Assert.Equal(6, hand.cardsList.Count));
        // The first card of each hand matches one of those four in seat order, which proves
        // dealing in rounds; six cards at a time to one seat would put all four into seat 0.
        Assert.Equal(firstFour, state.playerHands.Select(hand => hand.cardsList[0]));
        // A card's deckId and the list that holds it have to agree, since code finds a card's pile
        // through the id.
        Assert.All(state.allCards, card => Assert.Contains(card, state.allDecks[card.deckId].cardsList));
        // Four hands of six use up the whole deck, and no value and suit pair may occur twice in
        // it.
        Assert.Equal(24, state.allCards.Select(card => (card.value, card.suit)).Distinct().Count());
    }

    [Fact]
    public void A_copy_owns_its_cards_so_a_preview_leaves_the_game_alone()
    {
        var state = Game(hands: ["9H QS", "KD"]);
        var copy = new SampleGameState(state);

        // Card ids are the same in a copy, so an id looked up in the original finds the copy's own
        // card object. Passing the original's object would mix the two states.
        Assert.True(logic.TryToSendPlayerCards(copy, [copy.allCards[Id(state, "9H")]], 0));
        Assert.Equal(["9H"], Codes(copy.discardPile));
        Assert.Empty(state.discardPile.cardsList);
        Assert.Equal(["9H", "QS"], Codes(state.HandOf(0)));
        // The named piles and the entries of allDecks must be the same objects within the copy;
        // two separate lists would drift apart with the first move.
        Assert.Same(copy.allDecks[SampleGameState.DiscardPileId], copy.discardPile);
        Assert.Same(copy.allDecks[SampleGameState.FirstHandId], copy.HandOf(0));
    }

    [Theory]
    [InlineData("9H", "", true, "9H")]
    [InlineData("9C", "", false, "")]
    [InlineData("9C 9S 9H", "", true, "9H 9S 9C")]
    [InlineData("KD", "TC KS", true, "TC KS KD")]
    [InlineData("KD KH", "TC KS", false, "TC KS")]
    [InlineData("KD KH KC", "TC", true, "TC KD KH KC")]
    [InlineData("QD", "TC KS", false, "TC KS")]
    [InlineData("AD", "TC KS", true, "TC KS AD")]
    [InlineData("QD JH", "TC", true, "TC QD")]
    public void The_persons_play_must_match_the_rules(string played, string discard, bool accepted, string pileAfter)
    {
        // The cases cover these rules: an empty pile accepts only a play with the nine of hearts,
        // which goes to the bottom; a later card must equal or exceed the top; one or three of a
        // value may go, but not two. With mixed values the first card decides, so QD JH lays only
        // the queen.
        var state = Game(hands: [played], discard: discard);
        var ok = logic.TryToSendPlayerCards(state, Cards(state, played), 0);

        Assert.Equal(accepted, ok);
        Assert.Equal(Split(pileAfter), Codes(state.discardPile));
    }

    [Fact]
    public void In_a_play_of_three_the_card_chosen_last_lies_on_top()
    {
        var state = Game(hands: ["JD JH JC"], discard: "TC");
        // The jack of diamonds is passed first but ends on top, while the other two keep their
        // order beneath it.
        state.lastSelectedCard = state.allCards[Id(state, "JD")];

        Assert.True(logic.TryToSendPlayerCards(state, Cards(state, "JD JH JC"), 0));
        Assert.Equal(["TC", "JH", "JC", "JD"], Codes(state.discardPile));
    }

    [Fact]
    public void Without_a_seat_the_play_belongs_to_the_hand_of_its_first_card_and_cards_of_others_are_dropped()
    {
        var state = Game(hands: ["QD", "KD"], discard: "TC");

        // Seat -1 means that the caller names no seat. The king comes first and lies in seat 1, so
        // that hand plays, and the queen stays in seat 0.
        Assert.True(logic.TryToSendPlayerCards(state, Cards(state, "KD QD"), -1));
        Assert.Equal(["TC", "KD"], Codes(state.discardPile));
        Assert.Equal(["QD"], Codes(state.HandOf(0)));
    }

    [Theory]
    [InlineData("9H", 0)]
    [InlineData("9H TC", 1)]
    [InlineData("9H TC JC QC AS", 3)]
    public void Taking_leaves_the_bottom_card_and_takes_at_most_three(string discard, int taken)
    {
        var state = Game(hands: ["KD"], discard: discard);

        // The result tells whether any card moved. The number taken is the smaller of 3 and the
        // pile less its bottom card: one card gives 0, two give 1, five give 3.
        Assert.Equal(taken > 0, logic.SetPlayerTakesThreeState(state, 0));
        Assert.Equal(1 + taken, state.HandOf(0).cardsList.Count);
        Assert.Equal(Split(discard)[0], Codes(state.discardPile)[0]);
    }

    [Theory]
    [InlineData("9H TC", "9H")]
    [InlineData("9H 9C TC", "9H")]
    [InlineData("9S 9H 9C 9D", "9H 9S 9C 9D")]
    public void A_computer_opens_with_the_nine_of_hearts_and_its_other_nines_when_it_has_two_more(string hand, string pile)
    {
        // Seat 0 is left empty so that the seat found must come from looking for the card and not
        // from a default of 0.
        var state = Game(hands: ["", hand]);

        Assert.Equal(1, logic.GetPlayerIdWithNineHeart(state));
        // With 9H and 9C only the nine of hearts goes, as two of a value are no legal play; with
        // all four nines the whole set goes, hearts first.
        Assert.True(logic.CPUMakeAMove(state, 1));
        Assert.Equal(Split(pile), Codes(state.discardPile));
    }

    [Theory]
    [InlineData("KC")]
    [InlineData("QC")]
    public void A_computer_with_two_kings_plays_the_king_of_spades_alone_and_turns_the_play_back(string top)
    {
        var state = Game(hands: ["", "KS KD AC"], discard: "9H " + top);

        // The king is legal on a king as well as on a queen. The ace would be legal too, but stays
        // in the hand along with the second king.
        Assert.True(logic.CPUMakeAMove(state, 1));
        Assert.Equal("KS", Codes(state.discardPile)[^1]);
        Assert.Equal(["KD", "AC"], Codes(state.HandOf(1)));
        // The flag is what later makes PlayerTurnEnd pass the turn backwards.
        Assert.True(logic.lastCardWasSpade);
    }

    [Fact]
    public void A_computer_behind_the_top_card_takes_from_the_pile()
    {
        var state = Game(hands: ["", "TD AC"], discard: "9H QC KC");

        // The ace could legally go on the king, so taking is the computer's choice here and not
        // forced. Two cards lie above the bottom one, which brings the hand from 2 to 4.
        Assert.True(logic.CPUMakeAMove(state, 1));
        Assert.Equal(["9H"], Codes(state.discardPile));
        Assert.Equal(4, state.HandOf(1).cardsList.Count);
    }

    [Theory]
    [InlineData(0, true, 2)]
    [InlineData(0, false, 3)]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 0)]
    public void An_empty_hand_is_skipped_both_ways(int from, bool forwards, int expected)
    {
        // Seat 1 is the empty one. Forwards from 0 skips it to 2, and backwards from 2 skips it to
        // 0; the other two cases wrap around between seats 0 and 3.
        var state = Game(hands: ["TC", "", "TD", "TH"]);
        if (forwards) logic.IncreasePlayerNr(ref from, state);
        else logic.DecreasePlayerNr(ref from, state);

        Assert.Equal(expected, from);
    }

    [Fact]
    public void With_every_hand_empty_the_seat_stays_and_the_game_is_over()
    {
        var state = Game(hands: ["", "", "", ""], discard: "9H");
        var seat = 2;
        // With nobody left to find, the search has to stop by itself after a round and leave the
        // seat as it was, or it would loop forever.
        logic.IncreasePlayerNr(ref seat, state);

        Assert.Equal(2, seat);
        Assert.True(logic.IsGameEnd(state));
        // One hand that still holds a card keeps the game going, even when the other three are
        // empty.
        Assert.False(logic.IsGameEnd(Game(hands: ["", "", "", "AS"])));
    }

    [Fact]
    public void A_swipe_over_a_card_of_another_value_is_refused_but_a_press_selects_it_alone()
    {
        var state = Game(hands: ["TC JC", "QD"]);
        logic.currGameState = state;
        var selected = new List<int> { Id(state, "TC") };
        var jack = Id(state, "JC");

        // Without touchStart the call stands for a swipe that adds to the selection, so the jack
        // is refused next to the selected ten.
        var swiped = logic.CanCardBeSelected(jack, new() { selectedCards = selected });
        var pressed = logic.CanCardBeSelected(jack, new() { selectedCards = selected, touchStart = true });
        var others = logic.CanCardBeSelected(Id(state, "QD"), new());

        Assert.False(swiped.canBeSelected);
        Assert.Equal((true, true, true), (pressed.canBeSelected, pressed.deselectFromOtherPiles, pressed.deselectFromThisPile));
        // The press recorded the jack as last selected, and the query for the queen after it did
        // not replace that. This record decides which card of a set lies on top.
        Assert.Same(state.allCards[jack], state.lastSelectedCard);
        Assert.True(others.canBeSelected);
        // Ids run only up to the size of the deck; one beyond it is refused instead of throwing.
        Assert.False(logic.CanCardBeSelected(99, new()).canBeSelected);
    }

    // Seat 1 holds the nine of hearts when asked to; a spade on top turns the play back.
    [Theory]
    [InlineData(-1, true, false, 1)]
    [InlineData(-1, false, false, 3)]
    [InlineData(2, false, true, 1)]
    [InlineData(2, false, false, 3)]
    [InlineData(1, false, true, 0)]
    public void The_turn_goes_to_the_opener_then_onwards_or_back_after_a_spade(int seat, bool nineOfHearts, bool spade, int next)
    {
        // Seat -1 means that nobody has moved yet. When the nine of hearts is not asked for, it
        // stays in the draw pile and no hand holds it; the turn then goes to seat 3.
        var state = Game(hands: ["TC", nineOfHearts ? "9H" : "TD", "TH", "TS"]);
        (logic.currGameState, logic.currGamePhase, state.currentPlayer) = (state, GamePhase.PLAYERS_MOVE, seat);
        (logic.lastCardWasSpade, logic.betweenMovesTimer, logic.timeBetweenTurns) = (spade, 0, 2);

        logic.PlayerTurnEnd();

        Assert.Equal((next, GamePhase.BETWEEN_MOVES), (state.currentPlayer, logic.currGamePhase));
        // Seat 0 gets its turn without a pause, while the other seats wait for the 2 set as
        // timeBetweenTurns.
        Assert.Equal(next == 0 ? 0 : 2, logic.betweenMovesTimer);
    }

    [Fact]
    public void Over_the_discard_pile_a_legal_drag_is_shown_on_a_copy_and_a_click_plays_it()
    {
        var state = Game(hands: ["QD JH", "KD", "AS", "AD"], discard: "9H TC");
        (logic.currGameState, logic.currGamePhase, state.currentPlayer) = (state, GamePhase.PLAYERS_MOVE, 0);
        // Stands for a pointer that holds the given cards; an empty string holds none.
        LogicCallInfoHolder Holding(string cards) => new() { selectedCards = [.. Split(cards).Select(code => Id(state, code))] };
        const int discard = SampleGameState.DiscardPileId;

        Assert.True(logic.OnContainerDragEnter(discard, Holding("JH")).responseActionWasTaken);
        Assert.False(logic.OnContainerDragEnter(discard, Holding("")).responseActionWasTaken);
        Assert.False(logic.OnContainerDragEnter(SampleGameState.FirstHandId, Holding("JH")).responseActionWasTaken);
        // The legal drag was answered as an action, yet the real pile is unchanged because the
        // move was made on a copy.
        Assert.Equal(["9H", "TC"], Codes(state.discardPile));

        // A click on another pile is no play: it reports that selection may go on and that nothing
        // was done.
        var refused = logic.OnContainerClicked(SampleGameState.FirstHandId + 1, Holding("JH"));
        var played = logic.OnContainerClicked(discard, Holding("QD JH"));

        Assert.Equal((true, false), (refused.canBeSelected, refused.responseActionWasTaken));
        Assert.Equal((false, true, true, true), (played.canBeSelected, played.deselectFromOtherPiles, played.deselectFromThisPile, played.responseActionWasTaken));
        // The queen alone is laid, as in the rules test with the same cards, and the played click
        // also ends the turn.
        Assert.Equal(["9H", "TC", "QD"], Codes(state.discardPile));
        Assert.Equal((1, GamePhase.BETWEEN_MOVES), (state.currentPlayer, logic.currGamePhase));
    }

    /// <summary>A game with these cards in the hands and on the discard pile, the rest in the draw pile.</summary>
    private SampleGameState Game(string[] hands, string discard = "")
    {
        // The start state has all cards in the draw pile and is not dealt, so cards that no string
        // names stay there, and seats beyond the given hands are empty.
        var state = logic.CreateStartGameState();
        foreach (var code in Split(discard)) logic.SendSampleCardToDeck(state, Card(state, code), SampleGameState.DiscardPileId);
        foreach (var (seat, hand) in hands.Index())
        {
            foreach (var code in Split(hand)) logic.SendSampleCardToDeck(state, Card(state, code), SampleGameState.FirstHandId + seat);
        }

        return state;
    }

    /// <summary>
    /// Dropping empty entries makes "" mean no cards; otherwise it would yield one empty code,
    /// which Card cannot find.
    /// </summary>
    private static string[] Split(string codes) => codes.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static List<SampleCardObj> Cards(SampleGameState state, string codes) => [.. Split(codes).Select(code => Card(state, code))];

    /// <summary>
    /// The id also serves as the card's index in allCards, which the tests rely on.
    /// </summary>
    private static int Id(SampleGameState state, string code) => Card(state, code).cardId;

    /// <summary>
    /// Single throws on a mistyped code, so a wrong test position fails at once.
    /// </summary>
    private static SampleCardObj Card(SampleGameState state, string code) =>
        state.allCards.Single(card => Code(card) == code);

    private static List<string> Codes(SampleDeckScript deck) => deck.cardsList.ConvertAll(Code);

    /// <summary>
    /// The enum numbers index the two strings, so value 8 and suit 2 give "9H". Reordering either
    /// enum would silently rename the cards in every test.
    /// </summary>
    private static string Code(SampleCardObj card) => $"{"A23456789TJQK"[(int)card.value]}{"CDHS"[(int)card.suit]}";
}
