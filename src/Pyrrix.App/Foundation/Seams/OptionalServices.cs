/*
 * Gives access to optional services through static properties, each typed by the interface it
 * serves. A property stores nothing itself but forwards to the nested Slot class, closed over its
 * interface, and the Slot keeps the value in a PerWorld. Owners assign the property, and callers
 * have to allow for null.
 */
namespace Pyrrix.App.Foundation.Seams;

/// <summary>
/// How the game reaches the services that it can run without: <c>OptionalServices.Ads?.ShowMainInterstitial()</c>.
/// Each is null until its owner sets it, and again once that component is destroyed.
/// </summary>
public static class OptionalServices
{
    public static IAdsManager? Ads { get => Slot<IAdsManager>.Value; set => Slot<IAdsManager>.Value = value; }

    public static IBannerFrame? BannerFrame { get => Slot<IBannerFrame>.Value; set => Slot<IBannerFrame>.Value = value; }

    public static ITrackingPrompt? Tracking { get => Slot<ITrackingPrompt>.Value; set => Slot<ITrackingPrompt>.Value = value; }

    public static IAnalytics? Analytics { get => Slot<IAnalytics>.Value; set => Slot<IAnalytics>.Value = value; }

    public static ISharing? Sharing { get => Slot<ISharing>.Value; set => Slot<ISharing>.Value = value; }

    public static IAchievements? Achievements { get => Slot<IAchievements>.Value; set => Slot<IAchievements>.Value = value; }

    public static IPlatformHelper? Platform { get => Slot<IPlatformHelper>.Value; set => Slot<IPlatformHelper>.Value = value; }

    public static IRating? Rating { get => Slot<IRating>.Value; set => Slot<IRating>.Value = value; }

    public static IImagePicker? ImagePicker { get => Slot<IImagePicker>.Value; set => Slot<IImagePicker>.Value = value; }

    public static IScreenshotTool? Screenshots { get => Slot<IScreenshotTool>.Value; set => Slot<IScreenshotTool>.Value = value; }

    public static IGameSession? Session { get => Slot<IGameSession>.Value; set => Slot<IGameSession>.Value = value; }

    public static IRealtimeSession? Realtime { get => Slot<IRealtimeSession>.Value; set => Slot<IRealtimeSession>.Value = value; }

    public static IBackendPlayer? BackendPlayer { get => Slot<IBackendPlayer>.Value; set => Slot<IBackendPlayer>.Value = value; }

    /// <summary>
    /// Separate from Achievements: the two have different interfaces and therefore different slots.
    /// </summary>
    public static IAchievementGameStates? AchievementRules
    {
        get => Slot<IAchievementGameStates>.Value;
        set => Slot<IAchievementGameStates>.Value = value;
    }

    public static IPlayerAccounts? Accounts { get => Slot<IPlayerAccounts>.Value; set => Slot<IPlayerAccounts>.Value = value; }

    /// <summary>
    /// The runtime gives each closed generic type its own static fields, so the interface alone
    /// selects the storage: setting Ads writes to the slot of IAdsManager and leaves that of
    /// IGameSession alone. Two properties over the same interface would share one value, so a new
    /// service needs an interface of its own.
    /// </summary>
    private static class Slot<T> where T : class
    {
        /// <summary>
        /// Created once per interface; only the value inside it changes.
        /// </summary>
        private static readonly PerWorld<T?> service = new();

        public static T? Value { get => service.Value; set => service.Value = value; }
    }
}
