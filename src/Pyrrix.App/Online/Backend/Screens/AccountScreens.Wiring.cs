using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Online.Backend.Screens;

public static partial class AccountScreens
{
    /// <summary>The profile's account panel and its avatar, friends, leaderboard and history pop-ups.</summary>
    public static void WireProfile(NVPPlayerProfileInternalController view, UiRect viewRoot, UiRect accountPlace)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(viewRoot);
        Profile(accountPlace);
        if (ListOf(view.avatarPopUpScript) is { } avatars)
        {
            AvatarPicker(avatars.Content, viewRoot.Descendant("AvatarButton")?.Get<Button>(), Texts.Get("ok"));
        }

        if (ListOf(view.friendsPopupScript) is { } friends) Friends(friends.Content);
        if (ListOf(view.leaderboardPopupScript) is { } leaderboard) Leaderboard(leaderboard.Content);
        if (ListOf(view.matchHistoryPopupScript) is { } history) MatchHistory(history);
    }

    public static void WireStatistics(NVPStatisticsInternalController view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (ListOf(view.leaderboardPopupScript) is { } leaderboard) Leaderboard(leaderboard.Content);
    }

    /// <summary>The room's friends pop-up, whose rows invite, and the search pop-up.</summary>
    public static void WireCreateRoom(NVPCreateRoomInternalController view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (ListOf(view.friendsPopupScript) is { } friends) Friends(friends.Content);
        if (ListOf(view.searchFriendsPopupScript) is { } search) Search((UiRect)search.Node.Parent!, search.Content);
    }

    /// <summary>The scroll list that the menus leave in a pop-up for its contents.</summary>
    private static ScrollView? ListOf(Component? popUp) => popUp?.Node.GetBelow<ScrollView>();
}
