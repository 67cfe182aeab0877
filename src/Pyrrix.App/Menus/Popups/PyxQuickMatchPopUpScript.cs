/*
 * Opens on the quick-play event and runs a time bar until the limit or a cancel. At the limit the
 * bar's event first closes the pop-up and then runs OnTimeLimitReachAction, which asks for the
 * game to start on the master client only. A cancel leaves the room, stops the bar and then calls
 * afterCancel.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Timers;

namespace Pyrrix.App.Menus.Popups;

/// <summary>
/// The wait for a quick match: it opens with the quick-play button and, when the time is up, closes and lets the
/// master client start the game. Cancel leaves the room.
/// </summary>
public sealed class PyxQuickMatchPopUpScript : PanelDisplayBaseScript, EventsReceiverInterface
{
    public static readonly string LOG_TAG = typeof(PyxQuickMatchPopUpScript).FullName!;

    public PyxTimeBarScript? timeBarScript;
    public readonly Trigger onTimeLimitReachEvent = new();
    public float timeLimit = 10;
    public bool displayTimerCounterUp;
    public Label? titleText, searchingText, timerText;
    public Button? cancelButton;

    /// <summary>Runs after a cancel, so that the view behind brings its buttons back.</summary>
    public Action? afterCancel;

    public void ShowPopUp()
    {
        // Showing comes first because it makes the node active before the bar starts.
        SetVisibleState(true);
        timeBarScript?.StartTimer(timeLimit, -1);
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent == AppEvent.ButtonQuickPlayOnClick) ShowPopUp();
    }

    public void ClosePopUp()
    {
        timeBarScript?.StopTimer();
        SetVisibleState(false);
    }

    public void ButtonCancelOnClick()
    {
        MenuServices.LeaveRoom();
        ClosePopUp();
        afterCancel?.Invoke();
    }

    public void OnTimeLimitReachAction()
    {
        if (showDebugLogs) Log.Info($"{LOG_TAG}: OnTimeLimitReachAction");
        StartQuickPlay();
        // This runs on every client whose time is up, not just on the master client.
        onTimeLimitReachEvent.Invoke();
    }

    public void StartQuickPlay()
    {
        // Only one client of the room may send the start; the others return here without logging
        // or sending.
        if (!MenuServices.IsMasterClient) return;
        OptionalServices.Analytics?.LogOnlineQuickGameStart();
        EventsBus.Instance.SendEvent(AppEvent.ButtonStartMPGameOnClick);
    }

    protected override void OnStart()
    {
        EventsBus.Instance.RegisterReceiver(AppEvent.ButtonQuickPlayOnClick, this);
        timeBarScript ??= Node.GetBelow<PyxTimeBarScript>();
        timeBarScript?.displayTimerCounterUp = displayTimerCounterUp;
    }

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        // A change of the flag while the pop-up exists is passed on to the bar here.
        if (timeBarScript is { } bar && bar.displayTimerCounterUp != displayTimerCounterUp) bar.displayTimerCounterUp = displayTimerCounterUp;
    }

    protected override void OnEnable()
    {
        if (timeBarScript is null) return;
        // Handlers run in the order they are added, so the timer is stopped and the pop-up hidden
        // before the start is sent.
        timeBarScript.onTimeLimitReach += ClosePopUp;
        timeBarScript.onTimeLimitReach += OnTimeLimitReachAction;
    }

    protected override void OnDisable()
    {
        // Both handlers are removed, or enabling the pop-up again would make each run twice at the
        // limit.
        if (timeBarScript is null) return;
        timeBarScript.onTimeLimitReach -= ClosePopUp;
        timeBarScript.onTimeLimitReach -= OnTimeLimitReachAction;
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
