using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The presenter's links to the session and to the panels and widgets around the table.</summary>
public sealed partial class PresentationLogic
{
    public PanelDisplayBaseScript? gameOverBasePanelScript;
    public IEmoteChooser? emoteDisplayScript;
    public Node? enemyOptionsPopUpScript;

    private static SessionController? Session => SessionController.instance;

    public bool CanEmotesBeClicked() => currEmoteCharges > 0 && currEmoteDelayTimer <= 0;

    public void SetEmoteButtonsInteractive(bool interactive) => emoteDisplayScript?.SetEmoteButtonsInteractive(interactive);

    public void SetEnemyOptionsPopUpPosition(int senderId)
    {
        if (enemyOptionsPopUpScript is { } popUp && currPlayerDisplayScripts.ElementAtOrDefault(senderId) is { } seat)
        {
            popUp.Position = seat.Node.Position;
        }
    }

    // The table widgets fill these in: the last-card call's pictures, its toggle, and the deal summary.
    partial void UpdateTolmImages();

    partial void GeneralShowTolmButton();

    partial void InitSummaryPanel();

    partial void UpdateSummaryPanelValues(Simulation.Play.Summary summary);

    private void HideTolmReminder() => tolmReminderPanelScript?.SetVisibleState(false);

    private void HideSummaryFrame() => gameOverBasePanelScript?.SetVisibleState(false);

    /// <summary>The player's chosen emoji sets, or every set when there are no settings.</summary>
    private void InitEmoteChooser()
    {
        if (emoteDisplayScript is null) return;
        List<int> sets = PrefsManager.instance is { } prefs
            ? [.. prefs.currEmotesSetting.usedSetIds.Order()]
            : [.. Enumerable.Range(0, myEmotePicker?.emojiSets.Count ?? 0)];
        emoteDisplayScript.InitEmoteSprites(sets);
    }

    private void UpdateEmoteTimers(float delta)
    {
        if (currEmoteCharges < maxEmoteCharges)
        {
            currEmoteChargeReloadTimer -= delta;
            if (currEmoteChargeReloadTimer <= 0)
            {
                currEmoteCharges++;
                currEmoteChargeReloadTimer = emoteChargeReloadTime;
                if (currEmoteCharges == 1) SetEmoteButtonsInteractive(currEmoteDelayTimer <= 0);
            }
        }

        if (currEmoteDelayTimer > 0)
        {
            currEmoteDelayTimer -= delta;
            if (currEmoteDelayTimer <= 0) SetEmoteButtonsInteractive(currEmoteCharges > 0);
        }
    }
}
