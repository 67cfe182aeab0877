using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.TableUi;
using Pyrrix.Simulation.Play;
using DealSummary = Pyrrix.Simulation.Play.Summary;

namespace Pyrrix.App.Session.Scores;

/// <summary>What the summary needs of the table presenter beyond the seats.</summary>
public interface ISummaryTable : ITableSeats
{
    /// <summary>By display index.</summary>
    IReadOnlyList<string> currPlayerNames { get; }

    IReadOnlyList<Sprite?> currPlayerIcons { get; }

    /// <summary>
    /// Makes the end of the deal the mirror's step. A step that still waits for its sync gets it first: the next deal
    /// would otherwise wait for the barrier's time-out.
    /// </summary>
    void EnterGameOverStep();
}

/// <summary>The presenter's side of the summary: filling the panel at the end of a deal and on a restored game.</summary>
public sealed class SummarySteps : Component
{
    public SummaryPanelController? gameOverPanelController;
    public SideMenuController? sideMenuController;
    public LastCardCallScript? lastCardCall;
    public ISummaryTable? table;

    /// <summary>Clears the panel for this many players before naming the columns, so that the names stay.</summary>
    public void InitSummaryPanel()
    {
        if (gameOverPanelController is not { } panel || table is null) return;
        panel.SetPlayersNumber(table.currPlayerNames.Count);
        panel.ClearPlayerValues();
        panel.SetPlayerNames(table.currPlayerNames);
        panel.localDeckId = table.localPlayer + 2;
        panel.SetPlayerIcons(table.currPlayerIcons);
    }

    public void CreateSummaryState(DealSummary summary)
    {
        InitSummaryPanel();
        table?.EnterGameOverStep();
        gameOverPanelController?.ApplyEndGameViewSettings();
        gameOverPanelController?.SetVisibleState(true);
        ShowSummaryPanel(summary);
        if (table?.currPlayerDisplayScripts is [var localSeat, ..]) localSeat.HideTimer();
        lastCardCall?.SwitchToggleOff();
        lastCardCall?.HideReminder();
    }

    public void ShowSummaryPanel(DealSummary summary)
    {
        sideMenuController?.open = false;
        gameOverPanelController?.SetSummary(summary, HandsByColumn(summary));
    }

    /// <summary>The scores alone, without title, button or countdown.</summary>
    public void UpdateSummaryPanelValues(DealSummary summary)
    {
        sideMenuController?.open = false;
        gameOverPanelController?.UpdateSummaryValues(summary, HandsByColumn(summary));
    }

    public void UpdateSummaryValues(DealSummary summary)
    {
        InitSummaryPanel();
        UpdateSummaryPanelValues(summary);
    }

    private Dictionary<int, SummaryHand> HandsByColumn(DealSummary summary) =>
        SummaryScoreTable.HandsByColumn(summary, table?.localPlayer ?? 0, table?.NumberOfHands ?? summary.count);
}
