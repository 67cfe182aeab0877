using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins;
using Pyrrix.CardTable.Animation;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Session.Scores;

/// <summary>Builds the summary: the players' columns, a scrolling row for each deal, the totals, the countdown and the button.</summary>
public static class SummaryWidgets
{
    public const int Columns = 6;
    private const float RowHeight = 88;
    private const float VisibleRows = 5;
    private const float HeaderHeight = 248;
    private const float AvatarSize = 136;
    private const float MarkSize = 60;
    private const float WindowWidth = 2200;

    /// <summary>
    /// Over the totals, the band's name. The rows' names take no width: six columns in a portrait window have none to
    /// spare, so a deal's number stands small at the left of its row, where a score, centred in its column, leaves room.
    /// </summary>
    private const float NameHeight = 44;

    /// <summary>
    /// Between the window and a screen that is narrower than the window would like to be: little, so that six columns in
    /// a portrait window are wide enough for a name such as "Bramwell".
    /// </summary>
    private const float ScreenMargin = KitStyle.Step;

    /// <summary>
    /// The panel, hidden. During play a tap beside it closes it; at the end of a deal it stays for its button.
    /// </summary>
    public static SummaryPanelController Build(UiRect parent, BlackoutPanelScript? blackout, ITableSession? session)
    {
        var panel = new SummaryPanelController { session = session, rowHeight = RowHeight };
        var rect = new UiRect("Summary", parent, active: false).FillParent();
        var window = rect.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Center, new Vector2(WindowWidth, 1600));
        window.Add(new LayoutElement { PreferredWidth = WindowWidth });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = ScreenMargin });
        Fill(panel, window);
        panel.panelAnimScript = window.Add(new MoveAnimationScript { generalParentForThisObj = rect });
        (panel.panelObj, panel.blackImageScript) = (window, blackout);
        // During play the scores are only looked at: a tap beside them closes them, and nothing deals.
        Node?[] dealing = [panel.buttonGameOver?.Node, panel.nextGameInText?.Node];
        panel.summaryShowSettings = new()
        {
            onBlackImageClickEvent = () => panel.SetVisibleState(false),
            objsToDisable = dealing,
            translationKeyForTitle = "summary_scores",
        };
        panel.endGameShowSettings = new() { objsToEnable = dealing };
        rect.Add(panel);
        rect.Active = true;
        return panel;
    }

    private static void Fill(SummaryPanelController panel, UiRect window)
    {
        panel.gameOverText = window.Title("Title", "");
        var translator = panel.myTranslator = window.Add(new TranslationApplyScript());
        var header = Line(window, "Players", HeaderHeight);
        for (var i = 0; i < Columns; i++) AddColumn(panel, header, i);
        header.Add(new SummaryNameSize { names = [.. panel.playerDisplayScripts.Select(column => column!.nameText!)] });
        var list = new UiRect("Scores", window) { Size = new Vector2(WindowWidth, RowHeight * VisibleRows) };
        list.Add(new Clip());
        var view = ScrollView.AddTo(list);
        list.Add(new ShortListHeight { rows = () => view.Content.SizeDelta.Y, limit = RowHeight * VisibleRows });
        ScrollBar.AddTo(view, Color.White.WithAlpha(0.4f), KitStyle.ScrollBarWidth);
        panel.scrolledContentRTransform = view.Content;
        panel.scrollViewToReset = view;
        panel.originalRowScript = content => Row(content, "Row", bold: false);
        panel.originalRowStripe = Stripe;
        var total = Line(window, "Total", RowHeight + NameHeight);
        total.Get<HorizontalLayout>()!.Padding = new Edges(0, 0, 0, NameHeight);
        total.Add(new Picture { Color = Color.Black.WithAlpha(0.2f), CornerRadius = KitStyle.Step, TouchTarget = false });
        panel.totalRowScript = Fillable(total, bold: true);
        translator.Translate(RowName(total, "TotalName", new Vector2(WindowWidth / 2, NameHeight), Alignment.TopLeft), "summary_total");
        var target = window.Body("Target", "", muted: true);
        target.Alignment = Alignment.Center;
        window.Add(new SummaryTarget { panel = panel, label = target });
        (panel.panelRect, panel.playerVertLineObj) = Divider(window);
        panel.panelRect.Add(new SummaryDivider { panel = panel, header = header, totals = total });
        panel.nextGameInText = window.Body("Countdown", "", muted: true);
        panel.nextGameInText.Alignment = Alignment.Center;
        panel.buttonGameOver = window.MainButton("Button", "", panel.ButtonEndGameOnClick);
        panel.buttonGameOverText = panel.buttonGameOver.Node.Children[0].Get<Label>();
    }

    private static UiRect Line(UiRect parent, string name, float height)
    {
        var rect = new UiRect(name, parent) { Size = new Vector2(WindowWidth, height) };
        rect.FixedSize(height: height);
        rect.Add(new HorizontalLayout { Stretch = true, EqualSizes = true });
        return rect;
    }

    /// <summary>A small name at the left of a line, outside the players' columns' layout.</summary>
    private static Label RowName(UiRect line, string name, Vector2 size, Alignment place)
    {
        var rect = new UiRect(name, line).Pin(place, size, new Vector2(KitStyle.Step * 2, 0)).OutsideLayout();
        var label = rect.Add(new Label { FontSize = KitStyle.TinySize, Alignment = Alignment.Left, Wrap = false, Ellipsis = true, TouchTarget = false });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Muted);
        return label;
    }

    private static void AddColumn(SummaryPanelController panel, UiRect header, int index)
    {
        var column = new UiRect($"Player{index}", header);
        var avatar = new UiRect("Avatar", column).Pin(Alignment.Top, new Vector2(AvatarSize), new Vector2(0, -KitStyle.Gap));
        var icon = column.Add(new PlayerIconImageScript
        {
            playerIconImage = avatar.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false }),
            roundWinnerImage = Mark(avatar, "RoundWinner", "star-full", Alignment.BottomRight),
            gameWinnerImage = Mark(avatar, "GameWinner", "crown", Alignment.Top),
        });
        var plate = new UiRect("Name", column) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0) };
        plate.SetOffsets(new Vector2(KitStyle.Step / 2, KitStyle.Step), new Vector2(-KitStyle.Step / 2, KitStyle.Step + 64));
        var name = plate.Add(new Label
        {
            FontSize = KitStyle.BodySize,
            BestFit = true,
            BestFitMin = KitStyle.TinySize,
            Wrap = false,
            Ellipsis = true,
            Style = FontStyle.Bold,
        });
        KitSkin.Text(name, SkinKeys.TextFont, FontColorIds.Text);
        panel.playerIconScripts.Add(icon);
        panel.playerDisplayScripts.Add(column.Add(new PlayerInfoColumnDisplayScript { nameText = name }));
    }

    // A gold badge over the avatar's edge; the game's winner wears the crown on top, and the deal's star sits at the
    // bottom corner so that a player who won both shows both.
    private static Picture Mark(UiRect avatar, string name, string iconName, Alignment place)
    {
        var offset = place == Alignment.Top ? new Vector2(0, MarkSize / 2) : new Vector2(MarkSize / 4, -MarkSize / 4);
        var badge = new UiRect(name, avatar, active: false).Pin(place, new Vector2(MarkSize), offset);
        var picture = badge.Add(new Picture { Color = Gold, CornerRadius = MarkSize / 2, TouchTarget = false });
        new UiRect("Icon", badge).FillParent(new Edges(KitStyle.Step * 1.5f))
            .Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{iconName}"), Color = FixedColors.Ink, Fit = PictureFit.KeepAspect, TouchTarget = false });
        return picture;
    }

    private static ScoresRowScript Row(UiRect content, string name, bool bold)
    {
        var rect = new UiRect(name, content) { Size = new Vector2(WindowWidth, RowHeight) };
        rect.Add(new HorizontalLayout { Stretch = true, EqualSizes = true });
        var row = Fillable(rect, bold);
        row.rowName = RowName(rect, "Deal", new Vector2(KitStyle.TinySize * 2, RowHeight), Alignment.Left);
        return row;
    }

    private static ScoresRowScript Fillable(UiRect row, bool bold)
    {
        var texts = new List<Label?>();
        for (var i = 0; i < Columns; i++)
        {
            var label = new UiRect($"Score{i}", row).Add(new Label { FontSize = bold ? KitStyle.HeadingSize : KitStyle.BodySize, Wrap = false });
            if (bold) label.Style = FontStyle.Bold;
            KitSkin.Text(label, SkinKeys.TextFont, bold ? FontColorIds.Text : FontColorIds.Muted);
            texts.Add(label);
        }

        return row.Add(new ScoresRowScript { textsList = texts });
    }

    private static UiRect Stripe(UiRect content)
    {
        var stripe = new UiRect("Stripe", content);
        stripe.Add(new Picture { Color = Color.White.WithAlpha(0.06f), CornerRadius = KitStyle.Step, TouchTarget = false });
        stripe.SiblingIndex = 0;
        return stripe;
    }

    // Sets the local player's column apart from the others. The line is placed by the width of the area that holds
    // the columns, which the window's padding leaves narrower than the window: measured by the window, the line cut
    // into the first column and through a long name.
    private static (UiRect Columns, UiRect Line) Divider(UiRect window)
    {
        var columns = new UiRect("ColumnsArea", window).FillParent(new Edges(KitStyle.Padding));
        columns.OutsideLayout();
        var line = new UiRect("PlayerLine", columns) { AnchorMin = new Vector2(0.5f, 1), AnchorMax = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f) };
        line.SetOffsets(new Vector2(-2, -KitStyle.TitleSize * 4), new Vector2(2, -KitStyle.TitleSize * 2));
        line.Add(new Picture { Color = Color.White.WithAlpha(0.25f), TouchTarget = false });
        return (columns, line);
    }
}
