using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

/// <summary>A frame that straight pictures were painted over, kept to be put back where the next frame paints over it.</summary>
internal static class FrameSetAside
{
    public static void PutBack(ref SKImage? frame, SKCanvas canvas)
    {
        if (frame is null) return;
        canvas.DrawImage(frame, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        frame.Dispose();
        frame = null;
    }
}
