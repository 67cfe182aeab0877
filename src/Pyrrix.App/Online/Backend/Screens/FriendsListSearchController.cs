using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>Finds a player by display name or backend id and shows the one found, who can be befriended or invited.</summary>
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
        PlayerRows.Clear(content);
        if (accountRecord is null) return;
        var row = CreateFriendTemplate(PlayerData.FromAccountRecord(accountRecord), 0, OptionalServices.Realtime?.RoomName, null);
        row?.removeButton?.Node.Active = false;
    }

    public override void EventTriggered(AppEvent appEvent, object? parameter)
    {
        SetSearchable(true);
        if (appEvent != AppEvent.BackendEventFriendFound || parameter is not AccountInfo found) return;
        accountRecord = found;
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
