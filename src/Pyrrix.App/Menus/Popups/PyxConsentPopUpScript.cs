using Pyrrix.App.Screens.Popups;
namespace Pyrrix.App.Menus.Popups;

/// <summary>The advertising consent question, and the way to the platform's tracking question after it.</summary>
public sealed class PyxConsentPopUpScript : PanelDisplayBaseScript
{
    public const string LOG_TAG = nameof(PyxConsentPopUpScript);

    public object? aTTrackingControllerTemplate;
    public bool showATTAfterCMP = true;
    public float showAttAfterDelay = 1;

    public void ShowConsentPopUp()
    {
        if (showDebugLogs) Log.Info($"{LOG_TAG}: ShowConsentDialog");
        SetVisibleState(true);
    }

    public void OnClickConsent() => Answered();

    public void OnClickWithdraw() => Answered();

    /// <summary>Asks the ads manager to show its own dialog where it needs one; this pop-up never waits for it.</summary>
    public bool ShowConsentPopUpIfNeeded()
    {
        OptionalServices.Ads?.ShowConsentDialogIfNeeded();
        return false;
    }

    public void ShowATTWithDelay() => DoActionWithDelay(ShowATTDialogIfNeeded, showAttAfterDelay);

    public void ShowATTDialogIfNeeded() => OptionalServices.Tracking?.ShowConsentDialogIfNeeded();

    public void DoActionWithDelay(Action? action, float seconds)
    {
        if (seconds > 0) RunAfter(seconds, () => action?.Invoke());
        else action?.Invoke();
    }

    private void Answered()
    {
        FirstConsent.SetFirstConsentPopUpShown(true);
        SetVisibleState(false);
    }
}
