/*
 * Checks that a view's back action is attached while it shows and detached when it is left, using
 * a substitute button and a counter.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

public sealed class BackActionTests
{
    [Fact]
    public void ShowingAViewAgainAndAgainLeavesOneBackActionOnItsButton()
    {
        using var app = new GameApp();
        var hub = app.Find<NVPStartMenuController>();
        var calls = 0;
        var notification = app.World.FindAll<NVPNotificationInternalPanelController>(includeInactive: true).Single();
        notification.backButton = new UiRect("NotificationBack", notification.Rect).Add(new Button());
        notification.applyBackButtonAction = true;
        notification.backButtonAction = () => calls++;
        for (var i = 0; i < 3; i++)
        {
            hub.ShowNotificationViewWithPopup();
            app.Step();
            hub.ShowStartMenu();
            app.Step();
        }

        // The start menu is showing, so the button must have no action left.
        notification.backButton.Clicked.Invoke();
        Assert.Equal(0, calls);
        // After four showings in all, one click must count once; stacked handlers would count
        // more.
        hub.ShowNotificationViewWithPopup();
        app.Step();
        notification.backButton.Clicked.Invoke();
        Assert.Equal(1, calls);
    }
}
