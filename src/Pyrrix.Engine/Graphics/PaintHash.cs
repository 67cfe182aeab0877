using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// Folds what decides a drawing call's pixels into 64 bits, so that two frames' calls can be told apart by their hashes:
/// in a few hundred calls a frame, 32 bits would let a changed call pass for an unchanged one every few thousand frames.
/// </summary>
internal static class PaintHash
{
    private const ulong Prime1 = 0x9E3779B185EBCA87, Prime2 = 0xC2B2AE3D27D4EB4F;

    public static ulong Start(PaintCall call) => Mix(Prime2, (ulong)call);

    public static ulong Mix(ulong hash, ulong value) => BitOperations.RotateLeft(hash ^ (value * Prime2), 31) * Prime1;

    public static ulong Mix(ulong hash, bool value) => Mix(hash, value ? 1UL : 0UL);

    public static ulong Mix(ulong hash, float value) => Mix(hash, (ulong)BitConverter.SingleToUInt32Bits(value));

    public static ulong Mix(ulong hash, float a, float b) => Mix(hash, BitConverter.SingleToUInt32Bits(a) | (ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    public static ulong Mix(ulong hash, Vector2 value) => Mix(hash, value.X, value.Y);

    public static ulong Mix(ulong hash, SKColor color) => Mix(hash, (ulong)(uint)color);

    public static ulong Mix(ulong hash, Color color) => Mix(Mix(hash, color.R, color.G), color.B, color.A);

    public static ulong Mix(ulong hash, SKRect rect) => Mix(Mix(hash, rect.Left, rect.Top), rect.Right, rect.Bottom);

    public static ulong Mix(ulong hash, SKRectI rect) =>
        Mix(Mix(hash, (uint)rect.Left | (ulong)(uint)rect.Top << 32), (uint)rect.Right | (ulong)(uint)rect.Bottom << 32);

    public static ulong Mix(ulong hash, in SKMatrix m) =>
        Mix(Mix(Mix(Mix(Mix(hash, m.ScaleX, m.SkewX), m.TransX, m.SkewY), m.ScaleY, m.TransY), m.Persp0, m.Persp1), m.Persp2);
}

/// <summary>The kinds of drawing call, so that two kinds with the same figures still differ.</summary>
internal enum PaintCall : ulong
{
    Clear = 1,
    Fill,
    RoundFill,
    Picture,
    PictureAround,
    SlicedPicture,
    Shades,
    Text,
    Still,
    ClipRect,
    ClipRoundRect,
    ClipPath,
}
