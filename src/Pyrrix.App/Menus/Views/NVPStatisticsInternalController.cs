/*
 * Records the statistics view with HostNames on creation, then at the start picks which tab opens
 * first and has the tabs' manager set itself up.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Foundation.Statistics;
using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Menus.Views;

/// <summary>The statistics tabs and the leaderboard.</summary>
public sealed class NVPStatisticsInternalController : MenuBaseScript
{
    public new const string sceneName = "StatisticsScene";

    // The tabs in the order that the view is built with.
    private const int OnlineTab = 0;
    private const int OfflineTab = 1;

    public PanelDisplayBaseScript? leaderboardPopupScript;
    public PyxStatsToggleTabsPanelManager? toggleTabsPanelManager;

    public static string HostObjectName => HostNames.Of<NVPStatisticsInternalController>();

    public static NVPStatisticsInternalController? FindInstance() => HostNames.Find<NVPStatisticsInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ShowLeaderboardPopup() => leaderboardPopupScript?.SetVisibleState(true);

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart()
    {
        if (toggleTabsPanelManager is not { } tabs) return;
        // The index is set before Init so that the manager already has it when it sets up. If
        // PlayedOnlyOffline returns true the view opens on tab 1, otherwise on tab 0. Without a
        // manager the method has already returned.
        tabs.firstActiveToggleIndex = StatsController.PlayedOnlyOffline() ? OfflineTab : OnlineTab;
        tabs.Init();
    }
}
