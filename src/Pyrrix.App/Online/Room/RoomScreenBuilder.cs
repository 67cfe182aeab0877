using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Online.Room;

/// <summary>The room screen, built into a panel that the create-room view leaves for it.</summary>
public static class RoomScreenBuilder
{
    private const float SeatHeight = KitStyle.RowHeight;
    private const float AvatarSize = 96;

    /// <summary>
    /// The rule set's name over the seats; the start button, the master's alone, goes to <paramref name="controls"/>, the
    /// view's own buttons, where it is as large as they are.
    /// </summary>
    public static RoomController Build(UiRect parent, UiRect controls)
    {
        var screen = new UiRect("RoomScreen", parent).FillParent();
        screen.Add(new VerticalLayout { Spacing = KitStyle.Step, Padding = new Edges(KitStyle.Step * 2) });
        var translator = screen.Add(new TranslationApplyScript());
        var header = OnlineLook.Row(screen, "Header", KitStyle.RowHeight);
        header.Active = true;
        var controller = screen.Add(new RoomController
        {
            rulesImage = OnlineLook.Icon(header, "RulesImage", "cards", FontColorIds.Text, KitStyle.IconSize).Node,
            rulesCustomImage = OnlineLook.Icon(header, "CustomRulesImage", "edit", FontColorIds.Accent, KitStyle.IconSize).Node,
            rulsetText = OnlineLook.Text(header, "RuleSet", 800, KitStyle.HeadingSize, FontColorIds.Text, bold: true, KitStyle.RowHeight),
            quickPlayCounter = OnlineLook.Text(screen, "QuickPlayCounter", 900, KitStyle.SmallSize, FontColorIds.Muted, height: 80),
            playerPanelTemplate = SeatPanel,
        });
        // Until the player is in a room there is nothing to name or count down.
        foreach (var part in new[] { controller.rulesImage, controller.rulesCustomImage, controller.rulsetText?.Node, controller.quickPlayCounter?.Node }) part?.Active = false;
        var seats = screen.ScrollList("Seats", spacing: 0);
        seats.Rect.Active = true;
        controller.playerPanelContent = seats.Content;
        var start = controls.MainButton("StartButton", "", controller.ButtonStartOnClick);
        translator.Translate(start.Node.GetBelow<Label>()!, "play");
        start.Node.Active = false;
        controller.objectsToEnableForMasterClient.Add(start.Node);
        if (AppSettings.Current.developer) SeedEntryBuilder.Build(screen);
        return controller;
    }

    /// <summary>One seat: avatar or spinner, name, the crown of the master client, and the friend buttons.</summary>
    public static PyxPlayerPanel SeatPanel(UiRect parent)
    {
        var row = OnlineLook.Row(parent, "Seat", SeatHeight);
        var panel = row.Add(new PyxPlayerPanel { avatarPicker = SpriteTables.Avatars });
        panel.avatar = new UiRect("Avatar", row).FixedSize(width: AvatarSize, height: AvatarSize).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        panel.spinner = OnlineLook.Icon(row, "Spinner", "spinner", FontColorIds.Muted, AvatarSize).Node;
        panel.playerName = OnlineLook.Text(row, "Name", 560, KitStyle.BodySize, FontColorIds.Text, height: SeatHeight);
        panel.crownImage = OnlineLook.Icon(row, "Crown", "crown", FontColorIds.Accent, KitStyle.IconSize);
        panel.addFriend = SmallButton(row, "AddFriend", "friend-add", panel.ButtonAddFriendOnClick);
        panel.removeButton = SmallButton(row, "RemoveFriend", "friend-remove", panel.ButtonRemoveFriendOnClick);
        return panel;
    }

    private static Button SmallButton(UiRect row, string name, string icon, Action onClick)
    {
        var button = row.IconButton(name, icon, onClick);
        button.Rect.FixedSize(width: SeatHeight, height: SeatHeight);
        return button;
    }
}
