/*
 * Plays the part of the game behind the table: it answers the controller's questions and posts the
 * updates that follow from them. A click or a drop and the entry of a drag both go through
 * TryPlay, which posts a MOVE for the first and a PREVIEW for the second. Calls and Started keep
 * what was asked and what began to play, for the tests to compare; AllowsDrag and TakesDrops let a
 * test make the game refuse.
 */
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Logic;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.CardTable.Tests.Play;

/// <summary>The least game that a table can ask: only even cards may be played.</summary>
internal sealed class ToyGame(bool manySelected) : CardGraphicsInterfaceScript, ICardGraphicsLogic
{
    /// <summary>
    /// These are the indexes that Table gives its containers. The wall is there only when a test
    /// puts it up.
    /// </summary>
    public const int DrawPile = 0, Discard = 1, Hand = 2, OtherHand = 3, Wall = 4;

    public bool AllowsDrag { get; set; } = true;

    /// <summary>
    /// Looked at by clicks and drops alone; a preview is still shown when this is off.
    /// </summary>
    public bool TakesDrops { get; set; } = true;

    /// <summary>
    /// Not a full log: a drag is noted only when refused and an entry only when it shows a preview.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<(UpdateType Type, float At)> Started { get; } = [];

    /// <summary>
    /// As 5 and 52 have no common divisor, cards 0 to 51 get different faces; card 11, for example,
    /// gets 55 % 52 = 3.
    /// </summary>
    public static List<SimpleCardStruct> Records(int container, params IEnumerable<int> cards) =>
        [.. cards.Select(card => new SimpleCardStruct { index = card, containerIndex = container,
            frontSpriteIndex = card * 5 % 52 })];

    /// <summary>
    /// A time of -1 leaves the length to the controller's defaults.
    /// </summary>
    public void Post(UpdateType type, List<SimpleCardStruct>? records, float time = -1, CardUpdateInfoScript? options = null) =>
        InsideUpdateGraphics(records, null, null, options, type, time);

    /// <summary>
    /// Called when an update begins to play, not when it is posted, so the times in Started show
    /// how long each one waited.
    /// </summary>
    public override void GameSpecificUpdate(
        List<SimpleCardStruct>? cardsList, List<Pyrrix.CardTable.Containers.CardContainerScript>? containersList,
        List<SimpleContainerStruct>? simpleContainersList, List<SimpleCardStruct> tempMovesList,
        CardUpdateInfoScript? updateScript, UpdateType updateType, float timeForUpdate) => Started.Add((updateType, Clock.Now));

    /// <summary>
    /// With manySelected off the third answer is true, and a click on another card lowers the one
    /// selected before.
    /// </summary>
    public SelectedResponseScript CanCardBeSelected(int index, LogicCallInfoHolder callInfoHolder) =>
        new(true, true, !manySelected);

    public SelectedResponseScript CanContainerBeSelected(int containerIndex, LogicCallInfoHolder callInfoHolder) => Answer(false);

    public SelectedResponseScript OnContainerClicked(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        // Noted before the decision, so a refused drop appears in Calls as well.
        Calls.Add($"click {containerIndex}");
        return TakesDrops && TryPlay(containerIndex, callInfoHolder, UpdateType.MOVE)
            ? new(false, true, true, true) : Answer(false);
    }

    public SelectedResponseScript OnContainerDragEnter(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        var shown = TryPlay(containerIndex, callInfoHolder, UpdateType.PREVIEW);
        if (shown) Calls.Add("preview");
        return new(false, false, false, shown);
    }

    public SelectedResponseScript OnNoTouchDragEnd(LogicCallInfoHolder callInfoHolder) => Note("dropped nowhere");

    public SelectedResponseScript OnPreviewEnd(PreviewEndReason endReason, LogicCallInfoHolder callInfoHolder) =>
        Note($"{endReason}");

    public SelectedResponseScript CanDragStart(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        if (!AllowsDrag) Calls.Add("drag refused");
        return Answer(AllowsDrag);
    }

    public SelectedResponseScript CanReArrStart(int containerIndex, LogicCallInfoHolder callInfoHolder) => Answer(true);

    private static SelectedResponseScript Answer(bool allowed) => SelectedResponseScript.CreateAllFalseInstance(allowed);

    private SelectedResponseScript Note(string call)
    {
        Calls.Add(call);
        return Answer(false);
    }

    private bool TryPlay(int container, LogicCallInfoHolder info, UpdateType type)
    {
        // The first selected card decides for the rest: 2 and 3 together are played, 3 and 2 are
        // not. An empty selection is refused.
        if (container is not (Discard or Wall) || info.selectedCards is not [var first, ..] || first % 2 != 0) return false;
        // The cards go to the discard pile even when the wall was hit.
        Post(type, Records(Discard, info.selectedCards));
        return true;
    }
}
