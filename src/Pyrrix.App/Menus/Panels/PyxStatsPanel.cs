namespace Pyrrix.App.Menus.Panels;

/// <summary>One statistics row: a name, its figure and, when there is one, a percentage.</summary>
public sealed class PyxStatsPanel : Component
{
    public Label? statsName, points, percent;

    public void SetStatsData(string name, string pointsText, string? percentText)
    {
        statsName?.Text = name;
        points?.Text = pointsText;
        percent?.Text = percentText ?? "";
        percent?.Node.Active = percentText is not null;
    }
}

/// <summary>A header row that opens or closes a block of details; its arrow points down while the block is open.</summary>
public sealed class PyxStatsPanelButton : Component
{
    public Label? text;
    public Toggle? toggle;
    public Picture? arrow;

    public void UpdateArrowPosition()
    {
        if (arrow is null) return;
        var angles = arrow.Node.LocalRotation.ToAngles();
        arrow.Node.LocalRotation = Rotations.FromAngles(angles with { Z = toggle is { IsOn: true } ? 180 : 0 });
    }

    protected override void OnStart()
    {
        toggle?.ValueChanged.Add(_ => UpdateArrowPosition());
        UpdateArrowPosition();
    }
}

/// <summary>The total, won and lost rows of one group of statistics.</summary>
public sealed class PyxDetailedStatsPanel : Component
{
    public PyxStatsPanel? totalPanel, wonPanel, lostPanel;
}
