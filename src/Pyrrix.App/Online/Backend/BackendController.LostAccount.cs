using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

// A server that has lost its accounts gives this computer a new one. The player goes on as who they were: the name and
// the avatar that they had go to the new account, and their rows in the match history become its rows.
public sealed partial class BackendController
{
    // The player as the lost account had them, from the first request that met the loss until the next login.
    private PlayerData? lostAccount;

    private void KeepLostAccount() => lostAccount ??= PlayerData.Copy();

    // Only what the new account lacks comes from the lost one. A name that the new server refuses stays with the id, as
    // a name refused in the profile does.
    private void TakeOverLostAccount(AccountInfo account)
    {
        var lost = lostAccount;
        lostAccount = null;
        if (lost?.backendId is not { Length: > 0 } lostId || lostId == account.Id) return;
        Log($"The server has lost account {lostId}; {account.Id} takes over its player.");
        PlayerDataController.Instance.TakeOverMatches(lostId, account.Id);
        if (account.DisplayName.Length == 0 && lost.backendDisplayName.Length > 0) SetUserName(lost.backendDisplayName);

        // A choice that is still waiting to be sent goes as ever, with the next screen that asks for the player.
        if (account.AvatarUrl is null && !PrefsManager.Instance.failedToSendAvatarId) SetUserAvatarUrl(lost.AvatarURL);
    }
}
