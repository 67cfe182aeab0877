/*
 * Answers the push question with No and checks that the answer survives both leaving a room and a
 * relaunch of the app. Two stored flags take part: one holds the answer, the other that the
 * question was shown, and the second keeps it from being asked again.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The question whether the player wants to hear of invitations, asked by the online button until answered.</summary>
public sealed class PushQuestionTests
{
    [Fact]
    public void NoStaysNoAfterLeavingARoomAndRestarting()
    {
        using var app = new GameApp();
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowOnlineGamesOrPushQuestion();
        app.Wait(0.5);
        Assert.True(app.IsVisible("PushPermissionPopUp/Window"));

        app.Click("PushPermissionPopUp/No");
        Assert.Equal(NVPOnlineGamesInternalController.sceneName, hub.GetCurrentActiveViewName());
        // Leaving a room must not turn the refusal into a permission.
        EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveRoomOnClick);
        Assert.False(PrefsManager.Instance.LocalPermissionForPushGiven);

        app.Relaunch();
        Assert.False(PrefsManager.Instance.LocalPermissionForPushGiven);
        Assert.True(PrefsManager.Instance.LocalPermissionForPushShown);
        app.Find<NVPStartMenuController>().ShowOnlineGamesOrPushQuestion();
        app.Wait(0.5);
        Assert.False(app.IsVisible("PushPermissionPopUp/Window"));
    }
}
