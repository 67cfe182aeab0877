using Microsoft.Extensions.Logging;

namespace Pyrrix.Server.Hosting;

/// <summary>Passes the framework's warnings and errors to whoever runs the server.</summary>
internal sealed class WarningLog(Action<string> warn) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        warn($"{formatter(state, exception)} {exception}".TrimEnd());

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Dispose()
    {
        // The log is the caller's to close.
    }
}
