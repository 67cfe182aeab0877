using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Screens.History;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>Lets a history row fill the menus' player row with points on the same node.</summary>
internal sealed class ScoredRow : Component, IPlayerWithScorePanel
{
    public required PyxPlayerPanelWithScore panel;

    public void SetPlayerData(string playerName, string backendId, bool isFriend, string roomToInviteName, string gameType, int avatarSetId, int avatarId) =>
        panel.SetPlayerData(playerName, backendId, isFriend, roomToInviteName, gameType, avatarSetId, avatarId);

    public void SetLeaderboardSpecificData(int points, bool isLocalPlayer) => panel.SetLeaderboardSpecificData(points, isLocalPlayer);
}
