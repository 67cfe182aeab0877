using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.SideMenu;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>What the builders of the menu's views share: the canvas, the hub and the side menu.</summary>
internal sealed partial class MenuSceneParts(Canvas canvas, NVPStartMenuController hub)
{
    private SideMenuParts? sideMenu;

    public Canvas Canvas => canvas;

    public NVPStartMenuController Hub => hub;

    /// <summary>The node of a view, hidden until the hub shows it.</summary>
    public UiRect View(string name)
    {
        var view = new UiRect(name, canvas.Rect, active: false).FillParent();
        return view;
    }

    public void Register(MenuBaseScript view) => hub.viewControllersList.Add(view);

    public void BuildViews()
    {
        Register(StartViewBuilder.Build(this));
        Register(RulesSelectBuilder.Build(this));
    }

    /// <summary>The one side menu, shared by the views that have a menu button.</summary>
    public SideMenuController SideMenu(Node view, Button menuButton)
    {
        sideMenu ??= SideMenuBuilder.Build(this);
        menuButton.Clicked.Bind(sideMenu.Controller.OnClickButtonSideMenu);
        return sideMenu.Controller;
    }
}
