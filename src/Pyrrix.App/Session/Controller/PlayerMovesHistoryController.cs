using Pyrrix.Simulation;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Controller;

/// <summary>The moves that this device sent in one game, all deals together, for the moves report.</summary>
public sealed class PlayerMovesHistoryController(GameType gameType, int noOfPlayers, int seed)
{
    private readonly MoveHistory history = new() { gameType = gameType, noOfPlayers = noOfPlayers, seed = seed };

    public IReadOnlyList<SingleMove> Moves => history.movesList;

    public void AddSingleMove(SingleMove move) => history.movesList.Add(move);

    public string GetMovesHistoryJson() => RecordJson.Serialize(history);
}
