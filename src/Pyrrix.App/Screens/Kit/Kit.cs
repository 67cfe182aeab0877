using Pyrrix.App.Screens.Audio;
using Pyrrix.App.Screens.Buttons;

namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// Short builders for the styled widgets that screens are made of. Each adds a named node to the parent, dressed from the
/// current skin, and answers the widget. In a layout group the widget takes its height and follows the group's width;
/// elsewhere place it with <see cref="UiBuilding"/>. A widget is finished inactive and activated once whole.
/// </summary>
public static partial class Kit
{
    /// <summary>A node that the builder fills before it goes live.</summary>
    private static UiRect Start(UiRect parent, string name, float height, float width = 640)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(width, height) };
        rect.FixedSize(height: height);

        // The width is only a wish: rows of buttons on a narrow screen share what there is.
        rect.GetOrAdd<LayoutElement>().MinWidth = Math.Min(width, KitStyle.IconButtonSize);
        return rect;
    }

    private static T Finish<T>(T widget) where T : Component
    {
        widget.Node.Active = true;
        return widget;
    }

    /// <summary>
    /// A one-line label over the parent, less the margin, that shrinks its text rather than overflow, and at its smallest
    /// size ends it with "…".
    /// </summary>
    private static Label AddLabel(UiRect parent, string name, string text, int size, Edges margin, Alignment alignment = Alignment.Center)
    {
        var rect = new UiRect(name, parent).FillParent(margin);
        return rect.Add(new Label
        {
            Text = text,
            FontSize = size,
            BestFit = true,
            BestFitMin = KitStyle.SmallSize,
            Alignment = alignment,
            Wrap = false,
            Ellipsis = true,
        });
    }

    private static Picture AddIcon(UiRect parent, string icon, Alignment point, Vector2 offset = default)
    {
        var rect = new UiRect("Icon", parent).Pin(point, new Vector2(KitStyle.IconSize), offset);
        return rect.Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
    }

    private static Picture AddSurface(UiRect rect) => rect.Add(new Picture());

    /// <summary>A button that sounds on press and on release through the control's skin applier.</summary>
    private static CustomButton AddButton(UiRect rect, ButtonScript skin, Picture surface, Action? onClick, params Graphic[] faded)
    {
        var button = rect.Add(new CustomButton { Target = surface });
        (skin.myButton, skin.myCustomButton) = (button, button);
        button.Clicked.Add(onClick);
        FadeWhenDisabled(button, faded);
        return button;
    }

    /// <summary>
    /// Switches have no press sound of their own; they click when they change, or, in a group, when chosen. Bound as the
    /// widget's own listener, it outlives the pop-ups that clear their toggles' listeners.
    /// </summary>
    private static void ClickOnChange(Toggle toggle, bool onlyWhenOn = false) => toggle.ValueChanged.Bind(on =>
    {
        if (on || !onlyWhenOn) AudioManager.instance?.PlayReleaseSound();
    });

    /// <summary>Greys a control's texts and icons while it is disabled; its picture shows the skin's disabled art.</summary>
    private static void FadeWhenDisabled(Control control, params Graphic[] graphics) =>
        control.StateChanged.Add(state =>
        {
            foreach (var graphic in graphics) graphic.Color = graphic.Color.WithAlpha(state == ControlState.Disabled ? 0.5f : 1);
        });
}
