/*
 * Builds menu pop-ups in code and hands them to the controllers that show them. Each panel builder
 * takes its view from the scene through PanelView, makes a controller, lets Add create the window
 * with its blackout and translator, and attaches the controller last, once its fields and dialog
 * list are filled. Bots goes through the caller's ViewFrame instead, but shares BotsContent with
 * the general settings panel. The class keeps no state: the pop-ups live on in the nodes and in
 * the controllers' fields and internalDialogsList.
 */
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The bots pop-up and the three panels that carry one pop-up each.</summary>
internal static class PopUps
{
    public static PyxBotsPopUpScript Bots(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var popUp = new PyxBotsPopUpScript { avatarPicker = SpriteTables.Avatars };
        // The frame's callback passes only the window and the translator, so the lambda captures
        // the pop-up that BotsContent has to fill.
        frame.PopUp(owner, "BotsPopUp", popUp, (window, translator) => BotsContent(window, translator, popUp));
        return popUp;
    }

    public static NVPGeneralSettingsInternalPanelController GeneralSettings(MenuSceneParts scene)
    {
        var panel = PanelView(scene, NVPGeneralSettingsInternalPanelController.sceneName, "GeneralSettingsPanel");
        var controller = new NVPGeneralSettingsInternalPanelController();
        // The panel lies over every view, so it carries its own bots and language pop-ups rather than the settings view's.
        var bots = Add(panel, controller, "BotsPopUp", new PyxBotsPopUpScript { avatarPicker = SpriteTables.Avatars }, BotsContent);
        // The language pop-up does not go through Add, so its blackout is made here and it is
        // listed by hand on the next line. With no start menu instance, the callback does nothing.
        var language = panel.AddLanguagePopUp(panel.AddBlackout(), () => NVPStartMenuInternalController.FindInstance()?.RefreshScene());
        controller.internalDialogsList.Add(language);
        // Built after the bots and language pop-ups, because its buttons are handed both of them.
        controller.generalSettingsDialog = Add(panel, controller, "GeneralSettingsPopUp", new MessagePopUp(), (window, translator, popUp) =>
        {
            translator.Translate(window.Title("Title", ""), "settings");
            GeneralSettingsButtons.Build(window, popUp, language, bots);
            Close(window, translator, popUp, "ok");
        });
        return panel.Add(controller);
    }

    public static NVPPushInternalPermissionPanelController PushQuestion(MenuSceneParts scene)
    {
        var panel = PanelView(scene, NVPPushInternalPermissionPanelController.sceneName, "PushPermissionPanel");
        var controller = new NVPPushInternalPermissionPanelController();
        // Must exist before the window is built, since the Yes and No buttons take their handlers
        // from it. It then receives the same pop-up as the controller.
        var answers = panel.Add(new PyxPushInternalPermissionPanel { myStartMenuController = scene.Hub });
        controller.pushPermissionDialog = answers.myPanelDisplayScript = Add(panel, controller, "PushPermissionPopUp", new MessagePopUp(), (window, translator, _) =>
        {
            translator.Translate(window.Title("Title", ""), "push_internal_permission_panel_title");
            translator.Translate(window.Body("Message", ""), "push_internal_permission_panel_message");
            translator.Translate(window.MainButton("Yes", "", answers.OnPushPanelYesClicked).Node.GetBelow<Label>()!, "yes");
            translator.Translate(window.SecondaryButton("No", "", answers.OnPushPanelNoClicked).Node.GetBelow<Label>()!, "no");
        });
        return panel.Add(controller);
    }

    public static NVPNotificationInternalPanelController Notification(MenuSceneParts scene)
    {
        var panel = PanelView(scene, NVPNotificationInternalPanelController.sceneName, "NotificationPanel");
        var controller = new NVPNotificationInternalPanelController();
        // Created ahead of Add so that the content callback can store the labels and buttons in
        // its typed fields.
        var popUp = new PyxNotificationPopUpScript();
        controller.notificationPopUpScript = Add(panel, controller, "NotificationPopUp", popUp, (window, translator, _) =>
        {
            popUp.title = translator.Translate(window.Title("Title", ""), "notif_invitation_received_capitalized");
            popUp.message = translator.Translate(window.Body("Message", ""), "hub_notification_default");
            popUp.acceptButton = window.MainButton("Accept", "", popUp.ClosePopUp);
            translator.Translate(popUp.acceptButton.Node.GetBelow<Label>()!, "notif_accept_capitalized");
            popUp.declineButton = window.SecondaryButton("Decline", "", popUp.ClosePopUp);
            translator.Translate(popUp.declineButton.Node.GetBelow<Label>()!, "notif_decline_capitalized");
        });
        return panel.Add(controller);
    }

