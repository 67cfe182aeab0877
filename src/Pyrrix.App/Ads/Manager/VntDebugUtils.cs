namespace Pyrrix.App.Ads.Manager;

/// <summary>The ads' log lines. It never filters: callers decide whether a line is written.</summary>
public static class VntDebugUtils
{
    public enum MessageType { Normal, Warning, Error }

    public static void Log(string tag, string message, MessageType type = MessageType.Normal) => Log($"{tag}: {message}", type);

    public static void Log(string message, MessageType type = MessageType.Normal)
    {
        switch (type)
        {
            case MessageType.Warning: Pyrrix.Engine.Hosting.Log.Warning(message); break;
            case MessageType.Error: Pyrrix.Engine.Hosting.Log.Error(message); break;
            default: Pyrrix.Engine.Hosting.Log.Info(message); break;
        }
    }
}
