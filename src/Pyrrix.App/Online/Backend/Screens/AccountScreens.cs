using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.History;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>
/// Builds the account's screens into places that the menus leave: each takes the parent that it fills, and the
/// controller it returns finds its texts in the translation tables.
/// </summary>
public static partial class AccountScreens
{
    private const float RowHeight = KitStyle.IconButtonSize;
    private const float PointsWidth = 160;
    private const float HistoryHeaderHeight = 96;
    private const string NoFriendsKey = "hub_no_friends";
    private const string NotFoundKey = "hub_player_not_found";

    /// <summary>The name field under the place's caption, the backend id beside the caption, and the avatar at the right.</summary>
    public static PlayerProfilePanelController Profile(UiRect place)
    {
        ArgumentNullException.ThrowIfNull(place);
        // Over the place's own layout, which arranges the caption.
        var box = new UiRect("Account", place).OutsideLayout().FillParent();
        var avatar = new UiRect("Avatar", box).Pin(Alignment.Right, new Vector2(160, 160), new Vector2(-KitStyle.Gap, 0));
        var picture = avatar.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        box.Add(new AvatarImageMaintainer { avatarPicker = SpriteTables.Avatars, avatarImage = picture });
        // The id stands on the skin's own panel, unlike the texts on the fields and rows here, so it takes the skin's colour.
        var id = Text(new UiRect("ProfileId", box).FillParent(new Edges(240, 128, 208, 16)), KitStyle.SmallSize, Muted, Alignment.Right);
        KitSkin.Text(id, SkinKeys.TextFont, FontColorIds.Muted);
        var name = Input(new UiRect("PlayerName", box).FillParent(new Edges(KitStyle.Gap, 12, 208, 104)), "PlayerNameInput");
        return box.Add(new PlayerProfilePanelController { profileId = id, playerNameInput = name });
    }

    /// <summary>The friends list, into the content of a scroll list, with a line for when there are none.</summary>
    /// <param name="translator">The pop-up's translations, which keep that line in the current language.</param>
    public static FriendsListController Friends(UiRect content, TranslationApplyScript? translator)
    {
        var notice = Require(content).Body("NoFriends", Texts.Get(NoFriendsKey), muted: true);
        translator?.Translate(notice, NoFriendsKey);
        notice.Node.Active = false;
        return content.Add(new FriendsListController
        {
            content = content,
            emptyNotice = notice.Node,
            friendItemTemplate = row => PlayerRow(row, withScore: false),
        });
    }

    /// <summary>
    /// The search field with its button above the list; the player found shows in <paramref name="content"/>, and a line
    /// there says when nobody was found.
    /// </summary>
    public static FriendsListSearchController Search(UiRect above, UiRect content, TranslationApplyScript? translator = null)
    {
        Require(above);
        var notice = Require(content).Body("NotFound", Texts.Get(NotFoundKey), muted: true);
        translator?.Translate(notice, NotFoundKey);
        notice.Node.Active = false;
        var bar = new UiRect("SearchBar", above) { Size = new Vector2(720, KitStyle.ButtonHeight) }.FixedSize(height: KitStyle.ButtonHeight);
        // Above the list, whose scroll view is the parent's child next to the title.
        bar.SiblingIndex = content.Parent!.SiblingIndex;
        var field = Input(new UiRect("Field", bar).FillParent(new Edges(0, 8, KitStyle.IconButtonSize + KitStyle.Gap, 8)), "SearchText");
        var ok = bar.IconButton("SearchOkButton", "search");
        ok.Rect.Pin(Alignment.Right, new Vector2(KitStyle.IconButtonSize));
        return Require(content).Add(new FriendsListSearchController
        {
            content = content,
            emptyNotice = notice.Node,
            friendItemTemplate = row => PlayerRow(row, withScore: false),
            searchText = field,
            searchOkButton = ok,
        });
    }

    /// <summary>One leaderboard, into the content of a scroll list.</summary>
    public static LeaderboardController Leaderboard(UiRect content, string leaderboardName = BackendController.LeaderboearAllTime) =>
        Require(content).Add(new LeaderboardController
        {
            content = content,
            leaderboardName = leaderboardName,
            leaderboardItemTemplate = row => PlayerRow(row, withScore: true),
        });

