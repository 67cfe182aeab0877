/*
 * Translates the game's state into the plain cards and container ids that the card table works
 * with. InitContainersList gives each container the id of its deck, and every card carries its
 * deck's id as containerIndex; this match decides where a card is shown. UpdateGraphics flattens
 * all decks into one list and passes it to the base class, which carries out the update.
 */
using Pyrrix.App.Screens.Layouts;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>Shows the sample game on the card table: each deck of the game is the container with its id.</summary>
public sealed class SampleGraphicInterfaceScript : CardGraphicsInterfaceScript
{
    private const int FacesPerSuit = 13;

    public CardContainerScript? deckScript;
    public CardContainerScript? discardScript;

    /// <summary>In seat order.</summary>
    public List<CardContainerScript> handScripts = [];

    /// <summary>Gathers the swiped or dragged cards.</summary>
    public CardContainerScript? selectionContainer;

    /// <summary>The state posted last.</summary>
    public SampleGameState? currGameState;

    /// <summary>
    /// Faces are numbered suit by suit: value 4 in suit 2 gives 4 + 2 * 13 = 30. The sprite list
    /// must keep this order, or cards show wrong faces.
    /// </summary>
    public static int CalcCardFrontSpriteIndex(SampleCardObj card) => (int)card.value + (int)card.suit * FacesPerSuit;

    public static SimpleCardStruct SampleCardToSimpleCard(SampleCardObj card) => new()
    {
        index = card.cardId,
        containerIndex = card.deckId,
        wildCard = card.wild,
        frontSpriteIndex = CalcCardFrontSpriteIndex(card),
        backSpriteIndex = 0,
        sortValue = card.sortValue,
        cardValue = (int)card.value,
        points = 0,
        name = $"Card_{card.value}_{card.suit}",
    };

    public static List<SimpleCardStruct> SampleListToSimpleList(List<SampleCardObj> list) => list.ConvertAll(SampleCardToSimpleCard);

    /// <summary>
    /// Keeps the order of the decks and of the cards within each, and builds the list immediately
    /// rather than on later reading.
    /// </summary>
    public static List<SimpleCardStruct> SampleGameStateToCardsList(SampleGameState gameState) =>
        [.. gameState.allDecks.SelectMany(deck => SampleListToSimpleList(deck.cardsList))];

    public static void AddContainerScriptToMapsList(
        List<OrientationControllerScript.ObjMapInfo> mapsList, CardContainerScript newScript, string objName) =>
        mapsList.Add(new OrientationControllerScript.ObjMapInfo(newScript.Node, objName));

    /// <summary>
    /// The card list is fixed here, while currGameState refers to the caller's own object and
    /// follows its later changes. The result is that of the base class's update.
    /// </summary>
    public bool UpdateGraphics(SampleGameState gameState, UpdateType updateType, float timeForUpdate, bool keepCardsInOrder)
    {
        var cards = SampleGameStateToCardsList(gameState);
        currGameState = gameState;
        var options = new CardUpdateInfoScript(gameState.currentPlayer) { applyCardsOrder = keepCardsInOrder };
        return InsideUpdateGraphics(cards, null, null, options, updateType, timeForUpdate);
    }

    /// <summary>
    /// An unset draw or discard pile is skipped. Hands are numbered by their place in handScripts,
    /// so seat 2 gets FirstHandId + 2 and a different order would show cards at the wrong seat.
    /// </summary>
    public override bool InitContainersList()
    {
        List<CardContainerScript> containers = [];
        if (deckScript is { } deck) containers.Add(WithIndex(deck, SampleGameState.DrawPileId));
        if (discardScript is { } discard) containers.Add(WithIndex(discard, SampleGameState.DiscardPileId));
        foreach (var (seat, hand) in handScripts.Index()) containers.Add(WithIndex(hand, SampleGameState.FirstHandId + seat));
        CardGraphicsControllerScript.Instance?.AddToContainersList(containers);
        return true;
    }

    public override bool InitDragContainer()
    {
        CardGraphicsControllerScript.Instance?.sweepSelectionContainer = selectionContainer;
        return true;
    }

    /// <summary>
    /// Adds nothing to the update but an optional log line; the arguments are not used.
    /// </summary>
    public override void GameSpecificUpdate(
        List<SimpleCardStruct>? cardsList, List<CardContainerScript>? containersList,
        List<SimpleContainerStruct>? simpleContainersList, List<SimpleCardStruct> tempMovesList,
        CardUpdateInfoScript? updateScript, UpdateType updateType, float timeForUpdate)
    {
        if (showExtraDebugLogs) Log.Info("SampleGraphicInterfaceScript.GameSpecificUpdate called.");
    }

    private static CardContainerScript WithIndex(CardContainerScript container, int index)
    {
        container.index = index;
        return container;
    }
}
