using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Ads.Host;

/// <summary>A box of an ad's words, in the units of its design, from the top left; the text shrinks to fit it.</summary>
internal readonly record struct TextBox(float X, float Y, float Width, float Height, int FontSize)
{
    public float Right => X + Width;
}

/// <summary>
/// Where a format's words go, in the units of its design. The banners' designs are their pictures, which leave the
/// room free; a full-screen ad's is the column beside or below its scene. The call to action is a button at least
/// 3.6 times as wide as it is high, centred in its box, which it never outgrows. The mark is as wide as its word, at
/// the left or the right of its box, which is counted from the ad's top left corner, not from the design's.
/// </summary>
internal sealed record AdDesign(Vector2 Size, TextBox Name, TextBox Slogan, TextBox Action, TextBox Mark, bool MarkAtRight, bool Centred)
{
    public static readonly AdDesign Banner = new(
        new Vector2(320, 50), new TextBox(55, 4, 166, 22, 17), new TextBox(55, 26, 166, 17, 12), new TextBox(227, 20, 90, 24, 11),
        new TextBox(227, 3, 90, 14, 9), MarkAtRight: true, Centred: false);

    public static readonly AdDesign WideBanner = new(
        new Vector2(768, 90), new TextBox(214, 10, 318, 42, 34), new TextBox(214, 52, 318, 26, 19),
        new TextBox(540, 20, 200, 48, 21), new TextBox(4, 4, 200, 17, 11), MarkAtRight: false, Centred: false);

    /// <summary>The column of a full-screen ad, laid out in a window as large as the design that it opens at, 1280 by 720.</summary>
    public static readonly AdDesign Fullscreen = new(
        new Vector2(560, 270), new TextBox(0, 0, 560, 104, 80), new TextBox(0, 106, 560, 76, 29),
        new TextBox(70, 194, 420, 72, 32), new TextBox(24, 24, 400, 28, 19), MarkAtRight: false, Centred: true);

    public static AdDesign For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.WideBanner => WideBanner,
        _ => Fullscreen,
    };
}
