using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Logic;

namespace Pyrrix.CardTable.Updates;

/// <summary>
/// A game's one way onto the table: it posts the state to reach, and the updates play one after the other. A game derives
/// from this class to list its containers and to turn its own state into card records.
/// </summary>
public partial class CardGraphicsInterfaceScript : Component
{
    private const float ControllerRetryTime = 1;
    private static readonly PerWorld<CardGraphicsInterfaceScript?> instance = new();

    public ICardGraphicsLogic? cardLogicScript;

    /// <summary>Entry i carries the marks of player i.</summary>
    public List<CardContainerScript>? currPlayerContainers;
    public float minTimeForUpdate = 0.2f;

    /// <summary>A deal of fewer cards takes a share of its full time.</summary>
    public int minCardsForDealMoves = 5;
    public bool showBaseDebugLogs = true;
    public bool showExtraDebugLogs;
    public bool showErrorLogs = true;

    public readonly List<UpdateGraphicsData> pendingUpdates = [];
    public UpdateType currentUpdateType = UpdateType.OTHER;
    public float currentUpdateTime;
    public int currentUpdateCards;
    public int currentActivePlayer;
    public bool thisUpdateWasPreview;
    public float currMovesDelay;
    public bool afterBusyMethodsCalled;

    /// <summary>The table is busy while this is above 0.</summary>
    public float isBusyTimer;

    // The pump posts through the same virtual operations as a game; this tells its update from one that has to queue up.
    private bool postingHeadOfQueue;

    /// <summary>Raised once for each idle period: everything posted has been shown.</summary>
    public event Action? EventAnimationsFinished;

    public event Action? EventTouchStarted;

    public event Action? EventTouchHitStarted;

    public event Action? EventTouchFinished;

    public event Action? EventTouchHitFinished;

    public event Action? EventDragStart;

    public event Action? EventDragEnd;

    public static CardGraphicsInterfaceScript? Instance => instance.Value;

    /// <summary>Before the touch loop, which reads what the updates of the same frame have moved.</summary>
    protected override int Order => -1;

    private static CardGraphicsControllerScript? Controller => CardGraphicsControllerScript.Instance;

    public virtual bool UpdateGraphics(List<SimpleCardStruct>? cardsList, UpdateType updateType, float timeForUpdate = -1) =>
        InsideUpdateGraphics(cardsList, updateType, timeForUpdate);

    public virtual bool UpdateGraphics(UpdateGraphicsData updateData) => InsideUpdateGraphics(
        updateData.simpleCardsList, updateData.containersList, updateData.simpleContainersList, updateData.updateScript,
        updateData.updateType, updateData.timeForUpdate);

    public virtual bool InsideUpdateGraphics(
        List<SimpleCardStruct>? cardsList, UpdateType updateType, float timeForUpdate = -1) =>
        InsideUpdateGraphics(cardsList, null, null, null, updateType, timeForUpdate);

    public virtual bool InsideUpdateGraphics(
        List<SimpleCardStruct>? cardsList, List<CardContainerScript>? containersList,
        List<SimpleContainerStruct>? simpleContainersList, UpdateType updateType, float timeForUpdate = -1) =>
        InsideUpdateGraphics(cardsList, containersList, simpleContainersList, null, updateType, timeForUpdate);

    /// <summary>Carries the update out or queues it. False only when it went on to move cards at once.</summary>
    public virtual bool InsideUpdateGraphics(
        List<SimpleCardStruct>? simpleCardsList, List<CardContainerScript>? containersList,
        List<SimpleContainerStruct>? simpleContainersList, CardUpdateInfoScript? updateScript,
        UpdateType updateType, float timeForUpdate = -1)
    {
        var update = new UpdateGraphicsData(
            simpleCardsList, containersList, simpleContainersList, updateScript, updateType, timeForUpdate);
        var othersWait = pendingUpdates.Count > 0 && !postingHeadOfQueue;
        postingHeadOfQueue = false;
        LogPosted(update);

        if (updateType == UpdateType.UN_PREVIEW)
        {
            SendGraphicUpdateWithLastState();
        }
        else if (othersWait || (isBusyTimer > 0 && updateType != UpdateType.PREVIEW))
        {
            LogExtra(
                "InsideUpdateGraphics did not go off, cause other updates are in progress. Sending this one to wait in a queue.");
            AddUpdateToPendingList(update);
        }
        else if (Controller is { } controller)
        {
            return CarryOut(controller, update);
        }
        else
        {
            isBusyTimer = ControllerRetryTime;
            AddUpdateToPendingList(update, 0);
        }

        return true;
    }