    /// <summary>The title, a row for each bot seat and the close button; the table uses it too.</summary>
    internal static void BotsContent(UiRect window, TranslationApplyScript translator, PyxBotsPopUpScript popUp)
    {
        translator.Translate(window.Title("Title", ""), "hub_bots");
        // Room for five rows of 136 and the four gaps of 16 between them: 680 + 64 = 744. The
        // height does not follow SELECTED_BOTS_COUNT, so a change to that count, the row height or
        // the spacing has to be made here too.
        var rows = new UiRect("Rows", window).FixedSize(height: 5 * 136 + 4 * 16);
        rows.Add(new VerticalLayout { Spacing = 16 });
        popUp.firstBotsPanel = rows;
        for (var i = 0; i < GameOptionsController.SELECTED_BOTS_COUNT; i++) BotRow(rows, i);
        var close = window.MainButton("Close", "", popUp.ClosePopUp);
        translator.Translate(close.Node.GetBelow<Label>()!, "ok");
    }

    /// <summary>The whole row is the button that seats the next bot: a tap on the name does what a tap on the face does.</summary>
    private static void BotRow(UiRect rows, int seat)
    {
        var button = rows.ListRow($"Bot{seat}", "", chevron: false);
        var row = button.Rect.FixedSize(height: 136);
        // The avatar ends at 16 + 112 = 128, and both texts start at 160, which leaves 32 between
        // face and text.
        var avatar = new UiRect("Avatar", row).Pin(Alignment.Left, new Vector2(112, 112), new Vector2(16, 0));
        var picture = avatar.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        var title = new UiRect("Title", row).FillParent(new Edges(160, 64, 24, 8)).Add(new Label { FontSize = 36, Color = FixedColors.Muted, Alignment = Alignment.Left, TouchTarget = false });

        // The row's own caption carries the bot's name, in the row's colours.
        var name = row.GetBelow<Label>()!;
        name.Node.Name = "Name";
        ((UiRect)name.Node).FillParent(new Edges(160, 8, 24, 56));
        name.Style = FontStyle.Bold;
        // The panel gets the row's own button as avatarButton, which is what makes the whole row
        // react. The caption was created empty, and the seat number goes only into the node's
        // name.
        row.Add(new PyxBotPanel { title = title, botName = name, botAvatar = picture, avatarButton = button });
    }

    private static UiRect PanelView(MenuSceneParts scene, string viewName, string nodeName)
    {
        var panel = scene.View(viewName);
        panel.Name = nodeName;
        return panel;
    }

    /// <summary>
    /// Gives the pop-up a blackout of its own, builds its window and lists it with the owner.
    /// Callers must not list it again; they get it back with its own type, ready for a typed field.
    /// </summary>
    private static T Add<T>(UiRect panel, MenuPanelController owner, string name, T popUp, Action<UiRect, TranslationApplyScript, T> content)
        where T : PanelDisplayBaseScript
    {
        var blackout = panel.AddBlackout();
        TranslationApplyScript? translator = null;
        panel.AddPopUp(name, popUp, blackout, window =>
        {
            translator = window.Add(new TranslationApplyScript());
            content(window, translator, popUp);
        });
        // Relies on AddPopUp having run the callback before it returns: the translator is created
        // in there and would still be null otherwise.
        popUp.myTranslator = translator;
        owner.internalDialogsList.Add(popUp);
        return popUp;
    }

    private static void Close(UiRect window, TranslationApplyScript translator, PanelDisplayBaseScript popUp, string key) =>
        translator.Translate(window.MainButton("Close", "", () => popUp.SetVisibleState(false)).Node.GetBelow<Label>()!, key);
}
