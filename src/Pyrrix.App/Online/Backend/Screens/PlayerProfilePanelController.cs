namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>The player's backend id and the field that renames the player.</summary>
public sealed class PlayerProfilePanelController : Component, EventsReceiverInterface
{
    public Label? profileId;
    public InputField? playerNameInput;

    /// <summary>Bound to the end of the field's edit.</summary>
    public void OnPlayerNameInputEditEnd()
    {
        if (playerNameInput is null || BackendController.instance is not { } backend) return;
        playerNameInput.Interactable = false;
        backend.SetUserName(playerNameInput.Text);
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        var player = appEvent == AppEvent.BackendEventPlayerNameChanged ? parameter as PlayerData : null;
        // A login tells the id with the name: the run's first, and one that goes on as the new account of a server that
        // has lost the old one.
        if (player is not null) ShowId(player);
        if (playerNameInput is null) return;
        playerNameInput.Interactable = true;
        if (player is not null) playerNameInput.Text = player.backendDisplayName;
    }

    protected override void OnStart()
    {
        var player = PlayerDataController.instance?.PlayerData ?? new PlayerData();
        ShowId(player);
        playerNameInput?.Text = player.Name;
        playerNameInput?.EditEnded.Add(_ => OnPlayerNameInputEditEnd());
        EventsBus.Instance.RegisterReceiver(this, AppEvent.BackendEventPlayerNameChanged, AppEvent.BackendEventPlayerNameChangedError);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private void ShowId(PlayerData player)
    {
        profileId?.Text = player.backendId ?? "";
        // Empty until the first sign-in, and then hidden rather than shown blank.
        profileId?.Node.Active = !string.IsNullOrEmpty(player.backendId);
    }
}
