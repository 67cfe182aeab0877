/*
 * Tests how a text field edits, composes, scrolls its text and ends an edit, driven by simulated
 * keys, clicks and input-method text. The constructor builds a field 400 units wide, collects the
 * text of each finished edit in `ended` and clicks the field, so each test starts with an edit
 * under way. The tests then act through App and compare the field's text, its label and the host's
 * TextEntry.
 */
namespace Pyrrix.Engine.Tests.Ui;

public sealed class InputFieldTests : UiTest
{
    private readonly InputField field;
    private readonly List<string> ended = [];

    public InputFieldTests()
    {
        var rect = Box("Name", 400);
        var label = Box("Text", parent: rect).FillParent().Add(new Label { Alignment = Alignment.Left });
        field = rect.Add(new InputField { Label = label, Placeholder = Box("Hint", parent: rect) });
        field.EditEnded.Add(ended.Add);
        App.Click("Name");
    }

    [Fact]
    public void KeysEditWholeCharactersAndPasteRespectsTheLimit()
    {
        App.Type("ab😀c");
        App.Press(Key.Left);
        // Left has put the caret before "c", so this must remove the emoji with both its UTF-16
        // units. Shift+Home then selects just "ab".
        App.Press(Key.Backspace);
        App.Press(Key.Home, shift: true);
        App.Press(Key.X, command: true);
        Assert.Equal(("c", "ab"), (field.Text, App.Host.Clipboard));

        (field.CharacterLimit, App.Host.Clipboard) = (4, "x\r\ny😀z");
        // "c" leaves room for 3 UTF-16 units: the line break is dropped, "x" and "y" fit, and the
        // emoji needs 2 where 1 is left. The paste stops there, so "z" is left out as well.
        App.Press(Key.V, command: true);
        App.Press(Key.Enter);
        Assert.Equal(["xyc"], ended);
        Assert.False(field.Placeholder!.Active);
    }

    [Fact]
    public void ACompositionIsShownAndIsNoTextUntilItIsCommitted()
    {
        // The box of 400 by 100 units covers 200 by 50 pixels around (270, 480), which puts its
        // corner at (170, 455).
        Assert.Equal(new Vector2(170, 455), Vector2.Round(App.Host.TextEntry!.Value.Field.Min));
        App.World.Input.Compose("にほ");
        App.Step();
        Assert.Equal(("", "にほ"), (field.Text, field.Label.Text));

        App.World.Input.Compose("");
        App.Type("日本");
        App.Click(Vector2.One);
        Assert.Equal(["日本"], ended);
        Assert.Null(App.Host.TextEntry);
    }

    [Fact]
    public void TheCaretAndTheCandidatesStandWhereTheInputMethodPutsItsCaret()
    {
        App.Type("ab");
        var area = App.Host.TextEntry!.Value.Field;
        // Caret 1 lies behind "に", so it must stand where the caret stands once "に" alone has been
        // typed.
        App.World.Input.Compose("にほん", 1);
        App.Step();
        var inside = App.Host.TextEntry!.Value;
        Assert.Equal(("ab", "abにほん"), (field.Text, field.Label.Text));

        App.World.Input.Compose("");
        App.Type("に");
        Assert.Equal(area, inside.Field);
        Assert.Equal(App.Host.TextEntry!.Value.Caret, inside.Caret, 0.5f);
    }

    [Fact]
    public void OnAStillScreenTheEditedFieldStillHasItsCaretBlink()
    {
        Assert.InRange(App.StepUntilResting().TotalSeconds, 0.01, 0.53);
        App.Escape();
        Assert.Equal(TimeSpan.MaxValue, App.StepUntilResting());
    }

    [Fact]
    public void EscapeUndoesTheEditAndGoesNoFurther()
    {
        App.Fill("Name", "Ada");
        App.Click("Name");
        App.Type(" Byron");
        App.Escape();
        // The first entry comes from Fill; the second is the text from before " Byron" was typed.
        Assert.Equal(["Ada", "Ada"], ended);
        Assert.False(Input.KeyPressed(Key.Escape));
    }

    [Fact]
    public void ALongTextSlidesUnderTheCaretAndAClickPlacesIt()
    {
        App.Type("a name much longer than its field");
        Assert.InRange(field.Label.TextArea.Max.X, 190, 200);
        App.Press(Key.Home);
        // 11 pixels are 22 units from the left edge, just behind the "a" now that Home has slid
        // the text back.
        App.Click(field.Rect.ScreenBounds().Min + new Vector2(11, 20));
        App.Type("!");
        Assert.StartsWith("a! name", field.Text);

        field.Node.Active = false;
        Assert.Single(ended);
    }
}
