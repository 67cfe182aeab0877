/*
 * Edits one line of text, with the text, caret and selection held in a TextEditor and drawn
 * through the label and its cursor. BeginEdit registers the field as the stage's one Editing
 * field, and from then on the stage calls TakeKeys ahead of pointer routing, until EndEdit clears
 * the registration. Keys, pointer moves and the Text setter change the editor and then go through
 * AfterChange, which redraws with Show and raises ValueChanged if the text differs. Text still
 * being composed is shown at the caret but stays out of Text.
 */
namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>
/// One line of editable text. Enter, a press elsewhere and hiding the field end the edit; Escape undoes it first.
/// </summary>
public sealed class InputField : Control, IDragHandler, ILayoutArranger
{
    private const int LongestText = 1000;
    private const double BlinkSeconds = 0.53;
    private readonly TextEditor editor = new();
    /// <summary>
    /// Null until OnCreate; Show does nothing before then, so Text may be set earlier.
    /// </summary>
    private TextCursor? cursor;
    private string textBeforeEdit = "";
    private (string Text, int Caret) composition = ("", 0);
    /// <summary>
    /// The blink is timed from here, so the caret stays lit right after each change.
    /// </summary>
    private double lastActivity;
    /// <summary>
    /// Cleared when an edit ends, so that the next one announces itself even from the same place.
    /// </summary>
    private TextEntry? announcedEntry;

    /// <summary>Shows the text. It is on a node of its own below the field, which clips it.</summary>
    public required Label Label { get; init; }

    /// <summary>Active while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>0 for no limit of the field's own.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters may be typed or pasted; all printable ones unless it is set.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Trigger<string> ValueChanged { get; } = new();

