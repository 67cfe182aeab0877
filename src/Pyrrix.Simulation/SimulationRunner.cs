using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Commands;

namespace Pyrrix.Simulation;

/// <summary>
/// Runs the card game for one player. Subscribe to the events, start a session, then call Update once for each displayed frame.
/// Configurations, commands and player data are copied when they are handed over.
/// </summary>
public sealed class SimulationRunner : Runner<Frame>
{
    private byte[] offered = [];

    /// <summary>Starts a game on this device alone: the person is player 0, and bots take the other seats.</summary>
    public void StartLocal(string clientId, MatchConfig config) =>
        Start(new SessionRequest(clientId, MatchConfig.ToByteArray(config), config.rules.numberOfPlayers), new LocalTickSource());

    /// <summary>Joins the session of a room with this many people in it. The runner disposes the relay at the shutdown.</summary>
    public void StartOnline(string clientId, MatchConfig config, int playerCount, ITickSource relay) =>
        Start(new SessionRequest(clientId, offered = MatchConfig.ToByteArray(config), playerCount), relay);

    /// <summary>Does nothing without a session.</summary>
    public void SendCommand(Command command) => SendCommand(CommandTypes.ToByteArray(command));

    /// <summary>Seats the local player; send it from the game-started callback.</summary>
    public void SendPlayerData(PlayerSetup setup) => SendPlayerData(PlayerSetup.ToByteArray(setup));

    protected override Frame CreateFrame(SessionInfo session)
    {
        var config = MatchConfig.FromByteArray(session.Config);
        return IsLocal || IsWhatWasOffered(config)
            ? new Frame(config, session.ActorNumbers, Events)
            : throw new InvalidDataException("The master's configuration is not the room's.");
    }

    // The relay cannot read the master's bytes, so each peer holds them against what it made of the room's rules. Only the bots'
    // percentages may differ from device to device.
    private bool IsWhatWasOffered(MatchConfig config)
    {
        var expected = MatchConfig.FromByteArray(offered);
        expected.rules.botsParams = config.rules.botsParams;
        return MatchConfig.ToByteArray(expected).SequenceEqual(MatchConfig.ToByteArray(config));
    }
}
