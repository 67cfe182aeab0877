namespace Pyrrix.Simulation.Logging;

public enum NvLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
}

/// <summary>Which messages <see cref="NvLog"/> lets through.</summary>
public sealed class NvLogConfig
{
    public bool TagFilteringEnabled;
    public NvLogTag IncludeTags;
    public NvLogTag ExcludeTags = NvLogTag.Bot;
    public bool LevelFilteringEnabled = true;
    public NvLogLevel MinLevel = NvLogLevel.Info;
}

/// <summary>Where <see cref="NvLog"/>'s messages go.</summary>
public interface INvLogImpl
{
    bool CanWrite(NvLogTag tags, NvLogLevel level);

    void Write(NvLogTag tags, NvLogLevel level, string format, object?[] args);
}

/// <summary>
/// The tagged logger. Every write needs its own successful <see cref="Prepare"/>, so dropped messages cost nothing.
/// </summary>
public static class NvLog
{
    private static readonly Setup Default = new(new NvLogConfig(), new NvLogImplSimulation());

    // Flows from the code that calls Init into whatever it starts, so two games in one process keep their own logs.
    private static readonly AsyncLocal<Setup?> Installed = new();

    [ThreadStatic]
    private static bool prepared;

    [ThreadStatic]
    private static NvLogTag tags;

    [ThreadStatic]
    private static NvLogLevel level;

    public static NvLogConfig Config => Current.Config;

    public static INvLogImpl Impl => Current.Impl;

    private static Setup Current => Installed.Value ?? Default;

    public static void Init(NvLogConfig config, INvLogImpl impl) => Installed.Value = new Setup(config, impl);

    public static bool Prepare(NvLogTag tags, NvLogLevel level)
    {
        var (config, impl) = Current;
        var tagsRefused = config.TagFilteringEnabled && ((tags & config.IncludeTags) == 0 || (tags & config.ExcludeTags) != 0);
        if (tagsRefused || (config.LevelFilteringEnabled && level < config.MinLevel) || !impl.CanWrite(tags, level))
        {
            return false;
        }

        prepared = true;
        NvLog.tags = tags;
        NvLog.level = level;
        return true;
    }

    /// <summary>Gives up an accepted <see cref="Prepare"/> whose line went to another log.</summary>
    internal static void Release() => prepared = false;

    public static void Write(string message) => Write("{0}", message);

    public static void Write(string format, params object?[] args)
    {
        if (!prepared)
        {
            throw new InvalidOperationException("NvLog is not prepared. Call NvLog.Prepare before calling NvLog.Write.");
        }

        prepared = false;
        Impl.Write(tags, level, format, args);
    }

    private sealed record Setup(NvLogConfig Config, INvLogImpl Impl);
}
