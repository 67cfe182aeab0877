using Pyrrix.Protocol;

namespace Pyrrix.Server.Hosting;

/// <summary>How one server is run.</summary>
public sealed record ServerOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>The addresses to listen on, separated by ";". Port 0 takes any free one.</summary>
    public string Urls { get; init; } = ServerIdentity.LocalAddress().ToString();

    /// <summary>The built content: the server hands out its "Server" folder and reads the string tables in "Resources".</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Whoever knows a custom id can log in with it, so this is for development only.</summary>
    public bool AllowCustomIdLogin { get; init; }

    /// <summary>The clock of expiry dates and leaderboard periods.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The pace of the games. Tests raise it to play a whole game in seconds.</summary>
    public int TicksPerSecond { get; init; } = 60;

    /// <summary>Absent, the limits come from the "Limits" section of the settings.</summary>
    public ServerLimits? Limits { get; init; }

    /// <summary>
    /// A database file that is no database, or a damaged one, is renamed and replaced by an empty one at the start, in
    /// place of a server that does not start. For the server inside a game, whose accounts the player can make again.
    /// </summary>
    public bool SetAsideDamagedDatabase { get; init; }

    /// <summary>Receives warnings and errors, on any thread.</summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    internal string PublicDirectory => Path.GetFullPath(Path.Combine(ContentDirectory, "Server"));
}
