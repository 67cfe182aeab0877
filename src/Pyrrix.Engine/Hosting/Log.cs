/*
 * Funnels messages of every level through one method to the current world's host.
 */
namespace Pyrrix.Engine.Hosting;

public enum LogLevel { Info, Warning, Error }

/// <summary>The app's log. Any thread may write to it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // Without a current world there is no host to ask, so the message goes to standard error
        // and its level is dropped.
        if (World.CurrentOrNull is { } world) world.Host.WriteLog(level, message);
        else Console.Error.WriteLine(message);
    }
}
