using Pyrrix.App.Online.Achievements;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

// A server that has lost its accounts gives this computer a new one. The player goes on as who they were: the name and
// the avatar that they had go to the new account, and their rows in the match history become its rows.
public sealed partial class BackendController
{
    // The player as the lost account had them, from the first request that met the loss until the next login.
    private PlayerData? lostAccount;

    // The account of the last run until this run's first login, which tells whether the server lost it meanwhile.
    private string lastRunId = "";

    private void KeepLostAccount() => lostAccount ??= PlayerData.Copy();

    private static string LastRunId()
    {
        var user = AchievementsScript.LastRunUser;
        return user.StartsWith(AccountInfo.UserNamePrefix, StringComparison.Ordinal) ? user[AccountInfo.UserNamePrefix.Length..] : "";
    }

    // Only what the new account lacks comes from the lost one. A name that the new server refuses stays with the id, as
    // a name refused in the profile does.
    private void TakeOverLostAccount(AccountInfo account)
    {
        var lost = lostAccount ?? LastRunPlayer();
        (lostAccount, lastRunId) = (null, "");
        if (lost?.backendId is not { Length: > 0 } lostId || lostId == account.Id) return;
        Log($"The server has lost account {lostId}; {account.Id} takes over its player.");
        PlayerDataController.Instance.TakeOverMatches(lostId, account.Id);
        if (account.DisplayName.Length == 0 && lost.backendDisplayName.Length > 0) SetUserName(lost.backendDisplayName);

        // A choice that is still waiting to be sent goes as ever, with the next screen that asks for the player.
        if (account.AvatarUrl is not null || PrefsManager.Instance.failedToSendAvatarId) return;
        (PlayerData.avatarSetId, PlayerData.avatarId) = (lost.avatarSetId, lost.avatarId);
        SetUserAvatarUrl(lost.AvatarURL);
    }

    // A loss while the game was closed leaves only what this computer knows of the player: the name that their latest
    // game in the history shows, and the avatar chosen here.
    private PlayerData? LastRunPlayer() => lastRunId.Length == 0 ? null : new PlayerData
    {
        backendId = lastRunId,
        backendDisplayName = PlayerDataController.Instance.SynchronizationData.LatestNameOf(lastRunId),
        avatarSetId = PrefsManager.Instance.locallyStoredAvatarSetId,
        avatarId = PrefsManager.Instance.locallyStoredAvatarId,
    };
}
