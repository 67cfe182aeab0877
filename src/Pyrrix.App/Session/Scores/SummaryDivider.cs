namespace Pyrrix.App.Session.Scores;

/// <summary>
/// Puts the line after the local player's column again whenever the columns change width: placed only when the number
/// of players was set, it stayed where an earlier window size had it, across another column and its name.
/// </summary>
internal sealed class SummaryDivider : Component, ILayoutArranger
{
    public SummaryPanelController? panel;

    public void Arrange() => panel?.UpdatePlayerVertLine();
}
