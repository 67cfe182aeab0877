namespace Pyrrix.App.Screens.History;

/// <summary>A player row with points, which the menus provide for the match history and the leaderboards.</summary>
public interface IPlayerWithScorePanel
{
    /// <param name="roomToInviteName">Empty: no play button.</param>
    void SetPlayerData(string playerName, string backendId, bool isFriend, string roomToInviteName, string gameType, int avatarSetId, int avatarId);

    /// <summary>The local player's row hides the friend buttons.</summary>
    void SetLeaderboardSpecificData(int points, bool isLocalPlayer);
}
