using Pyrrix.Lockstep.Ticks;

namespace Pyrrix.Server.Tests.Support;

/// <summary>A player's tick source without the rules: it only notes what happened in which tick.</summary>
public sealed class Seat
{
    public Seat(Player player, params byte[] configuration)
    {
        Source = player.Relay.CreateTickSource();
        Source.Start(new SessionRequest(player.Id, configuration, player.Room.PlayerCount));
    }

    public ITickSource Source { get; }

    public int Tick { get; private set; }

    public List<(int Tick, int Player, TickInputKind Kind, string Data)> Inputs { get; } = [];

    /// <summary>Takes the ticks that are there.</summary>
    public Seat Advance()
    {
        Source.Update(TimeSpan.Zero);
        while (Source.TryTakeTick(out var inputs))
        {
            Tick++;
            Inputs.AddRange(inputs.Select(input => (Tick, input.Player, input.Kind, Convert.ToHexString(input.Data))));
        }

        return this;
    }
}
