/*
 * Gives each menu screen a controller that can be found by its type, with the shared work held in
 * one generic base. The base receives the controller's own class as TSelf, so its HostNames calls
 * use the concrete class and not the base. Each sealed controller adds the scene name of its view,
 * a property over the inherited view field and a static Load. Load needs no instance, whereas an
 * instance is recorded in OnCreate.
 */
using Pyrrix.App.Screens.Base;
using System.Diagnostics.CodeAnalysis;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Views;

/// <summary>
/// The small controllers that let other code find a screen, or switch to it, by name alone. Each carries a reference
/// to its view and the class-wide bookkeeping.
/// </summary>
[SuppressMessage("Design", "CA1000", Justification = "Each controller is its own closed type, looked up class-wide by name.")]
public abstract class ViewController<TSelf, TView> : Component
    where TSelf : ViewController<TSelf, TView>
    where TView : MenuBaseScript
{
    /// <summary>
    /// Null until assigned; the derived controllers expose this same field under a name of their
    /// own.
    /// </summary>
    public TView? view;
    public bool debuggerEnabled;

    public static string HostObjectName => HostNames.Of<TSelf>();

    public static TSelf? FindInstance() => HostNames.Find<TSelf>();

    /// <summary>
    /// The cast holds only if a controller passes itself as TSelf. Naming another controller there
    /// can still compile, but would throw here. An override must call this base method, or the
    /// instance is not recorded.
    /// </summary>
    protected override void OnCreate() => HostNames.Record((TSelf)this);
}

/// <summary>
/// The controllers below follow this same pattern, so a new one needs its own class and its view's
/// class as type arguments, plus the three members here.
/// </summary>
public sealed class NVPAboutController : ViewController<NVPAboutController, NVPAboutInternalController>
{
    /// <summary>
    /// Taken from the view's constant, so the controller and its view cannot name different scenes.
    /// </summary>
    public const string sceneName = NVPAboutInternalController.sceneName;

    /// <summary>
    /// Has no storage of its own: reading and writing go to view, so both names give the same
    /// reference.
    /// </summary>
    public NVPAboutInternalController? aboutInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPCreateRoomController : ViewController<NVPCreateRoomController, NVPCreateRoomInternalController>
{
    public const string sceneName = NVPCreateRoomInternalController.sceneName;

    public NVPCreateRoomInternalController? createRoomInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPInviteController : ViewController<NVPInviteController, NVPInviteInternalController>
{
    public const string sceneName = NVPInviteInternalController.sceneName;

    public NVPInviteInternalController? inviteInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPLobbyController : ViewController<NVPLobbyController, NVPLobbyInternalController>
{
    public const string sceneName = NVPLobbyInternalController.sceneName;

    public NVPLobbyInternalController? lobbyInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPOnlineGamesController : ViewController<NVPOnlineGamesController, NVPOnlineGamesInternalController>
{
    public const string sceneName = NVPOnlineGamesInternalController.sceneName;

    public NVPOnlineGamesInternalController? onlineGamesInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPPlayerProfileController : ViewController<NVPPlayerProfileController, NVPPlayerProfileInternalController>
{
    public const string sceneName = NVPPlayerProfileInternalController.sceneName;

    public NVPPlayerProfileInternalController? playerProfileInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPRulesController : ViewController<NVPRulesController, NVPRulesInternalController>
{
    public const string sceneName = NVPRulesInternalController.sceneName;

    public NVPRulesInternalController? rulesInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPRulesSelectController : ViewController<NVPRulesSelectController, NVPRulesSelectInternalController>
{
    public const string sceneName = NVPRulesSelectInternalController.sceneName;

    public NVPRulesSelectInternalController? rulesSelectInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPSettingsController : ViewController<NVPSettingsController, NVPSettingsInternalController>
{
    public const string sceneName = NVPSettingsInternalController.sceneName;

    public NVPSettingsInternalController? settingsInternalController { get => view; set => view = value; }

    public static void Load() => HostNames.Load(sceneName);
}

public sealed class NVPStatisticsController : ViewController<NVPStatisticsController, NVPStatisticsInternalController>
{
    public const string sceneName = NVPStatisticsInternalController.sceneName;

    public NVPStatisticsInternalController? statisticsInternalController { get => view; set => view = value; }

    /// <summary>
    /// Goes to "StatisticsScene", the value that the view declares, and so does the same as the
    /// view's own Load.
    /// </summary>
    public static void Load() => HostNames.Load(sceneName);
}
