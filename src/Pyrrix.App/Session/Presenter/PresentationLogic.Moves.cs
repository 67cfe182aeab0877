using Pyrrix.App.Session.Mirror;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Logic;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The player's moves: the card table's questions about touches, and the buttons beside the hand.</summary>
public sealed partial class PresentationLogic
{
    private const int DrawDeckId = 0, DiscardPileId = 1;

    private static SelectedResponseScript Refused(bool canBeSelected = false) =>
        SelectedResponseScript.CreateAllFalseInstance(canBeSelected);

    private bool IsPlayerTurn => currGameState?.IsPlayerTurn() == true;

    private Toggle? CallToggle => lastCardCall?.uiTolmToggle;

    public SelectedResponseScript CanCardBeSelected(int index, LogicCallInfoHolder callInfoHolder) => new(true, true, true, false);

    public SelectedResponseScript CanContainerBeSelected(int containerIndex, LogicCallInfoHolder callInfoHolder) => Refused();

    public SelectedResponseScript OnContainerClicked(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        if (!IsPlayerTurn || currGameState is not { } state) return Refused();
        var played = PlayedCard(state, callInfoHolder);
        var controller = CardGraphicsControllerScript.Instance;
        var dragging = controller is { isDraggingCards: true } or { wasDraggingLastFrame: true };
        if (containerIndex == DiscardPileId || (dragging && IsPreviewWall(containerIndex))) return Play(state, played);
        if (containerIndex == DrawDeckId && callInfoHolder.draggedCards.Count == 0)
        {
            SendDrawOrPassToLogic();
            return new(false, true, true, false);
        }

        return Refused();
    }

    /// <summary>Shows the play on a copy of the mirror while the card hovers over the pile.</summary>
    public SelectedResponseScript OnContainerDragEnter(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        if (!IsPlayerTurn || currGameState is not { } state) return Refused();
        var played = PlayedCard(state, callInfoHolder);
        if ((containerIndex != DiscardPileId && !IsPreviewWall(containerIndex)) || played is not { } card ||
            Session?.IsPlayCardPossible(card) != true)
        {
            return Refused();
        }

        var copy = new GameState(state);
        copy.presentationEvent.gameEventEnum = state.presentationEvent.selectCardToPass
            ? GameEventEnum.GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD : GameEventEnum.GAME_EVENT_PLAYER_ACTION_PUT_CARD;
        copy.presentationEvent.selectCardToPass = state.presentationEvent.selectCardToPass;
        copy.presentationEvent.Clear();
        copy.presentationEvent.AddCard(card);
        copy.presentationEvent.tolm = false;
        copy.presentationEvent.deckId = copy.LocalDeckId();
        CreatePutCardGamePreviewState(copy, copy.presentationEvent);
        return new(false, false, false, true);
    }

    public SelectedResponseScript OnNoTouchDragEnd(LogicCallInfoHolder callInfoHolder) => Refused();

    public SelectedResponseScript OnPreviewEnd(PreviewEndReason endReason, LogicCallInfoHolder callInfoHolder) => Refused();

    public SelectedResponseScript CanDragStart(int containerIndex, LogicCallInfoHolder callInfoHolder) =>
        Refused(!panelsThatPreventDragging.Exists(panel => panel is { isVisible: true }));

    public SelectedResponseScript CanReArrStart(int containerIndex, LogicCallInfoHolder callInfoHolder) => Refused(true);

    public void ButtonSortOnClick()
    {
        playerHand?.OrderCards();
        playerHand?.ReArrangeCardsAnimated();
        Session?.KeepHandOrder();
    }

    public IReadOnlyList<int>? LocalHandOrder() =>
        playerHand is { } hand ? [.. hand.myCards.Where(card => card.IsAlive()).Select(card => card.index)] : null;

    public void ButtonDrawOrPassOnClick()
    {
        if (IsPlayerTurn) SendDrawOrPassToLogic();
    }

    /// <summary>Only in the player's turn: a second click must not overwrite the move that the first one sent.</summary>
    public void ButtonSuitOnClick(int cardSuit)
    {
        chooseSuitPanelScript?.SetVisibleState(false);
        if (!IsPlayerTurn || currGameState is not { } state) return;
        state.presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT;
        state.presentationEvent.chosenSuit = (CardSuitEnum)cardSuit;
        SendMove(state);
    }

