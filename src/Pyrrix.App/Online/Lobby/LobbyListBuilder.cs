using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Online.Lobby;

/// <summary>The lobby's room list, built into a list that the lobby view leaves for it.</summary>
public static class LobbyListBuilder
{
    /// <summary>
    /// The notices that the list already holds stay, shown only while no room is: the first when there is none, the second
    /// when the filter hides them all. The entries follow them, as many as the view shows, and are reused as it scrolls.
    /// </summary>
    public static LobbyController Build(UiRect content, NVPLobbyInternalController? view)
    {
        var list = new LobbyController
        {
            content = content,
            emptyNotice = content.Children.Count > 0 ? content.Children[0] : null,
            filteredNotice = content.Children.Count > 1 ? content.Children[1] : null,
            roomTemplate = RoomEntry,
            separatorTemplate = Separator,
            lobbyInternalController = view,
        };
        var entries = new UiRect("Entries", content);
        list.entries = entries.Add(new RecyclingList
        {
            Template = parent => Row(parent, list),
            HeightOf = item => item == LobbyController.SeparatorItem ? SeparatorHeight : EntryHeight,
            Spacing = KitStyle.Step,
        });
        return content.Add(list);
    }

    private const float TextRowHeight = 84;
    private const float ActionsRowHeight = KitStyle.ButtonHeight + 2 * KitStyle.Step;
    private const float EntryHeight = 2 * TextRowHeight + ActionsRowHeight;
    private const float SeparatorHeight = 6;

    /// <summary>
    /// Creator and players, then game type and creation time, then the rules and join buttons: each row spans the entry, so
    /// the texts keep the menus' sizes and the join caption has room for its longest translations. The creator, the game type
    /// and the join button take what the list's width leaves, so the count and the time end where the button does.
    /// </summary>
    public static LobbyRoomTemplateController RoomEntry(UiRect parent)
    {
        var entryRect = new UiRect("RoomEntry", parent, active: false).FixedSize(height: EntryHeight);
        entryRect.Add(new VerticalLayout());
        var translator = entryRect.Add(new TranslationApplyScript());
        var top = OnlineLook.Row(entryRect, "Room", TextRowHeight);
        var details = OnlineLook.Row(entryRect, "Details", TextRowHeight);
        var bottom = OnlineLook.Row(entryRect, "Actions", ActionsRowHeight);
        (top.Active, details.Active, bottom.Active) = (true, true, true);
        var entry = entryRect.Add(new LobbyRoomTemplateController
        {
            rulesImage = OnlineLook.Icon(top, "RulesImage", "cards", FontColorIds.Text, 56).Node,
            customRulesImage = OnlineLook.Icon(top, "CustomRulesImage", "edit", FontColorIds.Accent, 56).Node,
            roomGameModeText = Widening(RowText(top, "Creator", 600, KitStyle.BodySize, FontColorIds.Text, bold: true)),
            roomPlayersNoText = Labelled(top, "friends", FontColorIds.Accent, RowText(top, "Players", 140, KitStyle.BodySize, FontColorIds.Accent, bold: true)),
            roomRulesSetText = Widening(RowText(details, "GameType", 400, KitStyle.SmallSize, FontColorIds.Text)),
            roomCreationDate = Labelled(details, "clock", FontColorIds.Muted, RowText(details, "Created", 460, KitStyle.SmallSize, FontColorIds.Muted)),
        });
        entry.buttonRules = bottom.IconButton("RulesButton", "rules");
        entry.buttonJoin = bottom.SecondaryButton("JoinButton", "");
        entry.buttonJoin.Rect.Flexible(width: 1);
        translator.Translate(entry.buttonJoin.Node.GetBelow<Label>()!, "hub_join_room");
        return entry;
    }

    /// <summary>
    /// An icon before the text that says what its number is: the players, the time the room was made. It is the text's
    /// own, so that it goes when the entry hides the text, and it lies over room kept empty before the text, one row
    /// spacing away.
    /// </summary>
    private static Label Labelled(UiRect row, string icon, int colorId, Label text)
    {
        var size = KitStyle.IconSize;
        var room = new UiRect($"{text.Node.Name}Icon", row).FixedSize(width: size, height: size);
        room.SiblingIndex = text.Node.SiblingIndex;
        var picture = new UiRect("Icon", text.Rect).Pin(Alignment.Left, new Vector2(size), new Vector2(-size - 2 * KitStyle.Step, 0))
            .Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(picture, colorId);
        return text;
    }

    /// <summary>A place in the list for either a room's entry or the separator, both made by the list's templates.</summary>
    private static LobbyRow Row(UiRect parent, LobbyController list)
    {
        var row = new UiRect("LobbyRow", parent, active: false);
        var entry = list.roomTemplate!(row);
        var separator = list.separatorTemplate!(row);
        foreach (var part in new[] { entry.Node, separator })
        {
            ((UiRect)part).FillParent();
            Utils.ResetScaleAndZPosition(part);
        }

        return row.Add(new LobbyRow { list = list, entry = entry, separator = separator });
    }

    private static Label Widening(Label text)
    {
        var element = text.Rect.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.Width) = (element.Width, element.Width, null);
        text.Rect.Flexible(width: 1);
        return text;
    }

    private static Label RowText(UiRect row, string name, float width, int size, int colorId, bool bold = false) =>
        OnlineLook.Text(row, name, width, size, colorId, bold, TextRowHeight);

    /// <summary>Marks where the rooms that the filter hides would be.</summary>
    public static Node Separator(UiRect parent)
    {
        var line = new UiRect("Separator", parent, active: false).FixedSize(height: SeparatorHeight);
        line.Add(new Picture { Color = FixedColors.Muted, TouchTarget = false });
        return line;
    }
}
