/*
 * Fills one player row and keeps its friend buttons in step with the online service. SetPlayerData
 * comes first, as the id it stores decides which buttons show and whether the row counts as a bot;
 * ShowSpinnerIfBot and the score data build on it. A click on add or remove locks the button,
 * sends the request and waits for a friend event, which EventTriggered matches by id to set the
 * buttons again.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Menus.Panels;

/// <summary>
/// One player in a list of friends, a leaderboard, a match history or a room: avatar and name, with add, remove and
/// invite where they make sense, and a spinner for a seat that no person holds yet.
/// </summary>
public class PyxPlayerPanel : Component, EventsReceiverInterface
{
    public AvatarPickerAsset? avatarPicker;
    public Picture? avatar;
    public Label? playerName;
    public Button? addFriend, playButton, blockButton, removeButton;
    public Node? spinner;
    public Picture? crownImage;
    public string? backendId;
    public string? roomToInviteName;
    public string gameType = "";

    private bool isFriend;

    /// <summary>
    /// Shows exactly one of the add and remove buttons and makes it clickable again. Setting the
    /// value it already has is therefore not idle: it unlocks a button that a click had locked.
    /// </summary>
    public bool IsFriend
    {
        get => isFriend;
        set
        {
            isFriend = value;
            Show(removeButton, value);
            Show(addFriend, !value);
        }
    }

    // Bots in the match history come with an empty id: they are as absent as a bot without one.
    private bool HasId => !string.IsNullOrEmpty(backendId);

    public void SetPlayerData(string name, string? id, bool friend, string? roomToInvite, string type, int avatarSetId, int avatarId)
    {
        playerName?.Text = name;
        (roomToInviteName, gameType, backendId) = (roomToInvite, type, id);
        // An empty seat, a bot and the local player can be neither befriended nor invited, so all
        // four buttons go.
        if (!HasId || IsSelf())
        {
            foreach (var button in new[] { addFriend, playButton, blockButton, removeButton }) button?.Node.Active = false;
        }
        else
        {
            IsFriend = friend;
            // An invitation needs a room to name, so the button shows only when one is given.
            playButton?.Node.Active = !string.IsNullOrEmpty(roomToInvite);
            blockButton?.Node.Active = false;
        }

        // The picture stays as it is when there is no picker or the picker has no sprite for these
        // ids.
        avatar?.Sprite = avatarPicker?.GetAvatarSprite(avatarSetId, avatarId) ?? avatar.Sprite;
    }

    public bool IsBot() => !HasId;

    /// <summary>
    /// Without a known local id no row counts as the player's own.
    /// </summary>
    public bool IsSelf() => HasId && backendId == MenuServices.LocalBackendId;

    public void ButtonAddFriendOnClick()
    {
        // Locked until the answer arrives, so a second click cannot send the request twice.
        addFriend?.Interactable = false;
        // Offline, the failure is reported at once through the bus; this row hears it like any
        // other and unlocks its button.
        if (MenuServices.Online is { } online) online.AddFriend(0, backendId!);
        else EventsBus.Instance.SendEvent(AppEvent.BackendEventFriendAddedRemovedError, backendId);
    }

    public void ButtonRemoveFriendOnClick()
    {
        removeButton?.Interactable = false;
        if (MenuServices.Online is { } online) online.RemoveFriend(backendId!);
        else EventsBus.Instance.SendEvent(AppEvent.BackendEventFriendAddedRemovedError, backendId);
    }

    public void ButtonInviteFriendOnClick() => MenuServices.Online?.SendInvitation(backendId!, roomToInviteName, gameType);

    public void ShowSpinnerIfBot()
    {
        // Both states are set each time, so a reused row also loses its spinner when a person
        // takes the seat. The name is replaced only for an empty seat, which is why this has to
        // follow SetPlayerData.
        spinner?.Active = !HasId;
        avatar?.Node.Active = HasId;
        if (!HasId) playerName?.Text = Texts.Get("create_room_waiting_for_player");
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        // The event reaches all registered rows, and only those with the same id react. A
        // parameter that is not a string becomes null here and matches none.
        if (!HasId || parameter as string != backendId) return;
        // On an error the state is assigned to itself, which runs the setter and unlocks the
        // clicked button.
        IsFriend = appEvent switch
        {
            AppEvent.BackendEventFriendAdded => true,
            AppEvent.BackendEventFriendRemoved => false,
            _ => IsFriend,
        };
    }

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(
        this, AppEvent.BackendEventFriendAdded, AppEvent.BackendEventFriendRemoved, AppEvent.BackendEventFriendAddedRemovedError);

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private static void Show(Button? button, bool shown)
    {
        if (button is null) return;
        button.Node.Active = shown;
        button.Interactable = shown;
    }
}

/// <summary>A player row with points, for leaderboards and the match history.</summary>
public sealed class PyxPlayerPanelWithScore : PyxPlayerPanel
{
    public Label? points;

    public void SetLeaderboardSpecificData(int score, bool isLocalPlayer)
    {
        points?.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Call this after SetPlayerData, which would otherwise show a friend button again. For
        // other players the buttons stay as that call left them.
        if (!isLocalPlayer) return;
        removeButton?.Node.Active = false;
        addFriend?.Node.Active = false;
    }
}
