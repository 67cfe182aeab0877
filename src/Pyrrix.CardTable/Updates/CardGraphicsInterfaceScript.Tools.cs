/*
 * Gives a game direct access to the table beside the update queue: moving cards at once, selecting
 * player marks, ending animations, asking about touches and logging what the current frame
 * affected. Nearly all of it passes through the controller, and without one these calls do
 * nothing, answer false or log a bare heading.
 */
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Updates;

public partial class CardGraphicsInterfaceScript
{
    public static void AddCardToList(BaseItemScript card, int index, List<BaseItemScript?> list) => list.PutAt(index, card);

    /// <summary>Moves each card to the container beside it, past the queue. The cards fly straight, whatever the type.</summary>
    public virtual void MoveCards(List<int> cardIds, List<int> containerIds, int moveType)
    {
        if (Controller is not { } controller) return;
        var moves = new List<CardMoveData>();
        // Zip stops at the shorter list, so surplus ids are ignored.
        foreach (var (cardId, containerId) in cardIds.Zip(containerIds))
        {
            // A pair without a card, an animator or a container is left out, and the others still
            // move.
            if (controller.CardAt(cardId)?.GetAnimScript() is { } animator && controller.ContainerAt(containerId) is { } target)
            {
                moves.Add(new CardMoveData(CardMoveType.STRAIGHT, target, animator));
            }
        }

        // No busy time is set here, so queued updates do not wait on account of this call.
        controller.MoveCards(moves);
    }

    public void SelectCurrPlayerMarkObj(int currPlayerNr)
    {
        // A missing list ends the loop at once, as a comparison with null is false. A number that
        // matches no entry, such as -1, deselects the marks of all players.
        for (var i = 0; i < currPlayerContainers?.Count; i++)
        {
            currPlayerContainers[i].OrNull()?.SetMarkObjsSelected(i == currPlayerNr);
        }
    }

    public void UpdateCurrPlayerMarkObj() => SelectCurrPlayerMarkObj(currentActivePlayer);

    public void InstaEndAllAnimations() => Controller?.InstaEndAllAnimations();

    public void InstaEndAllCardAnimations() => Controller?.InstaEndAllCardAnimations();

    public void InstaEndAllContainerAnimations() => Controller?.InstaEndAllContainerAnimations();

    /// <summary>
    /// Needs both a touch in progress and an item that it hit first; a touch on empty table gives
    /// false.
    /// </summary>
    public bool IsInputPresentInCardEngine() =>
        Controller is { touchState: not CardGraphicsControllerScript.TouchState.NONE, firstBaseItemTouched: not null };

    public void DebugShowItemsAffectedThisFrame() =>
        LogList("  -= Items affected this frame =-\n", Controller?.itemsAffectedByLogicThisFrame);

    public void DebugShowContainersAffectedThisFrame() =>
        LogList("  -= Containers affected this frame =-\n", Controller?.containersAffectedByLogicThisFrame);

    public void DebugShowItemMovedThisFrame() =>
        LogList("  -= Items moved this frame =-\n", Controller?.itemsMovedByLogicThisFrame);

    public void DebugShowContainersWithCardsMovedThisFrame() =>
        LogList("  -= Containers with cards moved this frame =-\n", Controller?.containersWithItemsMovedByLogicThisFrame);

    /// <summary>
    /// Writes one line per item, numbered from 0 in list order.
    /// </summary>
    private static void LogList(string head, IEnumerable<BaseItemScript>? items) =>
        Log.Info(head + string.Concat((items ?? []).Select((item, number) => $"{number} - {item.Node}\n")));
}
