using Pyrrix.App.Online.Achievements;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

// A server that has lost its accounts, or another server that has taken its address, gives this computer a new
// account. The player goes on as who they were: the name and the avatar that they had go to the new account, and their
// rows in the match history become its rows.
public sealed partial class BackendController
{
    // The name that the player goes by, kept on this computer so that an account without one is given it: also when no
    // game in the history shows it, and when the game could not tell that the account is a new one. Absent in a folder
    // from before it was kept.
    private const string ChosenNameKey = "BackendControllerChosenName";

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

    /// <summary>The player as the account that this login replaces had them; null when the login replaces none.</summary>
    private PlayerData? TakeLostPlayer(AccountInfo account)
    {
        var lost = lostAccount ?? LastRunPlayer();
        (lostAccount, lastRunId) = (null, "");
        return lost?.backendId is { Length: > 0 } lostId && lostId != account.Id ? lost : null;
    }

    /// <summary>The name that the player had before this login; empty when they never chose one.</summary>
    private static string NameToKeep(PlayerData? lost) =>
        lost?.backendDisplayName is { Length: > 0 } name ? name : Prefs.GetText(ChosenNameKey);

    /// <summary>The name that the player goes by from now on, also in the next run.</summary>
    private void GoBy(string name)
    {
        PlayerData.backendDisplayName = name;
        Prefs.SetText(ChosenNameKey, name);
    }

    // Only what the new account lacks comes from the lost one; the name, which any account may lack, is the login's.
    private void TakeOverLostAccount(PlayerData lost, AccountInfo account)
    {
        var lostId = lost.backendId ?? "";
        Log($"The server has lost account {lostId}; {account.Id} takes over its player.");
        PlayerDataController.Instance.TakeOverMatches(lostId, account.Id);

        // A choice that is still waiting to be sent goes instead, once the login is through.
        if (account.AvatarUrl is not null || PrefsManager.Instance.failedToSendAvatarId) return;
        (PlayerData.avatarSetId, PlayerData.avatarId) = (lost.avatarSetId, lost.avatarId);
        SetUserAvatarUrl(lost.AvatarURL);
    }

    // A loss while the game was closed leaves only what this computer knows of the player: the name kept here, or in a
    // folder from before it was kept the one that their latest game in the history shows, and the avatar chosen here.
    private PlayerData? LastRunPlayer() => lastRunId.Length == 0 ? null : new PlayerData
    {
        backendId = lastRunId,
        backendDisplayName = Prefs.Has(ChosenNameKey)
            ? Prefs.GetText(ChosenNameKey)
            : PlayerDataController.Instance.SynchronizationData.LatestNameOf(lastRunId),
        avatarSetId = PrefsManager.Instance.locallyStoredAvatarSetId,
        avatarId = PrefsManager.Instance.locallyStoredAvatarId,
    };
}
