using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

// A software renderer pays for every pixel it fills, and a backdrop of several screen-sized layers costs more than the
// cards over it. Kept as one picture, it costs one copy a frame while it stands still.
public sealed partial class Painter
{
    private SKRectI device;
    private long upheavals;

    /// <summary>
    /// Paints as <paramref name="paint"/> would, from the kept picture while nothing below <paramref name="subtree"/> nor
    /// anything else that it depends on has changed since it was painted.
    /// </summary>
    public void PaintStill<T>(StillPicture still, Node subtree, T state, Action<Painter, T> paint)
    {
        var target = Canvas;
        var key = new StillKey(subtree.SubtreeChanges, upheavals, worldToPixels, screenToTarget, device, target.DeviceClipBounds, card?.Handle ?? 0);
        if (still.Surface is null || still.Key != key)
        {
            Repaint(still, key, state, paint);
            if (still.Surface is null)
            {
                paint(this, state);
                return;
            }
        }

        target.ResetMatrix();
        Note(SKRect.Create(device.Width, device.Height), PaintHash.Mix(PaintHash.Start(PaintCall.Still), still.Painting));
        still.Surface.Draw(target, 0, 0, null);
    }

    private void Repaint<T>(StillPicture still, StillKey key, T state, Action<Painter, T> paint)
    {
        var target = Canvas;
        if (still.Clear(card, device) is not { } canvas) return;
        canvas.Save();
        canvas.ClipRect(key.Clip);

        // Its drawing is the picture's, which the frame shows as one call.
        (Canvas, var wasNoting, noting) = (canvas, noting, false);
        try
        {
            paint(this, state);
        }
        finally
        {
            (Canvas, noting) = (target, wasNoting);
            canvas.RestoreToCount(1);
        }

        still.Key = key;
    }
}
