using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Sound;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.Session.Adapters;

/// <summary>
/// Draws the table mirror on the card table: it turns the mirror into card records, and shows hand i of the mirror in the
/// i-th seat in use counted from the local player, who always sits at position 0.
/// </summary>
public sealed partial class GraphicInterfaceScript : CardGraphicsInterfaceScript
{
    public const int TolmCardSet = 3;
    private const int FirstHandDeckId = 2;

    public CardContainerScript? deckControllerScript;
    public CardContainerScript? discardControllerScript;

    /// <summary>The six seat positions, 0 at the bottom and then clockwise.</summary>
    public CardContainerScript?[] handControllersScripts = new CardContainerScript?[6];
    public CardContainerScript? selectionContainer;
    public GameState? currGameState;

    private static CardGraphicsControllerScript? Controller => CardGraphicsControllerScript.Instance;

    /// <summary>Posts the whole mirror as one update. Every step posts with time -1, the type's own.</summary>
    public bool UpdateGraphics(GameState gameState, UpdateType updateType, float timeForUpdate, bool keepCardsInOrder)
    {
        currGameState = gameState;
        var info = new CardUpdateInfoScript(CurrentPlayerOf(gameState), false) { applyCardsOrder = keepCardsInOrder };
        return InsideUpdateGraphics(GameStateToCardsList(gameState), null, null, info, updateType, timeForUpdate);
    }

    /// <summary>Localplayer + deckId, wrapped so that deck id 2 + i names what the i-th seat in use shows.</summary>
    public int ConvertDeckIdToCardEngine(int localPlayer, int deckId)
    {
        var hands = currGameState?.hands.Count ?? 0;
        var sum = localPlayer + deckId;
        return sum >= hands + FirstHandDeckId ? sum - hands : sum;
    }

    public override bool InitContainersList()
    {
        var state = currGameState;
        List<CardContainerScript> containers = [];
        if (deckControllerScript is { } deck) containers.Add(WithIndex(deck, state?.deck.deckId ?? 0));
        if (discardControllerScript is { } discard) containers.Add(WithIndex(discard, state?.discardPile.deckId ?? 1));

        var hands = state?.hands ?? [];
        var inUse = GetHandsForGivenPlayersLimit(hands.Count);
        InitCurrPlayerContainers(inUse);
        MakeGivenHandContainersEnabled(inUse);
        var localPlayer = LocalPlayerOf(state);
        for (var i = 0; i < inUse.Count && i < hands.Count; i++)
        {
            var index = ConvertDeckIdToCardEngine(localPlayer, hands[i].deckId);
            containers.Add(WithIndex(inUse[i], index));
            Log.Info($"INDX: {index}");
        }

        Controller?.AddToContainersList(containers);
        return true;
    }

    public List<CardContainerScript> GetHandsForGivenPlayersLimit(int playersLimit) =>
        [.. PresentationLogic.GetUsedIndexesForPlayerLimit(playersLimit)
            .Select(position => handControllersScripts.ElementAtOrDefault(position)).OfType<CardContainerScript>()];

    public void InitCurrPlayerContainers(List<CardContainerScript> containers)
    {
        currPlayerContainers ??= [];
        currPlayerContainers.Clear();
        currPlayerContainers.AddRange(containers);
    }

    public void MakeGivenHandContainersEnabled(List<CardContainerScript> containers)
    {
        foreach (var hand in handControllersScripts.OfType<CardContainerScript>()) hand.Node.Active = containers.Contains(hand);
    }

    public override bool InitDragContainer()
    {
        Controller?.sweepSelectionContainer = selectionContainer;
        return true;
    }

    /// <summary>
    /// Ends what is playing and forgets what waits: updates queued for a table that is being cleared would bring its cards
    /// back.
    /// </summary>
    public void InstaEndCurrUpdate()
    {
        InstaEndAllAnimations();
        CardSoundsControllerScript.Instance?.StopRoutines();
        pendingUpdates.Clear();
        isBusyTimer = 0;
    }

    private static CardContainerScript WithIndex(CardContainerScript container, int index)
    {
        container.index = index;
        return container;
    }

    private static int LocalPlayerOf(GameState? state) => state?.localPlayer ?? 0;

    /// <summary>The position among the seats in use of the hand that the event names; -1 for a pile or nobody.</summary>
    private static int CurrentPlayerOf(GameState state)
    {
        var deckId = state.presentationEvent.deckId;
        if (deckId < FirstHandDeckId) return -1;
        var current = deckId - LocalPlayerOf(state) - FirstHandDeckId;
        return current < 0 ? current + state.hands.Count : current;
    }
}
