/*
 * Takes an update through its stages. CarryOut works out which cards must move, fixes the timing,
 * records the update, lets the game react, and then either rebuilds the scene or refreshes it and
 * moves cards. Scene updates end in ChangeScene and never reach Move.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Updates;

public partial class CardGraphicsInterfaceScript
{
    private static bool IsSceneUpdate(UpdateType type) =>
        type is UpdateType.GAME_START or UpdateType.ADD_CARDS or UpdateType.REMOVE_CARDS or UpdateType.CLEAR;

    private static List<SimpleCardStruct> FindCardsToMove(CardGraphicsControllerScript controller, UpdateGraphicsData update)
    {
        if (update.simpleCardsList is not { } records) return [];
        if (update.updateType is UpdateType.GAME_START or UpdateType.ADD_CARDS or UpdateType.REMOVE_CARDS) return [];
        // A card already in the named container is left out: a record for container 2 moves a card
        // from 3 but not one from 2. A card without an owner counts as moving, since a null index
        // differs from any number.
        return records.FindAll(record =>
            controller.ContainerAt(record.containerIndex) is not null &&
            controller.CardAt(record.index) is { } card && card.myOwner?.index != record.containerIndex);
    }

    /// <summary>
    /// Returns false only when the update went through Move, and true when it ended earlier.
    /// </summary>
    private bool CarryOut(CardGraphicsControllerScript controller, UpdateGraphicsData update)
    {
        currMovesDelay = 0;
        var moving = FindCardsToMove(controller, update);
        LogExtra($"InsideUpdateGraphics: Calculated, that {moving.Count} cards need to be moved.");
        var timing = StartTiming(update, moving.Count);
        // Must come before Move, which reads the preview flag set here.
        Remember(update);

        LogExtra("InsideUpdateGraphics: Before calling GameSpecificUpdate.");
        // The game is called before the scene changes and gets the same list of moving cards that
        // Move uses later, so a change it makes to that list takes effect there.
        GameSpecificUpdate(
            update.simpleCardsList, update.containersList, update.simpleContainersList, moving, update.updateScript,
            update.updateType, timing.Working);

        if (IsSceneUpdate(update.updateType))
        {
            ChangeScene(controller, update);
            return true;
        }

        Refresh(controller, update);
        if (update.updateType is UpdateType.DELAY or UpdateType.UPDATE_UI || update.simpleCardsList is not { } records)
        {
            return true;
        }

        LogExtra("InsideUpdateGraphics: Proceeding to moving cards.");
        Move(controller, update, records, moving, timing);
        return false;
    }

    private void ChangeScene(CardGraphicsControllerScript controller, UpdateGraphicsData update)
    {
        // The containers must be listed before InitGameScene is given the cards.
        if (update.updateType == UpdateType.GAME_START) ListContainers(controller, update.containersList);

        switch (update.updateType, update.simpleCardsList)
        {
            // Stands ahead of the null case because clearing needs no card list.
            case (UpdateType.CLEAR, _):
                controller.ClearGameScene();
                break;
            case (_, null):
                LogError("CardGraphicsInterfaceScript.InsideUpdateGraphics called with simpleCardsList as null.");
                break;
            case (UpdateType.GAME_START, var cards):
                controller.InitGameScene(cards);
                break;
            case (UpdateType.ADD_CARDS, var cards):
                controller.InitNewCardsToScene(cards, setCardsOrder: true);
                break;
            case (UpdateType.REMOVE_CARDS, var cards):
                controller.RemoveCardsFromScene(cards);
                break;
        }
    }

    private void ListContainers(CardGraphicsControllerScript controller, List<CardContainerScript>? posted)
    {
        LogExtra("InsideUpdateGraphics: Before doing Game_Start ");
        controller.containersList.Clear();
        // The posted containers are used only if InitContainersList reports false.
        if (!InitContainersList())
        {
            if (posted is null) LogError("CardGraphicsInterfaceScript: a game was started without any containers.");
            else controller.AddToContainersList(posted);
        }

        InitDragContainer();
    }

    private void Refresh(CardGraphicsControllerScript controller, UpdateGraphicsData update)
    {
        controller.UpdateCardsPoints(update.simpleCardsList);
        controller.UpdateCardsSprites(update.simpleCardsList);
        controller.UpdateContainersPoints(update.simpleContainersList);
        // Without options the active player and its mark stay as they were.
        if (update.updateScript is not { } options) return;
        currentActivePlayer = options.currentPlayer;
        UpdateCurrPlayerMarkObj();
    }
}
