using Pyrrix.App.Foundation.Statistics;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The rows that the statistics build: a figure, the row that unfolds the game types, and a divider.</summary>
internal static class StatisticsRows
{
    // Room for "100%" beside its count in a portrait window, at the size of the names.
    private const float NameShare = 0.56f;
    private const float PointsShare = 0.78f;

    /// <summary>
    /// The width of the list in a portrait window, the narrowest it shows in. Rows are built so wide: those of a folded
    /// list or a hidden tab are fitted with the others before a layout gives them their own width, and at a smaller
    /// one they would shrink every row's text.
    /// </summary>
    private const float RowWidth = 960;

    /// <summary>A tab's list: its totals, then the figures of each game type, which show while unfolded.</summary>
    public static (UiRect Block, UiRect Summary, UiRect Details, ScrollView List) Block(UiRect body, string name)
    {
        var block = new UiRect(name, body).FixedSize(height: 760);
        var list = block.ScrollList("List");
        list.Rect.FillParent();
        return (block, Stack(list.Content, "Summary"), Stack(list.Content, "Details"), list);
    }

    public static StatsController Controller(Node host, (UiRect Summary, UiRect Details, ScrollView List) online,
        (UiRect Summary, UiRect Details, ScrollView List) offline, TranslationApplyScript translator) => host.Add(new StatsController
        {
            statsRowTemplate = Row,
            statsButtonTemplate = UnfoldRow,
            statsSeparatorTemplate = Separator,
            onlineContent = online.Summary,
            onlineDetailedContent = online.Details,
            onlineScrollView = online.List,
            offlineContent = offline.Summary,
            offlineDetailedContent = offline.Details,
            offlineScrollView = offline.List,
            statsContentTranslator = translator,
        });

    private static UiRect Stack(UiRect parent, string name)
    {
        var rect = new UiRect(name, parent);
        rect.Add(new VerticalLayout { Spacing = KitStyle.Step });
        return rect;
    }

    private static PyxStatsPanel Row(Node content)
    {
        var rect = Start(content, "StatsRow", KitStyle.RowHeight);
        rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.RowLight);
        // Right-aligned, against its figure: the statistics align every row's name so when they fill it. All three in
        // the text colour: the accent is kept for the one main action, and the muted colour for asides.
        var name = Text(rect, "Name", 0, NameShare, FontColorIds.Text);
        var points = Text(rect, "Points", NameShare, PointsShare, FontColorIds.Text);
        points.Style = FontStyle.Bold;
        var percent = Text(rect, "Percent", PointsShare, 1, FontColorIds.Text);
        return rect.Add(new PyxStatsPanel { statsName = name, points = points, percent = percent });
    }

    private static PyxStatsPanelButton UnfoldRow(Node content)
    {
        var rect = Start(content, "StatsUnfold", KitStyle.RowHeight);
        var surface = rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.RowDark);
        var text = Text(rect, "Text", 0, 1, FontColorIds.Text);
        (text.Style, text.Alignment) = (FontStyle.Bold, Alignment.Center);

        // Kept clear of the arrow on both sides, so that the text stays centred.
        text.Rect.FillParent(new Edges(KitStyle.Padding * 2 + KitStyle.IconSize, 0));
        var arrowRect = new UiRect("Arrow", rect).Pin(Alignment.Right, new Vector2(KitStyle.IconSize), new Vector2(-KitStyle.Padding, 0));
        // The arrow turns about its own centre, which the pinned place does not have.
        var arrow = new UiRect("Icon", arrowRect).FillParent().Add(new Picture { Sprite = Resources.RequireSprite("Icons/chevron-down"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(arrow, FontColorIds.Text);
        var toggle = rect.Add(new Toggle { Target = surface });
        return rect.Add(new PyxStatsPanelButton { text = text, toggle = toggle, arrow = arrow });
    }

    private static UiRect Separator(Node content)
    {
        var rect = Start(content, "StatsSeparator", KitStyle.Step);
        rect.Add(new Picture());
        rect.Add(new Skins.Appliers.SkinBaseObjScript { applySkin = false, applyColorSkin = true, imgColorIdentifier = SkinKeys.DividerColor });
        return rect;
    }

    /// <summary>Built inactive: the statistics activate a row once it is filled.</summary>
    private static UiRect Start(Node content, string name, float height)
    {
        var rect = new UiRect(name, content, active: false) { Size = new Vector2(RowWidth, height) };
        rect.FixedSize(height: height);
        return rect;
    }

    private static Label Text(UiRect row, string name, float from, float to, int colorId)
    {
        // The row's padding at its ends, and less between its columns.
        var rect = new UiRect(name, row).FillParent(new Edges(Margin(from), 0, Margin(1 - to), 0));
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = from }, rect.AnchorMax with { X = to });
        var label = rect.Add(new Label
        {
            FontSize = KitStyle.BodySize,
            BestFit = true,
            BestFitMin = KitStyle.SmallSize,
            Wrap = false,
            Ellipsis = true,
            Alignment = Alignment.Right,
            TouchTarget = false,
        });
        KitSkin.Text(label, SkinKeys.TextFont, colorId);
        return label;
    }

    private static float Margin(float share) => share == 0 ? KitStyle.Padding : KitStyle.Step * 2;
}
