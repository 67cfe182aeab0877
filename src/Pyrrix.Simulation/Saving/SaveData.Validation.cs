/*
 * Decides whether a loaded snapshot can be resumed under a given rule set. Validate runs one check
 * per area, and the first that fails ends it with an exception. The order matters: later checks
 * rely on lists that earlier ones found complete and on noOfPlayers having been matched to the
 * rules. The checks only read the snapshot.
 */
using System.Diagnostics.CodeAnalysis;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Saving;

public sealed partial class SaveData
{
    /// <summary>
    /// Checks a snapshot that came from a file against the rule set, seats included, that it is to resume under.
    /// </summary>
    /// <exception cref="InvalidDataException">A game could not go on from this snapshot.</exception>
    public void Validate(in Rules rules)
    {
        // Comes first because the number of seats and the expected deck are both derived from the
        // rules.
        rules.Validate();
        ValidateSeats(rules.numberOfPlayers);
        // Needs ValidateSeats before it, since it walks through the cards of all hands without
        // checking those lists again.
        ValidateCards(Deck.CreateDeckBasedOnRules(rules).cards);
        ValidateCounts();
        ValidateGoals();
        ValidateMovesAndWishes();
        ValidateSummary();
    }

    /// <summary>
    /// Returns the list so that a check can be used inside an expression. An empty list passes; for
    /// a list of int only the list itself can be missing.
    /// </summary>
    private static List<T> Complete<T>([NotNull] List<T>? list, string name)
    {
        Require.That(list is not null && list.TrueForAll(entry => entry is not null), $"{name} is missing or has a gap.");
        return list;
    }

    /// <summary>
    /// Accepts 0 up to and including the number of the given member. A member added after that one
    /// is refused until the call names the new last member.
    /// </summary>
    private static void RequireUpTo<T>(T last, IEnumerable<int> values)
        where T : struct, Enum, IConvertible
    {
        foreach (var value in values)
        {
            Require.InRange(value, 0, last.ToInt32(provider: null), typeof(T).Name);
        }
    }

    private void ValidateSeats(int seats)
    {
        Require.That(noOfPlayers == seats && Complete(hands, nameof(hands)).Count == seats, "The hands do not match the seats.");
        foreach (var (seat, hand) in hands.Index())
        {
            // Hand ids follow the seats without a gap: seat 2 must have FirstHandId + 2.
            Require.That(hand.deckId == CardHolder.FirstHandId + seat, "A hand has the wrong deck id.");
            // For a person playerRef counts from 1, so seat 0 needs 1; other modes are not held to
            // this.
            Require.That(
                hand.playerMode != (int)PlayerMode.PLAYER || hand.playerRef == seat + 1,
                "A person sits at another player's seat.");
            // Only the seat on turn may have an empty hand while the game runs. Complete stands
            // first so that the list is checked even after the game is over.
            Require.That(
                Complete(hand.cards, "A hand").Count > 0 || gameOver || seat == currentHandIndex, "A waiting hand has no cards.");
            Require.InRange(hand.cardIndexToPass, -1, GameEvent.Capacity - 1, nameof(hand.cardIndexToPass));
        }

        RequireUpTo(PlayerMode.PLAYER, hands.Select(hand => hand.playerMode));
        Require.InRange(currentHandIndex, 0, seats - 1, nameof(currentHandIndex));
        // -1, no remembered seat, is allowed only outside a KKQ phase. With four seats the range
        // is -1 to 3 in phase NONE and 0 to 3 otherwise.
        Require.InRange(rememberedHandIndex, kkqPhase == (int)KKQPhaseEnum.NONE ? -1 : 0, seats - 1, nameof(rememberedHandIndex));
    }

