namespace Pyrrix.Bench.Relay;

/// <summary>Four clients who take turns to move.</summary>
internal sealed class LoadTable : IDisposable
{
    public const int Seats = 4;
    public const int CommandsPerMove = 1 + Seats;

    private readonly LoadPlayer[] players = new LoadPlayer[Seats];
    private int moves;

    public LoadTable(Uri server, string folder, List<double> latencies)
    {
        for (var i = 0; i < Seats; i++)
        {
            players[i] = new LoadPlayer(server, Path.Combine(folder, $"player{i}"), host: i == 0 ? null : players[0], latencies);
        }
    }

    public bool IsReady => players.All(player => player.IsPlaying);

    /// <summary>Of the commands that so many moves bring, those that have not reached everybody.</summary>
    public int Lost(int expectedMoves) => (expectedMoves * CommandsPerMove) - players.Min(player => player.CommandsSeen);

    public void Move() => players[moves++ % Seats].Move();

    public void Service()
    {
        foreach (var player in players)
        {
            player.Service();
        }
    }

    public void Dispose() => Array.ForEach(players, player => player.Dispose());
}
