/*
 * Builds four hub views for MenuSceneParts.BuildViews, which registers the controllers that come
 * back. Each builder makes a ViewFrame and a controller, fills the frame with widgets bound to the
 * controller's methods, and adds the controller to the view's node last, when its fields are set.
 * OnlineGames and Invite pass the controller through frame.Wire, while Lobby and CreateRoom bind
 * the back button to their own way out. The private helpers build the pop-ups, and BindClose finds
 * their closing button by node name.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Timers;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The online games, the lobby, the room being built and the invitations.</summary>
internal static class OnlineViewsBuilder
{
    // Five messengers side by side in a landscape window; a long name takes two lines.
    private const float MessengerWidth = 264;
    /// <summary>
    /// Room for two lines of small text, kept even for a name of one line so that the cells stay
    /// equal.
    /// </summary>
    private const float NameHeight = 2 * KitStyle.SmallSize * Font.LineHeight;
    /// <summary>
    /// The sum of what Messenger stacks: icon, gap and name. A change to that column must be
    /// repeated here, or the grid cells no longer fit it.
    /// </summary>
    private const float MessengerHeight = KitStyle.IconButtonSize + KitStyle.Step + NameHeight;

    public static NVPOnlineGamesInternalController OnlineGames(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPOnlineGamesInternalController.sceneName, "hub_online_title");
        var body = frame.Body;
        // The count runs from 2 to 6 and starts at the one GameOptionsController holds. The
        // stepper is made before the view because the view takes it when it is created.
        var stepper = body.Stepper("Players", "", 2, 6, GameOptionsController.Instance.NoOfPlayers);
        (stepper.prefsKeyName, stepper.appEvent) = ("noOfPLayers", AppEvent.NumberOfPlayersChanged);
        // Widgets are created with an empty caption, and Say then ties the label to a text key;
        // here the label is the stepper's own "Caption" child.
        frame.Say(stepper.Node.Descendant("Caption")!.Get<Label>()!, "hub_players");
        var view = new NVPOnlineGamesInternalController { nVPStartMenuController = scene.Hub, numberOfPlayersMinMaxController = stepper };
        var quick = frame.Say(body.MainButton("QuickPlayButton", "", view.ButtonQuickPlayOnClick), "hub_quick_match");
        // The node is stored rather than the label, so that the view can show or hide the whole
        // note; the offline note below works the same way.
        view.customRulesNote = frame.Say(body.Body("CustomRulesNote", "", muted: true), "hub_quick_match_custom_note").Node;
        var join = frame.Say(body.SecondaryButton("JoinRoomButton", "", view.ButtonJoinRoomOnClick), "hub_join_room");
        var create = frame.Say(body.SecondaryButton("CreateRoomButton", "", view.ButtonCreateRoomOnClick), "hub_create_room");
        var rules = MenuLook.Row(body, "RulesButtons");
        frame.Say(rules.SecondaryButton("RulesButton", "", view.ShowSettingsDialog), "rules");
        frame.Say(rules.SecondaryButton("RulesSettingsButton", "", view.ShowRulesSettings), "rules_settings");
        // Quick match, join and create are grouped for the view to treat together; the two rules
        // buttons are left out of the group.
        view.onlineButtons = [quick, join, create];
        view.quickPlayButton = quick;
        view.offlineNote = frame.Say(body.Body("OfflineNote", "", muted: true), "hub_offline_note").Node;
        // The two callbacks store the summary and the rows in this view's fields while the pop-up
        // is being built, so both are set when the call returns.
        view.settingsPopupScript = RulesPopUp(frame, view, summary => view.rulesRoomTextController = summary, rows => view.settingsDialogController = rows);
        QuickMatch(frame, view);
        return frame.View.Add(frame.Wire(view));
    }

    public static NVPLobbyInternalController Lobby(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPLobbyInternalController.sceneName, "hub_lobby_title", "Menus/LobbyView");
        var view = new NVPLobbyInternalController();
        var tools = MenuLook.Row(frame.Body, "Tools");
        frame.Say(tools.SecondaryButton("FilterButton", "", view.ShowFilterPopup), "hub_filter");
        frame.Say(tools.SecondaryButton("SortButton", "", view.ShowSortPopup), "hub_sort");
        // The room list of online play fills this list, which takes the card's height under the tools.
        var rooms = frame.Body.ScrollList("RoomList");
        // Two notes for two cases: no rooms at all, and rooms that the filter hides. The second
        // starts hidden, so that the two are not shown together at first.
        frame.Say(rooms.Content.Body("Empty", "", muted: true), "hub_no_rooms");
        frame.Say(rooms.Content.Body("AllFiltered", "", muted: true), "hub_no_rooms_filtered").Node.Active = false;
        // Called after both notes are in the content, and given the same view whose filter and
        // sort pop-ups are set next.
        Online.Lobby.LobbyListBuilder.Build(rooms.Content, view);
        view.toggleFilterPopUpScript = LobbyPopUps.Filter(frame, view);
        view.toggleSortPopUpScript = LobbyPopUps.Sort(frame, view);
        view.settingsPopupScript = RulesPopUp(frame, view, summary => view.rulesRoomTextController = summary, rows => view.settingsDialogController = rows);
        // Going back must also leave the lobby, so the button is bound to LeaveLobby here and then
        // handed to the view.
        frame.Back.Clicked.Bind(LeaveLobby);
        view.backButton = frame.Back;
        return frame.View.Add(view);
    }

    public static NVPCreateRoomInternalController CreateRoom(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPCreateRoomInternalController.sceneName, "hub_room_title", "Menus/RoomView");
        var view = new NVPCreateRoomInternalController();
        // The room screen of online play, with its seats, fills this panel: beside the buttons in landscape, above them in
        // portrait, and as large as the window leaves it, so that six seats show without scrolling.
        var room = frame.Body.Panel("RoomPlace", PanelKind.Small);
        // Takes the space that the controls leave over in both directions; the controls ask for a
        // width of 1000 instead of a share.
        room.Flexible(width: 1, height: 1);
        var controls = new UiRect("Controls", frame.Body);
        controls.Add(new VerticalLayout { Spacing = KitStyle.Gap });
        controls.Add(new LayoutElement { PreferredWidth = 1000 });
        // Online play gets both places, the panel and the controls, before the buttons below are
        // added, so whatever it puts into the controls comes above them.
        Online.Room.RoomScreenBuilder.Build(room, controls);
        var row = MenuLook.Row(controls, "Buttons");
        frame.Say(row.SecondaryButton("FriendsButton", "", view.ShowFriendsList), "hub_friends");
        frame.Say(row.SecondaryButton("SearchButton", "", view.ShowSearchFriends), "hub_find_friend");
        frame.Say(controls.SecondaryButton("RulesButton", "", view.ShowSettingsDialog), "rules");
        // Both lists are built empty apart from title and button, and they are on the view before
        // WireCreateRoom is given it.
        view.friendsPopupScript = ListPopUp(frame, view, "FriendsPopUp", "hub_friends");
        view.searchFriendsPopupScript = ListPopUp(frame, view, "SearchFriendsPopUp", "hub_find_friend");
        Online.Backend.Screens.AccountScreens.WireCreateRoom(view);
        view.settingsPopupScript = RulesPopUp(frame, view, summary => view.rulesRoomTextController = summary, rows => view.settingsDialogController = rows);
        // Leaving the view means leaving the room, so the back button calls
        // MenuServices.LeaveRoom.
        frame.Back.Clicked.Bind(MenuServices.LeaveRoom);
        view.backButton = frame.Back;
        // MenuSceneParts.BuildViews later looks up this view by its scene name and searches below
        // its node for the RoomController, so the room screen must stay under this node.
        return frame.View.Add(view);
    }

    public static NVPInviteInternalController Invite(MenuSceneParts scene)
    {
        var frame = new ViewFrame(scene, NVPInviteInternalController.sceneName, "invite_friends");
        var view = new NVPInviteInternalController { translationApplyScript = frame.Translator };
        frame.Say(frame.Body.MainButton("MailButton", "", view.SendInviteMail), "email_btn");
        frame.Say(frame.Body.SecondaryButton("ShareButton", "", view.SendShareMessage), "share_btn");
        // One row where the window has room for it; a narrow window takes a second one, centred.
        var apps = new UiRect("Messengers", frame.Body);
        // Each cell has the fixed size worked out above, so the number of columns follows from the
        // window's width.
        apps.Add(new GridLayout { CellSize = new Vector2(MessengerWidth, MessengerHeight), Spacing = new Vector2(KitStyle.Step, KitStyle.Gap), AlignLastRow = true });
        (Action Send, string Key)[] channels =
        [
            (view.SendTwitterMessage, "invite_twitter_btn"), (view.SendWhatsAppMessage, "invite_whatsapp_btn"), (view.SendIMessage, "invite_imessage_btn"),
            (view.SendTelegramMessage, "invite_telegram_btn"), (view.SendKakaoMessage, "invite_kakao_btn"),
        ];
        // The position picks the icon: the first channel shows "messenger-0" and the fifth
        // "messenger-4". Reordering the channels without renaming the pictures would put icons
        // over the wrong names.
        for (var i = 0; i < channels.Length; i++) Messenger(frame, apps, i, channels[i].Send, channels[i].Key);
        // The pop-up alone tells of a missing messenger: a line under the buttons as well would say it twice at once.
        view.noAppPopUpScript = frame.PopUp(view, "NoAppPopUp", new MessagePopUp(), (window, translator) =>
        {
            translator.Translate(window.Body("Message", ""), "no_app_found");
            translator.Translate(window.MainButton("Ok", "").Node.GetBelow<Label>()!, "ok");
        });
        // The name must match the one given to MainButton in the callback above.
        BindClose(view.noAppPopUpScript, "Ok");
        return frame.View.Add(frame.Wire(view));
    }

    /// <summary>The icons alone do not tell the messengers apart: each has its name under it.</summary>
    private static void Messenger(ViewFrame frame, UiRect apps, int index, Action send, string key)
    {
        // Top alignment of the column and of the label keeps icons and first lines level across a
        // row when one name wraps and its neighbour does not.
        var column = new UiRect($"Messenger{index}", apps);
        column.Add(new VerticalLayout { Spacing = KitStyle.Step, Alignment = Alignment.Top });
        column.IconButton("Button", $"messenger-{index}", send);
        var name = new UiRect("Name", column).FixedSize(width: MessengerWidth, height: NameHeight);
        // A long name first has two lines to wrap into and may then shrink, but not below
        // TinySize. It takes no touches; only the icon sends.
        var label = name.Add(new Label
        {
            FontSize = KitStyle.SmallSize,
            BestFit = true,
            BestFitMin = KitStyle.TinySize,
            Wrap = true,
            Alignment = Alignment.Top,
            TouchTarget = false,
        });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        frame.Say(label, key);
    }

    private static void LeaveLobby()
    {
        // With a realtime service the lobby is left through it directly; without one only the
        // event is sent, so that listeners can still react.
        if (OptionalServices.Realtime is { } realtime) realtime.LeaveLobby();
        else EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveLobbyOnClick);
    }

    /// <summary>The rules of the set in play or of the room: its summary line, then the rows of the rules editor.</summary>
    private static MessagePopUp RulesPopUp(
        ViewFrame frame, MenuBaseScript owner, Action<PyxRulesRoomTextController> summary, Action<SettingsDialogController> rows)
    {
        // The online games, lobby and room views share this pop-up but keep its parts in their own
        // fields, which is why it hands them out through callbacks instead of returning them.
        var popUp = frame.PopUp(owner, "RulesPopUp", new MessagePopUp(), (window, translator) =>
        {
            translator.Translate(window.Title("Title", ""), "rules");
            var name = window.Heading("RuleSetName", "");
            // The heading is created first because the controller writes the summary into it,
            // using the pop-up's translator and not the view's.
            summary(window.Add(new PyxRulesRoomTextController { rulesText = name, translator = translator }));
            // A tap of a row explains its rule in a pop-up over the view, as in the rules settings.
            var holder = new UiRect("RuleRows", window);
            holder.FixedSize(height: 640);
            // The dialog gets the view as well as its holder, since the explanation of a rule
            // opens over the view and not inside this window.
            rows(RulesEditor.BuildDialog(holder, frame.View));
            translator.Translate(window.MainButton("Ok", "").Node.GetBelow<Label>()!, "ok");
        });
        return BindClose(popUp, "Ok");
    }

    /// <summary>A list of players that online play fills: friends, or the players found.</summary>
    private static MessagePopUp ListPopUp(ViewFrame frame, MenuBaseScript owner, string name, string titleKey) =>
        BindClose(frame.PopUp(owner, name, new MessagePopUp(), (window, translator) =>
        {
            translator.Translate(window.Title("Title", ""), titleKey);
            window.ScrollList("Players").Rect.FixedSize(height: 480);
            // The node is called "Ok" although its caption reads "close": BindClose looks for the
            // node name, not the text.
            translator.Translate(window.SecondaryButton("Ok", "").Node.GetBelow<Label>()!, "close");
        }), "Ok");

    private static T BindClose<T>(T popUp, string buttonName) where T : PanelDisplayBaseScript
    {
        // The null checks mean that a wrong name gives no error, only a button that does not close
        // the pop-up. The pop-up is returned so that the call can wrap its creation.
        popUp.Node.Descendant(buttonName)?.Get<Button>()?.Clicked.Bind(() => popUp.SetVisibleState(false));
        return popUp;
    }

    private static void QuickMatch(ViewFrame frame, NVPOnlineGamesInternalController view)
    {
        // Created before the window so that the callback can fill its fields and bind its methods.
        // Cancelling runs the view's InitVars through afterCancel.
        var popUp = new PyxQuickMatchPopUpScript { afterCancel = view.InitVars };
        frame.PopUp(view, "QuickMatchPopUp", popUp, (window, translator) =>
        {
            popUp.titleText = translator.Translate(window.Title("Title", ""), "quick_match_title_capitalized");
            popUp.searchingText = translator.Translate(window.Body("Searching", "", muted: true), "quick_match_searching_capitalized");

            // One short line between the centred title and timer.
            popUp.searchingText.Alignment = Alignment.Top;
            var bar = new UiRect("TimeBar", window).FixedSize(height: 120);
            popUp.timerText = bar.Add(new Label { FontSize = 88, Font = Font.Bold, Color = FixedColors.Gold });
            // The timer label must exist first, because the time bar takes it as its display; both
            // sit on the same 120-high rectangle.
            popUp.timeBarScript = bar.Add(new PyxTimeBarScript { baseObj = bar, currTimerDisplay = popUp.timerText });
            popUp.cancelButton = window.SecondaryButton("Cancel", "", popUp.ButtonCancelOnClick);
            translator.Translate(popUp.cancelButton.Node.GetBelow<Label>()!, "cancel");
        });
        // Tapping beside the window, or the back key, gives the wait up as Cancel does.
        popUp.onBlackImageClickEvent.Add(popUp.ButtonCancelOnClick);
    }
}
