using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Session.Adapters;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins.Tables;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Logic;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.Session.Presenter;

/// <summary>
/// The game table's presenter: it keeps the mirror of the table, shows each step of the simulation on the card table,
/// answers the card table's questions about the player's touches, and tells the simulation when a step has been shown.
/// </summary>
public sealed partial class PresentationLogic : Component, ICardGraphicsLogic, ITablePresenter
{
    public OrientationControllerScript? myOrientationController;
    public List<Node?> panelsThatPreventDragging = [];
    public DrawOrPassButtonDisplayScript? drawOrPassButtonScript;
    public Toggle? uiTolmToggle;
    public TimerPenaltyPopUpScript? timeoutPanelScript;
    public DirectionDisplayScript? directionScript;
    public RankDisplayScript? rankDisplayScript;
    public SuitDisplayScript? suitDisplayScript;
    public CardContainerScript? myPreviewWall;
    public CardContainerScript? playerHand;
    public List<Node?> objsToEnableOnPlay = [];
    public List<Node?> objsToDisableOnPlay = [];
    public List<Node?> objsToDisableOnSummaryShow = [];
    public List<Node?> objsOnEnableOnDrag = [];
    public List<Node?> objsToDisableOnTouchStart = [];
    public EmojisPickerAsset? myEmotePicker;
    public AvatarPickerAsset? myAvatarPicker;
    public int maxEmoteCharges = 3;
    public float emoteChargeReloadTime = 10;
    public float emoteMinDelay = 2;
    public Button? shareButton;
    public GraphicInterfaceScript? interfaceScript;

    public GameState? currGameState;
    public List<string> currPlayerNames = [];
    public List<Sprite?> currPlayerIcons = [];
    public List<bool> currMutedPlayers = [];
    public int currDisplayedEnemyOptionsId;
    public int currEmoteCharges;
    public float currEmoteChargeReloadTimer;
    public float currEmoteDelayTimer;
    public bool summaryInited;
    public bool currTolmShowable;

    /// <summary>The first frame has run: the table is cleared and answers touches.</summary>
    public bool IsReady { get; private set; }

    private static CardGraphicsInterfaceScript? Table => CardGraphicsInterfaceScript.Instance;

    protected override void OnCreate()
    {
        SetGivenDisplaysEnabled(positions: []);
        EventsBus.instance?.SendEvent(AppEvent.AwakenPresentationLogic, this);
        EventsBus.instance?.SendEvent(AppEvent.ResolveShareButtonState, shareButton);
    }

    protected override void OnStart()
    {
        currEmoteCharges = maxEmoteCharges;
        currEmoteChargeReloadTimer = currEmoteDelayTimer = 0;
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
        myOrientationController?.OnPostOrientationChangeEvent.Add(OnOrientationChanged);
        if (Table is not { } table) return;
        table.EventDragStart += OnDragStarted;
        table.EventDragEnd += OnDragEnded;
        table.EventTouchStarted += OnCETouchStarted;
        table.EventTouchFinished += OnCETouchEnded;
    }

    protected override void OnDisable()
    {
        myOrientationController?.OnPostOrientationChangeEvent.Remove(OnOrientationChanged);
        if (Table is not { } table) return;
        table.EventDragStart -= OnDragStarted;
        table.EventDragEnd -= OnDragEnded;
        table.EventTouchStarted -= OnCETouchStarted;
        table.EventTouchFinished -= OnCETouchEnded;
    }

    protected override void OnUpdate() => UpdateEmoteTimers(Clock.Delta);
}
