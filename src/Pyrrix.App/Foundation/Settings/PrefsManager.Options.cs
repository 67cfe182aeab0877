/*
 * Holds the settings in memory as plain properties, without checks or change events; assigning one
 * stores nothing by itself. LoadSettings fills the first two groups when the shared manager is
 * created, and SaveSettings writes them back on loss of focus or on quit. A new stored option
 * needs its key in both methods, or it returns to its initial value at the next launch. The last
 * group passes through neither.
 */
namespace Pyrrix.App.Foundation.Settings;

public sealed partial class PrefsManager
{
    public YesNoValue HumanOpponent { get; set; }
    public YesNoValue Music { get; set; }
    public YesNoValue LeftHand { get; set; }
    public YesNoValue AutoMove { get; set; }
    public YesNoValue IconsVisible { get; set; }
    public int locallyStoredAvatarId { get; set; }
    public int locallyStoredAvatarSetId { get; set; }
    public bool failedToSendAvatarId { get; set; }
    public AutoFinishType AutoFinish { get; set; }
    public OrientationType Orientation { get; set; }
    public GameLanguages Language { get; set; }
    /// <summary>
    /// The number also moves sprite positions: for any value above 0, BySize adds 2.
    /// </summary>
    public FrontSkin FrontSkin { get; set; }
    public YesNoValue TolmWarningDisplayed { get; set; }
    public YesNoValue UseCustomBackground { get; set; }
    public string BackgroundFilePath { get; set; } = "";
    public BackSkin BackSkin { get; set; }
    public string BackSkinFilePath { get; set; } = "";
    public bool LocalPermissionForPushGiven { get; set; }
    public bool LocalPermissionForPushShown { get; set; }
    public int BackgroundIndex { get; set; }
    public YesNoValue counterDisplay { get; set; }
    public YesNoValue ShowStartPopUp { get; set; }
    /// <summary>
    /// It has no setter because the same object serves for the manager's whole life; LoadSettings
    /// and SaveSettings tell it to load and save its own values.
    /// </summary>
    public EmotesSetting currEmotesSetting { get; } = new();

    // Options of our other card games. This one only carries them from load to save.
    public string PlayerName { get; set; } = "";
    public string OpponentName { get; set; } = "";
    public ScoringType Preset { get; set; }
    public TutorialShowType ShowTutorial { get; set; }
    public bool ChooseControlPopUpShown { get; set; }
    public int pointsDisplay { get; set; }
    public int meldPointsDisplay { get; set; }
    public int meldCounterDisplay { get; set; }
    public int handCounterDisplay { get; set; }
    public YesNoValue ScrollableMelds { get; set; }
    public ControlSchemeValue ControlScheme { get; set; }
    public YesNoValue CardSweeping { get; set; }
    public int activePlayerMarker { get; set; }
    public YesNoValue HandAutoSort { get; set; }

    // Held for this run only.
    public string LastOnlineOpponent { get; set; } = "";
    public SharePlace sharePressPlace { get; set; }
    public SharePlace lastGeneratedImagePlace { get; set; }
    public bool TutorialLaunchedFromStart { get; set; }
    public bool startGamePopUpValueLoaded { get; set; }
    public bool startGamePopUpEnabled { get; set; }
    /// <summary>
    /// Stays true until OnCreate clears it on the shared instance; a copy that is not shared
    /// returns before that step and keeps true.
    /// </summary>
    public bool startAnimPlayedThisLaunch { get; set; } = true;
}
