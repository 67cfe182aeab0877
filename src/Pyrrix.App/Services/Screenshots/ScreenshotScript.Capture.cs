using SkiaSharp;

namespace Pyrrix.App.Services.Screenshots;

public sealed partial class ScreenshotScript
{
    public void MakeScreenshot()
    {
        // Hidden so that it is not in the picture; the next step that is not busy shows it again.
        SetControlPanelDisplay(false);
        var device = GetCurrentDeviceName();
        var language = currentLanguageNr >= 0 ? "_" + languageNames[currentLanguageNr] : "";
        var folder = GetCurrentSaveFolder(device);
        var path = $"{folder}/{Device.ProductName}_{World.ActiveScene.Name}{language}{(device.Length > 0 ? "_" + device : "")}";
        busyTimer = AutoRunActive ? timeAutoInterval : timeToMakeScreenshot;
        if (FreePath(path) is not { } file) return;
        Log.Info($"ScreenshotManager: Saving screenshot to location: {file}");
        Run(ScreenshotTask(file));
    }

    public static bool DoesFileExist(string file) => File.Exists(file);

    public IEnumerator<Wait> ScreenshotTask(string filename)
    {
        Log.Info("ScreenshotTask part 1");
        yield return Wait.EndOfFrame;
        Log.Info("ScreenshotTask part 2");
        Log.Info("ScreenshotTask part 3");
        using var image = World.Capture();
        Log.Info("ScreenshotTask part 4");
        busyTimer += timeToMakeSmallScreenshot;

        // Real time: an automatic run stops game time, and would otherwise hold every picture until its end.
        yield return Wait.RealSeconds(timeToMakeSmallScreenshot);
        Log.Info("ScreenshotTask part 5");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Log.Info("ScreenshotTask part 6");
        DataFile.TryWrite(filename, png.ToArray());
        Log.Info("ScreenshotTask part 7");
    }

    /// <summary>Pastes the image into the texture with its corner at (x, y); what falls outside the texture is left out.</summary>
    public static void ApplyImageToTexture(SKBitmap image, SKBitmap texture, int x, int y)
    {
        for (var row = Math.Max(0, -y); row < image.Height && y + row < texture.Height; row++)
        {
            for (var column = Math.Max(0, -x); column < image.Width && x + column < texture.Width; column++)
            {
                texture.SetPixel(x + column, y + row, image.GetPixel(column, row));
            }
        }
    }

    /// <summary>The name, or the first free one with "_2", "_3" … up to the last number; null when all are taken.</summary>
    private string? FreePath(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path + screenshotFormatName)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ScreenshotScript: cannot make the folder for \"{path}\": {error.Message}");
            return null;
        }

        if (!DoesFileExist(path + screenshotFormatName)) return path + screenshotFormatName;
        for (var n = 2; n <= LastNumber; n++)
        {
            var numbered = $"{path}_{n}{screenshotFormatName}";
            if (!DoesFileExist(numbered)) return numbered;
        }

        Log.Error($"ScreenshotScript: every name up to {path}_{LastNumber}{screenshotFormatName} is taken; no picture is saved.");
        return null;
    }
}
