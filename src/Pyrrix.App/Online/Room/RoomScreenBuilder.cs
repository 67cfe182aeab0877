using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Online.Room;

/// <summary>The room screen, built into a panel that the create-room view leaves for it.</summary>
public static class RoomScreenBuilder
{
    public static RoomController Build(UiRect parent)
    {
        var screen = new UiRect("RoomScreen", parent).FillParent();
        screen.Add(new VerticalLayout { Spacing = KitStyle.Step, Padding = new Edges(KitStyle.Step * 2) });
        var translator = screen.Add(new TranslationApplyScript());
        var header = OnlineLook.Row(screen, "Header");
        header.Active = true;
        var controller = screen.Add(new RoomController
        {
            rulesImage = OnlineLook.Icon(header, "RulesImage", "cards", OnlineLook.Cream).Node,
            rulesCustomImage = OnlineLook.Icon(header, "CustomRulesImage", "edit", OnlineLook.Gold).Node,
            rulsetText = OnlineLook.Text(header, "RuleSet", 420, 44, OnlineLook.Cream, Font.Bold),
            quickPlayCounter = OnlineLook.Text(header, "QuickPlayCounter", 520, 32, OnlineLook.Muted),
            playerPanelTemplate = SeatPanel,
        });
        // Until the player is in a room there is nothing to name or count down.
        foreach (var part in new[] { controller.rulesImage, controller.rulesCustomImage, controller.rulsetText?.Node, controller.quickPlayCounter?.Node }) part?.Active = false;
        var seats = new UiRect("Seats", screen).Flexible(height: 1);
        seats.Add(new VerticalLayout { Spacing = KitStyle.Step });
        controller.playerPanelContent = seats;
        var start = screen.MainButton("StartButton", "", controller.ButtonStartOnClick);
        translator.Translate(start.Node.GetBelow<Label>()!, "play");
        start.Node.Active = false;
        controller.objectsToEnableForMasterClient.Add(start.Node);
        if (AppSettings.Current.developer) SeedEntryBuilder.Build(screen);
        return controller;
    }

    /// <summary>One seat: avatar or spinner, name, the crown of the master client, and the friend buttons.</summary>
    public static PyxPlayerPanel SeatPanel(UiRect parent)
    {
        var row = OnlineLook.Row(parent, "Seat");
        var panel = row.Add(new PyxPlayerPanel { avatarPicker = SpriteTables.Avatars });
        panel.avatar = new UiRect("Avatar", row).FixedSize(width: 96, height: 96).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        panel.spinner = OnlineLook.Icon(row, "Spinner", "spinner", OnlineLook.Muted, 96).Node;
        panel.playerName = OnlineLook.Text(row, "Name", 520, 40, OnlineLook.Cream);
        panel.crownImage = OnlineLook.Icon(row, "Crown", "crown", OnlineLook.Gold);
        panel.addFriend = row.IconButton("AddFriend", "friend-add", panel.ButtonAddFriendOnClick);
        panel.removeButton = row.IconButton("RemoveFriend", "friend-remove", panel.ButtonRemoveFriendOnClick);
        return panel;
    }
}
