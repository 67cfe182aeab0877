using System.Globalization;
using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Logging;

public enum EngineLogType
{
    Log,
    Warning,
    Error,
}

/// <summary>The sink in use until the app installs its own: the lockstep layer's log, for Info and above.</summary>
public sealed class NvLogImplSimulation : INvLogImpl
{
    public bool CanWrite(NvLogTag tags, NvLogLevel level) => level > NvLogLevel.Debug;

    public void Write(NvLogTag tags, NvLogLevel level, string format, object?[] args)
    {
        if (Enum.IsDefined(level))
        {
            // The two enumerations list their five levels in the same order.
            LockstepLog.Write((LockstepLogLevel)level, NvLogText.Format(tags, level, format, args));
        }
    }
}

/// <summary>The sink into the app's log, which is passed in because the simulation knows no engine.</summary>
/// <param name="write">Writes one entry.</param>
/// <param name="isAllowed">Whether the log takes entries of a type at present; without it, all are taken.</param>
public sealed class NvLogImplEngine(Action<EngineLogType, string> write, Func<EngineLogType, bool>? isAllowed = null) : INvLogImpl
{
    public static EngineLogType NvLogLevelToLogType(NvLogLevel level) => level switch
    {
        NvLogLevel.Error => EngineLogType.Error,
        NvLogLevel.Warn => EngineLogType.Warning,
        _ => EngineLogType.Log,
    };

    public bool CanWrite(NvLogTag tags, NvLogLevel level) => isAllowed?.Invoke(NvLogLevelToLogType(level)) ?? true;

    public void Write(NvLogTag tags, NvLogLevel level, string format, object?[] args) =>
        write(NvLogLevelToLogType(level), NvLogText.Format(tags, level, format, args));
}

/// <summary>Called once when the app loads, to send the logger's messages to the app's log.</summary>
public static class NvLogInit
{
#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    public static void Init(
        Action<EngineLogType, string> write,
        Func<EngineLogType, bool>? isAllowed = null,
        bool development = IsDevelopmentBuild) =>
        NvLog.Init(new NvLogConfig { LevelFilteringEnabled = !development }, new NvLogImplEngine(write, isAllowed));
}

file static class NvLogText
{
    public static string Format(NvLogTag tags, NvLogLevel level, string format, object?[] args) =>
        $"{string.Format(CultureInfo.InvariantCulture, format, args)}\ntags: {tags.TagsToString()}, level: {level}";
}
