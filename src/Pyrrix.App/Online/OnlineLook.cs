using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Online;

/// <summary>The small pieces that the lobby entries and the seat panels share.</summary>
internal static class OnlineLook
{
    public const float RowHeight = 120;
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Muted = Color.Hex(0xa9c4cf);
    public static readonly Color Gold = Color.Hex(0xf2b84b);

    public static UiRect Row(UiRect parent, string name, float height = RowHeight)
    {
        var row = new UiRect(name, parent, active: false).FixedSize(height: height);
        row.Add(new HorizontalLayout { Spacing = KitStyle.Step * 2, Alignment = Alignment.Left, Padding = new Edges(KitStyle.Step * 2, 0) });
        return row;
    }

    public static Picture Icon(UiRect parent, string name, string icon, Color color, float size = 72)
    {
        var rect = new UiRect(name, parent).FixedSize(width: size, height: size);
        return rect.Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, Color = color, TouchTarget = false });
    }

    public static Label Text(UiRect parent, string name, float width, int size, Color color, Font? font = null, float height = RowHeight)
    {
        var rect = new UiRect(name, parent).FixedSize(width: width, height: height);
        return rect.Add(new Label
        {
            FontSize = size,
            Color = color,
            Font = font ?? Font.Regular,
            Alignment = Alignment.Left,
            Wrap = false,
            BestFit = true,
            // Below this a name is no longer readable in a 1280x720 window.
            BestFitMin = 30,
            TouchTarget = false,
        });
    }
}
