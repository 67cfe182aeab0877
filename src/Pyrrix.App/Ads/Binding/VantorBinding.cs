/*
 * Carries app calls to the ad host and owns the state that calls and answers share. The first
 * component created becomes the instance and, if attachHost is on, supplies a VantorHost as the
 * plugin. The static methods then log and go through CallNative. The component should exist before
 * Init is called with just a configuration, because its node name tells the host where to send
 * messages. Pause, resume and quit are passed on, and destroying the instance disposes the plugin.
 */
using System.Globalization;
using Pyrrix.App.Ads.Host;

namespace Pyrrix.App.Ads.Binding;

/// <summary>
/// The one way to the ad host. App calls become host methods by name; the host's answers come back as messages to this
/// component's object and become typed events. Without a host every call only logs and answers its default.
/// </summary>
public sealed partial class VantorBinding : Component
{
    public const string Version = "1.0.0";
    public const string LogPrefix = "[VantorBinding] ";
    public const string CSVSeparator = ";";
    public const string NewLine = "\n";

    /// <summary>
    /// Static calls work on this object, not on the component. Listeners, actions and event slots
    /// therefore stay when the component is destroyed, since OnDestroy resets just the instance and
    /// the plugin.
    /// </summary>
    private static readonly PerWorld<State> state = new(() => new State());

    /// <summary>When off, the binding runs as on a computer without an ad host.</summary>
    public bool attachHost = true;

    public static VantorBinding? _instance { get => state.Value.instance; private set => state.Value.instance = value; }

    /// <summary>
    /// A plugin set before OnCreate is kept, as OnCreate makes one only when this is null. The
    /// binding then owns it and disposes it in OnDestroy if it is disposable.
    /// </summary>
    public static IVantorNative? _plugin { get => state.Value.plugin; set => state.Value.plugin = value; }

    public static bool ScriptLogEnabled { get => state.Value.scriptLogEnabled; set => state.Value.scriptLogEnabled = value; }

    private static Dictionary<string, IVantorStatisticsListener> statisticsListeners => state.Value.statisticsListeners;

    private static Dictionary<string, Action<VantorImpression>> impressionActions => state.Value.impressionActions;

    protected override void OnCreate()
    {
        // The flag starts as false, so it must be set before the first Log call or that line would
        // be lost.
        ScriptLogEnabled = true;
        Log("VantorBinding created");
        // A duplicate returns here, before it could replace the instance or create a second host.
        if (_instance is not null)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
        if (attachHost && _plugin is null) _plugin = new VantorHost(World);
    }

    protected override void OnPause(bool paused)
    {
        Log($"OnApplicationPause pauseStatus: {paused}");
        CallNative(paused ? "vantorOnPause" : "vantorOnResume");
    }

    protected override void OnQuit()
    {
        Log("OnApplicationQuit");
        // Tells the host that the app is ending; the plugin itself is released later, in
        // OnDestroy.
        CallNative("vantorOnDestroy");
    }

    protected override void OnDestroy()
    {
        // A duplicate is destroyed too, and without this check it would dispose the plugin that
        // the real instance still uses.
        if (_instance != this) return;
        (_plugin as IDisposable)?.Dispose();
        (_instance, _plugin) = (null, null);
    }

    public static void Log(string message)
    {
        // The full name is needed because Log alone means this method.
        if (ScriptLogEnabled) Pyrrix.Engine.Hosting.Log.Info(LogPrefix + message);
    }

    /// <summary>
    /// Sends the node name of the instance, or an empty name if no component has been created yet.
    /// </summary>
    public static void Init(VantorConfiguration configuration) => Init(_instance?.Node.Name ?? "", configuration);

    public static void Init(string objectName, VantorConfiguration configuration)
    {
        // Set before the host starts, so that a report sent during start-up reaches the delegate.
        // A configuration without one clears the slot.
        state.Value.onReportsSentDelegate = configuration.OnReportsSentDelegate;
        var json = Json.Write(configuration);
        Log($"Init objectName: {objectName} configuration: {json}");
        CallNative("vantorInit", objectName, json);
    }

    /// <summary>
    /// Unlike Init, this leaves the reports delegate untouched, so a new one in the configuration
    /// has no effect here.
    /// </summary>
    public static void ReconfigureUsingConfiguration(VantorConfiguration configuration)
    {
        var json = Json.Write(configuration);
        Log($"ReconfigureUsingConfiguration configuration: {json}");
        CallNative("vantorReconfigureUsingConfiguration", json);
    }

    public static void SetDebugEnabled()
    {
        Log("SetDebugEnabled");
        CallNative("vantorSetDebugEnabled");
    }

    public static void SetDebugShakeEnabled(bool enabled)
    {
        Log($"SetDebugShakeEnabled enabled: {enabled}");
        CallNative("vantorSetDebugShakeEnabled", enabled);
    }

