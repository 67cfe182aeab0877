using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Menus.Settings;

/// <summary>
/// The templates of the rules editor's rows: a caption on the left and, on the right, a value field that turns into a
/// button when the rule can be changed. Light and dark rows alternate.
/// </summary>
public static class SettingsRows
{
    private const float CaptionShare = 0.62f;
    private const float LeastCaptionShare = 0.4f;
    private const float FieldHeight = KitStyle.RowHeight - 2 * KitStyle.Step;

    /// <summary>A row whose value is a text.</summary>
    public static Func<Node, PyxSettingsPanel> TextRow(bool dark) => parent =>
    {
        var row = StartRow(parent, dark);
        var field = row.editFieldBackground!.Rect;
        row.value = AddLabel(field, "Value", "", new Edges(KitStyle.Step, 0), Alignment.Center);
        row.value.Style = FontStyle.Bold;
        KitSkin.Text(row.value, SkinKeys.TextFont, FontColorIds.Accent);
        row.Node.Add(new RoomForValue
        {
            row = row,
            captionShare = CaptionShare,
            leastCaptionShare = LeastCaptionShare,
            largestSize = row.value.FontSize,
        });
        return row;
    };

    /// <summary>A row whose value is an on/off switch, drawn as a two-position slider.</summary>
    public static Func<Node, PyxSettingsPanel> SwitchRow(bool dark) => parent =>
    {
        var row = StartRow(parent, dark);
        var track = new UiRect("Switch", row.editFieldBackground!.Rect)
            .Pin(Alignment.Center, new Vector2(KitStyle.SwitchWidth, KitStyle.SwitchHeight));
        TwoPositionSwitch(track);

        // The whole field flips the switch while the rule can be changed.
        row.editFieldBackground.Node.Get<Button>()!.Clicked.Bind(row.ChangeValue);
        return row;
    };

