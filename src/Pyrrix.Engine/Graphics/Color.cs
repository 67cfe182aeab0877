/*
 * Holds colours as float channels that arithmetic may take outside 0 to 1, since only the
 * conversion to Skia's bytes clamps them.
 */
using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Here A is 0, not the declared 1, because default bypasses the constructor.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text) => Convert.FromHexString(text.AsSpan().TrimStart('#')) switch
    {
        [var r, var g, var b] => new(r / 255f, g / 255f, b / 255f),
        [var r, var g, var b, var a] => new(r / 255f, g / 255f, b / 255f, a / 255f),
        _ => throw new FormatException($"\"{text}\" is not a colour."),
    };

    /// <summary>
    /// Channels blend independently, without weighting by alpha, so a blend towards Clear darkens
    /// the colour as it fades.
    /// </summary>
    public static Color Blend(Color from, Color to, float t) => new(
        Scalars.Blend(from.R, to.R, t), Scalars.Blend(from.G, to.G, t), Scalars.Blend(from.B, to.B, t), Scalars.Blend(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too: White * 0.5f is a half-transparent grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalars.Clamp01(channel) * 255 + 0.5f);
}
