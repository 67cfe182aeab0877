/*
 * Keeps a string and two indices into it, counted in UTF-16 units. Text changes only in Insert,
 * which replaces the selected range; Delete selects up to the neighbouring stop if nothing is
 * selected, then inserts nothing. Both indices end up behind the addition.
 */
using System.Globalization;

namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>One line of text with a caret and a selection, which never part the pieces of one character.</summary>
internal sealed class TextEditor
{
    /// <summary>
    /// The end of the selection that stays put while Caret moves; it may lie on either side.
    /// </summary>
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select) anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void Step(int direction, bool byWord, bool select)
    {
        if (HasSelection && !select) MoveTo(direction < 0 ? SelectionStart : SelectionEnd, select: false);
        else MoveTo(Neighbour(direction, byWord), select);
    }

    public void Delete(int direction, bool byWord)
    {
        if (!HasSelection) MoveTo(Neighbour(direction, byWord), select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the addition as the limit leaves room for.</summary>
    public void Insert(string addition, int limit)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var room = Math.Max(limit - rest.Length, 0);
        if (addition.Length > room)
        {
            // Cuts before the character that would cross the limit: with room 2, "a" and a
            // two-unit emoji start at 0 and 1, so only "a" stays.
            addition = addition[..StringInfo.ParseCombiningCharacters(addition).Last(start => start <= room)];
        }

        Text = rest.Insert(SelectionStart, addition);
        // Text must be set by now, as MoveTo clamps to its length.
        MoveTo(SelectionStart + addition.Length, select: false);
    }

    private int Neighbour(int direction, bool byWord)
    {
        // By word, "ab cd" has stops 0 and 3: from 4, left gives 3 and right the text's end, 5.
        var stops = StringInfo.ParseCombiningCharacters(Text)
            .Where(start => !byWord || start == 0 || (Text[start - 1] == ' ' && Text[start] != ' '));
        return direction < 0
            ? stops.LastOrDefault(stop => stop < Caret)
            : stops.FirstOrDefault(stop => stop > Caret, Text.Length);
    }
}
