/*
 * Builds two pop-ups of the game session in code and hands their parts to the panel scripts that
 * run them. The emoji chooser gets a row of tabs, one page of emoji buttons per tab, an invisible
 * cover and a waiting notice; the mute pop-up gets two buttons. In both, the panel object is made
 * first and AddPopUp is given a callback that fills the window and the panel's fields. Presses go
 * from the buttons to the panel or to the row of emojis.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Session.Chat;

/// <summary>Builds the emoji chooser and the pop-up that mutes another seat.</summary>
public static class ChatWidgets
{
    public const int Tabs = 6;
    /// <summary>
    /// The emojis on one page, which the grid lays out as two lines of four.
    /// </summary>
    public const int EmojisInRow = 8;
    private const float EmojiButtonSize = 144;
    private const float TabSize = 112;
    private const float TabWidth = 136;
    private const float MuteWindowWidth = 720;

    /// <summary>The chooser, hidden; <see cref="ChooseEmotePanelScript.InitEmoteSprites(EmojisPickerAsset)"/> fills its tabs.</summary>
    public static ChooseEmotePanelScript BuildEmoteChooser(UiRect parent, BlackoutPanelScript? blackout, IEmoteChoice? chat)
    {
        var panel = new ChooseEmotePanelScript { myPresentationLogic = chat };
        return parent.AddPopUp("EmojiChooser", panel, blackout, window =>
        {
            var tabs = TableButtons.Row(window, "Tabs", TabSize);
            // High enough for two lines of emojis and the gap between them: 2 x 144 = 288, plus
            // KitStyle.Gap. It must change along with the number of lines in AddTab.
            var pages = new UiRect("Pages", window) { Size = new Vector2(1200, 2 * EmojiButtonSize + KitStyle.Gap) };
            pages.FixedSize(height: pages.Size.Y);
            // In rising order, because a tab's number must equal its place in the panel's lists.
            for (var tab = 0; tab < Tabs; tab++) AddTab(panel, tabs, pages, tab);
            // The cover and then the notice are added after the pages, as both have to lie over
            // the emojis.
            panel.invisButtonOverlayBaseObj = Overlay(pages, panel);
            panel.plsWaitDisplayScript = WaitNotice(pages, window, panel);
        });
    }

    /// <summary>Offers to mute or unmute another seat's emojis; either answer closes it.</summary>
    public static EnemyOptionsPanelScript BuildMutePopUp(UiRect parent, BlackoutPanelScript? blackout, ISeatClicks? chat)
    {
        var panel = new EnemyOptionsPanelScript { myPresentationLogic = chat };
        parent.AddPopUp("MutePopUp", panel, blackout, window =>
        {
            // The window must already carry a LayoutElement when this callback runs.
            window.Get<LayoutElement>()!.PreferredWidth = MuteWindowWidth;
            // The text is left empty here; the Translated calls below tie each label to its text
            // key.
            var mute = window.SecondaryButton("Mute", "", () => Answer(panel, panel.OnMutePressed));
            var unmute = window.SecondaryButton("Unmute", "", () => Answer(panel, panel.OnUnMutePressed));
            TableButtons.Translated(panel, window, mute.Node.GetBelow<Label>()!, "mute_player");
            TableButtons.Translated(panel, window, unmute.Node.GetBelow<Label>()!, "unmute_player");
            (panel.muteButtonBaseObj, panel.unMuteButtonBaseObj) = (mute.Node, unmute.Node);
        });
        // Has to follow AddPopUp: the panel is created without a node, and both Node and panelObj
        // are read here. panelObj must be a UiRect, or the cast throws.
        panel.Node.Add(new KeptOnScreen { window = (UiRect)panel.panelObj! });
        return panel;
    }

    /// <summary>
    /// The answer goes first, so it is handled while the pop-up is still showing.
    /// </summary>
    private static void Answer(EnemyOptionsPanelScript panel, Action answer)
    {
        answer();
        panel.SetVisibleState(false);
    }

    /// <summary>
    /// Adds one entry to each of the panel's five lists: buttons, icons, switchers, emoji rows and
    /// pages. Leaving one out for some tab would shift the later tabs against each other.
    /// </summary>
    private static void AddTab(ChooseEmotePanelScript panel, UiRect tabs, UiRect pages, int tab)
    {
        var rect = new UiRect($"Tab{tab}", tabs) { Size = new Vector2(TabWidth, TabSize) };
        rect.FixedSize(TabWidth, TabSize);
        var surface = rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.Tab, SkinKeys.PlainButton);
        var chosen = new UiRect("Chosen", rect).FillParent();
        // Not a touch target, like the icon, so that a press on it reaches the tab's button.
        chosen.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(chosen, SkinKeys.TabSelected);
        var icon = new UiRect("Icon", rect).FillParent(new Edges(KitStyle.Step * 2)).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        rect.Add(new Button { Target = surface }).Clicked.Bind(() => panel.OnTabClicked(tab));
        panel.tabButtonBaseObjs.Add(rect);
        panel.tabIconImages.Add(icon);
        // The first set is empty and the second holds the Chosen mark, so the mark belongs to the
        // second state.
        panel.tabSwitcherScripts.Add(rect.Add(new ObjSwitcherScript { objSets = [new(), new(chosen)] }));

        // The pages all fill the same area and lie on top of one another; tabPanelObjs gives the
        // panel the means to show one at a time.
        var page = new UiRect($"Page{tab}", pages).FillParent();
        page.Add(new GridLayout { CellSize = new Vector2(EmojiButtonSize), Spacing = new Vector2(KitStyle.Gap), Columns = EmojisInRow / 2, Alignment = Alignment.Top });
        var row = page.Add(new EmotesRowScript());
        for (var i = 0; i < EmojisInRow; i++)
        {
            // The copy is needed because the callbacks would share the loop variable: after the
            // loop every button would report 8.
            var index = i;
            var emoji = new UiRect($"Emoji{i}", page) { Size = new Vector2(EmojiButtonSize) };
            var picture = emoji.Add(new Picture { Fit = PictureFit.KeepAspect });
            var button = emoji.Add(new Button { Target = picture });
            button.Clicked.Bind(() => row.OnMyEmoteClicked(index));
            row.myButtonsList.Add(button);
        }

        panel.emotesRowsScripts.Add(row);
        panel.tabPanelObjs.Add(page);
    }

    // Invisible, over the emojis while they cannot be sent: a press there asks the player to wait.
    private static UiRect Overlay(UiRect pages, ChooseEmotePanelScript panel)
    {
        var rect = new UiRect("Overlay", pages, active: false).FillParent();
        // Clear but still a touch target, so it takes the presses meant for the emojis beneath.
        var picture = rect.Add(new Picture { Color = Color.Clear });
        // Without state colours a press does not tint the cover and make it visible.
        rect.Add(new Button { Target = picture, Colors = StateColors.None }).Clicked.Bind(panel.OnInvisButtonClicked);
        return rect;
    }

    // Over the emojis it speaks of, rather than in a row of its own that would stand empty while the notice is hidden.
    private static DisplayThingScript WaitNotice(UiRect pages, UiRect window, ChooseEmotePanelScript panel)
    {
        // Spans the full width at half the height of the pages. The offsets then give it its own
        // height, half a row below the middle and half a row above.
        var holder = new UiRect("WaitHolder", pages) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f) };
        holder.SetOffsets(new Vector2(0, -KitStyle.RowHeight / 2), new Vector2(0, KitStyle.RowHeight / 2));
        var notice = new UiRect("WaitNotice", holder).FillParent();
        notice.Add(new Picture { Color = FixedColors.Red, CornerRadius = KitStyle.RowHeight / 2, TouchTarget = false });
        var text = new UiRect("Text", notice).FillParent().Add(new Label
        {
            FontSize = KitStyle.BodySize,
            Style = FontStyle.Bold,
            Color = FixedColors.Cream,
            Wrap = false,
            BestFit = true,
            BestFitMin = KitStyle.SmallSize,
        });
        TableButtons.Translated(panel, window, text, "wait_a_moment");
        // Sits on the holder and moves the notice inside it. Both scales are full width and zero
        // height, so the notice unfolds from a line and folds back into it: 0.15 + 1.5 + 0.25 =
        // 1.9 seconds in all.
        return holder.Add(new DisplayThingScript
        {
            objToMove = notice,
            startScale = new Vector3(1, 0, 1),
            endScale = new Vector3(1, 0, 1),
            showAnimTime = 0.15f,
            stayVisibleTime = 1.5f,
            hideAnimTime = 0.25f,
        });
    }
}