    /// <summary>
    /// Makes the rectangle a switch drawn as a two-position slider: the track lights up when on and the knob moves across.
    /// It does not take the pointer; a button over it flips it.
    /// </summary>
    public static Slider TwoPositionSwitch(UiRect track)
    {
        var trackPicture = Skinned(track, SkinKeys.ToggleOff);
        var on = new UiRect("On", track).FillParent();
        var onPicture = Skinned(on, SkinKeys.ToggleOn);

        // The knob's centre travels between the two round ends.
        var inset = KitStyle.SwitchHeight / 2;
        var travel = new UiRect("Travel", track).FillParent(new Edges(inset, 0, inset, 0));
        var knob = new UiRect("Knob", travel) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Size = new Vector2(KitStyle.KnobSize) };
        var knobPicture = Skinned(knob, SkinKeys.ToggleKnob);
        var slider = track.Add(new Slider
        {
            Max = 1,
            WholeNumbers = true,
            Handle = knob,
            Target = trackPicture,
            TouchTarget = false,
            Colors = StateColors.None,
        });
        var look = track.Add(new PyxSlider { slider = slider, fillImg = onPicture, handleImage = knobPicture });
        slider.ValueChanged.Bind(_ => look.OnValueChanged());
        return slider;
    }

    /// <summary>An option of the list pop-up: a radio mark before its text.</summary>
    public static Func<Node, PyxSettingsPanel> ListItem(bool dark) => parent =>
    {
        var rect = NewRow(parent, "Item");
        var surface = rect.Add(new Picture());
        var mark = new UiRect("Mark", rect).Pin(Alignment.Left, new Vector2(KitStyle.IconSize), new Vector2(KitStyle.Padding, 0));
        Skinned(mark, SkinKeys.RadioMark);
        var title = AddLabel(rect, "Title", "", new Edges(2 * KitStyle.Padding + KitStyle.IconSize, 0, KitStyle.Padding, 0), Alignment.Left);
        KitSkin.Control(rect, dark ? SkinKeys.RowDark : SkinKeys.RowLight, SkinKeys.PlainButton, title, FontColorIds.Text, SkinKeys.TextFont);
        var toggle = rect.Add(new Toggle { Target = surface, OnMark = mark, Group = parent.Get<ToggleGroup>() });
        return rect.Add(new PyxSettingsPanel { title = title, toggle = toggle });
    };

    /// <summary>A pill that shows its text in the main colour while it is chosen.</summary>
    public static Toggle Pill(UiRect grid, string name, string text, ToggleGroup group)
    {
        var rect = new UiRect(name, grid);
        var surface = rect.Add(new Picture());
        var label = PillText(rect, text);
        KitSkin.Control(rect, SkinKeys.Tab, SkinKeys.PlainButton, label, FontColorIds.Text, SkinKeys.TextFont);
        var chosen = new UiRect("Chosen", rect).FillParent();
        chosen.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(chosen, SkinKeys.TabSelected);
        KitSkin.Text(PillText(chosen, text), SkinKeys.ButtonFont, FontColorIds.OnMain);
        var toggle = rect.Add(new Toggle { Target = surface, OnMark = chosen, Group = group });

        // A rank that another rule holds stays visible but faded.
        toggle.StateChanged.Add(state => label.Color = label.Color.WithAlpha(state == ControlState.Disabled ? 0.35f : 1));
        return toggle;
    }

    private static Label PillText(UiRect parent, string text)
    {
        var rect = new UiRect("Text", parent).FillParent(new Edges(KitStyle.Step, 0));
        return rect.Add(new Label { Text = text, FontSize = KitStyle.BodySize, BestFit = true, BestFitMin = KitStyle.SmallSize, Wrap = false, Style = FontStyle.Bold });
    }

    /// <summary>Has the translator keep the label's text in the current language; the label's own best fit shrinks it.</summary>
    public static Label Translated(TranslationApplyScript translator, Label label, string key)
    {
        translator.AddLabelToTranslationTargets(new KeyText { Key = key, Target = label, SizeIgnore = true, DontCutTooLong = true, defaultText = label.Text });
        return label;
    }

    private static PyxSettingsPanel StartRow(Node parent, bool dark)
    {
        var rect = NewRow(parent, "Row");
        var surface = rect.Add(new Picture());
        var title = AddLabel(rect, "Title", "", new Edges(KitStyle.Padding, 0, KitStyle.Step, 0), Alignment.Left);
        title.Rect.AnchorMax = title.Rect.AnchorMax with { X = CaptionShare };

        // A long rule name takes a second line rather than shrink out of reach.
        title.Wrap = true;
        KitSkin.Control(rect, dark ? SkinKeys.RowDark : SkinKeys.RowLight, SkinKeys.PlainButton, title, FontColorIds.Text, SkinKeys.TextFont);
        var button = rect.Add(new Button { Target = surface });

        // Clear until the editor tints it, which marks a value that can be changed.
        var field = new UiRect("EditField", rect) { AnchorMin = new Vector2(CaptionShare, 0.5f), AnchorMax = new Vector2(1, 0.5f) };
        field.SetOffsets(new Vector2(KitStyle.Step, -FieldHeight / 2), new Vector2(-KitStyle.Padding, FieldHeight / 2));
        var fieldPicture = field.Add(new Picture { Color = Color.White.WithAlpha(0), CornerRadius = FieldHeight / 2 });
        field.Add(new Button { Target = fieldPicture, Interactable = false, Colors = StateColors.None });
        return rect.Add(new PyxSettingsPanel { button = button, title = title, editFieldBackground = fieldPicture });
    }

    private static UiRect NewRow(Node parent, string name)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(640, KitStyle.RowHeight) };
        return rect.FixedSize(height: KitStyle.RowHeight);
    }

    private static Label AddLabel(UiRect parent, string name, string text, Edges margin, Alignment alignment)
    {
        var rect = new UiRect(name, parent).FillParent(margin);
        return rect.Add(new Label
        {
            Text = text,
            FontSize = KitStyle.BodySize,
            BestFit = true,
            BestFitMin = KitStyle.SmallSize,
            Alignment = alignment,
            Wrap = false,
        });
    }

    private static Picture Skinned(UiRect rect, string spriteKey)
    {
        var picture = rect.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(rect, spriteKey);
        return picture;
    }
}
