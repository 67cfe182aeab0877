namespace Pyrrix.CardTable.Logic;

/// <summary>
/// The game's answer to a question of the table. Without arguments it is the answer of a table that has no game.
/// </summary>
public class SelectedResponseScript(
    bool newCanBeSelected = true,
    bool newDeselectFromOtherPiles = true,
    bool newDeselectFromThisPile = false,
    bool newResponseActionWasTaken = false)
{
    /// <summary>To a question about a drag or a re-arrangement: it may start.</summary>
    public bool canBeSelected = newCanBeSelected;
    public bool deselectFromOtherPiles = newDeselectFromOtherPiles;
    public bool deselectFromThisPile = newDeselectFromThisPile;

    /// <summary>The game acted on the touch, for example by making a move.</summary>
    public bool responseActionWasTaken = newResponseActionWasTaken;

    public static SelectedResponseScript CreateAllTrueInstance() => new(true, true, true, true);

    public static SelectedResponseScript CreateAllFalseInstance(bool canBeSelectedValue = false) =>
        new(canBeSelectedValue, false, false, false);

    /// <summary>Keeps the stricter selection answer and remembers any action.</summary>
    public static SelectedResponseScript MergeResponses(SelectedResponseScript response1, SelectedResponseScript response2) =>
        new(
            response1.canBeSelected && response2.canBeSelected,
            response1.deselectFromOtherPiles && response2.deselectFromOtherPiles,
            response1.deselectFromThisPile && response2.deselectFromThisPile,
            response1.responseActionWasTaken || response2.responseActionWasTaken);

    /// <summary>Merging an answer into this one gives that answer.</summary>
    internal static SelectedResponseScript CreateNeutral() => new(true, true, true, false);
}
