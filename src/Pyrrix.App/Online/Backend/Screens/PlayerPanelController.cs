/*
 * Sends a request to add or remove the friend and waits for an event to report the outcome. The
 * click locks the button and leaves the friend state alone; EventTriggered then updates the state
 * on success and unlocks the button in either case. Rows tell their own answers by the backend id.
 */
namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>A plain player row: the name and one button that adds or removes the friend.</summary>
public sealed class PlayerPanelController : Component, EventsReceiverInterface
{
    public Label? textPlayerName;
    public Button? buttonAddRemovePlayer;
    public string backendId = "";

    private bool isFriend;

    public bool IsFriend
    {
        get => isFriend;
        set
        {
            // The sign names what the next click does: "-" removes a friend, "+" adds one.
            isFriend = value;
            buttonAddRemovePlayer?.Node.GetBelow<Label>()?.Text = value ? "-" : "+";
        }
    }

    public void SetPlayerData(string playerName, string id, bool friend)
    {
        textPlayerName?.Text = playerName;
        backendId = id;
        IsFriend = friend;
    }

    public void ButtonAddRemoveFriendOnClick()
    {
        if (BackendController.instance is not { } backend) return;
        buttonAddRemovePlayer?.Interactable = false;
        if (IsFriend) backend.RemoveFriend(backendId);
        else backend.AddFriend(FriendIdType.BackendId, backendId);
    }

    /// <summary>Invitations go through the richer player rows.</summary>
    public void ButtonInviteFriendOnClick() { }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        // Each row hears the events of all players; one whose parameter is not this id must not
        // unlock the button.
        if (parameter as string != backendId) return;
        if (appEvent == AppEvent.BackendEventFriendAdded) IsFriend = true;
        else if (appEvent == AppEvent.BackendEventFriendRemoved) IsFriend = false;
        // Also reached by the error event, which keeps the friend state, so the player can try
        // again.
        buttonAddRemovePlayer?.Interactable = true;
    }

    protected override void OnStart()
    {
        buttonAddRemovePlayer?.Clicked.Add(ButtonAddRemoveFriendOnClick);
        EventsBus.Instance.RegisterReceiver(
            this, AppEvent.BackendEventFriendAdded, AppEvent.BackendEventFriendRemoved, AppEvent.BackendEventFriendAddedRemovedError);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
