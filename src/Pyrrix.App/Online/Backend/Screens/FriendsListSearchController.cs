using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>
/// Finds a player by display name or backend id and shows the one found, who can be befriended or invited. A search that
/// finds nobody takes the last result away and says so: a row left from an earlier search would read as the answer.
/// </summary>
public sealed class FriendsListSearchController : FriendsListController
{
    public InputField? searchText;
    public Button? searchOkButton;
    public AccountInfo? accountRecord;

    /// <summary>Bound to the end of the search field's edit and to its button.</summary>
    public void OnEditSearchEnded()
    {
        if (searchText is null || BackendController.instance is not { } backend || !searchText.Interactable) return;
        SetSearchable(false);
        backend.SearchFriend(searchText.Text);
    }

    public override void UpdateList()
    {
        PlayerRows.Clear(content, emptyNotice);
        if (accountRecord is null) return;
        var roomName = OptionalServices.Realtime?.RoomName;
        var gameType = roomName is null ? null : BackendController.RoomGameTypeText();
        var row = CreateFriendTemplate(PlayerData.FromAccountRecord(accountRecord), 0, roomName, gameType);
        row?.removeButton?.Node.Active = false;
    }

    public override void EventTriggered(AppEvent appEvent, object? parameter)
    {
        SetSearchable(true);
        accountRecord = appEvent == AppEvent.BackendEventFriendFound ? parameter as AccountInfo : null;
        emptyNotice?.Active = accountRecord is null;
        UpdateList();
    }

    // Follows the search alone, not the friends list.
    protected override void OnStart()
    {
        searchText?.EditEnded.Add(_ => OnEditSearchEnded());
        searchOkButton?.Clicked.Add(OnEditSearchEnded);
        EventsBus.Instance.RegisterReceiver(this, AppEvent.BackendEventFriendFound, AppEvent.BackendEventFriendNotFoundError);
    }

    private void SetSearchable(bool searchable)
    {
        searchText?.Interactable = searchable;
        searchOkButton?.Interactable = searchable;
    }
}
