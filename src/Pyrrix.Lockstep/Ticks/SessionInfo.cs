namespace Pyrrix.Lockstep.Ticks;

/// <summary>What one peer brings to the start of a session.</summary>
public sealed record SessionRequest(string ClientId, byte[] Config, int PlayerCount);

/// <summary>The terms of a started session, the same on every peer but for <paramref name="LocalPlayer"/>.</summary>
/// <param name="Config">The one configuration that everybody plays by.</param>
/// <param name="ActorNumbers">The room's actor number of each player, by player number.</param>
/// <param name="LocalPlayer">This peer's player number.</param>
public sealed record SessionInfo(byte[] Config, IReadOnlyList<int> ActorNumbers, int LocalPlayer);
