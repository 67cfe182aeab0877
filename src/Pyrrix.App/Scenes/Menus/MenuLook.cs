using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The few shapes that the menu screens are built from, skinned by key and sized in steps of 8.</summary>
internal static class MenuLook
{
    public const int TitleSize = 88;
    public const int BodySize = 48;
    public const float Radius = 40;

    public static readonly Color Panel = Color.Hex(0x12394a, 0.92f);

    /// <summary>A rectangle of a fixed size inside a layout group, or pinned to its parent's centre.</summary>
    public static UiRect Box(string name, Node parent, float width, float height) =>
        new UiRect(name, parent).Pin(Alignment.Center, new Vector2(width, height)).FixedSize(width, height);

    /// <summary>A panel of the current skin, which follows a change of skin.</summary>
    public static UiRect Surface(string name, Node parent, float width, float height)
    {
        var rect = Box(name, parent, width, height);
        rect.Add(new Picture());
        KitSkin.Surface(rect, SkinKeys.PanelMedium);
        return rect;
    }

    public static Label Text(string name, Node parent, string key, int size, Color color, TranslationApplyScript translator,
        Font? font = null, float width = 0, float height = 0)
    {
        var rect = new UiRect(name, parent);
        if (width > 0) rect.Pin(Alignment.Center, new Vector2(width, height)).FixedSize(width, height);
        else rect.FillParent();
        var label = rect.Add(new Label { FontSize = size, BestFit = true, BestFitMin = 24, Color = color, Font = font ?? Font.Regular, TouchTarget = false });
        return translator.Translate(label, key, sizeGroup: null);
    }

    /// <summary>
    /// A row of buttons that share its width equally, whatever their own size, except that a long caption widens its
    /// button at the others' cost rather than shrink below the captions around it.
    /// </summary>
    public static UiRect Row(UiRect parent, string name, float height = 160)
    {
        var row = new UiRect(name, parent).FixedSize(height: height);
        row.Add(new HorizontalLayout { Spacing = 24, Stretch = true, EqualSizes = true });
        row.ChildrenChanged += () =>
        {
            foreach (var child in row.Children.OfType<UiRect>()) child.Flexible(width: 1);
        };
        return row.MakeRoomForCaptions();
    }

    public static UiRect Column(string name, Node parent, float width, float spacing = 48)
    {
        var rect = new UiRect(name, parent).Pin(Alignment.Center, new Vector2(width, 100));
        rect.Add(new VerticalLayout { Spacing = spacing, Alignment = Alignment.Center });
        rect.Add(new SizeToContent());
        return rect;
    }
}
