namespace Pyrrix.Lockstep;

public enum LockstepLogLevel
{
    Trace,
    Debug,
    Info,
    Warn,
    Error,
}

/// <summary>The log of the lockstep layer, which knows no engine: standard error.</summary>
public static class LockstepLog
{
    public static void Write(LockstepLogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
