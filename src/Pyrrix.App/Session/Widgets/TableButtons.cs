using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Session.Widgets;

/// <summary>The table's own controls, dressed like the kit's: square buttons that carry a picture or a short caption.</summary>
internal static class TableButtons
{
    /// <summary>How high a banner may grow about its centre.</summary>
    private const float BannerReach = 1200;

    /// <summary>A button with a picture inside; the picture is the answer's <see cref="Button.Target"/>'s sibling.</summary>
    /// <param name="face">A card-like plate behind the picture, for pictures drawn to be seen on a card.</param>
    public static (Button Button, Picture Picture) PictureButton(UiRect parent, string name, float size, Sprite? sprite = null, float inset = 24, Color? face = null)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(size) };
        rect.FixedSize(size, size);
        var surface = rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.NormalButton, SkinKeys.NormalButton, stateSprites: true);
        if (face is { } plate)
        {
            new UiRect("Face", rect).FillParent(new Edges(KitStyle.Step * 2)).Add(new Picture { Color = plate, CornerRadius = KitStyle.Step * 2, TouchTarget = false });
        }

        var picture = new UiRect("Picture", rect).FillParent(new Edges(inset)).Add(new Picture { Sprite = sprite, Fit = PictureFit.KeepAspect, TouchTarget = false });
        var button = rect.Add(new Button { Target = surface });
        rect.Active = true;
        return (button, picture);
    }

    /// <summary>A button with a large caption, such as a rank.</summary>
    public static Button CaptionButton(UiRect parent, string name, float size, string caption)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(size) };
        rect.FixedSize(size, size);
        var surface = rect.Add(new Picture());
        var label = new UiRect("Text", rect).FillParent(new Edges(KitStyle.Step)).Add(new Label
        {
            Text = caption,
            FontSize = KitStyle.TitleSize,
            Style = FontStyle.Bold,
            BestFit = true,
            BestFitMin = KitStyle.BodySize,
            Wrap = false,
        });
        KitSkin.Control(rect, SkinKeys.NormalButton, SkinKeys.NormalButton, label, FontColorIds.Text, SkinKeys.TitleFont);
        var button = rect.Add(new Button { Target = surface });
        button.StateChanged.Add(state => label.Color = label.Color.WithAlpha(state == ControlState.Disabled ? 0.35f : 1));
        rect.Active = true;
        return button;
    }

    /// <summary>Gives a label the text of a key, again whenever the pop-up shows or the language changes.</summary>
    public static Label Translated(Screens.Popups.PanelDisplayBaseScript popUp, UiRect window, Label label, string key)
    {
        popUp.myTranslator ??= window.Add(new TranslationApplyScript());
        return popUp.myTranslator.Translate(label, key);
    }

    /// <summary>A strip of widgets side by side, centred.</summary>
    public static UiRect Row(UiRect parent, string name, float height)
    {
        var rect = new UiRect(name, parent) { Size = new Vector2(720, height) };
        rect.FixedSize(height: height);
        rect.Add(new HorizontalLayout { Spacing = KitStyle.Gap, Alignment = Alignment.Center });
        return rect;
    }

    /// <summary>
    /// A pop-up without a dim layer, whose panel <paramref name="content"/> fills: it leaves the table playable around it.
    /// The panel is as wide as its content but never wider than the window, so that a long text wraps in a narrow one.
    /// </summary>
    public static T Banner<T>(UiRect parent, string name, T popUp, Alignment place, Vector2 offset, Action<UiRect> content)
        where T : Screens.Popups.PanelDisplayBaseScript
    {
        // Only the width follows the parent: the panel's animation centres it on this holder.
        var rect = new UiRect(name, parent, active: false).Pin(place, new Vector2(0, BannerReach), offset);
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
        var window = rect.Panel("Window", PanelKind.Small);
        window.Pin(Alignment.Center, new Vector2(1200, 160));
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = KitStyle.Padding });
        content(window);
        popUp.panelAnimScript = window.Add(new MoveAnimationScript { generalParentForThisObj = rect });
        popUp.panelObj = window;
        rect.Add(popUp);
        rect.Active = true;
        return popUp;
    }
}
