/*
 * Fills the list from the stored matches at start and again whenever an event brings new
 * synchronization data.
 */
namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>The finished matches, newest first, in a list whose rows are history rows.</summary>
public sealed class MatchHistoryScrollviewController : Component, EventsReceiverInterface
{
    public RecyclingList? infiniteScrollView;

    /// <summary>
    /// AddMatchData appends, so matches 1, 2, 3 are shown as 3, 2, 1; the stored list keeps its own
    /// order.
    /// </summary>
    public void UpdateDatas(IEnumerable<MatchData> datas) => infiniteScrollView?.SetItems(datas.Reverse());

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (parameter is SynchronizationData data) UpdateDatas(data.matchesData);
    }

    protected override void OnStart()
    {
        UpdateDatas(PlayerDataController.instance?.SynchronizationData.matchesData ?? []);
        EventsBus.Instance.RegisterReceiver(AppEvent.PlayerDataChanged, this);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
