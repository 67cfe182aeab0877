using Pyrrix.App.Online.Achievements;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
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
        var general = PopUps.GeneralSettings(this);
        var push = PopUps.PushQuestion(this);
        var notification = PopUps.Notification(this);
        (hub.generalSettingsInternalPanelController, hub.pushInternalPermissionPanelController, hub.notificationInternalPanelController) =
            (general, push, notification);
        var start = StartViewBuilder.Build(this);
        (start.generalSettingsInternalPanelController, start.pushInternalPermissionPanelController, start.notificationInternalPanelController) =
            (general, push, notification);
        MenuBaseScript[] views =
        [
            start, RulesSelectBuilder.Build(this), OnlineViewsBuilder.OnlineGames(this), OnlineViewsBuilder.CreateRoom(this),
            OnlineViewsBuilder.Lobby(this), OnlineViewsBuilder.Invite(this), OtherViewsBuilder.Profile(this),
            OtherViewsBuilder.Statistics(this), OtherViewsBuilder.Settings(this), OtherViewsBuilder.Rules(this),
            OtherViewsBuilder.About(this), general, push, notification,
        ];
        foreach (var view in views) Register(view);
        start.roomController = hub.GetView(NVPCreateRoomInternalController.sceneName)!.Node.GetBelow<Online.Room.RoomController>();

        // The panels' pop-ups, the achievements that the side menu opens and the side menu itself lie over every view.
        foreach (var panel in new MenuBaseScript[] { general, push, notification }) panel.Node.MoveToFront();
        start.internalDialogsList.Add(AddAchievementsList());
        sideMenu?.Controller.Node.MoveToFront();
    }

    /// <summary>
    /// The side menu's achievements entry asks the manager for the list, which shows it here: a layer of its own keeps the
    /// pop-up listening whichever view is shown. It opens over the start view, whose back key closes it.
    /// </summary>
    private AchievementView AddAchievementsList()
    {
        var layer = new UiRect("AchievementsLayer", canvas.Rect).FillParent();
        return AchievementView.Build(layer, layer.AddBlackout("AchievementsBlackout"));
    }

    /// <summary>The one side menu, shared by the views that have a menu button.</summary>
    public SideMenuController SideMenu(Button menuButton)
    {
        sideMenu ??= SideMenuBuilder.Build(this);
        menuButton.Clicked.Bind(sideMenu.Controller.OnClickButtonSideMenu);
        return sideMenu.Controller;
    }
}
