/*
 * Asks the backend for one named leaderboard and shows the answer, which comes back later as an
 * event rather than as a return value. EventTriggered keeps the entries of a matching result, and
 * UpdateList replaces the rows with one for each entry. Until an answer arrives the entries are
 * null and the list has no rows of its own.
 */
using Pyrrix.App.Menus.Panels;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>One leaderboard around the local player, with each player's points.</summary>
public sealed class LeaderboardController : Component, EventsReceiverInterface
{
    public UiRect? content;

    /// <summary>Builds a row under the list; the row carries a <see cref="PyxPlayerPanelWithScore"/>.</summary>
    public required Func<UiRect, Node> leaderboardItemTemplate;

    public int maxResults = 20;
    public string leaderboardName = BackendController.LeaderboearAllTime;
    public IReadOnlyList<LeaderboardEntry>? leaderboardEntries;

    /// <summary>Bound to the view's refresh.</summary>
    public void FetchLeaderboard() => BackendController.instance?.FetchLeadearboard(leaderboardName, maxResults);

    public void UpdateList()
    {
        PlayerRows.Clear(content);
        foreach (var entry in leaderboardEntries ?? []) CreateLeaderboardEntry(PlayerData.FromLeaderboadEntry(entry), entry);
    }

    public void CreateLeaderboardEntry(PlayerData playerData, LeaderboardEntry playerLeaderboardEntry)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentNullException.ThrowIfNull(playerLeaderboardEntry);
        if (content is null) return;
        var row = PlayerRows.Add<PyxPlayerPanelWithScore>(content, leaderboardItemTemplate);
        var backend = BackendController.instance;
        var id = playerData.backendId ?? "";
        row.SetPlayerData(playerData.Name, id, backend?.IsFriend(id) ?? false, null, "", playerData.avatarSetId, playerData.avatarId);
        // The id is never null here, so without a backend controller the comparison is with null
        // and no row is marked as the local player's.
        row.SetLeaderboardSpecificData(playerLeaderboardEntry.Value, id == backend?.PlayerBackendId);
        // PlayerRows.Clear destroys active children only; a row left inactive would outlive the
        // next update.
        row.Node.Active = true;
    }

    /// <summary>Every leaderboard view hears every answer; it takes its own.</summary>
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (parameter is not LeaderboardResult result || result.name != leaderboardName) return;
        leaderboardEntries = result.leaderboardEntries;
        UpdateList();
    }

    protected override void OnStart()
    {
        // Registered before the fetch, so that even an answer sent during the call is heard.
        EventsBus.Instance.RegisterReceiver(AppEvent.BackendEventLeaderboardFetched, this);
        FetchLeaderboard();
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
