using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// Ends a recording and plays it back through the painting library's own calls: its wrapper makes a new object for every
/// picture, which a frame loop that records each frame would allocate sixty times a second.
/// </summary>
internal static class PictureCalls
{
    private const string Library = "libSkiaSharp";

    /// <summary>The recorded picture, which the caller releases with <see cref="Release"/>.</summary>
    public static nint EndRecording(SKPictureRecorder recorder) => sk_picture_recorder_end_recording(recorder.Handle);

    public static void Draw(SKCanvas canvas, nint picture) => sk_canvas_draw_picture(canvas.Handle, picture, 0, 0);

    public static void Release(nint picture) => sk_picture_unref(picture);

    [DllImport(Library)]
    private static extern nint sk_picture_recorder_end_recording(nint recorder);

    [DllImport(Library)]
    private static extern void sk_canvas_draw_picture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Library)]
    private static extern void sk_picture_unref(nint picture);
}
