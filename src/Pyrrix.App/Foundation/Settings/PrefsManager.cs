namespace Pyrrix.App.Foundation.Settings;

/// <summary>The general settings. They live in memory and are stored only when the app loses focus or quits.</summary>
public sealed partial class PrefsManager() : OnDemandSingleton<PrefsManager>("Norvale.Utils.PrefsManager")
{
    public bool isEnabledDebugLog;

    // Labels that start in the same frame must find the stored language already loaded.
    protected override int Order => -100;

    /// <summary>Locks or frees the screen's orientation. A negative value stands for the stored one.</summary>
    public void UpdateDeviceOrientation(int orientValue)
    {
        Display.Lock = (orientValue < 0 ? Orientation : (OrientationType)orientValue) switch
        {
            OrientationType.AUTO => OrientationLock.None,
            OrientationType.HORIZONTAL => OrientationLock.Landscape,
            OrientationType.VERTICAL => OrientationLock.Portrait,
            _ => Display.Lock,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        startAnimPlayedThisLaunch = false;
        if (IsDefaultMode()) InitDefaultSettingsData();
        if (!ArePrevStatsLoaded()) LoadPrevStats();
        LoadSettings();
        UpdateDeviceOrientation(-1);
        DisplayMetricsAndroid();
    }

    protected override void OnStart()
    {
        LanguageManager.Instance.gameLanguage = Language;
        LanguageManager.Instance.ReInit();
        StartFollowingSkins();
    }

    protected override void OnDisable() => StopFollowingSkins();

    protected override void OnFocus(bool focused)
    {
        if (!focused) SaveSettings();
    }

    protected override void OnQuit() => SaveSettings();

    partial void StartFollowingSkins();

    partial void StopFollowingSkins();

    private void LogDebug(string message)
    {
        if (isEnabledDebugLog) Log.Info(message);
    }
}
