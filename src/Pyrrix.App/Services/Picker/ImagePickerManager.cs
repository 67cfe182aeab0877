using Pyrrix.App.Foundation.Serialization;

namespace Pyrrix.App.Services.Picker;

/// <summary>
/// Lets the player choose a picture, which is saved under a given name and reported later through the subscribers:
/// file name, path (null when the answer has none) and success.
/// </summary>
public sealed class ImagePickerManager() : OnDemandSingleton<ImagePickerManager>(ObjectName), IImagePicker
{
    public const string ObjectName = "Norvale.Utils.ImagePickerManager";
    public const string CAMERA_IDENTIFIER = "ImageSlotCamera";
    public const string GALLERY_IDENTIFIER = "ImageSlotGallery";
    public const string FILE_NAME_KEY = "fileName_string";
    public const string PATH_KEY = "path_string";
    public const string RESULT_KEY = "result_bool";
    private const string LOG_TAG = ObjectName;

    private static readonly PerWorld<PickerPlugin?> plugin = new();
    private static readonly PerWorld<Action<string?, string?, bool>?> subscribers = new();

    public string photoFileName = "photoImage";
    public int designedScreenWidth = 1080;
    public int designedScreenHeight = 1920;

    public static event Action<string?, string?, bool>? EventImagePickedCallback
    {
        add => subscribers.Value += value;
        remove => subscribers.Value -= value;
    }

    /// <summary>Always false: the outcome comes only with the answer.</summary>
    public bool pickImageFrom(
        string saveName, bool useCamera, int width, int height, int designWidth, int designHeight, Action<string?, string?, bool>? callback) =>
        Pick(callback, bound => bound.pickImageFrom(saveName, useCamera, width, height, designWidth, designHeight));

    /// <summary>Always false: the outcome comes only with the answer.</summary>
    public bool pickImageFrom(
        string saveName, bool useCamera, int width, int height, int designWidth, int designHeight, float thumbnailScale,
        Action<string?, string?, bool>? callback) =>
        Pick(callback, bound => bound.pluginPickImageFromWithThumbNailScale(saveName, useCamera, width, height, designWidth, designHeight, thumbnailScale));

    public bool isCameraAvailable() => plugin.Value?.isCameraAvailable() ?? false;

    public void TestPick(bool useCamera, Action<string?, string?, bool>? callback)
    {
        Log.Info($"{LOG_TAG}: TestPick: {(useCamera ? CAMERA_IDENTIFIER : GALLERY_IDENTIFIER)}");
        pickImageFrom(photoFileName, useCamera, Display.Width / 2, Display.Height / 2, designedScreenWidth, designedScreenHeight, callback);
    }

    void IImagePicker.TestPick(bool useCamera, Action<string, string, bool> callback) =>
        TestPick(useCamera, (name, path, result) => callback(name ?? "", path ?? "", result));

    public void ImagePickedCallback(string msg)
    {
        Log.Info($"{LOG_TAG}:ImagePickedCallback: msg: {msg}");
        Dictionary<string, string> answer;
        try
        {
            answer = SerializedStringConverter.Answers.ConvertStringIntoDictionary(msg);
        }
        catch (ArgumentException error)
        {
            Log.Warning($"{LOG_TAG}:ImagePickedCallback: unreadable answer: {error.Message}");
            return;
        }

        var (fileName, path, result) = (answer.GetValueOrDefault(FILE_NAME_KEY), answer.GetValueOrDefault(PATH_KEY), answer.GetValueOrDefault(RESULT_KEY));
        Log.Info($"{LOG_TAG}:ImagePickedCallback: fileName: {fileName}, path: {path}, result: {result}");

        // Subscribers expect a boolean, so an answer without a readable one counts as a failure.
        subscribers.Value?.Invoke(fileName, path, bool.TryParse(result, out var picked) && picked);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Bound at once, so that a manager made on demand by the first pick can already serve it.
        if (IsShared) plugin.Value ??= PickerPlugin.Bind(Node);
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == nameof(ImagePickedCallback) && argument is string answer) ImagePickedCallback(answer);
    }

    private static bool Pick(Action<string?, string?, bool>? callback, Action<PickerPlugin> ask)
    {
        subscribers.Value = callback;
        if (plugin.Value is { } bound) ask(bound);
        return false;
    }
}
