using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.PopUps;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The rules, about, profile, statistics and rules settings views.</summary>
internal static class OtherViewsBuilder
{
    public static NVPRulesInternalController Rules(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPRulesInternalController.sceneName, "rules", frameLayout: "Menus/RulesView");
        var view = new NVPRulesInternalController { translator = frame.Translator };
        var name = frame.Body.Heading("RuleSetName", "");
        name.Node.Add(new RuleSetNameLabel());
        RuleLines(frame.Body);
        frame.Say(frame.Body.MainButton("ChangeRulesButton", "", view.ButtonChangeRulesOnClick), "hub_change_rules");
        // Opened from the rule settings, the view carries their own back view, and Back returns to them with it. Otherwise
        // Back leads to the start view: the rule settings opened from here lead back here, and the two must not hand the
        // player around.
        frame.Back.Clicked.Bind(() =>
        {
            if (view.backSceneName.Length > 0) scene.Hub.ShowLastScene();
            else scene.Hub.ShowStartMenu();
        });
        view.backButton = frame.Back;
        return frame.View.Add(view);
    }

    public static NVPAboutInternalController About(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPAboutInternalController.sceneName, "about");
        var view = new NVPAboutInternalController();
        var body = frame.Body;
        frame.Say(body.MainButton("RateButton", "", view.RateThisGame), "rate_this_game_btn");
        frame.Say(body.SecondaryButton("FeedbackButton", "", view.SendFeedback), "feedback_btn");
        var sites = MenuLook.Row(body, "Sites");
        frame.Say(sites.SecondaryButton("MakerSite", "", view.ToNorvaleSite), "about_norvale");
        frame.Say(sites.SecondaryButton("StudioSite", "", view.ToMartenLabSite), "about_studio");
        frame.Say(body.SecondaryButton("SocialSite", "", view.ToSocialNetworkSite), "about_sn");
        // A row each: side by side, the long names of these two pages were cut short in most languages.
        frame.Say(body.SecondaryButton("Privacy", "", view.ToPrivacyPolicy), "about_privacy_policy");
        frame.Say(body.SecondaryButton("Terms", "", view.ToUsageRules), "about_usage_rules");
        AboutFooter(body);
        return frame.View.Add(frame.Wire(view));
    }

    /// <summary>The partner club's logo, in German for German players, and the version of the game.</summary>
    private static void AboutFooter(UiRect body)
    {
        var footer = new UiRect("Footer", body).FixedSize(height: 200);
        var partner = new UiRect("PartnerLogo", footer).Pin(Alignment.Left, new Vector2(640, 200));
        partner.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        partner.Add<PartnerLogoLocalizer>();
        var version = new UiRect("Version", footer).Pin(Alignment.Right, new Vector2(600, 80));
        KitSkin.Text(version.Add(new Label { Text = "Pyrrix X.X", FontSize = KitStyle.SmallSize, Alignment = Alignment.Right }), SkinKeys.TextFont, FontColorIds.Muted);
        version.Add<ReplaceTextWithCurrentVersionScript>();
    }

    public static NVPPlayerProfileInternalController Profile(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPPlayerProfileInternalController.sceneName, "player_profile_btn", frameLayout: "Menus/HangingView");
        frame.Body.Pivot = new Vector2(0.5f, 1);
        var view = new NVPPlayerProfileInternalController();
        // The account's id, name field and avatar of online play go in this panel.
        var account = frame.Body.Panel("AccountPlace", PanelKind.Small);
        account.FixedSize(height: 200);
        frame.Say(account.Body("Name", "", muted: true), "hub_player_name");
        var cards = MenuLook.Row(frame.Body, "Cards");
        view.cardPopUpScript = Option(frame, view, cards, "Cards", "hub_card_skins", view.ShowCardPopup, new CardSkinsPopUpScript(), LooksPopUps.CardSkins);
        view.roomPopUpScript = Option(frame, view, cards, "Rooms", "hub_room_skins", view.ShowRoomPopup, new RoomSkinsPopUpScript(), LooksPopUps.RoomSkins);
        var looks = MenuLook.Row(frame.Body, "Looks");
        view.skinPopUpScript = Option(frame, view, looks, "Themes", "hub_game_skins", view.ShowSkinPopup, new GameSkinsPopUpScript(), LooksPopUps.GameSkins);
        view.emotesPopUpScript = Option(frame, view, looks, "Emotes", "hub_emote_packs", view.ShowEmotesPopup, new EmotePacksPopUpScript(), LooksPopUps.EmotePacks);
        var person = MenuLook.Row(frame.Body, "Person");
        view.avatarPopUpScript = Option(frame, view, person, "Avatar", "hub_avatar", view.ShowAvatarPopup);
        view.friendsPopupScript = Option(frame, view, person, "Friends", "hub_friends", view.ShowFriendsPopup);
        var results = MenuLook.Row(frame.Body, "Results");
        view.leaderboardPopupScript = Option(frame, view, results, "Leaderboard", "hub_leaderboard", view.ShowLeaderboardPopup);
        view.matchHistoryPopupScript = Option(frame, view, results, "History", "hub_match_history", view.ShowMatchHistoryPopup);
        Kit.AlignColumns(cards, looks, person, results);
        Online.Backend.Screens.AccountScreens.WireProfile(view, frame.View, account);
        return frame.View.Add(frame.Wire(view));
    }

    public static NVPStatisticsInternalController Statistics(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPStatisticsInternalController.sceneName, "stats");
        var view = new NVPStatisticsInternalController();
        var tabs = frame.Body.TabStrip("Tabs", ["", ""]);
        var toggles = tabs.Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>().ToList();
        foreach (var label in toggles[0].Node.GetAllBelow<Label>()) frame.Say(label, "hub_stats_online");
        foreach (var label in toggles[1].Node.GetAllBelow<Label>()) frame.Say(label, "hub_stats_offline");
        var online = StatisticsRows.Block(frame.Body, "OnlineStats");
        var offline = StatisticsRows.Block(frame.Body, "OfflineStats");
        frame.View.Add(new StatisticsHeight { body = frame.Body, title = frame.Title, lists = [online.Block, offline.Block] });
        // The rows' translator is emptied at every refresh, so it must not be the one that keeps the title and the tabs.
        var rowsTranslator = frame.Body.Add(new TranslationApplyScript());
        StatisticsRows.Controller(frame.View, (online.Summary, online.Details, online.List), (offline.Summary, offline.Details, offline.List), rowsTranslator);
        view.toggleTabsPanelManager = tabs.Node.Add(new PyxStatsToggleTabsPanelManager
        {
            toggleGroup = tabs,
            toggles = toggles,
            contentBgPanels = [null, null],
            contentStatsPanels = [online.Block, offline.Block],
        });
        view.leaderboardPopupScript = Option(frame, view, frame.Body, "Leaderboard", "hub_leaderboard", view.ShowLeaderboardPopup);
        Online.Backend.Screens.AccountScreens.WireStatistics(view, frame.View);
        return frame.View.Add(frame.Wire(view));
    }

    public static NVPSettingsInternalController Settings(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPSettingsInternalController.sceneName, "rules_settings", "Menus/SettingsView");
        var view = new NVPSettingsInternalController();
        var controls = SettingsControls(frame.Body);
        var top = MenuLook.Row(controls, "TopButtons");
        frame.Say(top.SecondaryButton("Bots", "", view.ShowBotsDialog), "hub_bots");
        frame.Say(top.SecondaryButton("Privacy", "", view.ShowConsent), "hub_privacy");
        var more = MenuLook.Row(controls, "MoreButtons");
        frame.Say(more.SecondaryButton("Language", "", view.ShowLanguageDialog), "language");
        frame.View.Add<LanguageTranslator>();
        frame.Say(more.SecondaryButton("Rules", "", scene.Hub.ShowRulesFromRulesSettings), "rules");
        if (AppSettings.Current.developer) SeedEntry(controls, frame);

        var topBar = SettingsTopBar.Build(controls);
        view.topButtonsPanel = topBar;
        var editor = RulesEditor.Build(frame.Body, frame.View);
        ((UiRect)editor.Node).Flexible(width: 1, height: 1);
        view.internalDialogsList.AddRange(RulesEditor.PopUpsOf(editor));
        view.settingsController = editor;
        view.botsPopUpScript = PopUps.Bots(frame, view);
        view.languagePopUpScript = frame.View.AddLanguagePopUp(frame.Blackout, () =>
        {
            NVPStartMenuInternalController.FindInstance()?.RefreshScene();
            view.UpdateTranslations();
        });
        view.internalDialogsList.Add(view.languagePopUpScript);
        return frame.View.Add(frame.Wire(view, backToNamedView: true));
    }

    /// <summary>
    /// The buttons and the bar above the editor, in one column as wide as they need: beside the editor in landscape,
    /// above it in portrait.
    /// </summary>
    private static UiRect SettingsControls(UiRect body)
    {
        var column = new UiRect("Controls", body);
        column.Add(new VerticalLayout { Spacing = KitStyle.Gap });
        column.Add(new LayoutElement { PreferredWidth = 1300 });
        return column;
    }

    /// <summary>For developers: a fixed seed makes every deal the same; -1 lets chance deal again.</summary>
    private static void SeedEntry(UiRect controls, ViewFrame frame)
    {
        const float captionWidth = 400;
        var rect = new UiRect("Seed", controls).FixedSize(height: 128);
        var background = rect.Add(new Picture { Color = MenuLook.Panel, CornerRadius = 32 });

        // Named at all times: a bare number, -1 above all, does not say what it is.
        var caption = new UiRect("Caption", rect).FillParent(new Edges(40, 0));
        frame.Say(caption.Add(new Label { FontSize = 48, Color = FixedColors.Muted, Alignment = Alignment.Left, TouchTarget = false }), "hub_seed");
        var text = new UiRect("Text", rect).FillParent(new Edges(40 + captionWidth, 0, 40, 0))
            .Add(new Label { FontSize = 48, Color = FixedColors.Cream, Alignment = Alignment.Right });
        rect.Add(new SeedController { seed = SeedEntryBuilder.Field(rect, text, background) });
    }

    /// <summary>A title and a description for every rule; the rules texts show those of the rules in play.</summary>
    private static void RuleLines(UiRect body)
    {
        // As tall as both window shapes allow under the title, so that a rule and its explanation read without scrolling.
        var list = body.ScrollList("RuleLines");
        list.Rect.FixedSize(height: 900);
        var content = list.Content;
        var lines = content.Add(new PyxRulesTextController { scrollView = list, rulesContentPanel = content, rulesTranslator = content.Add(new TranslationApplyScript()) });
        foreach (var (rule, type) in RulesTextList.Lines) Line(content, rule, type);

        lines.rulesTexts = [.. content.GetAllBelow<PyxRulesText>()];
    }

    private static void Line(UiRect content, RuleTextType rule, TextType type)
    {
        var title = type == TextType.Title;
        var rect = new UiRect($"{rule}_{type}", content);
        var label = rect.Add(new Label { FontSize = title ? 56 : 44, Alignment = Alignment.Left, TouchTarget = false });
        if (title) label.Style = FontStyle.Bold;

        // In the skin's colours, as the rules at the table are: fixed light colours vanished on the light skin's panel.
        KitSkin.Text(label, title ? SkinKeys.TitleFont : SkinKeys.TextFont, title ? FontColorIds.Accent : FontColorIds.Text);
        rect.Add(new PyxRulesText { ruleTextType = rule, textType = type });
    }

    /// <summary>The height of a list that online play fills.</summary>
    private const float ListHeight = 900;

    /// <summary>
    /// As tall as a landscape window allows, so that the themes with both their download buttons, one above the other,
    /// show without scrolling.
    /// </summary>
    private const float LooksListHeight = 1100;

    /// <summary>A button that opens its pop-up. The pop-up's contents come from the skins and from online play.</summary>
    private static MessagePopUp Option(ViewFrame frame, MenuBaseScript owner, UiRect row, string name, string key, Action show) =>
        Option(frame, owner, row, name, key, show, new MessagePopUp(), null);

    /// <summary>The same, with a pop-up of its own that fills the list.</summary>
    private static T Option<T>(
        ViewFrame frame, MenuBaseScript owner, UiRect row, string name, string key, Action show, T popUp, Action<T, UiRect, TranslationApplyScript>? fill)
        where T : PanelDisplayBaseScript
    {
        frame.Say(row.SecondaryButton($"{name}Button", "", show), key);
        frame.PopUp(owner, $"{name}PopUp", popUp, (window, translator) =>
        {
            translator.Translate(window.Title("Title", ""), key);
            var list = window.ScrollList("Content");
            if (fill is null)
            {
                // Filled by online play as answers come, so kept at one height rather than jump with them.
                list.Rect.FixedSize(height: ListHeight);
            }
            else
            {
                // The looks are known at once: the window fits a short list, as of the themes, and scrolls a long one.
                list.Rect.GetOrAdd<LayoutElement>().MaxHeight = LooksListHeight;
                fill(popUp, list.Content, translator);
            }

            translator.Translate(window.SecondaryButton("Close", "").Node.GetBelow<Label>()!, "close");
        });
        popUp.Node.Descendant("Close")!.Get<Button>()!.Clicked.Bind(() => popUp.SetVisibleState(false));
        return popUp;
    }
}
