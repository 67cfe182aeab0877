/*
 * Builds, shuffles and deals out the draw deck. CreateDeckBasedOnRules chooses the ranks and one
 * or two decks, and MakeSingle or MakeDouble fills a new deck through PutInCards. The cards lie in
 * a fixed order until Shuffle runs, and PickCard then takes them from the end of the list. Build
 * order and seed together decide the deal, so changing either the loops or the shuffle changes the
 * game that a seed gives.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Cards;

/// <summary>The draw deck.</summary>
public sealed class Deck : CardHolder
{
    private const int JokersPerDeck = 2;

    /// <summary>A single deck must leave more than this many cards after the deal, or it is doubled.</summary>
    private const int Reserve = 10;

    public Deck()
    {
        DebugLog.Write(NvLogTag.Game, "TRYING TO CREATE DECK");
        cards.Capacity = 8;
        DebugLog.Write(NvLogTag.Game, "DECK CREATED");
    }

    /// <summary>All cards of a deal, unshuffled.</summary>
    public static Deck CreateDeckBasedOnRules(in Rules rules)
    {
        var set = new CardSet(rules.cardSet);
        if (set.LowestRank is not { } lowest)
        {
            // An undefined set gets one full deck, whatever the number of players and cards.
            return MakeSingle(CardRankEnum.TWO, CardRankEnum.ACE, rules.useJokers);
        }

        // Computed as long so that the product cannot overflow. SEVEN_TO_ACE has 32 cards: 4
        // players with 5 cards need 30, so one deck will do; with 6 cards they need 34 and the
        // deck is doubled. Jokers are not counted.
        var needed = ((long)rules.cardsPerUser * rules.numberOfPlayers) + Reserve;
        return set.HasTwoDecks || set.GetCardCountNoJokers() <= needed
            ? MakeDouble(lowest, CardRankEnum.ACE, rules.useJokers)
            : MakeSingle(lowest, CardRankEnum.ACE, rules.useJokers);
    }

    public static Deck MakeSingle(CardRankEnum fromRank, CardRankEnum toRank, bool useJokers)
    {
        var deck = new Deck();
        PutInCards(deck, fromRank, toRank, CardDeckNumberEnum.FIRST_DECK, useJokers);
        return deck;
    }

    public static Deck MakeDouble(CardRankEnum fromRank, CardRankEnum toRank, bool useJokers)
    {
        var deck = MakeSingle(fromRank, toRank, useJokers);
        PutInCards(deck, fromRank, toRank, CardDeckNumberEnum.SECOND_DECK, useJokers);
        return deck;
    }

    public static void PutInCards(
        Deck deck, CardRankEnum fromRank, CardRankEnum toRank, CardDeckNumberEnum deckNumber, bool useJokers)
    {
        for (var suit = CardSuitEnum.CLUBS; suit <= CardSuitEnum.SPADES; suit++)
        {
            // Stops at ACE, so a toRank of JOKER adds nothing here; jokers come only from
            // PutInJokers.
            for (var rank = CardRankEnum.TWO; rank <= CardRankEnum.ACE; rank++)
            {
                if (rank >= fromRank && rank <= toRank)
                {
                    deck.cards.Add(new Card(deckNumber, rank, suit));
                }
            }
        }

        if (useJokers)
        {
            PutInJokers(deck, JokersPerDeck, deckNumber);
        }
    }

    public static void PutInJokers(Deck deck, int jokerCount, CardDeckNumberEnum deckNumber)
    {
        for (var joker = 0; joker < jokerCount; joker++)
        {
            deck.cards.Add(Card.CreateJoker(joker, deckNumber));
        }
    }

    /// <summary>Draws one number for every card, the last included: which game a seed gives depends on it.</summary>
    public void Shuffle(Pcg32 random)
    {
        // Position i receives a card from i or later and is not touched again by later steps.
        for (var i = 0; i < cards.Count; i++)
        {
            SwapCards(i, random.Next(i, cards.Count));
        }
    }

    public void Shuffle(List<Card> cardsToShuffle, Pcg32 random)
    {
        // Clearing comes first, so cardsToShuffle must not be this deck's own list. The list
        // passed in stays unchanged.
        cards.Clear();
        cards.AddRange(cardsToShuffle);
        Shuffle(random);
    }

    /// <summary>Removes the top card; null when there is none.</summary>
    public Card? PickCard()
    {
        if (IsEmpty())
        {
            return null;
        }

        var top = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        return top;
    }

    public void SwapCards(int firstCardIndex, int secondCardIndex) =>
        (cards[firstCardIndex], cards[secondCardIndex]) = (cards[secondCardIndex], cards[firstCardIndex]);
}
