/*
 * Opens the online games view in a running app and checks when its buttons react. The constructor
 * installs an in-memory online service, marks the push question as already shown and goes through
 * the start menu to the view, so a test begins with the view open and the realtime service down.
 * The tests then send service and rule events on the bus, read the buttons straight away, and step
 * the app before looking at the notes on screen.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The online games view's buttons and the quick match's wait.</summary>
public sealed class OnlineViewTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly FakeOnline online = new();
    private readonly NVPOnlineGamesInternalController view;

    public OnlineViewTests()
    {
        app.Use();
        MenuServices.Online = online;
        // With the flag unset, the call below would bring up the push question instead of the
        // online games view.
        PrefsManager.Instance.LocalPermissionForPushShown = true;
        app.Find<NVPStartMenuController>().ShowOnlineGamesOrPushQuestion();
        app.Step(2);
        view = app.Find<NVPOnlineGamesInternalController>();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheButtonsFollowTheServiceAndQuickPlayNeedsAPresetToo()
    {
        Assert.All(view.onlineButtons, button => Assert.False(button.Interactable));
        Assert.True(app.IsVisible("OfflineNote"));
        Assert.False(app.IsVisible("CustomRulesNote"));
        Report(online: true);
        Assert.All(view.onlineButtons, button => Assert.True(button.Interactable));
        app.Step();
        Assert.False(app.IsVisible("OfflineNote"));

        // Custom rules block only quick match: the button at index 1 stays enabled because the
        // service is still up.
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, new Pyrrix.Simulation.Authored.GameRules { isCustom = true });
        Assert.False(view.quickPlayButton!.Interactable);
        Assert.True(view.onlineButtons[1].Interactable);
        app.Step();
        Assert.Contains(Texts.Get("hub_quick_match_custom_note"), app.VisibleTexts());
        // Preset rules alone do not bring quick match back, since the service is down again; now
        // the offline note shows and the custom rules note does not.
        Report(online: false);
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, new Pyrrix.Simulation.Authored.GameRules());
        Assert.False(view.quickPlayButton.Interactable);
        app.Step();
        Assert.True(app.IsVisible("OfflineNote"));
        Assert.False(app.IsVisible("CustomRulesNote"));
    }

    [Fact]
    public void TheButtonsTakeTheReportedStateBeforeTheStatusStoreHasIt()
    {
        // Leaving a room reports the realtime service down and up again at once; the store may hear it after the view.
        app.Use();
        // The event says true while the fake service still answers false, so the buttons can only
        // become enabled from the state the event carries.
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));

        Assert.All(view.onlineButtons, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void TheRuleSettingsOpenFromHereAndBackLeadsHere()
    {
        var hub = app.Find<NVPStartMenuController>();
        app.Click("RulesSettingsButton");
        Assert.Equal(NVPSettingsInternalController.sceneName, hub.GetCurrentActiveViewName());

        app.Escape();
        app.Step();
        Assert.Equal(NVPOnlineGamesInternalController.sceneName, hub.GetCurrentActiveViewName());
    }

    [Fact]
    public void QuickMatchWaitsTenSecondsAndCanBeCancelledAndRepeated()
    {
        Report(online: true);
        var quickMatch = app.Find<PyxQuickMatchPopUpScript>("QuickMatchPopUp");
        app.Click("QuickPlayButton");
        Assert.True(quickMatch.isVisible);
        Assert.All(view.onlineButtons, button => Assert.False(button.Interactable));

        app.Click("QuickMatchPopUp/Cancel");
        app.Step();
        Assert.False(quickMatch.isVisible);
        Assert.All(view.onlineButtons, button => Assert.True(button.Interactable));

        app.Click("QuickPlayButton");
        // The wait starts afresh after the cancel: at 9.5 seconds the pop-up is still up, and one
        // more second makes 10.5, past the limit of ten.
        app.Wait(9.5);
        Assert.True(quickMatch.isVisible);
        app.Wait(1);
        Assert.False(quickMatch.isVisible);
    }

    /// <summary>
    /// Sets the fake service before sending the event, so that a receiver gets the same state from
    /// either source.
    /// </summary>
    private void Report(bool online)
    {
        app.Use();
        this.online.Realtime = online;
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, online));
    }

    private sealed class FakeOnline : IOnlinePlay
    {
        public bool Realtime;

        /// <summary>
        /// Only the realtime service can be up; a question about another service gets false.
        /// </summary>
        public bool GetServiceStatus(Service service) => service == Service.ServiceRealtime && Realtime;

        public void AddFriend(int idType, string id) { }

        public void RemoveFriend(string id) { }

        public void SendInvitation(string id, string? roomName, string gameType) { }
    }
}
