using System.Reflection;

namespace Pyrrix.Engine.Hosting;

/// <summary>What the app may know about itself and the computer it runs on.</summary>
public static class Device
{
    public const string ProductName = "Pyrrix";

    /// <summary>Three numbers: "1.0.0".</summary>
    public static string AppVersion { get; } = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    public static string DataFolder => World.Current.DataFolder;

    /// <summary>The system's interface language as an ISO 639-1 code.</summary>
    public static string Language => World.Current.Host.Language;

    public static bool IsNetworkUp => World.Current.Host.IsNetworkUp;

    public static string Name => Environment.MachineName;

    /// <summary>The answer, null when cancelled, comes on the main thread in a later frame.</summary>
    public static void ChoosePicture(Action<string?> chosen)
    {
        var world = World.Current;
        world.Host.ChoosePicture(path => world.Post(() => chosen(path)));
    }
}
