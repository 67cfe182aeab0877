using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

// A software renderer pays for every pixel of every frame, and most frames at a table move a card or two over a still
// screen. On a target that keeps its pixels, the frame is recorded, compared call by call with the last one, and only
// the areas where the two differ are painted again.
public sealed partial class Painter
{
    private readonly FrameLedger ledger = new();
    private readonly SKPictureRecorder recorder = new();
    private readonly List<(int Level, ulong Hash)> clips = [];

    // The renderers of this frame, each with the first of its calls.
    private readonly List<(Renderer Renderer, int FirstCall)> parts = [];
    private SKRectI lastTarget;
    private bool noting;

    // While the whole frame keeps changing over a part that does not, such as a shade fading in over the table, the frame
    // is recorded in two, and the first is kept as a picture until it changes: the renderer that starts the second part,
    // the first part's recording and its number of calls, and the picture kept of it with the hash of its calls.
    private Renderer? splitAt;
    private nint firstPart;
    private int firstPartCalls;
    private SKSurface? under;
    private ulong underCalls;

    // A shade over the whole screen that starts the second part, as a pop-up's dimming does, is painted apart from the
    // recording: over the kept first part it is a filter of the copy, which saves a software renderer a pass over every pixel.
    private readonly SKPaint shadeFill = new(), shadeOver = new();
    private SKColor? shade;
    private SKColor overColor;

    /// <summary>Saves the canvas; what is clipped from here on holds until <see cref="Restore"/>.</summary>
    public void Save()
    {
        _ = ClipHash();
        Canvas.Save();
    }

    public void Restore()
    {
        Canvas.Restore();
        _ = ClipHash();
    }

    /// <summary>
    /// Paints the frame onto a target that still shows the frame painted on it <paramref name="framesBehind"/> frames ago,
    /// or 0 when its pixels are unknown, by painting again only where the drawing has changed since. Answers where it
    /// painted, in the target's pixels.
    /// </summary>
    internal IReadOnlyList<SKRectI> PaintChanges(SKCanvas target, World world, SKMatrix toTarget, int framesBehind)
    {
        var device = target.DeviceClipBounds;
        ledger.Start();
        if (device != lastTarget) ledger.Forget();
        lastTarget = device;
        (firstPart, firstPartCalls, shade) = (0, -1, null);
        parts.Clear();
        clips.Clear();
        noting = true;
        try
        {
            PaintFrame(recorder.BeginRecording(device), world, toTarget, target.Context as GRContext);
        }
        finally
        {
            noting = false;
        }

        var lastPart = PictureCalls.EndRecording(recorder);
        try
        {
            var areas = ledger.ChangedAreas(device, framesBehind);
            if (FrameLedger.IsWhole(areas, device) && UnderFor(device) is { } kept)
            {
                kept.Draw(target, 0, 0, ShadeOver());
                PictureCalls.Draw(target, lastPart);
            }
            else
            {
                for (var i = 0; i < areas.Count; i++) Replay(target, areas[i], lastPart);
            }

            ForeseeSplit();
            return areas;
        }
        finally
        {
            PictureCalls.Release(lastPart);
            if (firstPart != 0) PictureCalls.Release(firstPart);
        }
    }

    /// <summary>Ends the first part of the frame's recording before the renderer where it was foreseen to end.</summary>
    private void StartPart(Renderer renderer)
    {
        if (!noting) return;
        parts.Add((renderer, ledger.Count));
        if (renderer != splitAt || firstPart != 0) return;
        (firstPart, firstPartCalls) = (PictureCalls.EndRecording(recorder), ledger.Count);
        Canvas = recorder.BeginRecording(lastTarget);
        Canvas.Save();
        if (shown is { } letterbox) Canvas.ClipRect(letterbox);
    }

    private void Replay(SKCanvas target, SKRectI area, nint lastPart)
    {
        target.Save();
        target.ClipRect(area);
        if (firstPart != 0) PictureCalls.Draw(target, firstPart);
        if (ShadeFill() is { } fill) target.DrawRect(SKRect.Create(lastTarget.Width, lastTarget.Height), fill);
        PictureCalls.Draw(target, lastPart);
        target.Restore();
    }

