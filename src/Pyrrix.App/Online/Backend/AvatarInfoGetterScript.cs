/*
 * Holds the chosen avatar in both the stored preferences and the shared player record, and uploads
 * it from the record. The setters write both before uploading; the outcome sets a pending flag,
 * and both login and reads through GetCurrPlayerData retry while it is set.
 */
namespace Pyrrix.App.Online.Backend;

/// <summary>
/// The local player's avatar: chosen here, shown before sign-in, and uploaded; a choice that could not be sent waits,
/// across restarts, for the next sign-in.
/// </summary>
public static class AvatarInfoGetterScript
{
    private static PlayerData Local => PlayerDataController.Instance.PlayerData;

    private static PrefsManager Prefs => PrefsManager.Instance;

    public static PlayerData GetCurrPlayerData()
    {
        // Reading has a side effect: while a choice is pending, this call tries the upload again.
        if (Prefs.failedToSendAvatarId)
        {
            TryUpdateOnlinePlayerData();
            CopyStoredAvatar();
        }
        else if (string.IsNullOrEmpty(Local.backendId))
        {
            // Without a backend id no account has supplied an avatar, so the stored choice fills
            // the record.
            CopyStoredAvatar();
        }

        return Local;
    }

    public static void TryUpdateOnlinePlayerData()
    {
        if (!Prefs.failedToSendAvatarId) return;
        // Login parses the account's avatar into the record first, so the stored choice must
        // return before Upload reads it: avatar 5 of set 2, picked offline, replaces the
        // account's.
        CopyStoredAvatar();
        Upload();
    }

    public static void SetCurrPlayerData(PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        (Prefs.locallyStoredAvatarId, Prefs.locallyStoredAvatarSetId) = (playerData.avatarId, playerData.avatarSetId);
        (Local.avatarId, Local.avatarSetId) = (playerData.avatarId, playerData.avatarSetId);
        Upload();
    }

    public static void SetCurrAvatarValues(int avatarId, int avatarSetId)
    {
        (Prefs.locallyStoredAvatarId, Prefs.locallyStoredAvatarSetId) = (avatarId, avatarSetId);
        (Local.avatarId, Local.avatarSetId) = (avatarId, avatarSetId);
        Upload();
    }

    public static void SetCurrAvatarId(int avatarId) => SetCurrAvatarValues(avatarId, Prefs.locallyStoredAvatarSetId);

    public static void SetCurrAvatarSetId(int avatarSetId) => SetCurrAvatarValues(Prefs.locallyStoredAvatarId, avatarSetId);

    public static int GetCurrAvatarId() => GetCurrPlayerData().avatarId;

    public static int GetCurrAvatarSetId() => GetCurrPlayerData().avatarSetId;

    /// <summary>Stored at once, so that a choice made just before the game is closed is not lost.</summary>
    internal static void MarkPending(bool pending)
    {
        Prefs.failedToSendAvatarId = pending;
        Prefs.SaveSettings();
    }

    private static void Upload()
    {
        // True means only that the request was sent; if the server refuses it, the error callback
        // marks the choice pending again.
        var sent = BackendController.instance?.SetUserAvatarUrl(Local.AvatarURL) ?? false;
        MarkPending(!sent);
    }

    private static void CopyStoredAvatar() => (Local.avatarId, Local.avatarSetId) = (Prefs.locallyStoredAvatarId, Prefs.locallyStoredAvatarSetId);
}
