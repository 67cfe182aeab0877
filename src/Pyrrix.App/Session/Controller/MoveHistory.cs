using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Controller;

/// <summary>A game's sent moves. Its fields, in this order, are the keys of the report's JSON.</summary>
public sealed class MoveHistory
{
    public GameType gameType;
    public int noOfPlayers;
    public int seed;
    public List<SingleMove> movesList = [];
}

/// <summary>One sent move, by the names of its kind and of its first card, or of the wish when it has no card.</summary>
public sealed class SingleMove
{
    public string moveType = "";
    public string cardRankEnum = "";
    public string cardSuitEnum = "";

    public static SingleMove Of(in GameEvent move)
    {
        var withCard = move.count > 0;
        return new SingleMove
        {
            moveType = move.gameEventEnum.ToString(),
            cardRankEnum = (withCard ? move.cards[0].Rank : move.chosenRank).ToString(),
            cardSuitEnum = (withCard ? move.cards[0].Suit : move.chosenSuit).ToString(),
        };
    }
}
