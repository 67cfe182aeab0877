/*
 * Moves the settings between the manager's properties and Prefs, a key-value store that keeps
 * enumerations and switches as numbers. OnCreate first has the first-run defaults written if they
 * are still missing, then calls LoadSettings, so a fresh install reads those defaults rather than
 * the fallbacks given there. SaveSettings later writes the properties back under the same keys. A
 * key must be spelt alike in both methods, and several differ from their property's name, such as
 * cardSkin for FrontSkin.
 */
namespace Pyrrix.App.Foundation.Settings;

public sealed partial class PrefsManager
{
    /// <summary>
    /// True while the first-run defaults are still to be written. InitDefaultSettingsData sets the
    /// number to 1, which keeps a later launch from overwriting the player's choices.
    /// </summary>
    public bool IsDefaultMode() => Prefs.GetInt("defaultMode") == 0;

    public bool ArePrevStatsLoaded() => Prefs.GetInt("prevPrefsLoaded") != 0;

    public void LoadPrevStats() => Prefs.SetInt("prevPrefsLoaded", 1);

    /// <summary>
    /// Writes only some of the keys. Others, such as cardSkin and orientationType, stay absent and
    /// get their fallback in LoadSettings. The properties do not change until LoadSettings runs, so
    /// it has to follow.
    /// </summary>
    public void InitDefaultSettingsData()
    {
        LogDebug("InitDefaultSettingsData");
        Log.Info("PrefsManage.InitDefaultSettingsData: Default settings are about to be loaded.");
        Prefs.SetInt("defaultMode", 1);
        Prefs.SetText("playerName", PrefsValues.DefaultPlayerName);
        Prefs.SetText("opponentName", PrefsValues.DefaultOpponentName);
        Prefs.SetInt("humanOpponent", (int)YesNoValue.NO);
        Prefs.SetInt("music", (int)YesNoValue.YES);
        Prefs.SetInt("leftHand", (int)YesNoValue.NO);
        Prefs.SetInt("autoMove", (int)YesNoValue.YES);
        Prefs.SetInt("autoFinish", (int)AutoFinishType.ASK);
        Prefs.SetInt("language", (int)DeviceGameLanguage());
    }

    public void LoadSettings()
    {
        LogDebug("LoadSettings succesful");
        PlayerName = Prefs.GetText("playerName");
        OpponentName = Prefs.GetText("opponentName");
        HumanOpponent = Read("humanOpponent", YesNoValue.NO);
        // A first run gets YES, because the defaults have stored it by now; NO applies only when
        // the defaults flag is set but this key is absent.
        Music = Read("music", YesNoValue.NO);
        LeftHand = Read("leftHand", YesNoValue.NO);
        AutoMove = Read("autoMove", YesNoValue.YES);
        IconsVisible = Read("iconsVisible", YesNoValue.NO);
        locallyStoredAvatarId = Prefs.GetInt("localAvatarId");
        locallyStoredAvatarSetId = Prefs.GetInt("localAvatarSetId");
        failedToSendAvatarId = Prefs.GetInt("failedToSendAvatarId") != 0;
        AutoFinish = Read("autoFinish", AutoFinishType.ASK);
        Orientation = Read("orientationType", OrientationType.AUTO);
        // The fallback is evaluated before Read is entered, so LanguageManager is needed on each
        // load, even when a language is stored.
        Language = Read("language", DeviceGameLanguage());
        Preset = Read("preset", ScoringType.STANDARD);
        ShowTutorial = Read("showTutorial", TutorialShowType.ONCE);
        // The device's language decides only until the first save. From then on the stored number
        // wins, even if the device changes its language.
        FrontSkin = Read("cardSkin", DeviceFrontSkin());
        TolmWarningDisplayed = Read("tolmWarningDisplayed", YesNoValue.NO);
        UseCustomBackground = Read("useCustomBackground", YesNoValue.NO);
        BackgroundFilePath = Prefs.GetText("customBackgroundFilePath");
        BackSkin = Read("backSkin", BackSkin.A);
        BackSkinFilePath = Prefs.GetText("backSkinFilePath");
        ChooseControlPopUpShown = Prefs.GetInt("chooseControlPopUpShown") > 0;
        LocalPermissionForPushGiven = Prefs.GetInt("localPermissionForPushGiven") > 0;
        LocalPermissionForPushShown = Prefs.GetInt("localPermissionForPushShown") > 0;
        BackgroundIndex = Prefs.GetInt("backgroundIndex", 1);
        pointsDisplay = Prefs.GetInt("pointsDisplay");
        counterDisplay = Read("countersDisplay", YesNoValue.YES);
        meldPointsDisplay = Prefs.GetInt("meldPointsDisplay");
        meldCounterDisplay = Prefs.GetInt("meldCountersDisplay");
        handCounterDisplay = Prefs.GetInt("handCountersDisplay");
        ScrollableMelds = Read("scrollableMelds", YesNoValue.NO);
        // The fallback looks at the stored cardSweeping number, not at the property, so it does
        // not matter that CardSweeping is assigned afterwards. Once a save has stored a scheme,
        // the sweeping switch no longer influences it.
        ControlScheme = Read("controlScheme", InheritedControlScheme());
        CardSweeping = Read("cardSweeping", YesNoValue.YES);
        ShowStartPopUp = Read("showStartPopUp", YesNoValue.YES);
        activePlayerMarker = Prefs.GetInt("activePlayerMarker", 2);
        HandAutoSort = Read("handAutoSort", YesNoValue.YES);
        LoadEmoteSets();
    }

