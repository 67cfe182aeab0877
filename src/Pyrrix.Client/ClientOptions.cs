using Pyrrix.Protocol;

namespace Pyrrix.Client;

public sealed record ClientOptions
{
    /// <summary>An http or https address. The client talks to no other.</summary>
    public required Uri ServerAddress { get; init; }

    /// <summary>Holds the player's secret and whatever waits to be sent.</summary>
    public required string DataDirectory { get; init; }

    public string AppVersion { get; init; } = "";

    public string TitleId { get; init; } = ServerIdentity.DefaultTitleId;

    /// <summary>Requests wait for this task, and fail as unreachable if it fails: a server that starts with the game.</summary>
    public Task ServerReady { get; init; } = Task.CompletedTask;

    /// <summary>The pause before the push connection and the telemetry queue try again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Called on the network's threads whenever an answer or a relay event waits for a service call, so that a game that
    /// sleeps while nothing moves wakes for it.
    /// </summary>
    public Action? AnswersArrived { get; init; }

    /// <summary>Receives warnings, on the game's thread.</summary>
    public Action<string>? Warn { get; init; }
}
