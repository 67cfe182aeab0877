using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Online.Lobby;

/// <summary>The lobby's room list, built into a list that the lobby view leaves for it.</summary>
public static class LobbyListBuilder
{
    /// <summary>
    /// The notices that the list already holds stay, shown only while no room is: the first when there is none, the second
    /// when the filter hides them all.
    /// </summary>
    public static LobbyController Build(UiRect content, NVPLobbyInternalController? view) => content.Add(new LobbyController
    {
        content = content,
        emptyNotice = content.Children.Count > 0 ? content.Children[0] : null,
        filteredNotice = content.Children.Count > 1 ? content.Children[1] : null,
        roomTemplate = RoomEntry,
        separatorTemplate = Separator,
        lobbyInternalController = view,
    });

    /// <summary>Creator, game type, players, creation time, then the rules and join buttons.</summary>
    public static LobbyRoomTemplateController RoomEntry(UiRect parent)
    {
        var entryRect = new UiRect("RoomEntry", parent, active: false).FixedSize(height: 2 * OnlineLook.RowHeight);
        entryRect.Add(new VerticalLayout());
        var translator = entryRect.Add(new TranslationApplyScript());
        var top = OnlineLook.Row(entryRect, "Room");
        var bottom = OnlineLook.Row(entryRect, "Actions");
        (top.Active, bottom.Active) = (true, true);
        var entry = entryRect.Add(new LobbyRoomTemplateController
        {
            rulesImage = OnlineLook.Icon(top, "RulesImage", "cards", FontColorIds.Text, 56).Node,
            customRulesImage = OnlineLook.Icon(top, "CustomRulesImage", "edit", FontColorIds.Accent, 56).Node,
            roomGameModeText = OnlineLook.Text(top, "Creator", 300, 36, FontColorIds.Text, bold: true),
            roomRulesSetText = OnlineLook.Text(top, "GameType", 180, 32, FontColorIds.Text),
            roomPlayersNoText = OnlineLook.Text(top, "Players", 90, 36, FontColorIds.Accent, bold: true),
            roomCreationDate = OnlineLook.Text(bottom, "Created", 300, 32, FontColorIds.Muted),
        });
        entry.buttonRules = bottom.IconButton("RulesButton", "rules");
        entry.buttonRules.Rect.FixedSize(width: 96, height: 96);
        entry.buttonJoin = bottom.SecondaryButton("JoinButton", "");
        entry.buttonJoin.Rect.FixedSize(width: 320, height: 96);
        translator.Translate(entry.buttonJoin.Node.GetBelow<Label>()!, "hub_join_room");
        return entry;
    }

    /// <summary>Marks where the rooms that the filter hides would be.</summary>
    public static Node Separator(UiRect parent)
    {
        var line = new UiRect("Separator", parent, active: false).FixedSize(height: 6);
        line.Add(new Picture { Color = FixedColors.Muted, TouchTarget = false });
        return line;
    }
}
