/*
 * Produces shareTexture, the bitmap that goes with a share, either from the live screen or from
 * the temp file. SaveScreenshot hands SaveScreenshotSteps to Run; the steps wait for the end of
 * the frame, capture the world and draw it into a fresh bitmap through AddImageToTexture and
 * Blend. Both routes store through ReplaceShareTexture, which disposes the previous picture.
 */
using SkiaSharp;

namespace Pyrrix.App.Online.Share;

// A picture of the screen to go with a share.
public sealed partial class SocialScript
{
    public string screenshotTempFilename = "TempScreenshot.png";
    /// <summary>
    /// Empty until OnStart joins the data folder and screenshotTempFilename; a later change of that
    /// name does not reach it.
    /// </summary>
    public string screenshotTempFullFilename = "";

    /// <summary>The picture that the screenshot routines made; null before the first.</summary>
    public SKBitmap? shareTexture;

    public void SaveScreenshot(Action? endAction) => Run(SaveScreenshotSteps(endAction));

    public void LoadTempScreenshot()
    {
        if (!File.Exists(screenshotTempFullFilename))
        {
            Log.Info($"TextureScript.LoadTempScreenshot: Could not find file under: {screenshotTempFullFilename}");
            return;
        }

        Log.Info($"TextureScript.LoadTempScreenshot: Found file under: {screenshotTempFullFilename}");
        if (Sprite.DecodeBitmap(screenshotTempFullFilename) is { } picture) ReplaceShareTexture(picture);
        else Log.Warning($"\"{screenshotTempFullFilename}\" holds no picture.");
    }

    /// <summary>Draws the image's visible pixels over the texture, moved inside it where it would stick out.</summary>
    public static SKBitmap AddImageToTexture(SKBitmap image, SKBitmap texture, int x, int y)
    {
        // A 30 wide image at x 80 on a 100 wide texture moves to 70. A wider image gives a
        // negative x, which becomes 0 below, and the loops cut off the overhang.
        if (x + image.Width >= texture.Width) x = texture.Width - image.Width;
        if (y + image.Height >= texture.Height) y = texture.Height - image.Height;
        (x, y) = (Math.Max(x, 0), Math.Max(y, 0));
        for (var i = 0; i < image.Height && y + i < texture.Height; i++)
        {
            for (var j = 0; j < image.Width && x + j < texture.Width; j++)
            {
                var source = image.GetPixel(j, i);
                if (source.Alpha > 0) texture.SetPixel(x + j, y + i, Blend(source, texture.GetPixel(x + j, y + i)));
            }
        }

        return texture;
    }

    private static SKColor Blend(SKColor s, SKColor d)
    {
        // A source at least as opaque replaces the colour; otherwise alpha 64 over 128 mixes half
        // and half and keeps 128. The division is reached only when d.Alpha is above s.Alpha, so
        // never with zero.
        var (w, alpha) = s.Alpha >= d.Alpha ? (1f, s.Alpha) : (Math.Clamp(s.Alpha / (float)d.Alpha, 0, 1), d.Alpha);
        byte Mix(byte a, byte b) => (byte)Math.Round(a * w + b * (1 - w));
        return new SKColor(Mix(s.Red, d.Red), Mix(s.Green, d.Green), Mix(s.Blue, d.Blue), alpha);
    }

    private IEnumerator<Wait> SaveScreenshotSteps(Action? endAction)
    {
        yield return Wait.EndOfFrame;
        Log.Info("SocialScript.SaveScreenshot");
        using (var screen = World.Capture())
        using (var shot = SKBitmap.FromImage(screen))
        {
            var texture = new SKBitmap(shot.Width, shot.Height);
            ReplaceShareTexture(AddImageToTexture(shot, texture, 0, 0));
        }

        // Runs after the swap, so the callback already finds the new picture in shareTexture.
        endAction?.Invoke();
    }

    private void ReplaceShareTexture(SKBitmap picture)
    {
        // Anyone still holding the old bitmap now holds a disposed one, and the picture passed in
        // must not be the current shareTexture.
        shareTexture?.Dispose();
        shareTexture = picture;
    }
}
