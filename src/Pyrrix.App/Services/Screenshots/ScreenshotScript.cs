/*
 * Holds the settings, the requests and the progress of the screenshot tool, and starts and ends
 * it. OnCreate completes the size list, registers the tool in OptionalServices and builds the
 * panel if there is none; OnDestroy takes the registration back. From then on the frame update
 * reads the request flags and keys and moves the current and automatic indexes, from which the
 * names of device, language and folder are derived. In these indexes -1 means that nothing is
 * chosen or no run is on.
 */
using System.Globalization;

namespace Pyrrix.App.Services.Screenshots;

/// <summary>
/// The developer's tool for store pictures: it steps the screen through sizes and the game through languages and saves
/// a PNG of every combination, by key, from its panel, or automatically. Sizes are simulated, so one larger than the
/// monitor is painted off screen at its exact size.
/// </summary>
public sealed partial class ScreenshotScript : Singleton<ScreenshotScript>, IScreenshotTool
{
    /// <summary>
    /// The highest number tried as a suffix when a file name is taken; after it the picture is
    /// given up.
    /// </summary>
    public const int LastNumber = 400000;

    public Func<Node>? controlPanelTemplate;

    public Key nextSizeKey = Key.L;
    public Key prevSizeKey = Key.K;
    public Key nextLangKey = Key.Period;
    public Key prevLangKey = Key.Comma;
    public Key takeScreenshotKey = Key.P;
    public Key takeAllScreenshotsKey = Key.U;
    public Key takeLangScreenshotsKey = Key.J;
    public Key takeUltimateScreenshotsKey = Key.Y;

    public string screenshotSaveFolder = "";
    public bool saveRelativePath = true;
    public bool saveDeviceFolders = true;

    /// <summary>
    /// The list that the tool works from. The two lists below only feed it, pair by pair, in
    /// OnCreate.
    /// </summary>
    public List<ResNameValue> screenNameSizes = [];
    public List<Vector2> screenSizes = [];
    public List<string> screenNames = [];
    public List<string> languageNames = [];
    public string defaultLanguageName = "Default";
    /// <summary>
    /// Matched to languageNames by index, so both lists must keep the same order.
    /// </summary>
    public List<string> languageFolderNames = [];

    public string onLangChangeMethodName = LanguageManager.LanguageChangeMessage;
    public string onResChangeMethodName = "OnScreenResChange";
    public List<string> onLangChangeObjects = [];
    public List<string> onScreenResChangeObjects = [];
    public ObjAdressType objAdressType = ObjAdressType.objName;

    public bool controlPanelEnabled = true;
    public bool controlPanelVisible;
    public bool isBusy;
    /// <summary>
    /// Real seconds left before the next step; isBusy is worked out from it each frame.
    /// </summary>
    public float busyTimer;
    public string screenshotFormatName = ".png";

    /// <summary>
    /// Waits in seconds. In an automatic run timeAutoInterval replaces the waits for screen,
    /// picture and language. The small screenshot time is added to either: 0.5 + 0.25 = 0.75 by
    /// hand, 2 + 0.25 = 2.25 in a run.
    /// </summary>
    public float timeToChangeScreen = 0.5f;
    public float timeToMakeScreenshot = 0.5f;
    public float timeToChangeLanguage = 0.5f;
    public float timeToMakeSmallScreenshot = 0.25f;
    public float timeAutoInterval = 2;

    /// <summary>
    /// The size and language that the run wants next. A run over sizes alone leaves the language id
    /// at -1, and the reverse.
    /// </summary>
    public int autoScreenSizeId = -1;
    public int autoLanguageId = -1;
    public int currentScreenSize = -1;
    public int currentLanguageNr = -1;
    public double lastFrameTime;
    public string currentSaveFolder = "";

    /// <summary>
    /// Requests that count like a key press. They hold until the end of the next update, which
    /// clears them.
    /// </summary>
    public bool inputNextRes;
    public bool inputPrevRes;
    public bool inputNextLang;
    public bool inputPrevLang;
    public bool inputTakeScreenshot;
    public bool inputTakeAllScreenshots;
    public bool inputTakeLanguageScreenshots;
    public bool inputTakeUltScreenshots;

