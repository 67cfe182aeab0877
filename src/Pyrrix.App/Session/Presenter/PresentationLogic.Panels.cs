using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The presenter's link to the session, and the steps it hands to the table's widgets.</summary>
public sealed partial class PresentationLogic
{
    private static SessionController? Session => SessionController.instance;

    public void UpdatePresentationUI(EventUpdateUI update) => tableUi?.UpdatePresentationUI(update);

    public void EmojiEventReceived(EmojiChatEvent emojiChatEvent) => emojiChat?.EmojiEventReceived(emojiChatEvent);

    public void OnLeaveGamePressed() => tableMenu?.OnLeaveGamePressed();

    public void CreateSummaryState(Summary summary) => summarySteps?.CreateSummaryState(summary);

    public void OnShowIconsPressed() => tableMenu?.OnShowIconsPressed();

    /// <summary>
    /// The deal's end takes the place of the step on show. Should that step still wait for its answer, it gets it now: the
    /// next deal would otherwise wait for the barrier's time-out.
    /// </summary>
    public void EnterGameOverStep()
    {
        if (currGameState is not { } state) return;
        if (syncOwed) AnswerStep(state);
        state.presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_GAME_OVER;
    }

    public void SetEnemyOptionsPopUpPosition(int senderId)
    {
        if (enemyOptionsPopUpScript is { } popUp && currPlayerDisplayScripts.ElementAtOrDefault(senderId) is { } seat)
        {
            popUp.Node.Position = seat.Node.Position;
        }
    }

    /// <summary>Moves the card table's mark of whose turn it is to that seat.</summary>
    public void SetCurrentActivePlayer(int displayIndex)
    {
        if (interfaceScript is null) return;
        interfaceScript.currentActivePlayer = displayIndex;
        interfaceScript.UpdateCurrPlayerMarkObj();
    }

    private void UpdateTolmImages() => lastCardCall?.UpdateTolmImages();

    private void InitSummaryPanel() => summarySteps?.InitSummaryPanel();

    private void UpdateSummaryPanelValues(Summary summary) => summarySteps?.UpdateSummaryPanelValues(summary);

    private void HideTolmReminder() => lastCardCall?.HideReminder();

    private void HideSummaryFrame()
    {
        gameOverPanelController?.Disarm();
        gameOverBasePanelScript?.SetVisibleState(false);
    }

    /// <summary>The player's chosen emoji sets, or every set when there are no settings.</summary>
    private void InitEmoteChooser()
    {
        if (emojiChat?.emoteDisplayScript is not { } chooser || myEmotePicker is null) return;
        if (PrefsManager.instance is { } prefs) chooser.InitEmoteSprites(myEmotePicker, prefs.currEmotesSetting.usedSetIds.Order());
        else chooser.InitEmoteSprites(myEmotePicker);
    }
}
