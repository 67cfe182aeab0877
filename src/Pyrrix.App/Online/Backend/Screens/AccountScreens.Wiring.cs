/*
 * Fills the pop-ups of the profile, statistics and create-room menus with the account's lists and
 * controllers. Each public method takes a menu view, finds the scroll list below a pop-up through
 * ListOf and hands it to a builder of this class. A pop-up that is absent or holds no scroll list
 * is skipped, while a null view throws. Every call adds new controllers and click handlers, so a
 * view is to be wired once.
 */
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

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
            // Without this button the picker is still built, but nothing here fills it with the
            // current choice.
            var opener = viewRoot.Descendant("AvatarButton")?.Get<Button>();
            AvatarPicker(avatars.Content, opener, view.avatarPopUpScript, view.avatarPopUpScript?.myTranslator);
        }

        if (ListOf(view.friendsPopupScript) is { } friends) Friends(friends.Content, view.friendsPopupScript?.myTranslator);
        WireLeaderboard(view.leaderboardPopupScript, viewRoot);
        if (ListOf(view.matchHistoryPopupScript) is { } history) MatchHistory(history);
    }

    public static void WireStatistics(NVPStatisticsInternalController view, UiRect viewRoot)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(viewRoot);
        WireLeaderboard(view.leaderboardPopupScript, viewRoot);
    }

    /// <summary>Tabs for the week, the month and all time over one list, asked again at each opening and each tab.</summary>
    private static void WireLeaderboard(PanelDisplayBaseScript? popUp, UiRect viewRoot)
    {
        if (ListOf(popUp) is not { } list) return;
        var board = Leaderboard(list.Content);
        // Names and keys run parallel to the tabs: tab 1 asks for the monthly board and is
        // labelled by "hub_monthly".
        string[] names = [BackendController.LeaderboardWeekly, BackendController.LeaderboardMonthly, BackendController.LeaderboearAllTime];
        string[] keys = ["hub_weekly", "hub_monthly", "hub_all_time"];
        var tabs = ((UiRect)list.Node.Parent!).TabStrip("Periods", [.. keys.Select(Texts.Get)], chosen =>
        {
            board.leaderboardName = names[chosen];
            // The old period's entries go before the list is updated, so they don't stand under
            // the new tab while the fetch runs.
            board.leaderboardEntries = null;
            board.UpdateList();
            board.FetchLeaderboard();
        });
        // Taking the list's own index puts the tabs right above it.
        tabs.Node.SiblingIndex = list.Node.SiblingIndex;
        var toggles = tabs.Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>().ToList();
        for (var i = 0; i < toggles.Count; i++)
        {
            foreach (var label in toggles[i].Node.GetAllBelow<Label>()) popUp?.myTranslator?.Translate(label, keys[i]);
        }

        // Replaces the all-time default of Leaderboard, so that the first opening asks for the
        // first tab's period; later openings keep the tab chosen last.
        board.leaderboardName = names[0];
        viewRoot.Descendant("LeaderboardButton")?.Get<Button>()?.Clicked.Add(board.FetchLeaderboard);
    }

    /// <summary>The room's friends pop-up, whose rows invite, and the search pop-up.</summary>
    public static void WireCreateRoom(NVPCreateRoomInternalController view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (ListOf(view.friendsPopupScript) is { } friends) Friends(friends.Content, view.friendsPopupScript?.myTranslator);
        if (ListOf(view.searchFriendsPopupScript) is { } search)
        {
            // The search bar goes into the list's parent, beside the list, so it doesn't scroll
            // away with the results.
            Search((UiRect)search.Node.Parent!, search.Content, view.searchFriendsPopupScript?.myTranslator);
        }
    }

    /// <summary>The scroll list that the menus leave in a pop-up for its contents.</summary>
    private static ScrollView? ListOf(Component? popUp) => popUp?.Node.GetBelow<ScrollView>();
}
