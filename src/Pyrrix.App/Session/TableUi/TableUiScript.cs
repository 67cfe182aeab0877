/*
 * Turns the simulation's EventUpdateUI commands into calls on the table's widgets.
 * UpdatePresentationUI drops commands meant for another player's hand, then Apply picks the widget
 * by the command's enum. Player numbers arrive as simulation seats and go through DisplayIndex
 * before they reach a seat or the turn mark. TableWidgets.Attach fills the widget fields; while
 * one is null, its commands are skipped without an error.
 */
using Pyrrix.App.Session.Widgets;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.App.Session.TableUi;

/// <summary>Applies the simulation's commands for the heads-up display: the action button, choices, wishes, direction, calls and turn.</summary>
public sealed class TableUiScript : Component
{
    public DrawOrPassButtonDisplayScript? drawOrPassButtonScript;
    public ChooseSuitPanelScript? chooseSuitPanelScript;

    /// <summary>The rank pop-up, which also greys out the ranks that cannot be wished.</summary>
    public ChooseRankController? chooseRankPanelScript;

    public CardPassPopUpScript? cardPassPanelScript;
    public DirectionDisplayScript? directionScript;
    public SuitDisplayScript? suitDisplayScript;
    public RankDisplayScript? rankDisplayScript;
    public LastCardCallScript? lastCardCall;
    public ITableSession? session;
    public ITableSeats? seats;
    public bool showDebugLogs;

    public void UpdatePresentationUI(EventUpdateUI e)
    {
        // A hand's deck id is its seat plus 2, so the player in seat 3 answers to deck 5. With no
        // seats set nothing counts as local, and only commands with deck id -1 get through.
        var local = seats is { } table && e.deckId == table.localPlayer + 2;
        // Only a hide sent to the local hand takes the call toggle away; one sent with -1 hides
        // the action button in Apply but leaves the toggle.
        if (local && e.updateUIEnum == UI_HIDE_ACTION_ICON) lastCardCall?.GeneralHideTolmButton();

        // Commands for another player's hand are not this screen's.
        if (e.deckId != -1 && !local) return;
        Apply(e);
    }

    private void Apply(EventUpdateUI e)
    {
        switch (e.updateUIEnum)
        {
            case UI_SHOW_ACTION_ICON_DRAW_ONE: drawOrPassButtonScript?.SetDrawOneImage(); break;
            case UI_SHOW_ACTION_ICON_LOOSE_TURN: drawOrPassButtonScript?.SetLoseTurnImage(); break;
            case UI_SHOW_ACTION_ICON_DONE: drawOrPassButtonScript?.SetDoneImage(); break;
            case UI_SHOW_ACTION_ICON_DRAW_MULTIPLE: drawOrPassButtonScript?.SetDrawCardsImage(e.value); break;
            // The exchange picture sits on the same button as draw and pass, so either command
            // hides that one button.
            case UI_HIDE_ACTION_ICON or UI_HIDE_EXCHANGE_CARDS: drawOrPassButtonScript?.SetButtonVisible(false); break;
            case UI_SHOW_CHOOSE_SUIT: chooseSuitPanelScript?.SetVisibleState(true); break;
            case UI_HIDE_CHOOSE_SUIT: chooseSuitPanelScript?.SetVisibleState(false); break;
            case UI_SHOW_DIRECTION_CLOCKWISE: directionScript?.SetDirectionClockwise(true); break;
            case UI_SHOW_DIRECTION_COUNTERCLOCKWISE: directionScript?.SetDirectionClockwise(false); break;
            // Suit values run from 1 for clubs to 4 for spades, but the display is given one less:
            // spades arrive as 4 and go on as 3.
            case UI_SHOW_SUIT_ICON: suitDisplayScript?.SetSuitImage(e.value - 1); break;
            case UI_HIDE_SUIT_ICON: suitDisplayScript?.SetImageVisible(false); break;
            case UI_SHOW_TOLM: SeatOf(e.value)?.DisplayTolm(); break;
            case UI_SHOW_TOLMTOLM: SeatOf(e.value)?.DisplayTolmTolm(); break;
            case UI_SHOW_RANK_ICON: rankDisplayScript?.DisplayRank(new CardRank((CardRankEnum)(byte)e.value)); break;
            case UI_HIDE_RANK_ICON: rankDisplayScript?.HideRank(); break;
            case UI_SHOW_CHOOSE_RANK: ShowRankChoice(); break;
            case UI_HIDE_CHOOSE_RANK: chooseRankPanelScript?.SetVisibleState(false); break;
            case UI_SHOW_EXCHANGE_CARDS: drawOrPassButtonScript?.SetExchangeImage(); break;
            // The hide command below closes only the banner and does not bring the button back.
            case UI_SHOW_SELECT_CARD_TO_PASS:
                cardPassPanelScript?.SetVisibleState(true);
                drawOrPassButtonScript?.SetButtonVisible(false);
                break;
            case UI_HIDE_SELECT_CARD_TO_PASS: cardPassPanelScript?.SetVisibleState(false); break;
            case UI_SHOW_PLAYER_MARKER: MarkPlayer(e.value); break;

            // The calls' pop-ups go away by themselves.
            default: break;
        }
    }

    private void ShowRankChoice()
    {
        if (chooseRankPanelScript is null) return;
        // Applied at each opening and before the panel shows, so the greyed-out ranks match the
        // session's present rules.
        if (session is not null) chooseRankPanelScript.ApplyRules(session.Rules);
        chooseRankPanelScript.SetVisibleState(true);
    }

    private void MarkPlayer(int player)
    {
        if (seats is null) return;
        // With the local player in seat 2 of 4, seat 1 gives 1 - 2 = -1, then -1 + 4 = 3.
        var index = DisplayIndex.Of(player, seats.localPlayer, seats.NumberOfHands);
        seats.SetCurrentActivePlayer(index);
        if (showDebugLogs) Log.Info($"{nameof(TableUiScript)}: update marker {index}");
    }

    /// <summary>
    /// An index outside the seats in use yields null, so a call that comes before they are filled
    /// is dropped.
    /// </summary>
    private PlayerIconDisplayScript? SeatOf(int player) =>
        seats is null ? null : seats.currPlayerDisplayScripts.ElementAtOrDefault(DisplayIndex.Of(player, seats.localPlayer, seats.NumberOfHands));
}
