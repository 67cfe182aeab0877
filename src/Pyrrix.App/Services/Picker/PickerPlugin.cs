using Pyrrix.App.Foundation.Serialization;
using SkiaSharp;

namespace Pyrrix.App.Services.Picker;

/// <summary>
/// The picture chooser behind the picker: the system's file chooser. The picture is fitted into the wanted size, saved
/// as PNG in the data folder, and the answer goes as a message to the manager's object. There is no camera.
/// </summary>
internal sealed class PickerPlugin(Node receiver)
{
    private const string Extension = ".png";

    public static PickerPlugin Bind(Node receiver) => new(receiver);

    public bool isCameraAvailable() => false;

    public void pickImageFrom(string saveName, bool useCamera, int width, int height, int designWidth, int designHeight)
    {
        if (useCamera || !DataFile.IsPlainName(saveName + Extension) || width <= 0 || height <= 0)
        {
            if (!useCamera) Log.Warning($"No picture can be saved as \"{saveName}\" at {width} x {height}.");
            receiver.World.Post(() => Answer(saveName, null));
            return;
        }

        Device.ChoosePicture(chosen => Answer(saveName, chosen is not null && IsSayable(chosen) ? Save(chosen, saveName, width, height) : null));
    }

    /// <summary>The scale only sizes a preview on a phone; the desktop saves the fitted picture alone.</summary>
    public void pluginPickImageFromWithThumbNailScale(
        string saveName, bool useCamera, int width, int height, int designWidth, int designHeight, float thumbnailScale) =>
        pickImageFrom(saveName, useCamera, width, height, designWidth, designHeight);

    private static string? Save(string chosen, string saveName, int width, int height)
    {
        using var picture = Decode(chosen);
        if (picture is null)
        {
            Log.Warning($"\"{chosen}\" is not a picture that can be read.");
            return null;
        }

        var path = DataFile.PathOf(saveName + Extension);
        using var fitted = Fit(picture, width, height);
        using var png = fitted.Encode(SKEncodedImageFormat.Png, 100);
        return DataFile.TryWrite(path, png.ToArray()) ? path : null;
    }

    private static SKBitmap? Decode(string path)
    {
        try
        {
            return Sprite.DecodeBitmap(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Shrunk to lie within the size, keeping its shape; a smaller picture keeps its own size.</summary>
    private static SKImage Fit(SKBitmap picture, int width, int height)
    {
        var scale = Math.Min(1, Math.Min(width / (float)picture.Width, height / (float)picture.Height));
        var size = new SKSizeI(Math.Max(1, (int)(picture.Width * scale)), Math.Max(1, (int)(picture.Height * scale)));
        using var scaled = picture.Resize(new SKImageInfo(size.Width, size.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return SKImage.FromBitmap(scaled);
    }

    /// <summary>The record has no escaping, so a path holding its separators cannot be told and counts as a failure.</summary>
    private static bool IsSayable(string path) => !path.Contains(SerializedStringConverter.SEPARATOR) && !path.Contains('=');

    private void Answer(string saveName, string? path)
    {
        var readable = path is not null && IsSayable(path);
        var fields = new Dictionary<string, string> { [ImagePickerManager.FILE_NAME_KEY] = saveName + Extension };
        if (readable) fields[ImagePickerManager.PATH_KEY] = path!;
        fields[ImagePickerManager.RESULT_KEY] = readable ? "true" : "false";
        receiver.Send(nameof(ImagePickerManager.ImagePickedCallback), SerializedStringConverter.Answers.ConvertDictionaryIntoString(fields));
    }
}