    /// <summary>
    /// Runs at each loss of focus as well as on quit, so it must bear being repeated. Changes made
    /// since the last run are lost if the process is killed.
    /// </summary>
    public void SaveSettings()
    {
        LogDebug("SaveSettings");
        Prefs.SetText("playerName", PlayerName);
        Prefs.SetText("opponentName", OpponentName);
        Prefs.SetInt("humanOpponent", (int)HumanOpponent);
        Prefs.SetInt("music", (int)Music);
        Prefs.SetInt("leftHand", (int)LeftHand);
        Prefs.SetInt("autoMove", (int)AutoMove);
        Prefs.SetInt("iconsVisible", (int)IconsVisible);
        Prefs.SetInt("localAvatarId", locallyStoredAvatarId);
        Prefs.SetInt("localAvatarSetId", locallyStoredAvatarSetId);
        Prefs.SetInt("failedToSendAvatarId", failedToSendAvatarId ? 1 : 0);
        Prefs.SetInt("autoFinish", (int)AutoFinish);
        Prefs.SetInt("orientationType", (int)Orientation);
        Prefs.SetInt("language", (int)Language);
        Prefs.SetInt("preset", (int)Preset);
        Prefs.SetInt("showTutorial", (int)ShowTutorial);
        Prefs.SetInt("cardSkin", (int)FrontSkin);
        Prefs.SetInt("tolmWarningDisplayed", (int)TolmWarningDisplayed);
        Prefs.SetInt("useCustomBackground", (int)UseCustomBackground);
        Prefs.SetText("customBackgroundFilePath", BackgroundFilePath);
        Prefs.SetInt("backSkin", (int)BackSkin);
        Prefs.SetText("backSkinFilePath", BackSkinFilePath);
        Prefs.SetInt("chooseControlPopUpShown", ChooseControlPopUpShown ? 1 : 0);
        Prefs.SetInt("localPermissionForPushGiven", LocalPermissionForPushGiven ? 1 : 0);
        Prefs.SetInt("localPermissionForPushShown", LocalPermissionForPushShown ? 1 : 0);
        Prefs.SetInt("backgroundIndex", BackgroundIndex);
        Prefs.SetInt("pointsDisplay", pointsDisplay);
        Prefs.SetInt("countersDisplay", (int)counterDisplay);
        Prefs.SetInt("meldPointsDisplay", meldPointsDisplay);
        Prefs.SetInt("meldCountersDisplay", meldCounterDisplay);
        Prefs.SetInt("handCountersDisplay", handCounterDisplay);
        Prefs.SetInt("scrollableMelds", (int)ScrollableMelds);
        Prefs.SetInt("controlScheme", (int)ControlScheme);
        Prefs.SetInt("cardSweeping", (int)CardSweeping);
        Prefs.SetInt("showStartPopUp", (int)ShowStartPopUp);
        Prefs.SetInt("activePlayerMarker", activePlayerMarker);
        Prefs.SetInt("handAutoSort", (int)HandAutoSort);
        // The emote values are saved before the flush, so that one flush covers the whole save.
        currEmotesSetting.SavePrefs();
        Prefs.Flush();
    }

    /// <summary>
    /// Expects the emote object to say whether it has stored values; only if it has none are
    /// indexes 0 and 1 set, in that order.
    /// </summary>
    private void LoadEmoteSets()
    {
        if (currEmotesSetting.AreSomePrefsSaved())
        {
            currEmotesSetting.LoadPrefs();
            return;
        }

        currEmotesSetting.SetUsedSetIndex(0);
        currEmotesSetting.SetUsedSetIndex(1);
    }

    /// <summary>A number outside the enumeration stays as it is: a newer version may have written it.</summary>
    private static T Read<T>(string key, T whenAbsent) where T : struct, Enum =>
        Prefs.Has(key) ? (T)Enum.ToObject(typeof(T), Prefs.GetInt(key)) : whenAbsent;

    /// <summary>
    /// Serves both the first-run defaults and the fallback in LoadSettings, so the two agree on the
    /// language of a new install.
    /// </summary>
    private static GameLanguages DeviceGameLanguage()
    {
        var languages = LanguageManager.Instance;
        return languages.DeviceLanguageToGameLanguage(languages.GetGameLanguage(GameLanguages.AUTO));
    }

    /// <summary>
    /// Chooses between two sets only: a Dutch device gets GERMAN, a Spanish one INTERNATIONAL.
    /// POKER and TOLMTOLM can come only from a stored or later choice.
    /// </summary>
    private static FrontSkin DeviceFrontSkin() =>
        DeviceLanguages.Current is DeviceLanguage.German or DeviceLanguage.French or DeviceLanguage.Dutch or DeviceLanguage.Polish
            ? FrontSkin.GERMAN
            : FrontSkin.INTERNATIONAL;

    // Installs from before the control schemes had only the sweeping switch.
    private static ControlSchemeValue InheritedControlScheme() =>
        Prefs.GetInt("cardSweeping", 1) == 1 ? ControlSchemeValue.MODERN : ControlSchemeValue.LEGACY;
}
