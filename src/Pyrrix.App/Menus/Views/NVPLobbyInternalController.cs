using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Menus.Popups;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Views;

/// <summary>The list of open rooms, with its filter and sort pop-ups and the rules of each room.</summary>
public sealed class NVPLobbyInternalController : MenuBaseScript
{
    public new const string sceneName = "LobbyScene";

    public PyxFilterPopUpScript? toggleFilterPopUpScript;
    public PyxSortPopUpScript? toggleSortPopUpScript;
    public PanelDisplayBaseScript? settingsPopupScript;
    public SettingsDialogController? settingsDialogController;
    public PyxRulesRoomTextController? rulesRoomTextController;

    public static string HostObjectName => HostNames.Of<NVPLobbyInternalController>();

    public static NVPLobbyInternalController? FindInstance() => HostNames.Find<NVPLobbyInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ShowFilterPopup() => toggleFilterPopUpScript?.ShowPopUp();

    public void ShowSortPopup() => toggleSortPopUpScript?.ShowPopUp();

    /// <summary>
    /// The room list calls it with the rules built from the room's properties. A hidden pop-up stays enabled, so its
    /// contents are refreshed here rather than waiting to be enabled again.
    /// </summary>
    public void ShowSettingsDialog(GameRules gameRules)
    {
        if (settingsPopupScript is null) return;
        // The pop-up's contents stay enabled while it is hidden, so they are told of each room's rules here.
        rulesRoomTextController?.SetGameRules(gameRules);
        rulesRoomTextController?.Refresh();
        settingsDialogController?.SetGameRules(gameRules);
        settingsDialogController?.Refresh();
        settingsPopupScript.SetVisibleState(true);
    }

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);
}