    public static string GetVersion()
    {
        Log("GetVersion");
        return CallNative("vantorGetVersion") as string ?? "unknown";
    }

    public static Vector2 CreatePlacement(string placementName, PlacementSize placementSize, IVantorStatisticsListener listener)
    {
        // Registered before the placement is created, so that counts arriving during creation find
        // their listener. A later listener for the same name replaces this one.
        statisticsListeners[placementName] = listener;
        return CreatePlacement(placementName, placementSize);
    }

    public static Vector2 CreatePlacement(string placementName, PlacementSize placementSize)
    {
        Log($"CreatePlacement placementName:{placementName} placementSize: {placementSize}");
        // Without a host the text "0x0" is parsed to a zero size, which avoids the error that
        // ParseSize logs for malformed text.
        return ParseSize(CallNative("vantorCreatePlacement", placementName, (int)placementSize) as string ?? "0x0");
    }

    public static void AddPlacementToView(string placementName) => PlacementCall("AddPlacementToView", "vantorAddPlacementToView", placementName);

    public static void RemovePlacementFromView(string placementName) =>
        PlacementCall("RemovePlacementFromView", "vantorRemovePlacementFromView", placementName);

    public static void StartPlacementAutoReload(string placementName) =>
        PlacementCall("StartPlacementAutoReload", "vantorStartPlacementAutoReload", placementName);

    public static void StopPlacementAutoReload(string placementName) =>
        PlacementCall("StopPlacementAutoReload", "vantorStopPlacementAutoReload", placementName);

    /// <summary>
    /// False means that the host declined or that there is no host.
    /// </summary>
    public static bool ReloadPlacement(string placementName) =>
        PlacementCall("ReloadPlacement", "vantorReloadPlacement", placementName) is true;

    public static bool ShowPlacement(string placementName) => PlacementCall("ShowPlacement", "vantorShowPlacement", placementName) is true;

    public static void SetPlacementAlignment(string placementName, Foundation.Seams.BannerAlignment alignment)
    {
        Log($"SetPlacementAlignment placementName:{placementName} alignment: {alignment}");
        // The alignment is sent as its enum number, while the log line above shows its name.
        CallNative("vantorSetPlacementAlignment", placementName, (int)alignment);
    }

    public static void SetPlacementPosition(string placementName, int posX, int posY)
    {
        Log($"SetPlacementPosition placementName:{placementName} posX: {posX} posY: {posY}");
        CallNative("vantorSetPlacementPosition", placementName, posX, posY);
    }

    public static bool ShowConsentDialogIfNeeded()
    {
        Log("ShowConsentDialogIfNeeded");
        return CallNative("vantorShowConsentDialogIfNeeded") is true;
    }

    public static void EditConsent()
    {
        Log("EditConsent");
        CallNative("vantorEditConsentDialog");
    }

    public static void ReloadConsent()
    {
        Log("ReloadConsent");
        CallNative("vantorReloadConsent");
    }

    /// <summary>Reads the host's "WxH" answer.</summary>
    public static Vector2 ParseSize(string text)
    {
        // "320x53" gives (320, 53). "320x", "1x2x3" and "320X53" fail, as exactly two whole
        // numbers around a lowercase x are needed. Spaces around a number and a leading sign are
        // accepted.
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height))
        {
            return new Vector2(width, height);
        }

        // Goes straight to the engine's log, so it appears even when ScriptLogEnabled is off. The
        // exception is built for its text and not thrown, and the caller gets a zero size.
        Pyrrix.Engine.Hosting.Log.Error(new FormatException($"The placement size \"{text}\" is not of the form WxH.").ToString());
        return Vector2.Zero;
    }

    /// <summary>
    /// Returns the raw answer so that queries can test it, while commands simply drop it.
    /// </summary>
    private static object? PlacementCall(string operation, string method, string placementName)
    {
        Log($"{operation} placementName:{placementName}");
        return CallNative(method, placementName);
    }

    /// <summary>
    /// Null can mean no plugin or a host method without result. Callers cannot tell the two apart
    /// and choose their own default.
    /// </summary>
    private static object? CallNative(string method, params object[] arguments) => _plugin?.Call(method, arguments);

    private sealed class State
    {
        public VantorBinding? instance;
        public IVantorNative? plugin;
        public bool scriptLogEnabled;
        public Action<string>? onReportsSentDelegate;
        /// <summary>
        /// Keyed by exact, case-sensitive placement name. RemovePlacementFromView leaves the entry
        /// in place, so a placement that is added again keeps its listener.
        /// </summary>
        public readonly Dictionary<string, IVantorStatisticsListener> statisticsListeners = [];
        public readonly Dictionary<string, Action<VantorImpression>> impressionActions = [];
        public readonly Events events = new();
    }
}
