using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Play;

public enum MoveTypeEnum : ushort
{
    DROP_CARD,
    DRAW_CARD,
    PASS,
    SET_WISH_SUIT,
    SET_WISH_RANK,
    EXCHANGE_CARDS,
    SET_PASS_CARD,
    PASS_CARDS_SIMULTANOUSLY,
    NULL,
}

/// <summary>One thing that the current hand does.</summary>
public record struct Move
{
    public Card card;

    /// <summary>The card already lies on the pile (the first of a deal): only its effects apply.</summary>
    public bool doNotUpdatePresentation;
    public MoveTypeEnum moveTypeEnum;
    public CardRank wishedRank;
    public CardSuit wishedSuit;

    public Move(MoveTypeEnum moveTypeEnum) => this.moveTypeEnum = moveTypeEnum;

    public static Move Null => new(MoveTypeEnum.NULL);

    public static Move Drop(Card card) => new(MoveTypeEnum.DROP_CARD) { card = card };

    internal static void Write(Move move, BitStream stream)
    {
        stream.SerializeEnum(ref move.moveTypeEnum);
        stream.SerializeEnum(ref move.wishedRank.cardRankEnum);
        stream.SerializeEnum(ref move.wishedSuit.cardSuitEnum);
        stream.Write(move.doNotUpdatePresentation);
        Card.Write(move.card, stream);
    }
}
