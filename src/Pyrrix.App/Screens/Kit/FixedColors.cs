namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// The few colours that stay the same in every skin: the table's and the ads' own words and badges, and the night
/// behind the scenes before a skin is drawn. What a skin may change comes from <see cref="KitSkin"/>.
/// </summary>
public static class FixedColors
{
    public static readonly Color Night = Color.Hex(0x0b2430);
    public static readonly Color Ink = Color.Hex(0x1d2433);
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Gold = Color.Hex(0xf2b84b);
    public static readonly Color Red = Color.Hex(0xd2352f);
    public static readonly Color Muted = Color.Hex(0xa9c4cf);
}