    /// <summary>An index outside the queue appends.</summary>
    public void AddUpdateToPendingList(UpdateGraphicsData update, int targetIndex = -1)
    {
        LogExtra($"Adding update of type {update.updateType} to pending updates!");
        pendingUpdates.Insert(targetIndex >= 0 && targetIndex < pendingUpdates.Count
            ? targetIndex : pendingUpdates.Count, update);
    }

    /// <summary>
    /// True when the override has filled the controller's register itself; otherwise the update's list is used.
    /// </summary>
    public virtual bool InitContainersList() => false;

    /// <summary>The place to hand the controller its drag pile.</summary>
    public virtual bool InitDragContainer() => false;

    /// <summary>Called for every update that is carried out, before anything moves, with the cards that have to.</summary>
    public virtual void GameSpecificUpdate(
        List<SimpleCardStruct>? cardsList, List<CardContainerScript>? containersList,
        List<SimpleContainerStruct>? simpleContainersList, List<SimpleCardStruct> tempMovesList,
        CardUpdateInfoScript? updateScript, UpdateType updateType, float timeForUpdate)
    {
    }

    public void InitTouchStartEvent() => EventTouchStarted?.Invoke();

    public void InitTouchHitStartEvent() => EventTouchHitStarted?.Invoke();

    public void InitTouchFinishEvent() => EventTouchFinished?.Invoke();

    public void InitTouchHitFinishEvent() => EventTouchHitFinished?.Invoke();

    public void InitDragStartEvent() => EventDragStart?.Invoke();

    public void InitDragEndEvent() => EventDragEnd?.Invoke();

    protected override void OnCreate()
    {
        if (Instance is null) instance.Value = this;
        else if (Instance != this) Node.Destroy();
    }

    // The busy time counts down with the frames; with nothing queued after it, the table has nothing to post.
    protected override double UpdateDue => isBusyTimer > 0 || !afterBusyMethodsCalled || pendingUpdates.Count > 0 ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (isBusyTimer > 0)
        {
            isBusyTimer -= Clock.Delta;
            if (isBusyTimer <= 0) afterBusyMethodsCalled = false;
            return;
        }

        if (afterBusyMethodsCalled && pendingUpdates.Count == 0) return;
        while (pendingUpdates.Count > 0 && isBusyTimer <= 0) PostHeadOfQueue();

        afterBusyMethodsCalled = true;
        if (isBusyTimer <= 0) EventAnimationsFinished?.Invoke();
    }

    private void PostHeadOfQueue()
    {
        var next = pendingUpdates[0];
        pendingUpdates.RemoveAt(0);
        postingHeadOfQueue = true;
        UpdateGraphics(next);
        postingHeadOfQueue = false;
    }

    private void LogPosted(UpdateGraphicsData update)
    {
        if (!showBaseDebugLogs && !showExtraDebugLogs) return;
        var cards = update.simpleCardsList is { } list ? $", with {list.Count} cards." : ", with no cards.";
        Log.Info($"InsideUpdateGraphics called with updateType = {update.updateType}{(showExtraDebugLogs ? cards : "")}");
    }

    private void LogExtra(string message)
    {
        if (showExtraDebugLogs) Log.Info(message);
    }

    private void LogError(string message)
    {
        if (showErrorLogs) Log.Error(message);
    }
}
