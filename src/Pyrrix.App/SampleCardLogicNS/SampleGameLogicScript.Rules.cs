namespace Pyrrix.App.SampleCardLogicNS;

// The rules: the deal, what may be played, what a computer player plays, and whose turn is next.
public sealed partial class SampleGameLogicScript
{
    private const int Shuffles = 200, CardsToTake = 3, CardsPerSuit = 6;

    /// <summary>The value's number, except for the ace, which counts highest.</summary>
    public static int GetCardPoints(CardValue value) => value == CardValue.ACE ? 13 : (int)value;

    public static int GetCardPoints(SampleCardObj card) => GetCardPoints(card.value);

    /// <summary>Nine to ace in four suits, all in the draw pile, and four empty hands.</summary>
    public SampleGameState CreateStartGameState()
    {
        var state = new SampleGameState();
        foreach (var suit in Enum.GetValues<CardSuits>())
        {
            for (var j = 0; j < CardsPerSuit; j++)
            {
                var value = j < CardsPerSuit - 1 ? CardValue.NINE + j : CardValue.ACE;
                state.allCards.Add(new SampleCardObj(value, suit, (int)suit * CardsPerSuit + j, SampleGameState.DrawPileId, 8 + j));
            }
        }

        state.deckPile.cardsList.AddRange(state.allCards);
        state.allDecks = [state.deckPile, state.discardPile];
        for (var seat = 0; seat < playersNumber; seat++)
        {
            var hand = new SampleDeckScript(SampleGameState.FirstHandId + seat);
            state.allDecks.Add(hand);
            state.playerHands.Add(hand);
        }

        return state;
    }

    /// <summary>All cards go into the draw pile, shuffled.</summary>
    public void SetPreDealState(SampleGameState state)
    {
        var cards = new List<SampleCardObj>(state.allCards);
        for (var i = 0; i < Shuffles; i++)
        {
            var (a, b) = (Rng.Range(0, cards.Count), Rng.Range(0, cards.Count));
            (cards[a], cards[b]) = (cards[b], cards[a]);
        }

        foreach (var deck in state.allDecks) deck.cardsList.Clear();
        foreach (var card in cards) card.deckId = state.deckPile.deckId;
        state.deckPile.cardsList.AddRange(cards);
    }

    /// <summary>The top card of the draw pile goes to each seat in turn until the pile is empty.</summary>
    public void DealCardsInState(SampleGameState state)
    {
        var seat = 0;
        while (state.deckPile.Top is { } card)
        {
            SendSampleCardToDeck(state, card, state.playerHands[seat].deckId);
            seat = (seat + 1) % playersNumber;
        }
    }

    public void SendSampleCardToDeck(SampleGameState state, SampleCardObj card, int deckId)
    {
        if (card.deckId == deckId) return;
        state.allDecks[card.deckId].cardsList.Remove(card);
        state.allDecks[deckId].cardsList.Add(card);
        card.deckId = deckId;
    }

    public List<SampleCardObj> GetCardsInPile(List<SampleCardObj> pileList, CardValue lookForValue) =>
        pileList.FindAll(card => card.value == lookForValue);

    /// <summary>Ascending by rank: the ace comes last.</summary>
    public List<CardValue> GetValuesListInHand(SampleGameState state, int playerId) =>
        [.. state.playerHands[playerId].cardsList.Select(card => card.value).Distinct().OrderBy(GetCardPoints)];

    public CardValue GetTopDiscardValue(SampleGameState state) => state.discardPile.Top?.value ?? CardValue.NINE;

    /// <summary>Negative when the hand's lowest value cannot beat the top of the discard pile.</summary>
    public int HowBehindIsPlayer(SampleGameState state, int playerId) =>
        GetValuesListInHand(state, playerId) is [var lowest, ..]
            ? GetCardPoints(lowest) - GetCardPoints(GetTopDiscardValue(state))
            : 0;

    /// <summary><see cref="CardValue.JOKER"/> stands for no value.</summary>
    public CardValue GetCardsValue(SampleGameState state, List<int> cardIds) =>
        cardIds is [var first, ..] && state.allCards.ElementAtOrDefault(first) is { } card ? card.value : CardValue.JOKER;

    public int GetPlayerIdWithNineHeart(SampleGameState state)
    {
        for (var seat = 0; seat < playersNumber && seat < state.playerHands.Count; seat++)
        {
            if (state.playerHands[seat].cardsList.Exists(card => card.IsNineOfHearts)) return seat;
        }

        return -1;
    }

    /// <summary>The opening: the nine of hearts, with all other nines when there are at least two of them.</summary>
    public List<SampleCardObj> GetStartPlayList(SampleDeckScript playerHand)
    {
        if (playerHand.cardsList.Find(card => card.IsNineOfHearts) is not { } nineOfHearts) return [];
        var otherNines = playerHand.cardsList.FindAll(card => card.value == CardValue.NINE && card != nineOfHearts);
        return otherNines.Count >= 2 ? [nineOfHearts, .. otherNines] : [nineOfHearts];
    }

