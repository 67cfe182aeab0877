/*
 * Every pop-up of the profile page has its own field and its own Show method, and the methods work
 * independently of each other. A Show method only makes its pop-up visible: it loads no data and
 * closes no other pop-up. OnCreate records the view with HostNames, through which FindInstance
 * looks it up by type.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Views;

/// <summary>The player's own page: name, avatar, the looks of cards, rooms and screens, friends and results.</summary>
public sealed class NVPPlayerProfileInternalController : MenuBaseScript
{
    public new const string sceneName = "PlayerProfileScene";

    /// <summary>
    /// The pop-up fields may be null, and the matching Show method then does nothing, so a page
    /// without one of the pop-ups still works. A button that seems dead may mean that its field was
    /// not filled.
    /// </summary>
    public PanelDisplayBaseScript? cardPopUpScript;
    public PanelDisplayBaseScript? cardFrontPopUpScript, cardBackPopUpScript, tablePopUpScript;
    public PanelDisplayBaseScript? roomPopUpScript;
    public PanelDisplayBaseScript? skinPopUpScript;
    public PanelDisplayBaseScript? avatarPopUpScript;
    public PanelDisplayBaseScript? emotesPopUpScript;
    public PanelDisplayBaseScript? friendsPopupScript, leaderboardPopupScript, matchHistoryPopupScript;

    public static string HostObjectName => HostNames.Of<NVPPlayerProfileInternalController>();

    public static NVPPlayerProfileInternalController? FindInstance() => HostNames.Find<NVPPlayerProfileInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    /// <summary>
    /// Calling this again while the pop-up is open asks for the visible state once more; it is not
    /// a toggle. The other Show methods follow the same pattern.
    /// </summary>
    public void ShowCardPopup() => cardPopUpScript?.SetVisibleState(true);

    public void ShowCardFrontPopup() => cardFrontPopUpScript?.SetVisibleState(true);

    public void ShowCardBackPopup() => cardBackPopUpScript?.SetVisibleState(true);

    public void ShowTablePopup() => tablePopUpScript?.SetVisibleState(true);

    public void ShowRoomPopup() => roomPopUpScript?.SetVisibleState(true);

    public void ShowSkinPopup() => skinPopUpScript?.SetVisibleState(true);

    public void ShowAvatarPopup() => avatarPopUpScript?.SetVisibleState(true);

    public void ShowEmotesPopup() => emotesPopUpScript?.SetVisibleState(true);

    public void ShowFriendsPopup() => friendsPopupScript?.SetVisibleState(true);

    public void ShowLeaderboardPopup() => leaderboardPopupScript?.SetVisibleState(true);

    public void ShowMatchHistoryPopup() => matchHistoryPopupScript?.SetVisibleState(true);

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);
}
