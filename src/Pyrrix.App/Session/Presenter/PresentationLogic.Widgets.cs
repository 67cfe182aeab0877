/*
 * Connects the presenter to its widgets in both directions. The partial methods pass steps on to
 * the widget that carries them out, while the explicit interface members let widgets read seats,
 * names and icons and report the active player or the end of the game. A widget that is not set
 * simply drops its step.
 */
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The table's widgets that carry out the heads-up display, the call, the chat, leaving and the summary.</summary>
public sealed partial class PresentationLogic : ISummaryTable
{
    public TableUiScript? tableUi;
    public LastCardCallScript? lastCardCall;
    public EmojiChatScript? emojiChat;
    public TableMenuScript? tableMenu;
    public SummarySteps? summarySteps;

    int ITableSeats.localPlayer => LocalPlayer;

    int ITableSeats.NumberOfHands => HandCount;

    bool ITableSeats.IsGameSetUp => currGameState is { hands.Count: > 0 };

    /// <summary>
    /// Unset seats stay in the list as null, so an index here is still a position at the table.
    /// </summary>
    IReadOnlyList<PlayerIconDisplayScript?> ITableSeats.playerDisplayScripts => [.. playerDisplayScripts.Select(seat => seat as PlayerIconDisplayScript)];

    /// <summary>
    /// Here nulls are dropped, so the index is a display index. Each read builds a new list, which
    /// does not follow later changes.
    /// </summary>
    IReadOnlyList<PlayerIconDisplayScript> ITableSeats.currPlayerDisplayScripts => [.. currPlayerDisplayScripts.OfType<PlayerIconDisplayScript>()];

    IReadOnlyList<string> ISummaryTable.currPlayerNames => currPlayerNames;

    IReadOnlyList<Sprite?> ISummaryTable.currPlayerIcons => currPlayerIcons;

    void ITableSeats.SetCurrentActivePlayer(int displayIndex)
    {
        if (CardGraphicsInterfaceScript.Instance is not { } table) return;
        // Set before the call below, so that the mark is updated with the new index.
        table.currentActivePlayer = displayIndex;
        table.UpdateCurrPlayerMarkObj();
    }

    /// <summary>A play that ended the deal may still wait for its sync; without it the next deal waits for the time-out.</summary>
    void ISummaryTable.EnterGameOverStep()
    {
        if (currGameState is not { } state) return;
        // Finishes the pending step while the event still describes it; the line below then
        // overwrites its kind.
        if (state.presentationEvent.count > 0) OnCardAnimationEnd();
        state.presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_GAME_OVER;
    }

    partial void ApplyUpdateUI(EventUpdateUI update) => tableUi?.UpdatePresentationUI(update);

    partial void ShowEmoji(EmojiChatEvent emojiChatEvent) => emojiChat?.EmojiEventReceived(emojiChatEvent);

    partial void AskToLeave() => tableMenu?.OnLeaveGamePressed();

    /// <summary>
    /// Reached through CreateSummaryState; without summary steps no summary is shown.
    /// </summary>
    partial void ShowSummary(Summary summary) => summarySteps?.CreateSummaryState(summary);

    partial void UpdateTolmImages() => lastCardCall?.UpdateTolmImages();

    partial void GeneralShowTolmButton() => lastCardCall?.GeneralShowTolmButton();

    partial void InitSummaryPanel() => summarySteps?.InitSummaryPanel();

    partial void UpdateSummaryPanelValues(Summary summary) => summarySteps?.UpdateSummaryPanelValues(summary);
}
