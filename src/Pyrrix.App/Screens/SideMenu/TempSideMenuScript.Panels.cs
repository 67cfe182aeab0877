using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.SideMenu;

public sealed partial class TempSideMenuScript
{
    // Hidden when the menu opens, in this order.
    public PanelDisplayBaseScript? settingsPanelScript, tutorialPanelScript, statsPanelScript, newGamePanelScript, customPanelScript;

    public List<PanelDisplayBaseScript?> panelsToHideWhenThisShows = [];

    /// <summary>The dim layer behind the open menu.</summary>
    public BlackoutPanelScript? blackoutScript;

    /// <summary>What a tap on the dim layer does while the menu holds it.</summary>
    public Trigger onBlackImageClickEvent = new();

    public void OnPanelShown()
    {
        UpdateTextLabels();
        blackoutScript?.SetVisibleState(true, Node.Name, false, onBlackImageClickEvent);
        PanelDisplayBaseScript?[] named = [settingsPanelScript, tutorialPanelScript, statsPanelScript, newGamePanelScript, customPanelScript];
        foreach (var panel in named.Concat(panelsToHideWhenThisShows)) panel.OrNull()?.SetVisibleState(false);
        var online = OptionalServices.Session?.online ?? false;
        foreach (var node in thingsToDisableOnOnline) node.OrNull()?.Active = !online;
    }

    public void OnPanelHide() => blackoutScript?.SetVisibleState(false, Node.Name, false, null);
}
