using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Services.Rating;

namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// The box on the start view: three recommended games, or the rating stars when their time has come. Its first start
/// in a process counts a launch and fetches the recommendations; later starts show what is cached at once.
/// </summary>
public sealed partial class VorIzezePanel : Component, IRateBox
{
    public Picture? backgroundImg;
    public Label? titleText;
    public Button? titleButton;
    public RecAppPanel? appPanel1;
    public RecAppPanel? appPanel2;
    public RecAppPanel? appPanel3;
    public List<Node> mainPanels = [];
    public List<Button> rateButtons = [];
    public Button? acceptRateButton;
    public Label? rateTopText;
    public Label? rateButtonText;

    public readonly Trigger AdditionalEventLowRating = new();
    public readonly Trigger AdditionalEventHighRating = new();
    public Trigger? onTextsChangedEngineEvent;

    public string rtgUrl = "";
    public string rtgThanksText = "";
    public string rtgButtonText = "";
    public string feedbackTitleText = "";
    public string feedbackYesText = "";
    public string feedbackNoText = "";
    public string rateTitleText = "";
    public string rateYesText = "";
    public string rateNoText = "";

    /// <summary>The stars chosen; read by the start view.</summary>
    public int currentActiveStars { get; private set; }

    private static readonly PerWorld<ProcessFlags> process = new(() => new ProcessFlags());
    private Routine? update;
    private bool hasOutcome;

    /// <summary>Title, yes and no of the feedback question that follows a low rating.</summary>
    public event Action<string, string, string>? EventLowRating;

    /// <summary>Title, yes and no of the store question that follows a high rating, and the store address.</summary>
    public event Action<string, string, string, string>? EventHighRating;

    public int rtgHighScoreStars => RecInfoHolderScript.Instance.rtgHighScoreStars;

    /// <summary>The language that the texts are chosen in; shared by every later fill.</summary>
    public string MainLanguageISOCode
    {
        get => Settings.MainLanguageISOCode;
        set => Settings.MainLanguageISOCode = value;
    }

    public static bool firstSessionLaunch => process.Value.firstSessionLaunch;

    public static bool appliedIgnoreRatesYet => process.Value.appliedIgnoreRatesYet;

    public void ShowVorIzeze()
    {
        Log.Info("ShowVorIzeze");
        hasOutcome = true;
        OnLoaded(GetVorIzezeAssets());
    }

    /// <summary>The cache when one of its games has both pictures, else the built-in games under the same test.</summary>
    public static RecommendedGames? GetVorIzezeAssets()
    {
        if (new VorIzezeParser().GetRecommendedGames(versionTypeVorIzeze.REMOTE_REC_GAMES) is { } cached && cached.validateVorIzeze())
        {
            return cached;
        }

        return new VorIzezeParser().GetRecommendedGames(versionTypeVorIzeze.DEFAULT_REC_GAMES) is { } builtIn && builtIn.validateVorIzeze()
            ? builtIn
            : null;
    }

    public void Refresh() => titleButton?.Clicked.Invoke();

    public void SetPanelEnabled(int nr)
    {
        for (var i = 0; i < mainPanels.Count; i++) mainPanels[i].Active = i == nr;
        if (backgroundImg is not null) backgroundImg.Enabled = nr >= 0 && nr < mainPanels.Count;
    }

    public void SetRecommendedPanelVisible() => SetPanelEnabled(0);

    public void SetRatePanelEnabled() => SetPanelEnabled(1);

    public void SetThankPanelEnabled() => SetPanelEnabled(2);

    public void SetInnerContentEnabled(bool isEnabled)
    {
        if (backgroundImg is not null) backgroundImg.Enabled = isEnabled;
        foreach (var panel in mainPanels) panel.Active = isEnabled;
    }

    public static void ShowNativeRateThisGame() => Log.Warning("Not working on platform different than iOS");

    public static void SetAllChildrenActive(Node targetObj, bool newActive)
    {
        foreach (var child in targetObj.Children) child.Active = newActive;
    }

    public void OnFailed(string reason)
    {
        Log.Info("Loading failed: " + reason);
        ShowVorIzeze();
    }

    public void OnDownloadedRecGameAssets(bool isSucces)
    {
        Log.Info($"OnDownloadedRecGameAssets: succesful: {isSucces}");
        ShowVorIzeze();
    }

    public void OnLoadedFromFiles()
    {
        Log.Info("OnLoadedFromFiles");
        ShowVorIzeze();
    }

    protected override void OnStart()
    {
        var flags = process.Value;
        if (flags.firstSessionLaunch)
        {
            RecInfoHolderScript.Instance.launchNr++;
            StartUpdate();
            flags.firstSessionLaunch = false;
        }
        else
        {
            ShowVorIzeze();
        }

        for (var i = 0; i < rateButtons.Count; i++)
        {
            var star = i + 1;
            rateButtons[i].Clicked.Add(() => OnRateStarClick(star));
        }

        acceptRateButton?.Clicked.Add(OnRateAcceptClick);
        titleButton?.Clicked.RemoveAll();
        titleButton?.Clicked.Add(ShowVorIzeze);
    }

    /// <summary>
    /// Leaving the view ends the download for good; coming back must still fill the box, from what is cached.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsStarted && !hasOutcome && update is { IsDone: true }) ShowVorIzeze();
    }

    private static VorIzezeSettings Settings => VorIzezeSettings.CreateOrLoad("Resources", VorIzezeSettings.ASSET_NAME);

    private void StartUpdate()
    {
        var downloader = Node.Add(new VorIzezeDownloader());
        SetInnerContentEnabled(false);
        downloader.InitConfig();
        downloader.EventFailedToDownload += OnFailed;
        downloader.EventAssetsDownloaded += OnDownloadedRecGameAssets;
        downloader.EventLoadedLocally += OnLoadedFromFiles;
        update = Run(downloader.UpdateConfigData());
    }

    private sealed class ProcessFlags
    {
        public bool firstSessionLaunch = true;
        public bool appliedIgnoreRatesYet;
    }
}
