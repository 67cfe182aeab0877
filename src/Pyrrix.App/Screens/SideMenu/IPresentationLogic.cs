namespace Pyrrix.App.Screens.SideMenu;

/// <summary>What the table's side menu asks of the table's presenter.</summary>
public interface IPresentationLogic
{
    /// <summary>Switches the seat icons on or off, and stores the choice.</summary>
    void OnShowIconsPressed();
}
