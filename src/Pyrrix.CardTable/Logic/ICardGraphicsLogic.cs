namespace Pyrrix.CardTable.Logic;

/// <summary>
/// What the table, which knows no rules, asks the game. Every call is answered at once; a game that wants to move cards in
/// reply posts a graphic update.
/// </summary>
public interface ICardGraphicsLogic
{
    SelectedResponseScript CanCardBeSelected(int index, LogicCallInfoHolder callInfoHolder);

    SelectedResponseScript CanContainerBeSelected(int containerIndex, LogicCallInfoHolder callInfoHolder);

    /// <summary>A container was pressed, or a drag ended on it.</summary>
    SelectedResponseScript OnContainerClicked(int containerIndex, LogicCallInfoHolder callInfoHolder);

    /// <summary>A drag hovers over the container. A game that shows the move posts a preview and reports an action.</summary>
    SelectedResponseScript OnContainerDragEnter(int containerIndex, LogicCallInfoHolder callInfoHolder);

    /// <summary>A drag ended where no container took it.</summary>
    SelectedResponseScript OnNoTouchDragEnd(LogicCallInfoHolder callInfoHolder);

    SelectedResponseScript OnPreviewEnd(PreviewEndReason endReason, LogicCallInfoHolder callInfoHolder);

    SelectedResponseScript CanDragStart(int containerIndex, LogicCallInfoHolder callInfoHolder);

    SelectedResponseScript CanReArrStart(int containerIndex, LogicCallInfoHolder callInfoHolder);
}

public enum PreviewEndReason { TOUCH_END, DRAG_OUTSIDE, NO_LOGIC_RESPONSE, OTHER }