    /// <summary>The hand's cards of that value, with a spade moved to the top or away from it.</summary>
    public List<SampleCardObj> GetOrderedCardsListWithValue(SampleGameState state, int playerId, CardValue value, bool havSpadeOnTop)
    {
        var cards = GetCardsInPile(state.playerHands[playerId].cardsList, value);
        var spade = cards.FindLastIndex(card => card.suit == CardSuits.SPADE);
        if (cards.Count < 2 || spade < 0) return cards;
        var last = cards.Count - 1;
        if (havSpadeOnTop && spade != last) (cards[spade], cards[last]) = (cards[last], cards[spade]);
        else if (!havSpadeOnTop && spade == last) (cards[last], cards[last - 1]) = (cards[last - 1], cards[last]);
        return cards;
    }

    /// <summary>One or two cards of the value play the last alone; three or more play all.</summary>
    public bool SetPlayerSendsCardsState(SampleGameState state, int playerId, CardValue value, bool havSpadeOnTop)
    {
        var cards = GetOrderedCardsListWithValue(state, playerId, value, havSpadeOnTop);
        if (cards.Count == 0) return false;
        foreach (var card in cards.Count < 3 ? [cards[^1]] : cards) SendSampleCardToDeck(state, card, state.discardPile.deckId);
        return true;
    }

    public bool SetPlayerSendsOneCardState(SampleGameState state, int playerId, CardValue value, bool havSpadeOnTop)
    {
        if (GetOrderedCardsListWithValue(state, playerId, value, havSpadeOnTop) is not [.., var last]) return false;
        SendSampleCardToDeck(state, last, state.discardPile.deckId);
        return true;
    }

    public bool SetPlayerTakesThreeState(SampleGameState state, int playerId)
    {
        var taken = 0;
        while (taken < CardsToTake && state.discardPile.cardsList.Count > 1)
        {
            SendSampleCardToDeck(state, state.discardPile.Top!, state.playerHands[playerId].deckId);
            taken++;
        }

        return taken > 0;
    }

    /// <summary>Checks the person's play and, when it is allowed, puts the cards on the discard pile.</summary>
    public bool TryToSendPlayerCards(SampleGameState state, List<SampleCardObj> cardsList, int playerId)
    {
        if (playerId < 0 && cardsList is [var first, ..]) playerId = state.playerHands.FindIndex(hand => hand.cardsList.Contains(first));
        if (state.playerHands.ElementAtOrDefault(playerId) is not { } hand) return false;
        var cards = cardsList.FindAll(hand.cardsList.Contains);
        if (cards.Count == 0) return false;
        var value = cards[0].value;
        cards.RemoveAll(card => card.value != value);
        if (GetCardPoints(value) < GetCardPoints(GetTopDiscardValue(state)) || cards.Count == 2) return false;

        // The card chosen last lies on top.
        if (cards.Count >= 3 && state.lastSelectedCard is { } chosen && cards.Remove(chosen)) cards.Add(chosen);
        if (state.discardPile.cardsList.Count == 0)
        {
            var nine = cards.FindIndex(card => card.IsNineOfHearts);
            if (nine < 0) return false;
            (cards[0], cards[nine]) = (cards[nine], cards[0]);
        }

        foreach (var card in cards) SendSampleCardToDeck(state, card, state.discardPile.deckId);
        return true;
    }

    public bool CPUMakeAMove(SampleGameState state, int playerId)
    {
        var hand = state.playerHands[playerId];
        if (state.discardPile.cardsList.Count == 0)
        {
            var opening = GetStartPlayList(hand);
            if (opening.Count == 0) return false;
            foreach (var card in opening) SendSampleCardToDeck(state, card, state.discardPile.deckId);
            UpdateWasLastCardSpade(state);
            return true;
        }

        if (hand.cardsList.Count == 0) return false;
        if (HowBehindIsPlayer(state, playerId) < 0)
        {
            SetPlayerTakesThreeState(state, playerId);
            return true;
        }

        SetPlayerSendsCardsState(state, playerId, GetValuesListInHand(state, playerId)[0], true);
        UpdateWasLastCardSpade(state);
        return true;
    }

    /// <summary>To the next seat that holds cards; after a full round of empty hands it stays where it is.</summary>
    public void IncreasePlayerNr(ref int playerNr, SampleGameState? state) => StepPlayerNr(ref playerNr, state, 1);

    public void DecreasePlayerNr(ref int playerNr, SampleGameState? state) => StepPlayerNr(ref playerNr, state, -1);

    public bool IsGameEnd(SampleGameState? state) => state is null || state.playerHands.TrueForAll(hand => hand.cardsList.Count == 0);

    private void StepPlayerNr(ref int playerNr, SampleGameState? state, int step)
    {
        for (var tried = 0; tried < playersNumber; tried++)
        {
            playerNr = (playerNr + step + playersNumber) % playersNumber;
            if (state is null || state.playerHands.ElementAtOrDefault(playerNr)?.cardsList.Count > 0) return;
        }
    }
}
