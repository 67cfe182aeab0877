/*
 * Three small panels share one base that opens a pop-up held inside a panel. Load asks HostNames
 * for the panel's scene, OnCreate records the new instance there, and HostObjectName and
 * FindInstance ask HostNames again by the panel's type. A Show method then hands its dialog field
 * to ShowWithPanel, which wakes the panel if needed and makes the dialog visible. Two of the
 * panels name the same scene.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Views;

/// <summary>A view that only carries a pop-up, and shows itself beside the current view to show it.</summary>
public abstract class MenuPanelController : MenuBaseScript
{
    /// <summary>A panel opens over another view and leaves the banner as that view wants it.</summary>
    protected MenuPanelController() => applyBannerValue = false;

    public void Activate() => Node.Active = true;

    public void Deactivate() => Node.Active = false;

    /// <summary>
    /// A missing dialog ends the call before the panel is touched, so no empty panel is switched
    /// on.
    /// </summary>
    protected void ShowWithPanel(PanelDisplayBaseScript? dialog)
    {
        if (dialog is null) return;
        // Activation comes before the dialog is shown, because a dialog under an inactive node
        // would not be seen. A panel that is already active and enabled is left as it is.
        if (!(Node.ActiveInTree && Enabled)) Activate();
        dialog.SetVisibleState(true);
    }
}

public sealed class NVPGeneralSettingsInternalPanelController : MenuPanelController
{
    public new const string sceneName = "GeneralSettingsScene";
    public static readonly string LOG_TAG = typeof(NVPGeneralSettingsInternalPanelController).FullName!;

    public PanelDisplayBaseScript? generalSettingsDialog;

    public static string HostObjectName => HostNames.Of<NVPGeneralSettingsInternalPanelController>();

    public static NVPGeneralSettingsInternalPanelController? FindInstance() => HostNames.Find<NVPGeneralSettingsInternalPanelController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ShowGeneralSettingsPopup() => ShowWithPanel(generalSettingsDialog);

    protected override void OnCreate() => HostNames.Record(this);
}

public sealed class NVPPushInternalPermissionPanelController : MenuPanelController
{
    /// <summary>
    /// The same scene name as NVPGeneralSettingsInternalPanelController uses, so Load on either
    /// class asks for the same scene; a rename must change both.
    /// </summary>
    public new const string sceneName = "GeneralSettingsScene";

    public PanelDisplayBaseScript? pushPermissionDialog;

    public static string HostObjectName => HostNames.Of<NVPPushInternalPermissionPanelController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ShowPushInternalPermissionPopup() => ShowWithPanel(pushPermissionDialog);

    protected override void OnCreate() => HostNames.Record(this);
}

public sealed class NVPNotificationInternalPanelController : MenuPanelController
{
    public new const string sceneName = "NotificationScene";
    public static readonly string LOG_TAG = typeof(NVPNotificationInternalPanelController).FullName!;

    public Popups.PyxNotificationPopUpScript? notificationPopUpScript;

    public static string HostObjectName => HostNames.Of<NVPNotificationInternalPanelController>();

    public static NVPNotificationInternalPanelController? FindInstance() => HostNames.Find<NVPNotificationInternalPanelController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    /// <summary>The pop-up lies inside the panel, which shows itself beside the current view to carry it.</summary>
    public void ShowNotificationPopup() => ShowWithPanel(notificationPopUpScript);

    protected override void OnCreate() => HostNames.Record(this);
}
