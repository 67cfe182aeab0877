using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Session.Scores;

/// <summary>How the panel looks in one of its two uses: the scores so far during play, or the end of a deal.</summary>
public sealed record PanelSettings
{
    /// <summary>What a click beside the panel does; nothing when null, so that the panel stays.</summary>
    public Action? onBlackImageClickEvent { get; init; }

    public IReadOnlyList<PanelDisplayBaseScript?> panelsToHideWhenThisShows { get; init; } = [];

    public IReadOnlyList<Node?> objsToEnable { get; init; } = [];

    public IReadOnlyList<Node?> objsToDisable { get; init; } = [];

    /// <summary>The name of the title's key; empty keeps the title.</summary>
    public string translationKeyForTitle { get; init; } = "";
}

public sealed partial class SummaryPanelController
{
    public PanelSettings summaryShowSettings = new();
    public PanelSettings endGameShowSettings = new();

    public void ApplySummaryViewSettings() => ApplyGivenSettings(summaryShowSettings);

    public void ApplyEndGameViewSettings() => ApplyGivenSettings(endGameShowSettings);

    public void ApplyGivenSettings(PanelSettings settings)
    {
        onBlackImageClickEvent.RemoveAll();
        onBlackImageClickEvent.Add(settings.onBlackImageClickEvent);
        panelsToHideWhenThisShows = [.. settings.panelsToHideWhenThisShows];
        foreach (var node in settings.objsToEnable) node?.Active = true;
        foreach (var node in settings.objsToDisable) node?.Active = false;
        if (settings.translationKeyForTitle != "")
        {
            gameOverText?.Text = Texts.Get(LanguageKeyConstants.Instance.GetKeyValue(settings.translationKeyForTitle));
        }

        UpdateMyTransator();
    }
}
