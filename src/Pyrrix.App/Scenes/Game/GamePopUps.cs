using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// The table's menu and pop-ups, on a canvas in front of every card: the wishes, which only a choice closes, the banners
/// for the card to pass, the call and its penalty, which leave the table usable, the emojis and the deal summary.
/// </summary>
internal sealed class GamePopUps
{
    /// <param name="menuEntries">What the side menu offers besides the options.</param>
    public GamePopUps(
        UiRect canvas, IReadOnlyList<SideMenuEntry> menuEntries, IPresentationLogic presenter, Action<int> suitChosen, Action<int> rankChosen,
        ITableSession? session, Action leave, Action stay, ITableOptionsView table)
    {
        // The banners that leave the table usable lie under the dim layer, like the toggle and the hand they speak of:
        // a menu or a wish shades them with the rest of the table.
        Reminder = LastCardWidgets.BuildReminder(canvas, pointer: null);
        CardPass = ChoicePanels.BuildCardPass(canvas);
        Penalty = LastCardWidgets.BuildPenaltyPopUp(canvas);
        Penalty.session = session;
        var blackout = canvas.AddBlackout();
        SideMenu = canvas.AddTableSideMenu(blackout, menuEntries, presenter);
        Suit = ChoicePanels.BuildSuitChoice(canvas, blackout, SpriteTables.Suits, suitChosen);
        Rank = ChoicePanels.BuildRankChoice(canvas, blackout, rankChosen);
        Emojis = ChatWidgets.BuildEmoteChooser(canvas, blackout, chat: null);
        Mute = ChatWidgets.BuildMutePopUp(canvas, blackout, chat: null);
        Summary = SummaryWidgets.Build(canvas, blackout, session);
        // A shade of its own, above the summary, over which the question can come with an invitation.
        Leave = LeaveConfirmation(canvas, canvas.AddBlackout("LeaveBlackout"), leave, stay);
        Settings = new TableSettingsPopUps(canvas, blackout, table);
        SideMenu.settingsPanelScript = Settings.General;
        SideMenu.panelsToHideWhenThisShows.AddRange([Settings.Rules, Settings.RuleSettings]);
        ShowEndingOnlyAtTheEnd(Summary);
    }

    public TempSideMenuScript SideMenu { get; }

    public CardPassPopUpScript CardPass { get; }

    public TolmReminderPopUpScript Reminder { get; }

    public TimerPenaltyPopUpScript Penalty { get; }

    public ChooseSuitPanelScript Suit { get; }

    public ChooseRankController Rank { get; }

    public ChooseEmotePanelScript Emojis { get; }

    public EnemyOptionsPanelScript Mute { get; }

    public SummaryPanelController Summary { get; }

    public TableSettingsPopUps Settings { get; }

    /// <summary>What the back key closes, and what keeps the cards from being dragged while it shows.</summary>
    public IEnumerable<PanelDisplayBaseScript> Dismissible => [Summary, Emojis, Mute, Leave, .. Settings.All];

    /// <summary>Asked online only, where leaving hands the seat to a bot for good.</summary>
    public LeaveGamePopUpController Leave { get; }

    private static LeaveGamePopUpController LeaveConfirmation(UiRect canvas, BlackoutPanelScript blackout, Action leave, Action stay)
    {
        var popUp = canvas.AddPopUp("LeaveConfirmation", new LeaveGamePopUpController(), blackout, window =>
        {
            window.Title("Title", Texts.Get("leave_table_title"));
            window.Body("Question", Texts.Get("leave_table_question"));
            window.Body("Details", Texts.Get("leave_table_details"), muted: true);
            window.DangerButton("Leave", Texts.Get("main_menu"), leave);
            window.SecondaryButton("Stay", Texts.Get("leave_table_stay"), stay);
        }, closeOnTap: false);
        popUp.onBlackImageClickEvent.Bind(stay);
        return popUp;
    }

    /// <summary>During play the scores so far show without the button and the countdown that end a deal.</summary>
    private static void ShowEndingOnlyAtTheEnd(SummaryPanelController panel)
    {
        Node?[] ending = [panel.buttonGameOver?.Node, panel.nextGameInText?.Node];
        panel.summaryShowSettings = panel.summaryShowSettings with { objsToDisable = ending };
        panel.endGameShowSettings = panel.endGameShowSettings with { objsToEnable = ending };
    }
}