    public Trigger<string> EditEnded { get; } = new();

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => editor.Text;
        set
        {
            // Code is bound by neither Accepts nor CharacterLimit. Null counts as empty. Setting
            // it during an edit leaves textBeforeEdit alone, so Escape still goes back to the text
            // from the start of the edit.
            var before = Text;
            if (value == before) return;
            editor.SelectAll();
            editor.Insert(value ?? "", int.MaxValue);
            AfterChange(before);
        }
    }

    /// <summary>
    /// Ranks above hovered and held in the control's state, but below disabled.
    /// </summary>
    private protected override bool IsSelected => IsEditing;

    /// <summary>Inside a composition, where the input method says its caret is.</summary>
    private int CaretIndex => editor.Caret + composition.Caret;

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void BeginEdit()
    {
        if (IsEditing || !IsLive || !IsInteractable) return;
        // Must come before the registration below, because the other field's EndEdit sets Editing
        // to null.
        World.Ui.Editing?.EndEdit();
        World.Ui.Editing = this;
        (IsEditing, textBeforeEdit) = (true, Text);
        editor.SelectAll();
        AfterChange(Text);
    }

    public void EndEdit()
    {
        // IsEditing is cleared before anything outside is called, so a nested call stops here and
        // EditEnded is raised once per edit.
        if (!IsEditing) return;
        (IsEditing, composition, announcedEntry) = (false, ("", 0), null);
        World.Ui.Editing = null;
        World.Input.Compose("");
        World.Host.SetTextEntry(null);
        Show();
        if (!IsDoomed) EditEnded.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // The edit has to begin first, as MoveCaretTo ignores a field that is not being edited.
        // The press then replaces the selection of the whole text with a caret.
        BeginEdit();
        MoveCaretTo(pointer.Position, select: false);
    }

    bool IDragHandler.AcceptsDrag(Vector2 direction) => IsEditing && Math.Abs(direction.X) >= Math.Abs(direction.Y);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaretTo(pointer.Position, select: true);

    void ILayoutArranger.Arrange() => Show();

    /// <summary>Runs before the components step and leaves them no key, so that typing sets off no shortcut.</summary>
    internal void TakeKeys()
    {
        if (!IsInteractable) EndEdit();
        // Loops over a copy, since each stroke is removed from the list as it is taken. Strokes
        // after the one that ends the edit stay there for others.
        foreach (var stroke in World.Input.Strokes.Count == 0 ? [] : World.Input.Strokes.ToArray())
        {
            if (!IsEditing) break;
            World.Input.Strokes.Remove(stroke);
            Apply(stroke);
        }

        if (!IsEditing) return;
        if (composition != (World.Input.Composition, World.Input.CompositionCaret))
        {
            composition = (World.Input.Composition, World.Input.CompositionCaret);
            AfterChange(Text);
        }

        Blink();
        AnnounceEntry();
    }

    protected override void OnCreate()
    {
        (Label.Wrap, Label.Ellipsis) = (false, false);
        Label.Node.GetOrAdd<Clip>();
        cursor = Label.Node.Add(new TextCursor(Label));
        Show();
    }

    protected override void OnDisable() => EndEdit();

    private void Apply(KeyStroke stroke)
    {
        var before = Text;
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text); break;
            case Key.Backspace or Key.Delete: editor.Delete(stroke.Key == Key.Delete ? 1 : -1, stroke.Command); break;
            case Key.Left or Key.Right: editor.Step(stroke.Key == Key.Right ? 1 : -1, stroke.Command, stroke.Shift); break;
            case Key.Home or Key.Up: editor.MoveTo(0, stroke.Shift); break;
            case Key.End or Key.Down: editor.MoveTo(Text.Length, stroke.Shift); break;
            case Key.A when stroke.Command: editor.SelectAll(); break;
            case Key.V when stroke.Command: Insert(World.Host.Clipboard); break;
            case Key.C or Key.X when stroke.Command && editor.HasSelection:
                World.Host.Clipboard = editor.Selection;
                if (stroke.Key == Key.X) editor.Delete(1, byWord: false);
                break;
            case Key.Escape or Key.Enter or Key.Tab:
                // Goes through the setter, so listeners get ValueChanged with the old text before
                // EditEnded.
                if (stroke.Key == Key.Escape) Text = textBeforeEdit;
                EndEdit();
                return;
        }

        AfterChange(before);
    }

    private void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(letter => !char.IsControl(letter) && (Accepts?.Invoke(letter) ?? true)));
        // LongestText bounds typing and pasting only where the field has no limit of its own.
        if (accepted.Length > 0) editor.Insert(accepted, CharacterLimit > 0 ? CharacterLimit : LongestText);
    }

    private void MoveCaretTo(Vector2 screenPoint, bool select)
    {
        if (!IsEditing) return;
        editor.MoveTo(Label.IndexAt(Label.Node.FromScreen(screenPoint).X), select);
        AfterChange(Text);
    }

    private void AfterChange(string before)
    {
        lastActivity = Clock.Real;
        Show();
        if (Text != before) ValueChanged.Invoke(Text);
    }

    private void Show()
    {
        if (cursor is null) return;
        Label.Text = Text.Insert(editor.Caret, composition.Text);
        Placeholder?.Active = Label.Text.Length == 0;
        // The selection is hidden during a composition, whose inserted letters would shift its
        // indices.
        cursor.Selection = IsEditing && composition.Text.Length == 0 ? (editor.SelectionStart, editor.SelectionEnd) : default;
        cursor.Composition = IsEditing ? (editor.Caret, editor.Caret + composition.Text.Length) : default;
        Blink();
        KeepInView(IsEditing ? CaretIndex : 0);
    }

    private void Blink()
    {
        var since = Clock.Real - lastActivity;
        var lit = IsEditing && since % (2 * BlinkSeconds) < BlinkSeconds;
        cursor?.Caret = lit ? CaretIndex : null;
        // Asks for a frame at the next switch only. At 0.6 s the caret is dark, and 0.53 - 0.07 =
        // 0.46 s later it lights again.
        if (IsEditing) World.WantFrameBy(Clock.Real + BlinkSeconds - since % BlinkSeconds);
    }

    private void KeepInView(int index)
    {
        var area = Label.Rect.Area;
        var (start, end, caret) = (Label.PositionOf(0), Label.PositionOf(Label.Text.Length), Label.PositionOf(index));
        var right = area.Max.X - TextCursor.CaretWidth;
        // Text that fits goes back to scroll 0.
        var shift = -Label.Scroll;
        if (end - start > right - area.Min.X)
        {
            // The least move that shows the caret, then limited so that no gap opens at either
            // end. With a view from 0 to 100, text from -20 to 230 and the caret at 130, the shift
            // is 30, within the limits -20 and 130.
            shift = Math.Max(caret - right, Math.Min(caret - area.Min.X, 0));
            shift = Math.Max(start - area.Min.X, Math.Min(shift, end - right));
        }

        if (Math.Abs(shift) > Layout.Tolerance) Label.Scroll += shift;
    }

    private void AnnounceEntry()
    {
        var bounds = Rect.ScreenBounds();
        var field = Geometry.Rect.Between(World.Viewport.ToWindow(bounds.Min), World.Viewport.ToWindow(bounds.Max));
        var caret = World.Viewport.ToWindow(Label.Node.ToScreen(new Vector2(Label.PositionOf(CaretIndex), 0))).X;
        // The caret is relative to the field's left edge and kept within its width.
        var entry = new TextEntry(field, Math.Clamp(caret - field.Min.X, 0, field.Width));
        if (entry != announcedEntry) World.Host.SetTextEntry(announcedEntry = entry);
    }
}
