using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Online;

/// <summary>The small pieces that the lobby entries and the seat panels share.</summary>
internal static class OnlineLook
{
    public const float RowHeight = 120;

    public static UiRect Row(UiRect parent, string name, float height = RowHeight)
    {
        var row = new UiRect(name, parent, active: false).FixedSize(height: height);
        row.Add(new HorizontalLayout { Spacing = KitStyle.Step * 2, Alignment = Alignment.Left, Padding = new Edges(KitStyle.Step * 2, 0) });
        return row;
    }

    /// <summary>A white drawing in a font colour of the skin (<see cref="FontColorIds"/>), so that it reads on every skin's panels.</summary>
    public static Picture Icon(UiRect parent, string name, string icon, int colorId, float size = 72)
    {
        var rect = new UiRect(name, parent).FixedSize(width: size, height: size);
        var picture = rect.Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(picture, colorId);
        return picture;
    }

    /// <summary>A text in the skin's text or title font and one of its font colours (<see cref="FontColorIds"/>).</summary>
    public static Label Text(UiRect parent, string name, float width, int size, int colorId, bool bold = false, float height = RowHeight)
    {
        var rect = new UiRect(name, parent).FixedSize(width: width, height: height);
        var label = rect.Add(new Label
        {
            FontSize = size,
            Font = bold ? Font.Bold : Font.Regular,
            Alignment = Alignment.Left,
            Wrap = false,
            BestFit = true,
            // Below this a name is no longer readable in a 1280x720 window.
            BestFitMin = 30,
            TouchTarget = false,
        });
        KitSkin.Text(label, bold ? SkinKeys.TitleFont : SkinKeys.TextFont, colorId);
        return label;
    }
}
