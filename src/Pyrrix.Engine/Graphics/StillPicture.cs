using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// What a renderer painted in an earlier frame, kept at the size of the screen, and what it was painted under: while none
/// of that changes, one copy of it takes the place of all its drawing.
/// </summary>
public sealed class StillPicture : IDisposable
{
    private static ulong paintings;

    internal SKSurface? Surface { get; private set; }

    /// <summary>Tells this painting of the picture from every other painting of any picture.</summary>
    internal ulong Painting { get; private set; }

    internal StillKey Key { get; set; }

    public void Dispose()
    {
        Surface?.Dispose();
        Surface = null;
    }

    /// <summary>A clear surface as large as the target's and where it is: on the same graphics card, or in memory.</summary>
    internal SKCanvas? Clear(GRContext? card, SKRectI device)
    {
        if (Surface is null || (Key.Device.Size, Key.Card) != (device.Size, card?.Handle ?? 0))
        {
            Dispose();
            var info = new SKImageInfo(device.Width, device.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            Surface = card is not null ? SKSurface.Create(card, budgeted: false, info) : SKSurface.Create(info);
        }

        Painting = ++paintings;
        Surface?.Canvas.Clear(SKColors.Transparent);
        return Surface?.Canvas;
    }
}

/// <summary>Everything that a kept picture depends on besides the painting itself.</summary>
internal readonly record struct StillKey(long Changes, long Upheavals, Matrix4x4 WorldToPixels, SKMatrix ScreenToTarget, SKRectI Device, SKRectI Clip, IntPtr Card);