    public void ButtonRankOnClick(int rank)
    {
        chooseRankPanelScript?.SetVisibleState(false);
        if (!IsPlayerTurn || currGameState is not { } state) return;
        state.presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK;
        state.presentationEvent.chosenRank = (CardRankEnum)rank;
        SendMove(state);
    }

    /// <summary>
    /// Sends nothing while a card is to be passed or a suit or rank to be chosen: the simulation would drop the move and
    /// stop the turn's clock, and the game would wait for good.
    /// </summary>
    public void SendDrawOrPassToLogic()
    {
        if (currGameState is not { } state || state.presentationEvent.selectCardToPass || IsChoosing) return;
        state.presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS;
        SendMove(state);
    }

    private bool IsChoosing => chooseSuitPanelScript?.isVisible == true || chooseRankPanelScript?.isVisible == true;

    private bool IsPreviewWall(int containerIndex) => myPreviewWall is { } wall && containerIndex == wall.index;

    /// <summary>The first touched card, looked up in the hand whose turn it is.</summary>
    private static Card? PlayedCard(GameState state, LogicCallInfoHolder info)
    {
        List<int> cards = [.. info.selectedCards];
        cards.AddRange(info.draggedCards.Where(id => !cards.Contains(id)));
        return cards.Count > 0 ? state.SelectCardWithIndex(cards[0], state.presentationEvent.deckId) : null;
    }

    private SelectedResponseScript Play(GameState state, Card? played)
    {
        if (played is not { } card) return Refused();
        var passing = state.presentationEvent.selectCardToPass;
        if (!passing && Session?.IsPlayCardPossible(card) != true) return Refused();
        if (!CheckLastCardCall(state, passing)) return Refused();

        state.presentationEvent.gameEventEnum = passing
            ? GameEventEnum.GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD : GameEventEnum.GAME_EVENT_PLAYER_ACTION_PUT_CARD;
        state.presentationEvent.Clear();
        state.presentationEvent.AddCard(card);
        state.presentationEvent.tolm = CallToggle?.IsOn == true;
        SendWrittenMove(state);
        return new(false, true, true, true);
    }

    /// <summary>
    /// False when the play must wait for the once-shown reminder to make the last-card call. Offline, with the automatic
    /// call on, the call is made for the player instead. Only a play down to one card is reminded of: the card that
    /// empties the hand is never charged for a missing call, and holding it back would only cost the player a click.
    /// </summary>
    private bool CheckLastCardCall(GameState state, bool passing)
    {
        var hand = state.GetHandWithDeckId(state.LocalDeckId())?.cards.Count ?? 0;
        var warned = PrefsManager.instance?.TolmWarningDisplayed == YesNoValue.YES;
        var toggle = CallToggle?.IsOn == true;
        var auto = GameOptionsController.instance?.LastCardAutoCall == true;
        var online = Session?.Rules.online == true;
        if (passing || warned || toggle || hand != 2)
        {
            if (!online && !passing && auto && hand <= 2) CallToggle?.IsOn = true;
            return true;
        }

        if (online || !auto)
        {
            lastCardCall?.tolmReminderPanelScript?.SetVisibleState(true);
            PrefsManager.instance?.TolmWarningDisplayed = YesNoValue.YES;
            return false;
        }

        CallToggle?.IsOn = true;
        return true;
    }

    private void SendMove(GameState state)
    {
        state.presentationEvent.Clear();
        SendWrittenMove(state);
    }

    private void SendWrittenMove(GameState state)
    {
        Session?.SendCommand(state);
        HideLocalTimeBar();
        HideTolmReminder();
    }

    public void OnCETouchStarted() => SetTouchObjsActive(false);

    /// <summary>While a card is to be passed, a short tap on it chooses it.</summary>
    public void OnCETouchEnded()
    {
        SetTouchObjsActive(true);

        // A touch may have moved cards about in the hand.
        Session?.KeepHandOrder();
        if (cardPassPanelScript?.isVisible != true || CardGraphicsControllerScript.Instance is not { } controller) return;
        if (controller.currTouchTimer >= controller.shortTouchTime) return;
        if (controller.firstBaseItemTouched is not { } first || first != controller.touchedScript || first.GetCardScript() is null)
        {
            return;
        }

        first.SetSelected(true);
        OnContainerClicked(DiscardPileId, controller.GetCurrLogicCallInfoHolder());
    }

    public void OnDragStarted() => SetDragObjsActive(true);

    public void OnDragEnded() => SetDragObjsActive(false);
}