    public ScreenshotScript() => isPersistant = true;

    public Trigger BeforeTranslationAppliedEvent { get; } = new();

    public Trigger AfterTranslationAppliedEvent { get; } = new();

    /// <summary>The entry of <see cref="screenNameSizes"/> that is chosen, which is what the rest of the game believes.</summary>
    public Vector2? SimulatedScreenSize => currentScreenSize >= 0 ? screenNameSizes[currentScreenSize].screenSize : null;

    /// <summary>
    /// A field cannot implement an interface property, so the list is passed on here; later changes
    /// to it show through.
    /// </summary>
    IReadOnlyList<string> IScreenshotTool.languageNames => languageNames;

    IReadOnlyList<string> IScreenshotTool.languageFolderNames => languageFolderNames;

    private bool AutoRunActive => autoScreenSizeId >= 0 || autoLanguageId >= 0;

    public int GetCurrentScreenSizeIndex() => currentScreenSize;

    /// <summary>
    /// The invariant culture keeps the text the same whatever the system's language.
    /// </summary>
    public string GetCurrentDeviceRes() =>
        SimulatedScreenSize is { } size ? string.Create(CultureInfo.InvariantCulture, $"{size.X} x {size.Y}") : "";

    /// <summary>
    /// Serves as folder name and as part of the file name. An unnamed size of 1080 by 1920 gives
    /// "1080_1920"; no chosen size gives an empty text, which callers leave out.
    /// </summary>
    public string GetCurrentDeviceName()
    {
        if (currentScreenSize < 0) return "";
        var entry = screenNameSizes[currentScreenSize];
        return entry.name.Length > 0 ? entry.name : string.Create(CultureInfo.InvariantCulture, $"{(int)entry.screenSize.X}_{(int)entry.screenSize.Y}");
    }

    public string GetCurrentLanguageName() => currentLanguageNr >= 0 ? languageNames[currentLanguageNr] : "";

    public string GetCurrentSavLocation() => currentSaveFolder;

    public void SetControlPanelDisplay(bool newActive)
    {
        if (ScreenshotControlPanelScript.instance is { } panel) panel.Node.Active = newActive;
    }

    public void UpdateControlPanelInfo() => ScreenshotControlPanelScript.instance?.UpdateContent();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        // Before the count check, since the older lists alone may supply the sizes.
        MergeOlderLists();
        if (screenNameSizes.Count == 0)
        {
            Log.Error("ScreenshotScript: screenNameSizes array has zero elements. Shutting down...");
            // Leaves before the registration below, so nobody is handed a tool without sizes.
            Node.Destroy();
            return;
        }

        if (languageNames.Count == 0) Log.Warning("ScreenshotScript: languageNames array has zero elements.");
        if (onLangChangeObjects.Count == 0) Log.Warning("ScreenshotScript: onLangChangeObjects array has zero elements.");
        currentSaveFolder = GetCurrentSaveFolder(GetCurrentDeviceName());
        // The first frame's countdown is measured from here, not from zero.
        lastFrameTime = Clock.Real;
        OptionalServices.Screenshots = this;
        if (controlPanelEnabled && controlPanelTemplate is not null && ScreenshotControlPanelScript.instance is null) controlPanelTemplate();
        UpdateControlPanelInfo();
    }

    protected override void OnDestroy()
    {
        // Another tool's registration is left alone when this one goes.
        if (OptionalServices.Screenshots == this) OptionalServices.Screenshots = null;
    }

    /// <summary>
    /// Pairs end with the shorter list: three names and two sizes give two entries. A name already
    /// present keeps its size, so a repeated name is added once.
    /// </summary>
    private void MergeOlderLists()
    {
        for (var i = 0; i < Math.Min(screenNames.Count, screenSizes.Count); i++)
        {
            if (!screenNameSizes.Exists(entry => entry.name == screenNames[i])) screenNameSizes.Add(new ResNameValue(screenSizes[i], screenNames[i]));
        }
    }
}
