namespace Pyrrix.App.Online.Share;

/// <summary>
/// The share module: fills in the texts that the player sends to friends and hands them to a mail program, the social
/// network's share page or a messenger. Made at start, or on first use; its texts are there from its first frame on.
/// </summary>
public sealed partial class SocialScript : OnDemandSingleton<SocialScript>, ISharing
{
    private SocialSettings settings = new();

    public SocialScript() : base(nameof(SocialScript))
    {
    }

    /// <summary>The selected texts; a share before the first frame finds none and sends empty texts.</summary>
    public Dictionary<string, string> socialTranslationsDict = [];

    public GameLanguages gameLanguage = GameLanguages.AUTO;
    public bool isEnabledLightXml = true;
    public bool isEnabledDebugLog;

    public string gameSite { get => settings.gameSite; set => settings.gameSite = value; }

    public string playerName { get => settings.playerName; set => settings.playerName = value; }

    public string opponentName { get => settings.opponentName; set => settings.opponentName = value; }

    /// <summary>The module's copy of the settings, which callers may change before a share.</summary>
    public SocialSettings Settings => settings;

    /// <summary>Makes the module, which then reads its texts and settings in its first frame.</summary>
    public static void Create() => _ = Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) OptionalServices.Sharing = this;
    }

    protected override void OnStart()
    {
        if (!IsShared) return;
        screenshotTempFullFilename = Path.Join(Device.DataFolder, screenshotTempFilename);
        ReInitLanguageValues();
        LoadEditorSettings();
        socialNetwork.Init();
    }

    protected override void OnDestroy()
    {
        if (OptionalServices.Sharing == this) OptionalServices.Sharing = null;
    }

    private void LoadEditorSettings()
    {
        settings = (Resources.LoadSettings<SocialSettings>(SocialSettings.ResourcePath) ?? new SocialSettings()).Copy();
        Log.Info($"LoadEditorSettings: Loaded languages list: {settings.languagesList}");
        Log.Info($"LoadEditorSettings: Loaded usernameRegex: {settings.usernameRegex}");
    }
}
