using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// The back key at the table: it closes the side menu, else what a tap beside the open pop-ups would close, else it
/// opens the side menu, from which the player leaves.
/// </summary>
internal sealed class TableBackKey : Component
{
    public SideMenuController? sideMenu;
    public List<PanelDisplayBaseScript?> popUps = [];

    // A key comes with frames of its own.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (sideMenu is null || !Input.TakeKey(Key.Escape)) return;
        var open = popUps.FindAll(popUp => popUp is { isVisible: true });
        if (sideMenu.open) sideMenu.open = false;
        else if (open.Count > 0) open.ForEach(popUp => popUp!.onBlackImageClickEvent.Invoke());
        else sideMenu.OnClickButtonSideMenu();
    }
}
