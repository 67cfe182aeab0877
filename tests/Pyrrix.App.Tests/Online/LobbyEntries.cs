using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Tests.Online;

/// <summary>What the lobby's list shows. It keeps entries only for what is in view, so they are read from the top down.</summary>
internal static class LobbyEntries
{
    /// <summary>The room entries and the separator that show, from the top.</summary>
    public static List<Node> Shown(LobbyController list) =>
        [.. list.content!.Subtree(includeInactive: false)
            .Where(node => node.Name is "RoomEntry" or "Separator")
            .OrderByDescending(node => ((UiRect)node).ScreenBounds().Max.Y)];

    /// <summary>The separator as "|", each room as the text that the choice picks from its entry.</summary>
    public static List<string> Texts(LobbyController list, Func<LobbyRoomTemplateController, Label?> text) =>
        [.. Shown(list).Select(node => node.Name == "Separator" ? "|" : text(node.Get<LobbyRoomTemplateController>()!)?.Text ?? "")];

    /// <summary>A lobby list on its own, at the top left of the canvas, tall enough for a few rooms to show at once.</summary>
    public static LobbyController Build(Canvas canvas, params string[] notices)
    {
        var rooms = canvas.Rect.ScrollList("Rooms");
        rooms.Rect.Pin(Alignment.TopLeft, new Vector2(720, 2000));
        for (var i = 0; i < notices.Length; i++) new UiRect(notices[i], rooms.Content, active: i == 0).Add(new Label { Text = notices[i] });
        return LobbyListBuilder.Build(rooms.Content, null);
    }
}
