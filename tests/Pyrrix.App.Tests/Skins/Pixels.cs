using SkiaSharp;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The colours of a painted frame, by screen point (y up), and how far two of them stand apart.</summary>
internal sealed class Pixels : IDisposable
{
    private readonly SKImage image;
    private readonly SKPixmap pixels;

    public Pixels(World world)
    {
        image = world.Capture();
        pixels = image.PeekPixels();
    }

    public SKColor At(Vector2 point) => pixels.GetPixelColor((int)point.X, image.Height - 1 - (int)point.Y);

    /// <summary>The contrast ratio of the two colours' lightness, 1 for equal to 21 for black on white.</summary>
    public static double Contrast(SKColor first, SKColor second)
    {
        static double Linear(byte channel) =>
            channel <= 10 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        static double Light(SKColor color) =>
            0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue) + 0.05;

        return Math.Max(Light(first), Light(second)) / Math.Min(Light(first), Light(second));
    }

    public void Dispose()
    {
        pixels.Dispose();
        image.Dispose();
    }
}
