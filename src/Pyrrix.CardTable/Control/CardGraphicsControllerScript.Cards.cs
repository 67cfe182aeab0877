/*
 * Turns the game's card records into cards on the table and keeps the card register in step with
 * them. A scene change runs from BeginSceneChange through InitCard or RemoveCard, which note the
 * containers they touch, to MakeCardsFitTheirIndex and EndSceneChange, which lays out the noted
 * containers. New cards are appended to the register, so a card's index matches its place only
 * after the ordering step. The update methods alter cards and containers that already exist.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// Making, refreshing and destroying the cards.
public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// OfType also drops the nulls, so items without a CardScript are passed over.
    /// </summary>
    private IEnumerable<CardScript> CardScripts => Cards.Select(item => item.GetCardScript()).OfType<CardScript>();

    /// <summary>Builds the cards of a new game in the containers of the register. Older cards are not destroyed.</summary>
    public void InitGameScene(List<SimpleCardStruct>? simpleCardsList)
    {
        var affected = BeginSceneChange();
        // A null list still renews the containers' places and the sprite sets, but nothing is laid
        // out; an empty list goes on to the UI update.
        if (simpleCardsList is null) return;
        foreach (var record in simpleCardsList) InitCard(record, affected);
        MakeCardsFitTheirIndex();
        EndSceneChange(affected);
    }

    public void InitNewCardsToScene(List<SimpleCardStruct> simpleCardsList, bool setCardsOrder)
    {
        var affected = BeginSceneChange();
        var existing = Cards.Select(card => card.index).ToHashSet();
        foreach (var record in simpleCardsList)
        {
            // Add fails for an index that is in the scene or came earlier in the list: with cards
            // 0 and 1 present, records 1, 2, 2 make one new card.
            if (existing.Add(record.index)) InitCard(record, affected);
        }

        MakeCardsFitTheirIndex();
        // A null order leaves the cards in the order in which their containers hold them.
        EndSceneChange(affected, setCardsOrder ? SimpleCardsListToCardsList(simpleCardsList) : null);
    }

    public void RemoveCardsFromScene(List<SimpleCardStruct>? simpleCardsList)
    {
        var affected = BeginSceneChange();
        if (simpleCardsList is null) return;
        foreach (var record in simpleCardsList) RemoveCard(record, affected);
        MakeCardsFitTheirIndex();
        EndSceneChange(affected);
    }

    /// <summary>Destroys the cards and empties both registers; the containers themselves stay in the scene.</summary>
    public void ClearGameScene()
    {
        foreach (var card in Cards) TakeOffTable(card);

        // While the containers are still listed, so that their counters show them empty.
        UpdateUI();
        cardsList.Clear();
        containersList.Clear();
    }

    /// <summary>Appends the card to the register; <see cref="MakeCardsFitTheirIndex"/> gives it its place.</summary>
    public void InitCard(SimpleCardStruct cardStruct, List<int> affectedContainerIds)
    {
        // The first sprite set decides: with 52 sprites, index 52 makes no card, and without a set
        // the limit is 0.
        if (cardStruct.frontSpriteIndex >= (cardSprites.FirstOrDefault().spritesList?.Count ?? 0)) return;
        var item = CreateCard(
            cardStruct.frontSpriteIndex, cardStruct.backSpriteIndex, cardStruct.index, cardStruct.cardValue, cardStruct.sortValue,
            cardStruct.wildCard, cardStruct.points, cardStruct.name, deckNumber: cardStruct.backSpriteIndex);
        cardsList.Add(item);

        var containerIndex = cardStruct.containerIndex;
        // The card is already in the register, so one with an index outside the container list
        // stays in the scene without an owner. That case is not logged, unlike a listed place that
        // holds no container.
        if (item.GetCardScript() is not { } card || containerIndex < 0 || containerIndex >= containersList.Count) return;
        if (ContainerAt(containerIndex) is not { } container)
        {
            LogError($"No container with id {containerIndex} for card with id: {cardStruct.index}\n");
            return;
        }

        PlaceNewCard(card, container);
        // A card in a pile of a meld field notes the pile and also the field, whose layout depends
        // on the sizes of its piles.
        for (var holder = container; holder is not null; holder = holder.myOwner) NoteAffected(affectedContainerIds, holder);
    }

    public void RemoveCard(SimpleCardStruct cardStruct, List<int> affectedContainerIds)
    {
        if (CardAt(cardStruct.index) is not { } card) return;
        // The owner is noted while the card is still in it, before TakeOffTable takes it out.
        if (card.myOwner is { } owner) NoteAffected(affectedContainerIds, owner);
        TakeOffTable(card);
        // The slot is emptied, not removed, so the other cards keep their indices: without card 3,
        // card 4 is still at place 4.
        cardsList[cardStruct.index] = null;
    }

    /// <summary>
    /// Builds a card from the template, but neither registers it nor puts it into a container;
    /// InitCard does both for the cards of a game.
    /// </summary>
    public BaseItemScript CreateCard(
        int frontSpriteIndex, int backSpriteIndex, int index, int cardValue, int sortValue, bool wild, int points, string? name,
        int deckNumber, Node? parent = null)
    {
        var node = cardTemplate();
        // Without a parent the node goes to this controller's scene; with one it keeps its local
        // pose, and so lands relative to the parent.
        if (parent is null) node.MoveToScene(Node.Scene);
        else node.SetParent(parent, keepWorldPose: false);
        if (!string.IsNullOrEmpty(name)) node.Name = name;

        var card = node.GetOrAdd<CardScript>();
        card.UpdateSizes(true, true, true);
        (card.spriteVersionIndex, card.frontSpriteIndex, card.backSpriteIndex) = (0, frontSpriteIndex, backSpriteIndex);
        card.ForceUpdateSpriteInfo();
        (card.cardValue, card.wildCard, card.deckNr) = (cardValue, wild, deckNumber);
        (card.index, card.sortValue, card.points) = (index, sortValue, points);
        return card;
    }

    /// <summary>
    /// Does not touch the register or the owner's card list. A card that lies in a container goes
    /// through TakeOffTable instead.
    /// </summary>
    public void DestroyItem(BaseItemScript itemScript)
    {
        ForgetInTouch(itemScript);
        itemScript.shadowRenderer.OrNull()?.Node.Destroy();
        itemScript.Node.Destroy();
    }

    public void UpdateCardsPoints(List<SimpleCardStruct>? simpleCardsList)
    {
        foreach (var record in simpleCardsList ?? []) ShowPoints(CardAt(record.index), record.points);
    }

    public void UpdateContainersPoints(List<SimpleContainerStruct>? simpleContainersList)
    {
        foreach (var record in simpleContainersList ?? []) ShowPoints(ContainerAt(record.index), record.points);
    }

    public void UpdateCardsSprites(List<SimpleCardStruct>? simpleCardsList)
    {
        foreach (var record in simpleCardsList ?? [])
        {
            var wanted = (record.frontSpriteIndex, record.backSpriteIndex);
            // Front and back are compared as a pair, so a change of either one refreshes the card,
            // and unchanged cards are skipped.
            if (CardAt(record.index)?.GetCardScript() is not { } card || (card.frontSpriteIndex, card.backSpriteIndex) == wanted)
            {
                continue;
            }

            (card.frontSpriteIndex, card.backSpriteIndex) = wanted;
            card.ForceUpdateSpriteInfo();
        }
    }

    public void UpdateCardSprites()
    {
        foreach (var card in CardScripts) card.ForceUpdateSpriteInfo();
    }

    /// <summary>Takes the sprite sets that the game offers now, for example after it has loaded another card set.</summary>
    public void UpdateCardSpritesLists(bool alsoUpdateCards)
    {
        // When the game offers no list, the current set stays in use.
        cardSprites = CardEngineTools.GetCardFrontSpritesList() ?? cardSprites;
        cardBackSprites = CardEngineTools.GetCardBackSpritesList() ?? cardBackSprites;
        if (alsoUpdateCards) UpdateCardSprites();
    }

    public void UpdateCardsSizes(bool updateSpriteSizes, bool updateColliderSizes)
    {
        foreach (var card in CardScripts) card.UpdateSizes(updateSpriteSizes, updateColliderSizes, true);
    }

    private static void NoteAffected(List<int> affected, CardContainerScript container)
    {
        // Five cards dealt to one container note it once, so it is laid out once at the end.
        if (!affected.Contains(container.index)) affected.Add(container.index);
    }

    private static void ShowPoints(BaseItemScript? item, int points)
    {
        // Null is accepted, so records whose card or container is not found are passed over.
        item?.points = points;
        item?.UpdateUI(false, true);
    }

    private static void PlaceNewCard(CardScript card, CardContainerScript container)
    {
        // The card has to join the container first: the IndexOf for its shadow height would
        // otherwise give -1.
        container.AddCard(card, false);
        card.SetMyOwner(container, false);
        card.front = !container.GetCardHidden(card);
        card.mySpriteRenderer?.Sprite = card.GetSide(hidden: !card.front);
        if (card.useShadow)
        {
            card.currHeight = container.CalcCardGlobalHeight(container.myCards.IndexOf(card), true);
            card.UpdateShadow();
        }

        card.ForceUpdateSpriteInfo();
    }

    private List<int> BeginSceneChange()
    {
        // InitCard finds containers by index and checks front indices against the sprite sets, so
        // both are renewed before any card is made.
        MakeContainersFitTheirIndex();
        UpdateCardSpritesLists(alsoUpdateCards: false);
        return [];
    }

    private void EndSceneChange(List<int> affected, List<BaseItemScript>? order = null)
    {
        foreach (var container in affected.Select(ContainerAt))
        {
            // The order is set before the layout, so that the cards go straight to their final
            // places.
            if (order is not null) container?.SetCardsOrder(order, false);
            container?.ReArrangeCards(false, true);
        }

        UpdateUI();
    }

    private void TakeOffTable(BaseItemScript card)
    {
        // The container lets go of the card before its node is destroyed. The register is left to
        // the caller, which empties one slot or clears the whole list.
        card.myOwner?.RemoveCard(card, false);
        DestroyItem(card);
    }
}
