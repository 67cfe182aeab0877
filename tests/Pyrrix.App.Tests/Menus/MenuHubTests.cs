/*
 * Follows the menu hub from view to view: a test shows a view, clicks or presses Escape, lets the
 * app step or wait, and then reads the name of the active view. Some tests also read
 * lastSceneUsed, the hub's note of an earlier view. A choice in the side menu takes effect in two
 * stages, first the choice and then the closing of the panel. Tests either wait for that closing
 * or call OnPanelHide themselves.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

/// <summary>Which view the main menu shows, and where Back and the side menu lead.</summary>
public sealed class MenuHubTests
{
    private static NVPStartMenuController Hub(GameApp app) => app.Find<NVPStartMenuController>();

    [Fact]
    public void AFirstLaunchInGermanChoosesTheGameFirstAndLaterLaunchesOpenTheStartView()
    {
        using var app = new GameApp(new GameSetup { FirstLaunch = true, Language = "de" });
        Assert.Equal(NVPRulesSelectInternalController.sceneName, Hub(app).GetCurrentActiveViewName());
        // German puts just this one game in the default panel. The click below takes PESTEN, which
        // lies outside that panel, so the player is not bound to the default.
        Assert.Equal(["GameType_TOLM_TOLM"], app.Find("DefaultPanel").Children.Select(child => child.Name));

        app.Click("GameType_PESTEN");
        Assert.Equal(NVPStartMenuInternalController.sceneName, Hub(app).GetCurrentActiveViewName());
        Assert.Equal("Pesten", app.TextOf("RulesCarousel/Name"));

        // The choice made above has to outlast the restart, for otherwise the game selection would
        // open again.
        app.Relaunch();
        Assert.Equal(NVPStartMenuInternalController.sceneName, Hub(app).GetCurrentActiveViewName());
    }

    [Fact]
    public void EscapeLeadsBackToTheStartViewFromEveryViewAlsoAfterTheSettingsPopUp()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        // Taken from the hub, so that a view added to it is covered at once.
        var views = hub.viewControllersList.Where(view => view.backButton is not null).Select(view => view.GetSceneName()).ToList();
        // Keeps the loop from passing on an empty or thinned-out list: at least these two views
        // must have a back button.
        Assert.Superset(new HashSet<string> { NVPSettingsInternalController.sceneName, NVPCreateRoomInternalController.sceneName }, views.ToHashSet());
        foreach (var view in views)
        {
            app.Use();
            // A dialog is opened and closed by Escape before each view, so that anything it left
            // behind would disturb the Escape that is tested next.
            hub.ShowGeneralSettingsViewWithPopup();
            app.Wait(0.5);
            app.Escape();
            app.Wait(0.5);
            // The views that go back to the view that they name are opened from the start view.
            hub.ActivateView(view, NVPStartMenuInternalController.sceneName);
            app.Step();
            // The lobby and the room are left for the online games first.
            for (var press = 0; press < 2 && hub.GetCurrentActiveViewName() != NVPStartMenuInternalController.sceneName; press++)
            {
                app.Escape();
                app.Step(2);
            }

            // The loop stops as soon as the start view is reached. A view that would need a third
            // press fails here, and the message names it.
            Assert.True(hub.GetCurrentActiveViewName() == NVPStartMenuInternalController.sceneName, $"Escape from {view}");
        }
    }

    [Fact]
    public void OnTheStartViewEscapeClosesAnOpenDialogFirstAndThenTheSideMenu()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        var start = (NVPStartMenuInternalController)hub.GetCurrentActiveView()!;
        app.Click("MenuButton");
        app.Wait(0.6);
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        // Both the side menu and the dialog are open from here on, which is what makes the order
        // of closing visible.
        Assert.True(start.anyInternalDialogIsVisible());

        app.Escape();
        app.Wait(0.5);
        // The first Escape takes the dialog alone, so the pair reads false for the dialog and true
        // for the menu.
        Assert.Equal((false, true), (start.anyInternalDialogIsVisible(), start.sideMenuController!.open));
        app.Escape();
        app.Wait(0.6);

        Assert.False(start.sideMenuController.open);
        // Neither press may count as leaving the view.
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
    }

    [Fact]
    public void TheAchievementsEntryOpensTheListOverTheStartViewAndEscapeClosesIt()
    {
        using var app = new GameApp();
        app.Click("MenuButton");
        app.Wait(1);
        app.Click("achievementsEntry");
        app.Wait(1);
        // Single also fails if the click built more than one list.
        var list = app.World.FindAll<Pyrrix.App.Online.Achievements.AchievementView>().Single();
        Assert.True(list.isVisible);

        app.Escape();
        app.Wait(0.5);
        Assert.False(list.isVisible);
        Assert.Equal(NVPStartMenuInternalController.sceneName, Hub(app).GetCurrentActiveViewName());

        // Built in the first language, it speaks the one chosen since.
        app.SwitchLanguage(GameLanguages.GERMAN);
        app.Click("MenuButton");
        app.Wait(1);
        app.Click("achievementsEntry");
        app.Wait(1);
        // The title is spelled out in German, so the check does not depend on the text lookup
        // alone, while Close is compared with the text of the current language.
        Assert.Equal(["Erfolge", Texts.Get("close")], [app.TextOf("AchievementView/Window/Title"), app.TextOf("AchievementView/Window/Close")]);
    }

    [Fact]
    public void TheRulesSettingsGoBackToWhereTheyWereOpenedAndTheRulesViewToTheStart()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        hub.ShowRules();
        app.Step();
        app.Click("ChangeRulesButton");
        Assert.Equal(NVPSettingsInternalController.sceneName, hub.GetCurrentActiveViewName());
        // The settings were opened from the rules view, yet lastSceneUsed still names the start
        // view. The Escape below must lead to the rules view all the same.
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.lastSceneUsed);

        app.Escape();
        app.Step();
        Assert.Equal(NVPRulesInternalController.sceneName, hub.GetCurrentActiveViewName());
        app.Escape();
        app.Step();
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
    }

    [Fact]
    public void TheRulesOpenedFromTheRuleSettingsLeadBackToThemAndTheyToWhereTheyWereOpened()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        hub.ShowStatistics();
        app.Step();
        // This call only notes the choice. OnPanelHide then does what the closing of the side menu
        // would do, and the settings view appears.
        hub.ShowRulesSettingsSideMenu();
        hub.OnPanelHide();
        app.Step();
        app.Click("SettingsScene/MoreButtons/Rules");
        Assert.Equal(NVPRulesInternalController.sceneName, hub.GetCurrentActiveViewName());

        // The path so far is statistics, settings, rules, and the two presses must undo it one
        // view at a time.
        app.Escape();
        app.Step();
        Assert.Equal(NVPSettingsInternalController.sceneName, hub.GetCurrentActiveViewName());
        app.Escape();
        app.Step();
        Assert.Equal(NVPStatisticsInternalController.sceneName, hub.GetCurrentActiveViewName());
    }

    [Fact]
    public void ASideMenuEntryShowsItsViewOnceTheMenuHasClosedAndThePanelsNeverCountAsTheLastView()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        var entries = hub.GetCurrentActiveView()!.sideMenuController!.Node.GetBelow<ISideMenuEntries>()!;
        (Button? Entry, string View)[] choices =
        [
            (entries.playerProfileBtn, NVPPlayerProfileInternalController.sceneName), (entries.aboutBtn, NVPAboutInternalController.sceneName),
            (entries.rulesSettingsBtn, NVPSettingsInternalController.sceneName), (entries.shareBtn, NVPInviteInternalController.sceneName),
            (entries.rulesBtn, NVPRulesInternalController.sceneName),
            .. entries.ViewEntries.Select(entry => ((Button?)entry.Button, entry.ViewName)),
            (entries.statsBtn, NVPStatisticsInternalController.sceneName),
        ];
        foreach (var (entry, view) in choices)
        {
            // Each round begins on the start view, because the menu button is clicked there and
            // the check right after the entry's click expects that view.
            hub.ShowStartMenu();
            app.Click("MenuButton");
            app.Wait(1);
            app.Click(entry!);
            // The click alone must not change the view. The change comes during the wait below,
            // while the menu closes.
            Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
            app.Wait(1);
            Assert.True(hub.GetCurrentActiveViewName() == view, $"{entry!.Node.Name} shows {hub.GetCurrentActiveViewName()}, not {view}");
        }

        // Statistics is the last of the choices above, so it is the active view here, and the
        // checks below depend on that entry staying last.
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        Assert.Equal(NVPStatisticsInternalController.sceneName, hub.GetCurrentActiveViewName());
        hub.ShowAbout();
        app.Step();
        // The settings pop-up was opened in between, but the view left for the about view is still
        // statistics.
        Assert.Equal(NVPStatisticsInternalController.sceneName, hub.lastSceneUsed);
    }

    [Fact]
    public void EachShowOperationAndSideMenuChoiceLeadsToItsView()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        // Wraps a side menu choice so that it can stand in the same table as the direct calls: the
        // choice runs first, and OnPanelHide then carries it out.
        Action AfterSideMenu(Action choose) => () =>
        {
            choose();
            hub.OnPanelHide();
        };
        (Action Show, string View)[] cases =
        [
            (hub.ShowRulesSelectScene, NVPRulesSelectInternalController.sceneName), (hub.ShowPlayerProfile, NVPPlayerProfileInternalController.sceneName),
            (hub.ShowAbout, NVPAboutInternalController.sceneName), (hub.ShowInvite, NVPInviteInternalController.sceneName),
            (hub.ShowCreateRoom, NVPCreateRoomInternalController.sceneName), (hub.ShowLobby, NVPLobbyInternalController.sceneName),
            (hub.ShowStatistics, NVPStatisticsInternalController.sceneName), (hub.ShowRules, NVPRulesInternalController.sceneName),
            (NVPStartMenuController.SwitchWithFirstView, NVPStartMenuInternalController.sceneName),
            (AfterSideMenu(hub.ShowOnlineGamesSideMenu), NVPOnlineGamesInternalController.sceneName),
            (AfterSideMenu(hub.ShowLobbySideMenu), NVPLobbyInternalController.sceneName),
            (AfterSideMenu(hub.ShowCreateRoomSideMenu), NVPCreateRoomInternalController.sceneName),
            (AfterSideMenu(hub.ShowPlayerProfileSideMenu), NVPPlayerProfileInternalController.sceneName),
            (AfterSideMenu(hub.ShowStartMenuSideMenu), NVPStartMenuInternalController.sceneName),
            (hub.SwitchAndShowFirstView, NVPStartMenuInternalController.sceneName),
        ];
        foreach (var (show, view) in cases)
        {
            // Starting from the about view exposes an operation for another view that does
            // nothing, since the name would still be that of the about view.
            hub.ShowAbout();
            show();
            app.Step();
            Assert.True(hub.GetCurrentActiveViewName() == view, $"{show.Method.Name} shows {hub.GetCurrentActiveViewName()}, not {view}");
        }

        // The lobby is not the active view after the last case, so the search has to include
        // inactive nodes. GetView must return that very instance and not a copy.
        Assert.Same(app.World.FindAll<NVPLobbyInternalController>(includeInactive: true).Single(), hub.GetView(NVPLobbyInternalController.sceneName));
    }

    [Fact]
    public void ShowingTheLastViewBeforeAnyWasLeftOnlyWarns()
    {
        using var app = new GameApp();
        var hub = Hub(app);
        // Emptied by hand to reach the state in which there is no view to go back to.
        hub.lastSceneUsed = "";
        hub.ShowLastScene();
        // Only the end of the line is compared, so a prefix before the message does no harm.
        Assert.Contains(app.Warnings, line => line.EndsWith("ShowLastScene lastScene is empty!", StringComparison.Ordinal));
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
    }
}
