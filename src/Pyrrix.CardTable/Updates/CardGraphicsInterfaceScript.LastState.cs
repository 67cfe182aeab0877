/*
 * Keeps the state that a preview is undone to. Remember files an incoming update: real ones are
 * merged into previousUpdateData, interface-only ones change just its containers and player, and
 * previews and their undoing leave it alone. SendGraphicUpdateWithLastState later sends that state
 * through UpdateGraphics again. The flag thisUpdateWasPreview links the two, and the moving code
 * reads it as well.
 */
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Updates;

public partial class CardGraphicsInterfaceScript
{
    /// <summary>
    /// The last real state, to which a preview returns. Its card list is the interface's own and names each card once.
    /// </summary>
    public UpdateGraphicsData previousUpdateData;

    public void ApplyUpdateToLastUpdateData(UpdateGraphicsData update)
    {
        // Merging a list into itself would empty it: the merge first removes from the held list
        // the cards that the update names, which here would be all of them.
        if (update.simpleCardsList is not null && update.simpleCardsList == previousUpdateData.simpleCardsList)
        {
            Log.Error("ApplyUpdateToLastUpdateData called, where cardsList is same, as previousUpdateData.simpleCardsList!");
            return;
        }

        var held = previousUpdateData.simpleCardsList ?? [];
        if (update.updateType == UpdateType.CLEAR) held.Clear();
        else if (update.simpleCardsList is { } cards) MergeRecords(held, cards, update.updateType == UpdateType.REMOVE_CARDS);

        // The held list is put back in place of the update's own, so the caller's list is never
        // kept or changed. The options object, however, is shared, and the next line clears the
        // wait flag on it for the caller too.
        previousUpdateData = update with { simpleCardsList = held, updateType = TypeForResend(update.updateType) };
        update.updateScript?.applyWaitTimer = false;
    }

    public void ApplyInterfaceElemsToLastUpdateData(UpdateGraphicsData update)
    {
        if (update.containersList is not null) previousUpdateData.containersList = update.containersList;
        // A negative player means no change here: with player 1 held, an update with -1 leaves 1
        // in place.
        if (update.updateScript is { currentPlayer: >= 0 and var player })
        {
            previousUpdateData.updateScript?.currentPlayer = player;
        }
    }

    /// <summary>Undoes the preview, if one is shown.</summary>
    public void SendGraphicUpdateWithLastState()
    {
        if (!thisUpdateWasPreview) return;
        LogExtra("SendGraphicUpdateWithLastState: Sending update with last state.");
        var options = previousUpdateData.updateScript ??= new CardUpdateInfoScript { applyWaitTimer = false };
        // The first flag makes Remember skip this update; otherwise the held list would be merged
        // into itself and end in the error above.
        options.isUnPreview = options.dontAnimateDragged = true;
        UpdateGraphics(previousUpdateData);
        thisUpdateWasPreview = false;
    }

    /// <summary>Cards that a preview has placed and a real update leaves there come to belong there.</summary>
    public void UpdateCardsTrueOwners(List<SimpleCardStruct> simpleCardsList)
    {
        if (Controller is not { } controller)
        {
            LogError("UpdateCardsTrueOwners called, but there's no CardGraphicsControllerScript instance!");
            return;
        }

        foreach (var record in simpleCardsList)
        {
            if (controller.CardAt(record.index) is { trueOwnerChanged: true } card) card.SetMyOwner(card.myOwner, false);
        }
    }

    private static void MergeRecords(List<SimpleCardStruct> held, List<SimpleCardStruct> records, bool removed)
    {
        // If cards 1 and 2 are held in container 0 and a record puts 2 in container 5, the old
        // record of 2 goes and the new one is added at the end. When an update names a card twice,
        // its first record counts.
        var named = records.Select(record => record.index).ToHashSet();
        held.RemoveAll(record => named.Contains(record.index));
        if (!removed) held.AddRange(records.DistinctBy(record => record.index));
    }

    // Undoing a preview only puts cards back: it must not build, clear or shuffle a second time.
    private static UpdateType TypeForResend(UpdateType type) =>
        IsSceneUpdate(type) || type == UpdateType.MOVE_SHUFFLE ? UpdateType.MOVE : type;

    private void Remember(UpdateGraphicsData update)
    {
        var type = update.updateType;
        if (type is UpdateType.DELAY or UpdateType.UPDATE_UI)
        {
            ApplyInterfaceElemsToLastUpdateData(update);
        }
        else if (type != UpdateType.PREVIEW && update.updateScript is not { isUnPreview: true })
        {
            ApplyUpdateToLastUpdateData(update with { timeForUpdate = isBusyTimer });
        }

        // An interface update leaves the flag as it was, so a preview that is on show can still be
        // undone after it.
        if (type != UpdateType.UPDATE_UI) thisUpdateWasPreview = type == UpdateType.PREVIEW;
    }
}
