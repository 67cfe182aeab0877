/*
 * Copies a Move into plain public fields and back: the constructor stores its enums as integers
 * and its card as a SaveCard, and CreateMove casts and rebuilds them into a new Move.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Saving;

/// <summary>A move in a saved game.</summary>
public sealed class SaveMove
{
    public int moveTypeEnum;
    public SaveCard card = new();
    public int wishedSuit;
    public int wishedRank;
    public bool doNotUpdatePresentation;

    public SaveMove()
    {
    }

    public SaveMove(Move move)
    {
        moveTypeEnum = (int)move.moveTypeEnum;
        card = new SaveCard(move.card);
        wishedSuit = (int)move.wishedSuit.cardSuitEnum;
        wishedRank = (int)move.wishedRank.cardRankEnum;
        doNotUpdatePresentation = move.doNotUpdatePresentation;
    }

    /// <summary>
    /// The casts check no range: an integer that names no enum member goes into the Move as it is.
    /// </summary>
    public static Move CreateMove(SaveMove saveMove) => new((MoveTypeEnum)saveMove.moveTypeEnum)
    {
        card = SaveCard.CreateCard(saveMove.card),
        wishedSuit = (CardSuitEnum)saveMove.wishedSuit,
        wishedRank = (CardRankEnum)saveMove.wishedRank,
        doNotUpdatePresentation = saveMove.doNotUpdatePresentation,
    };
}
