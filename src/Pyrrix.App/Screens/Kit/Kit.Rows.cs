using Pyrrix.App.Skins;

namespace Pyrrix.App.Screens.Kit;

public static partial class Kit
{
    /// <summary>A caption on the left and a value on the right, such as "Games won  12". Answers the value's label.</summary>
    public static Label TextRow(this UiRect parent, string name, string caption, string value)
    {
        const float captionShare = 0.6f;
        var rect = Start(parent, name, KitStyle.RowHeight);
        var captionRect = AddCaption(rect, caption, right: KitStyle.Step).Rect;
        captionRect.AnchorMax = captionRect.AnchorMax with { X = captionShare };
        KitSkin.Text(captionRect.Get<Label>()!, SkinKeys.TextFont, FontColorIds.Muted);
        var label = AddLabel(rect, "Value", value, KitStyle.BodySize, new Edges(KitStyle.Step, 0, KitStyle.Padding, 0), Alignment.Right);
        label.Rect.AnchorMin = label.Rect.AnchorMin with { X = captionShare };
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        label.Style = FontStyle.Bold;
        rect.Active = true;
        return label;
    }

    /// <summary>A row with a caption and a switch; a click anywhere on the row flips it.</summary>
    public static Toggle SwitchRow(this UiRect parent, string name, string caption, bool on, Action<bool>? changed = null)
    {
        var rect = Start(parent, name, KitStyle.RowHeight);
        var surface = AddSurface(rect);
        var label = AddCaption(rect, caption, right: KitStyle.SwitchWidth + 2 * KitStyle.Padding);
        KitSkin.Control(rect, SkinKeys.RowLight, SkinKeys.PlainButton, label, FontColorIds.Text, SkinKeys.TextFont);

        var track = new UiRect("Switch", rect).Pin(Alignment.Right, new Vector2(KitStyle.SwitchWidth, KitStyle.SwitchHeight), new Vector2(-KitStyle.Padding, 0));
        var trackPicture = Skinned(track, SkinKeys.ToggleOff);
        var onTrack = new UiRect("On", track).FillParent();
        Skinned(onTrack, SkinKeys.ToggleOn);
        var knobs = new[] { Alignment.Right, Alignment.Left }.Select(side => Knob(side == Alignment.Right ? onTrack : track, side)).ToArray();

        var toggle = rect.Add(new Toggle { Target = surface, OnMark = onTrack, OffMark = knobs[1].Node });
        toggle.SetSilently(on);
        toggle.ValueChanged.Add(changed);
        FadeWhenDisabled(toggle, label, trackPicture, knobs[0], knobs[1]);
        ClickOnChange(toggle);
        return Finish(toggle);
    }

    /// <summary>
    /// A clickable row of a list, with an optional icon before the text and a chevron after it. Rows alternate light and dark
    /// when <paramref name="dark"/> is given by position. A row that acts at once rather than leading on goes without
    /// <paramref name="chevron"/>, and its text may take two lines.
    /// </summary>
    public static Button ListRow(
        this UiRect parent, string name, string text, string? icon = null, bool dark = false, Action? onClick = null, bool chevron = true)
    {
        var rect = Start(parent, name, KitStyle.RowHeight);
        var surface = AddSurface(rect);
        var indent = icon is null ? KitStyle.Padding : KitStyle.Padding * 2 + KitStyle.IconSize;
        var right = chevron ? KitStyle.Padding * 2 + KitStyle.IconSize : KitStyle.Padding;
        var label = AddLabel(rect, "Text", text, KitStyle.BodySize, new Edges(indent, 0, right, 0), Alignment.Left);
        label.Wrap = !chevron;
        var skin = KitSkin.Control(rect, dark ? SkinKeys.RowDark : SkinKeys.RowLight, SkinKeys.PlainButton, label, FontColorIds.Text, SkinKeys.TextFont);
        List<Graphic> faded = [label];
        if (chevron)
        {
            var arrow = AddIcon(rect, "chevron-right", Alignment.Right, new Vector2(-KitStyle.Padding, 0));
            KitSkin.Tint(arrow, FontColorIds.Muted);
            faded.Add(arrow);
        }

        if (icon is not null) faded.Add(TintedIcon(rect, icon));
        return Finish<Button>(AddButton(rect, skin, surface, onClick, [.. faded]));
    }

    private static Picture TintedIcon(UiRect rect, string icon)
    {
        var picture = AddIcon(rect, icon, Alignment.Left, new Vector2(KitStyle.Padding, 0));
        KitSkin.Tint(picture, FontColorIds.Text);
        return picture;
    }

    private static Label AddCaption(UiRect rect, string caption, float right) =>
        AddLabel(rect, "Caption", caption, KitStyle.BodySize, new Edges(KitStyle.Padding, 0, right, 0), Alignment.Left);

    private static Picture Skinned(UiRect rect, string spriteKey)
    {
        var picture = rect.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(rect, spriteKey);
        return picture;
    }

    private static Picture Knob(UiRect track, Alignment side)
    {
        var inset = (KitStyle.SwitchHeight - KitStyle.KnobSize) / 2;
        var knob = new UiRect("Knob", track).Pin(side, new Vector2(KitStyle.KnobSize), new Vector2(side == Alignment.Left ? inset : -inset, 0));
        return Skinned(knob, SkinKeys.ToggleKnob);
    }

    /// <summary>
    /// A row with a round mark, for one choice among several: give the rows one <see cref="ToggleGroup"/>. A click anywhere
    /// on the row chooses it.
    /// </summary>
    public static Toggle ChoiceRow(this UiRect parent, string name, string text, bool dark = false)
    {
        var rect = Start(parent, name, KitStyle.RowHeight);
        var surface = AddSurface(rect);
        var label = AddCaption(rect, text, right: KitStyle.IconButtonSize + KitStyle.Padding);
        KitSkin.Control(rect, dark ? SkinKeys.RowDark : SkinKeys.RowLight, SkinKeys.PlainButton, label, FontColorIds.Text, SkinKeys.TextFont);
        var well = new UiRect("Radio", rect).Pin(Alignment.Right, new Vector2(KitStyle.KnobSize), new Vector2(-KitStyle.Padding, 0));
        var wellPicture = Skinned(well, SkinKeys.Radio);
        var mark = new UiRect("Mark", well).FillParent();
        var markPicture = Skinned(mark, SkinKeys.RadioMark);
        var toggle = rect.Add(new Toggle { Target = surface, OnMark = mark });
        FadeWhenDisabled(toggle, label, wellPicture, markPicture);
        ClickOnChange(toggle, onlyWhenOn: true);
        return Finish(toggle);
    }
}