    /// <summary>The match history: history rows, newest first, recycled as the list scrolls.</summary>
    public static MatchHistoryScrollviewController MatchHistory(ScrollView scroll)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        // The list arranges its rows itself, across the width that the view had for the menus' rows.
        scroll.Content.Get<VerticalLayout>()?.Destroy();
        scroll.Content.Add(new LayoutElement { PreferredWidth = 720 - 2 * KitStyle.ScrollBarWidth });
        var list = scroll.Content.Add(new RecyclingList
        {
            Template = HistoryRow,
            HeightOf = item => HistoryHeaderHeight + 8 + RowHeight * (item is MatchData match ? match.playersMatchData.Count : 0),
            Spacing = KitStyle.Gap,
        });
        return scroll.Node.Add(new MatchHistoryScrollviewController { infiniteScrollView = list });
    }

    private static UiRect Require(UiRect parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    private static Label Text(UiRect rect, int size, Color color, Alignment alignment = Alignment.Left) =>
        rect.Add(new Label { FontSize = size, BestFit = true, BestFitMin = 24, Color = color, Alignment = alignment, TouchTarget = false });

    /// <summary>A text on a row of the skin, in one of its font colours, so that it reads on every skin's rows.</summary>
    private static Label RowText(UiRect rect, int size, int colorId, Alignment alignment = Alignment.Left)
    {
        var label = Text(rect, size, Cream, alignment);
        KitSkin.Text(label, SkinKeys.TextFont, colorId);
        return label;
    }

    /// <summary>A row's surface from the skin: a list in a light skin is not a column of dark bars.</summary>
    private static void RowSurface(UiRect row, string key)
    {
        row.Add(new Picture { CornerRadius = 32 });
        KitSkin.Surface(row, key);
    }

    private static InputField Input(UiRect rect, string name)
    {
        rect.Name = name;

        // A field on the skin's panel is the skin's well, so that a light skin does not show a dark hole in it.
        rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.InputField);
        var label = Text(new UiRect("Text", rect).FillParent(new Edges(KitStyle.Gap, 0)), KitStyle.BodySize, Cream);
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        return rect.Add(new InputField { Label = label, CharacterLimit = 25 });
    }

    /// <summary>A player with the avatar, the name and the friend and invite buttons; with points for the leaderboards.</summary>
    private static UiRect PlayerRow(UiRect parent, bool withScore)
    {
        var row = new UiRect("PlayerRow", parent, active: false) { Size = new Vector2(720, RowHeight) }.FixedSize(height: RowHeight);
        RowSurface(row, SkinKeys.RowDark);
        var avatar = new UiRect("Avatar", row).Pin(Alignment.Left, new Vector2(96, 96), new Vector2(12, 0));
        var picture = avatar.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        // A score ends the row, so that the scores of a list line up in one column whichever buttons each row shows; the
        // name takes what room the buttons shown leave it, so that a long one stays readable in a row without buttons.
        var pointsWidth = withScore ? PointsWidth : 0;
        var buttons = new UiRect("NameAndButtons", row).FillParent(new Edges(128, 0, pointsWidth, 0));
        buttons.Add(new HorizontalLayout { Alignment = Alignment.Right, Stretch = true });
        var name = RowText(new UiRect("Name", buttons).Flexible(width: 1), KitStyle.BodySize, FontColorIds.Text);
        PyxPlayerPanel panel = withScore ? row.Add(new PyxPlayerPanelWithScore()) : row.Add(new PyxPlayerPanel());
        panel.avatarPicker = SpriteTables.Avatars;
        panel.avatar = picture;
        panel.playerName = name;
        panel.addFriend = buttons.IconButton("AddFriend", "friend-add", panel.ButtonAddFriendOnClick);
        panel.removeButton = buttons.IconButton("RemoveFriend", "friend-remove", panel.ButtonRemoveFriendOnClick);
        panel.playButton = buttons.IconButton("Invite", "mail", panel.ButtonInviteFriendOnClick);
        if (panel is PyxPlayerPanelWithScore scored)
        {
            var points = new UiRect("Points", row).Pin(Alignment.Right, new Vector2(PointsWidth - KitStyle.Gap, 96), new Vector2(-KitStyle.Gap, 0));
            scored.points = RowText(points, KitStyle.HeadingSize, FontColorIds.Text, Alignment.Right);
        }

        return row;
    }

    private static HistoryPanelScript HistoryRow(UiRect parent)
    {
        var row = new UiRect("HistoryRow", parent, active: false) { Size = new Vector2(720, 216) };
        RowSurface(row, SkinKeys.RowLight);
        // One line heads the match, right above the players: the date at its start, the duration after a clock, and
        // at its end, over the column of numbers, what they count.
        var date = HistoryHeader(row, HistoryPanelScript.DateTextName, 0, 0.22f, Alignment.Left);
        var duration = HistoryHeader(row, HistoryPanelScript.DurationTextName, 0.22f, 0.56f, Alignment.Left, "clock");
        var counted = HistoryHeader(row, "Counted", 0.56f, 1, Alignment.Right);
        counted.FontSize = KitStyle.SmallSize;
        row.Add(new TranslationApplyScript()).Translate(counted, "history_rounds_won");
        var grid = new UiRect("Players", row).FillParent(new Edges(16, 8, 16, HistoryHeaderHeight));
        grid.Add(new GridLayout { CellSize = new Vector2(688, RowHeight), Columns = 1, Stretch = true });
        return row.Add(new HistoryPanelScript { dateText = date, durationText = duration, playerWithScorePanelTemplate = ScoredPlayerRow });
    }

    /// <summary>
    /// A text in a share of the top of a history row, which the list stretches, after an icon when it has one, and a gap
    /// after the text before it: a duration that filled its share ran into a long "rounds won".
    /// </summary>
    private static Label HistoryHeader(UiRect row, string name, float from, float to, Alignment alignment, string? icon = null)
    {
        var line = new UiRect(name, row) { AnchorMin = new Vector2(from, 1), AnchorMax = new Vector2(to, 1) };
        const float inset = 16 + KitStyle.Gap;
        var iconRoom = icon is null ? 0 : KitStyle.IconSize + KitStyle.Step;
        line.SetOffsets(new Vector2((from == 0 ? inset : KitStyle.Gap) + iconRoom, 12 - HistoryHeaderHeight), new Vector2(to == 1 ? -inset : 0, -12));
        if (icon is not null)
        {
            var picture = new UiRect("Icon", line).Pin(Alignment.Left, new Vector2(KitStyle.IconSize), new Vector2(-iconRoom, 0))
                .Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
            KitSkin.Tint(picture, FontColorIds.Muted);
        }

        return RowText(line, KitStyle.BodySize, FontColorIds.Muted, alignment);
    }

    private static UiRect ScoredPlayerRow(UiRect parent)
    {
        var row = PlayerRow(parent, withScore: true);
        row.Add(new ScoredRow { panel = row.Get<PyxPlayerPanelWithScore>()! });
        return row;
    }
}
