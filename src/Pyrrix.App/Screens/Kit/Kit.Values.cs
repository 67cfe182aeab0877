/*
 * Builds the two kit rows that edit a number: a stepper between arrows and a draggable slider.
 * Both are made the same way: Start creates the row inactive, its parts are added and dressed
 * through KitSkin, the controller that refers to those parts goes on the row, the caller's
 * callback is attached, and Finish switches the row on. Keep that order, since the controller
 * needs its limits, its start value and its parts before the row becomes active.
 */
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Kit;

public static partial class Kit
{
    /// <summary>
    /// A caption with a value between two arrows; the value steps by one and wraps around at both ends. Set
    /// <see cref="MinMaxController.prefsKeyName"/>, <see cref="MinMaxController.captionId"/> or
    /// <see cref="MinMaxController.appEvent"/> on the answer before the screen starts.
    /// </summary>
    public static MinMaxController Stepper(this UiRect parent, string name, string caption, int min, int max, int value, Action<int>? changed = null)
    {
        var rect = Start(parent, name, KitStyle.RowHeight);
        // The right margin keeps the caption clear of the controls: 48 of padding, two arrows of
        // 160 and 160 for the value make 528 units.
        var captionLabel = AddCaption(rect, caption, right: KitStyle.Padding + 2 * KitStyle.IconButtonSize + 160);
        KitSkin.Text(captionLabel, SkinKeys.TextFont, FontColorIds.Text);
        var controls = new UiRect("Controls", rect).Pin(Alignment.Right, new Vector2(2 * KitStyle.IconButtonSize + 160, KitStyle.RowHeight));
        var valueLabel = AddLabel(controls, "Value", "", KitStyle.HeadingSize, new Edges(KitStyle.IconButtonSize, 0));
        valueLabel.Style = FontStyle.Bold;
        KitSkin.Text(valueLabel, SkinKeys.TitleFont, FontColorIds.Accent);
        // Comes before the arrows because their click handlers capture it.
        var stepper = rect.Add(new MinMaxController { text = valueLabel, min = min, max = max, defaultValue = value });
        Arrow(controls, "Less", SkinKeys.ArrowLeft, Alignment.Left, () => stepper.ButtonArrowOnClick(-1));
        Arrow(controls, "More", SkinKeys.ArrowRight, Alignment.Right, () => stepper.ButtonArrowOnClick(1));
        stepper.ValueChanged.Add(changed);
        return Finish(stepper);
    }

    /// <summary>A caption over a track whose handle is dragged between the two limits.</summary>
    public static Slider Slider(this UiRect parent, string name, string caption, float min, float max, float value, Action<float>? changed = null)
    {
        var rect = Start(parent, name, KitStyle.RowHeight + KitStyle.BodySize);
        var captionLabel = AddLabel(rect, "Caption", caption, KitStyle.BodySize, new Edges(KitStyle.Padding, KitStyle.RowHeight / 2, KitStyle.Padding, 0), Alignment.TopLeft);
        KitSkin.Text(captionLabel, SkinKeys.TextFont, FontColorIds.Text);
        var track = new UiRect("Track", rect) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, Pivot = new Vector2(0.5f, 0) };
        // Both anchors lie on the row's bottom edge, so these offsets give a bar 32 units high,
        // from 48 to 80 above that edge and inset by 48 at each side.
        track.SetOffsets(new Vector2(KitStyle.Padding, KitStyle.RowHeight / 2 - 16), new Vector2(-KitStyle.Padding, KitStyle.RowHeight / 2 + 16));
        var trackPicture = Skinned(track, SkinKeys.SliderTrack);
        var fill = new UiRect("Fill", track).FillParent();
        Skinned(fill, SkinKeys.SliderFill);
        var handle = new UiRect("Handle", track) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Size = new Vector2(80) };
        var handlePicture = handle.Add(new Picture { TouchTarget = false });
        var slider = rect.Add(new Slider { Min = min, Max = max, Fill = fill, Handle = handle, Target = handlePicture });
        handle.Add(new SkinBaseScriptForSlider { imageIdentifier = SkinKeys.SliderHandle, applySliderSkin = true, mySlider = slider });
        // Set after Min and Max but before the callback is attached, so the caller is not told of
        // the starting value.
        slider.SetSilently(value);
        slider.ValueChanged.Add(changed);
        FadeWhenDisabled(slider, captionLabel, trackPicture);
        return Finish(slider);
    }

    /// <summary>
    /// The picture is both the button's target and the arrow itself, its proportions kept within
    /// 160 by 128 units. No graphics are passed on to be faded, so a disabled arrow is marked by
    /// its skin's state art alone.
    /// </summary>
    private static void Arrow(UiRect parent, string name, string sprites, Alignment side, Action onClick)
    {
        var rect = new UiRect(name, parent).Pin(side, new Vector2(KitStyle.IconButtonSize, KitStyle.RowHeight));
        var picture = rect.Add(new Picture { Fit = PictureFit.KeepAspect });
        AddButton(rect, KitSkin.Control(rect, sprites, SkinKeys.PlainButton), picture, onClick);
    }
}
