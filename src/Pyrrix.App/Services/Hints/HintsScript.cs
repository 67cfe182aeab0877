
namespace Pyrrix.App.Services.Hints;

/// <summary>
/// Downloads the hints, keeps the last good set, and chooses those that may be shown now. One per process: it fetches
/// once, at start, and widgets that start later read it directly.
/// </summary>
public sealed partial class HintsScript : Singleton<HintsScript>
{
    public const string VERSION_KEY = "version";
    public const string HINTS_FILE_NAME_KEY = "hintsFile";
    public const string LAUNCHES_NUMBER_KEY = "HintsManagerLaunchesNumber";

    public static readonly string[] LANG_CODES =
        ["en", "de", "pl", "fr", "it", "es", "pt", "nl", "jp", "kr", "zh", "ru", "ar", "tr", "hu", "ko", "ja"];

    /// <summary>Built-in header and body, as JSON text; used while nothing better has been downloaded.</summary>
    public string? headerFileDefault;
    public string? bodyFileDefault;

    public float hintsUpdateInterval = 1200;
    public bool showDebugLogs;

    public int launchesNumber;
    public float lastHintsUpdateTime = -1;

    public string headerFileName = "hintsHeader.json";
    public string bodyFileName = BodyCacheName;
    public readonly string downloadFolderName = "hintsDownload";
    public readonly string usedFolderName = "hints";

    public string serverAddress = "";
    public string headerFileLink = "";
    public string bodyFileLink = "";

    public string headerFolderDownloadPath = "";
    public string bodyFolderDownloadPath = "";
    public string headerFileDownloadPath = "";
    public string bodyFileDownloadPath = "";
    public string headerFolderPath = "";
    public string bodyFolderPath = "";
    public string headerFilePath = "";
    public string bodyFilePath = "";

    public HintsSettingsSet tempSettingsSet;
    public HintsSettingsSet settingsSet;
    public bool settingsSetInited;
    public List<Hint> viableHints = [];

    /// <summary>The body is cached under this name whatever the header calls it.</summary>
    private const string BodyCacheName = "hintsFile.json";

    private Action? loaded;

    public HintsScript() => isPersistant = true;

    /// <summary>Runs once, after a set has been accepted and the viable hints chosen.</summary>
    public event Action onJsonLoaded
    {
        add => loaded += value;
        remove => loaded -= value;
    }

    /// <summary>The manager of the start scene, with the hints that ship with the game.</summary>
    public static HintsScript CreateWithBuiltInHints() => new Node("HintsManager").Add(new HintsScript
    {
        headerFileDefault = Resources.LoadText("Hints/hintsHeaderDefault"),
        bodyFileDefault = Resources.LoadText("Hints/hintsFileDefault"),
    });

    public bool AreSettingsInited() => settingsSetInited;

    public static bool DoesFileExist(string path) => File.Exists(path);

    public void InitEditorConfig()
    {
        var settings = HintsSettings.CreateOrLoad(HintsSettings.RESOURCE_DIR, HintsSettings.ASSET_NAME);
        serverAddress = new Link(settings.ServerAddress).Address;
        headerFileName = settings.HeaderFileName;
        headerFileLink = serverAddress + headerFileName;
        bodyFileLink = serverAddress + bodyFileName;
    }

    public void LoadPrefsValues()
    {
        if (Prefs.Has(LAUNCHES_NUMBER_KEY)) launchesNumber = Prefs.GetInt(LAUNCHES_NUMBER_KEY);
    }

    public void SavePrefsValues()
    {
        Prefs.SetInt(LAUNCHES_NUMBER_KEY, launchesNumber);
        Prefs.Flush();
    }

    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Node.Destroy();
            return;
        }

        Node.SetParent(null);
        base.OnCreate();
        LoadPrefsValues();
        launchesNumber++;
        InitEditorConfig();
        BuildPaths();
        Run(UpdateConfigData());
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsShared) SavePrefsValues();
    }

    protected override void OnQuit()
    {
        if (IsShared) SavePrefsValues();
    }

    private void BuildPaths()
    {
        var data = Device.DataFolder;
        headerFolderDownloadPath = bodyFolderDownloadPath = $"{data}/{downloadFolderName}/";
        headerFileDownloadPath = headerFolderDownloadPath + headerFileName;
        bodyFileDownloadPath = bodyFolderDownloadPath + BodyCacheName;
        headerFolderPath = bodyFolderPath = $"{data}/{usedFolderName}/";
        headerFilePath = headerFolderPath + headerFileName;
        bodyFilePath = bodyFolderPath + BodyCacheName;
    }

    private void Verbose(string message)
    {
        if (showDebugLogs) Log.Info(message);
    }
}