    /// <summary>Whether the fill is the shade that starts the second part: it is then painted apart.</summary>
    private bool TakenAsShade(Rect area, SKColor color)
    {
        if (!noting || firstPart == 0 || ledger.Count != firstPartCalls + 1 || shown is not null || !Covers(area)) return false;
        shade = color;
        return true;
    }

    private SKPaint? ShadeFill()
    {
        if (shade is not { } color) return null;
        shadeFill.Color = color;
        return shadeFill;
    }

    private SKPaint? ShadeOver()
    {
        if (shade is not { } color) return null;
        if (shadeOver.ColorFilter is null || overColor != color)
        {
            shadeOver.ColorFilter?.Dispose();
            (shadeOver.ColorFilter, overColor) = (SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcOver), color);
        }

        return shadeOver;
    }

    // The kept picture of the first part, painted anew when the part has changed but stood still since the last frame.
    private SKSurface? UnderFor(SKRectI device)
    {
        if (firstPart == 0 || ledger.FirstChanged < firstPartCalls) return null;
        var calls = ledger.HashOfFirst(firstPartCalls);
        if (under is not null && under.Canvas.DeviceClipBounds == device && underCalls == calls) return under;
        under?.Dispose();
        var info = new SKImageInfo(device.Width, device.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        under = card is not null ? SKSurface.Create(card, budgeted: true, info) : SKSurface.Create(info);
        if (under is null) return null;
        PictureCalls.Draw(under.Canvas, firstPart);
        underCalls = calls;
        return under;
    }

    // When most of the frame changed from some renderer on, the next frame is likely to do the same.
    private void ForeseeSplit()
    {
        splitAt = null;
        var first = ledger.FirstChanged;
        if (ledger.ChangedMostly && first > 0)
        {
            for (var i = parts.Count - 1; i >= 0 && splitAt is null; i--)
            {
                if (parts[i].FirstCall <= first) splitAt = parts[i].FirstCall > 0 ? parts[i].Renderer : null;
            }
        }

        if (splitAt is not null) return;
        under?.Dispose();
        under = null;
    }

    /// <summary>
    /// Enters a drawing call in this frame's ledger: <paramref name="what"/> holds all that decides its pixels besides the
    /// canvas's matrix and clip and <paramref name="area"/>, which, in the canvas's current space, is where it may paint.
    /// </summary>
    private void Note(SKRect area, ulong what)
    {
        if (!noting) return;
        var matrix = Canvas.TotalMatrix;
        var clip = Canvas.DeviceClipBounds;
        var bounds = matrix.MapRect(area);

        // Smoothed edges reach into the next pixel; a corner behind the eye maps anywhere, so anywhere is assumed.
        bounds.Inflate(1.5f, 1.5f);
        if (!float.IsFinite(bounds.Width) || !float.IsFinite(bounds.Height)) bounds = clip;
        else if (!bounds.IntersectsWith(clip)) return;
        else bounds.Intersect(clip);

        var hash = PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(what, area), matrix), clip), ClipHash());
        ledger.Note(hash, bounds);
    }

    /// <summary>Enters a clip into the state that every later call at this level of saves, or deeper, is drawn under.</summary>
    private void NoteClip(ulong what)
    {
        if (!noting) return;
        var level = Canvas.SaveCount;
        var hash = PaintHash.Mix(PaintHash.Mix(ClipHash(), what), Canvas.TotalMatrix);
        if (clips.Count > 0 && clips[^1].Level == level) clips[^1] = (level, hash);
        else clips.Add((level, hash));
    }

    // Clips end with the save they were made under, whichever way the canvas was restored.
    private ulong ClipHash()
    {
        if (!noting) return 0;
        var level = Canvas.SaveCount;
        while (clips.Count > 0 && clips[^1].Level > level) clips.RemoveAt(clips.Count - 1);
        return clips.Count > 0 ? clips[^1].Hash : 0;
    }
}