    private void ValidateCards(List<Card> expected)
    {
        Require.That(
            deck?.deckId == CardHolder.DrawDeckId && discardPile?.deckId == CardHolder.DiscardPileId,
            "The draw deck or the discard pile is missing.");
        // The draw deck, by contrast, may be empty.
        Require.That(Complete(discardPile.cards, nameof(discardPile)).Count > 0, "The discard pile is empty.");

        var saved = Complete(deck.cards, nameof(deck)).Concat(discardPile.cards).Concat(hands.SelectMany(hand => hand.cards));
        // Both sides are sorted, so only the content counts, not where a card lies. If one card
        // appears twice and another is missing, the total is right but the sequences differ.
        Require.That(
            Faces(saved).SequenceEqual(Faces(ConvertFromSimulation(expected))),
            "The cards are not those of the rule set, each exactly once.");

        static IEnumerable<(int, int, int, int)> Faces(IEnumerable<SaveCard> cards) =>
            cards.Select(card => (card.index, card.deckNumber, card.rank, card.suit)).Order();
    }

    private void ValidateCounts()
    {
        // Leaves room for one more round: int.MaxValue - 1 plus 1 still fits in an int.
        Require.InRange(currentRound, 0, int.MaxValue - 1, nameof(currentRound));
        Require.InRange(passCardsCounter, -1, noOfPlayers, nameof(passCardsCounter));
        Require.InRange(numOfPenaltyCards, 0, int.MaxValue, nameof(numOfPenaltyCards));
        Require.InRange(numOfCardsToDraw, 0, int.MaxValue, nameof(numOfCardsToDraw));
        Require.InRange(numOfCardsCurrentlyBeingDrawn, 0, int.MaxValue, nameof(numOfCardsCurrentlyBeingDrawn));
        Require.InRange(numOfDroppedChangeDirectionCards, 0, int.MaxValue, nameof(numOfDroppedChangeDirectionCards));
    }

    private void ValidateGoals()
    {
        const int none = (int)GoalEnum.NULL;
        RequireUpTo(KKQPhaseEnum.DIRECTION_PREV, [kkqPhase]);
        RequireUpTo(GoalEnum.NULL, [goal, newGoal, goalToSetWhenNextGoalIsNull, .. Complete(goalHistory, nameof(goalHistory))]);
        // These two must name a real goal even after the game is over, whereas the current goal
        // may then be NULL.
        Require.That(goalToSetWhenNextGoalIsNull != none && newGoal != none, "A goal to enter is missing.");
        Require.That(gameOver || goal != none, "The running deal has no goal.");
        Require.That(gameOver || goalChanged || !nextTurnRequested, "The turn is to pass without a new goal.");
    }

    private void ValidateMovesAndWishes()
    {
        // Puts the two single moves and the history in one list, so that a null among them is
        // reported as a gap. The history is checked before it is spread, which would fail on null.
        var moves = Complete([lastMove, moveToUndo, .. Complete(moveHistory, nameof(moveHistory))], "A move");
        Require.That(moves.TrueForAll(move => move.card is not null), "A move has no card.");
        RequireUpTo(MoveTypeEnum.NULL, moves.Select(move => move.moveTypeEnum));
        RequireUpTo(CardSuitEnum.SPADES, [wishedSuit, .. Complete(wishedSuitHistory, nameof(wishedSuitHistory))]);
        RequireUpTo(CardRankEnum.JOKER, [wishedRank, .. Complete(wishedRankHistory, nameof(wishedRankHistory))]);
        Require.That(
            !requestToRepeatMove || goalChanged || lastMove.moveTypeEnum == (int)MoveTypeEnum.DRAW_CARD,
            "The move to repeat is not a draw.");
    }

    private void ValidateSummary()
    {
        // A summary has no lines or one per seat: with four seats, 0 or 4 but not 3.
        var lines = Complete(Require.Present(summary, nameof(summary)).summaryHands, nameof(summary));
        Require.That(
            summary.count == lines.Count && (lines.Count == 0 || lines.Count == noOfPlayers),
            "The summary does not match the seats.");
        Require.That(lines.TrueForAll(line => line.roundScores is not null), "A seat's points per deal are missing.");
        RequireUpTo(PlayerMode.PLAYER, lines.Select(line => line.playerMode));
    }
}
