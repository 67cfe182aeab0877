/*
 * Shows the stored player's avatar at start, then redraws it from the player data that avatar
 * events carry, until destruction ends the registration.
 */
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>An image that always shows the local player's avatar, also one not yet accepted by the server.</summary>
public sealed class AvatarImageMaintainer : Component, EventsReceiverInterface
{
    public AvatarPickerAsset? avatarPicker;
    public Picture? avatarImage;

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        // The parameter decides, not the event: a change and an error are handled alike, and
        // without a PlayerData the picture stays as it is.
        if (parameter is PlayerData player) Show(player);
    }

    protected override void OnStart()
    {
        Show(AvatarInfoGetterScript.GetCurrPlayerData());
        EventsBus.Instance.RegisterReceiver(this, AppEvent.BackendEventPlayerAvatarChanged, AppEvent.BackendEventPlayerAvatarChangedError);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private void Show(PlayerData player)
    {
        if (avatarPicker is not null) avatarImage?.Sprite = avatarPicker.GetAvatarSprite(player.avatarSetId, player.avatarId);
    }
}
