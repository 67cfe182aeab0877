using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.Adapters;
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins.Tables;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Logic;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.Session.Presenter;

/// <summary>
/// The game table's presenter: it keeps the mirror of the table, shows each step of the simulation on the card table,
/// answers the card table's questions about the player's touches, and tells the simulation when a step has been shown.
/// The heads-up display, the last-card call, the emoji chat, the small menu and the summary are widgets of their own,
/// to which it hands their steps.
/// </summary>
public sealed partial class PresentationLogic : Component, ICardGraphicsLogic, ITablePresenter, ISummaryTable, IPresentationLogic, ITableOptionsView
{
    public OrientationControllerScript? myOrientationController;

    /// <summary>The pop-up that frames the summary.</summary>
    public PanelDisplayBaseScript? gameOverBasePanelScript;

    /// <summary>While one of them shows, no drag may start.</summary>
    public List<PanelDisplayBaseScript?> panelsThatPreventDragging = [];
    public DrawOrPassButtonDisplayScript? drawOrPassButtonScript;
    public ChooseSuitPanelScript? chooseSuitPanelScript;
    public ChooseRankController? chooseRankPanelScript;
    public CardPassPopUpScript? cardPassPanelScript;
    public TimerPenaltyPopUpScript? timeoutPanelScript;
    public EnemyOptionsPanelScript? enemyOptionsPopUpScript;
    public CardContainerScript? myPreviewWall;
    public CardContainerScript? playerHand;
    public List<Node?> objsToEnableOnPlay = [];
    public List<Node?> objsToDisableOnPlay = [];
    public List<Node?> objsToDisableOnSummaryShow = [];
    public List<Node?> objsOnEnableOnDrag = [];
    public List<Node?> objsToDisableOnTouchStart = [];
    public EmojisPickerAsset? myEmotePicker;
    public AvatarPickerAsset? myAvatarPicker;
    public Button? shareButton;

    /// <summary>Taken from the card table when the scene leaves it unset.</summary>
    public GraphicInterfaceScript? interfaceScript;
    public TableUiScript? tableUi;
    public LastCardCallScript? lastCardCall;
    public EmojiChatScript? emojiChat;
    public SummaryPanelController? gameOverPanelController;
    public SummarySteps? summarySteps;
    public TableMenuScript? tableMenu;

    public GameState? currGameState;
    public List<string> currPlayerNames = [];
    public List<Sprite?> currPlayerIcons = [];
    public bool summaryInited;

    /// <summary>The first frame has run: the table is cleared and answers touches.</summary>
    public bool IsReady { get; private set; }

    IReadOnlyList<string> ISummaryTable.currPlayerNames => currPlayerNames;

    IReadOnlyList<Sprite?> ISummaryTable.currPlayerIcons => currPlayerIcons;

    private static CardGraphicsInterfaceScript? Table => CardGraphicsInterfaceScript.Instance;

    protected override void OnCreate()
    {
        SetGivenDisplaysEnabled(positions: []);
        ShowSeatsInUse();
        EventsBus.instance?.SendEvent(AppEvent.AwakenPresentationLogic, this);
        EventsBus.instance?.SendEvent(AppEvent.ResolveShareButtonState, shareButton);
    }

    protected override void OnStart()
    {
        SetObjsToEnableOnPlay(false);
        ClearGameEngine();
        if (Table is not { } table)
        {
            Log.Error("SampleGameLogicScript.Start: CardGraphicsInterfaceScript.Instance is null!");
            return;
        }

        table.cardLogicScript = this;
        table.EventAnimationsFinished += OnCardAnimationEnd;
        interfaceScript ??= table as GraphicInterfaceScript
            ?? throw new InvalidOperationException("The card table's interface is not the game's own.");
        IsReady = true;
    }

    protected override void OnEnable()
    {
        gameOverPanelController?.EventPanelShow += OnSummaryPanelShow;
        gameOverPanelController?.EventPanelHide += OnSummaryPanelHide;
        myOrientationController?.OnPostOrientationChangeEvent.Add(OnOrientationChanged);
        if (Table is not { } table) return;
        table.EventDragStart += OnDragStarted;
        table.EventDragEnd += OnDragEnded;
        table.EventTouchStarted += OnCETouchStarted;
        table.EventTouchFinished += OnCETouchEnded;
    }

    protected override void OnDisable()
    {
        gameOverPanelController?.EventPanelShow -= OnSummaryPanelShow;
        gameOverPanelController?.EventPanelHide -= OnSummaryPanelHide;
        myOrientationController?.OnPostOrientationChangeEvent.Remove(OnOrientationChanged);
        if (Table is not { } table) return;
        table.EventDragStart -= OnDragStarted;
        table.EventDragEnd -= OnDragEnded;
        table.EventTouchStarted -= OnCETouchStarted;
        table.EventTouchFinished -= OnCETouchEnded;
    }

    // A destroyed presenter counts as absent: the controller holds the steps for the next one rather than lose them here.
    protected override void OnDestroy() => IsReady = false;

    private void OnSummaryPanelShow() => SetObjsToDisableOnSummaryShow(false);

    private void OnSummaryPanelHide() => SetObjsToDisableOnSummaryShow(true);
}
