/*
 * Wires the table's pop-ups on the canvas to the components on the presenter's node, then stores
 * both in the presenter's fields. The components share the session, the presenter as their view of
 * the seats, and the chat and call scripts. Order matters in Attach: a widget is made before
 * whatever takes it as an argument, and the presenter must already hold its action button and its
 * direction, suit and rank displays.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Session.TableUi;

/// <summary>
/// Builds the table's widgets on the game canvas and hands them to the presenter: the seats, the call toggle, the
/// wish, pass, emoji, mute, penalty and reminder pop-ups, the summary, and the components that drive them.
/// </summary>
public static class TableWidgets
{
    /// <param name="seatPlace">Where seat position i goes: its widget is built inside.</param>
    public static void Attach(
        UiRect canvas, PresentationLogic presenter, ITableSession session, IReadOnlyList<UiRect> seatPlace, SuitSpritePickerAsset suits,
        EmojisPickerAsset emojis, SideMenuController? sideMenu = null)
    {
        var host = presenter.Node;
        // Made first because the seats and the emote and mute pop-ups take it; its own pop-up
        // fields are filled further down, once those exist.
        var chat = host.Add(new EmojiChatScript { session = session, seats = presenter, myEmotePicker = emojis });
        // Stops at the shorter of the two lists: with four places, positions from 4 on keep what
        // they held.
        for (var position = 0; position < seatPlace.Count && position < presenter.playerDisplayScripts.Length; position++)
        {
            presenter.playerDisplayScripts[position] = SeatWidgets.Build(seatPlace[position], position, chat);
        }

        var calls = CallToggle(canvas, presenter, session);
        var penalty = LastCardWidgets.BuildPenaltyPopUp(canvas);
        calls.tolmReminderPanelScript = LastCardWidgets.BuildReminder(canvas, null);
        // The initializer copies the presenter's references as they are now, so a display assigned
        // to the presenter later would not receive the commands.
        var ui = host.Add(new TableUiScript
        {
            drawOrPassButtonScript = presenter.drawOrPassButtonScript,
            directionScript = presenter.directionScript,
            suitDisplayScript = presenter.suitDisplayScript,
            rankDisplayScript = presenter.rankDisplayScript,
            cardPassPanelScript = ChoicePanels.BuildCardPass(canvas),
            lastCardCall = calls,
            session = session,
            seats = presenter,
        });
        // One blackout serves the suit, rank, emote, mute and summary pop-ups. The card-pass
        // banner is built without it, as the hand must stay free for picking a card.
        var blackout = canvas.AddBlackout();
        ui.chooseSuitPanelScript = ChoicePanels.BuildSuitChoice(canvas, blackout, suits, presenter.ButtonSuitOnClick);
        ui.chooseRankPanelScript = ChoicePanels.BuildRankChoice(canvas, blackout, presenter.ButtonRankOnClick);
        var chooser = ChatWidgets.BuildEmoteChooser(canvas, blackout, emojis, chat);
        (chat.emoteDisplayScript, chat.emotePanelScript) = (chooser, chooser);
        chat.enemyOptionsPopUpScript = ChatWidgets.BuildMutePopUp(canvas, blackout, chat);
        var summary = SummaryWidgets.Build(canvas, blackout, session);
        var steps = host.Add(new SummarySteps { gameOverPanelController = summary, sideMenuController = sideMenu, lastCardCall = calls, table = presenter });
        // The summary is passed twice because it is both the panel whose view settings are applied
        // and the pop-up that is shown.
        var menu = host.Add(new TableMenuScript { gameOverPanelController = summary, gameOverBasePanelScript = summary, session = session, seats = presenter });

        (presenter.tableUi, presenter.lastCardCall, presenter.emojiChat, presenter.tableMenu, presenter.summarySteps) = (ui, calls, chat, menu, steps);
        (presenter.chooseSuitPanelScript, presenter.chooseRankPanelScript, presenter.cardPassPanelScript) =
            (ui.chooseSuitPanelScript, ui.chooseRankPanelScript, ui.cardPassPanelScript);
        (presenter.tolmReminderPanelScript, presenter.timeoutPanelScript, presenter.gameOverBasePanelScript) = (calls.tolmReminderPanelScript, penalty, summary);
        (presenter.emoteDisplayScript, presenter.enemyOptionsPopUpScript) = (chooser, chat.enemyOptionsPopUpScript.Node);
    }

    private static LastCardCallScript CallToggle(UiRect canvas, PresentationLogic presenter, ITableSession session)
    {
        var (toggle, gif) = LastCardWidgets.BuildCallToggle(canvas);
        var calls = presenter.Node.Add(new LastCardCallScript
        {
            uiTolmToggle = toggle,
            tolmGifsList = [gif],
            tolmSpriteSettingsList = LastCardWidgets.CallRows(),
            session = session,
            seats = presenter,
        });
        // The handler ignores the value it is given, since OnTolmTogglePressed reads the toggle
        // itself. Attach assigns the reminder only after this method returns, which works because
        // the field is read at each press.
        toggle.ValueChanged.Bind(_ => calls.OnTolmTogglePressed());
        presenter.uiTolmToggle = toggle;
        return calls;
    }
}
