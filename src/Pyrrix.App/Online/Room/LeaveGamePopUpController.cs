using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Online.Room;

/// <summary>Asks before an online game is left; the table binds its two buttons to leaving and staying.</summary>
public sealed class LeaveGamePopUpController : PanelDisplayBaseScript;
