namespace Pyrrix.App.Screens.SideMenu;

public sealed partial class TempSideMenuScript
{
    public void OnPanelShown()
    {
        UpdateTextLabels();
        var online = OptionalServices.Session?.online ?? false;
        foreach (var node in thingsToDisableOnOnline) node.OrNull()?.Active = !online;
    }

    public void OnPanelHide()
    {
    }
}
