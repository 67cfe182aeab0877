using Pyrrix.App.Skins;

namespace Pyrrix.App.Screens.Kit;

public enum PanelKind
{
    /// <summary>A window of its own, such as a pop-up.</summary>
    Large,

    /// <summary>A card on a screen.</summary>
    Medium,

    /// <summary>A group inside a card.</summary>
    Small,
}

public static partial class Kit
{
    /// <summary>
    /// A panel that lays its children out in a padded column, top down. Pin or stretch it with <see cref="UiBuilding"/>;
    /// in a layout group it is as high as its content.
    /// </summary>
    public static UiRect Panel(this UiRect parent, string name, PanelKind kind = PanelKind.Medium)
    {
        var rect = new UiRect(name, parent, active: false);
        AddSurface(rect);
        KitSkin.Surface(rect, kind switch
        {
            PanelKind.Large => SkinKeys.PanelLarge,
            PanelKind.Small => SkinKeys.PanelSmall,
            _ => SkinKeys.PanelMedium,
        });
        rect.Add(new VerticalLayout { Padding = new Edges(KitStyle.Padding), Spacing = KitStyle.Gap });
        rect.Active = true;
        return rect;
    }

    /// <summary>The title of a screen or a pop-up, on one line.</summary>
    public static Label Title(this UiRect parent, string name, string text) =>
        Heading(parent, name, text, KitStyle.TitleSize, SkinKeys.TitleFont, FontColorIds.Text);

    /// <summary>A heading over a group, on one line.</summary>
    public static Label Heading(this UiRect parent, string name, string text) =>
        Heading(parent, name, text, KitStyle.HeadingSize, SkinKeys.TitleFont, FontColorIds.Text);

    /// <summary>Running text that wraps and is as high as its lines.</summary>
    public static Label Body(this UiRect parent, string name, string text, bool muted = false)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(720, KitStyle.BodySize * 2) };
        var label = rect.Add(new Label { Text = text, FontSize = KitStyle.BodySize, Alignment = Alignment.TopLeft });
        KitSkin.Text(label, SkinKeys.TextFont, muted ? FontColorIds.Muted : FontColorIds.Text);
        return Finish(label);
    }

    private static Label Heading(UiRect parent, string name, string text, int size, string font, int colorId)
    {
        var rect = Start(parent, name, size * Font.LineHeight, width: 720);
        var label = rect.Add(new Label { Text = text, FontSize = size, BestFit = true, BestFitMin = KitStyle.SmallSize, Wrap = false, Ellipsis = true });
        label.Style = FontStyle.Bold;
        KitSkin.Text(label, font, colorId);
        return Finish(label);
    }
}
