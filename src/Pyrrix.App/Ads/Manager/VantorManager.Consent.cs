/*
 * Opens the consent dialog and follows it to its end. IsConsentDisplayed is set when the dialog is
 * requested and cleared by whichever callback arrives: finished, failed to load or failed to show.
 * The callbacks are attached in RegisterVantorDelegates and pass the outcome on through public
 * events.
 */
using Pyrrix.App.Ads.Binding;
using static Pyrrix.App.Ads.Manager.VntDebugUtils;

namespace Pyrrix.App.Ads.Manager;

// The first answer to the consent dialog, whatever it is, ends the asking at each start.
public sealed partial class VantorManager
{
    public static bool GetFirstConsentPopUpShown() => FirstConsent.GetFirstConsentPopUpShown();

    public static void SetFirstConsentPopUpShown(bool value) => FirstConsent.SetFirstConsentPopUpShown(value);

    public void ShowConsentDialog()
    {
        Debug($"ShowConsentDialog: initialized: {initialized}");
        if (!initialized || !HostAttached) return;
        VantorBinding.EditConsent();
        IsConsentDisplayed = true;
    }

    public bool ShowConsentDialogIfNeeded()
    {
        Debug($"ShowConsentDialogIfNeeded: initialized: {initialized}, GetFirstConsentPopUpShown: {GetFirstConsentPopUpShown()}");
        if (!initialized || !HostAttached) return false;
        // The host decides whether a dialog is needed, and its answer becomes both the flag and
        // the result.
        IsConsentDisplayed = VantorBinding.ShowConsentDialogIfNeeded();
        Debug($"ShowConsentDialogIfNeeded: needed: {IsConsentDisplayed}, GetFirstConsentPopUpShown: {GetFirstConsentPopUpShown()}");
        return IsConsentDisplayed;
    }

    private void OnManagedConsentCMPFinished(ManagedConsentState state)
    {
        Debug($"OnManagedConsentCMPFinished: state: {state}");
        // Set for whatever state arrives, but not by the two failure callbacks, so a failed dialog
        // does not count as answered. Flags are updated before the event, so subscribers see the
        // new values.
        SetFirstConsentPopUpShown(true);
        IsConsentDisplayed = false;
        OnManagedConsentCMPFinishedEvent?.Invoke(state);
    }

    private void OnManagedConsentCMPFailedToLoad(string error)
    {
        Log(LOG_TAG, $"OnManagedConsentCMPFailedToLoad: error: {error}, consent reloading", MessageType.Warning);
        IsConsentDisplayed = false;
        // The reload is requested before subscribers hear of the failure.
        VantorBinding.ReloadConsent();
        OnManagedConsentCMPFailedToLoadEvent?.Invoke(error);
    }

    private void OnManagedConsentCMPFailedToShow(string error)
    {
        Log(LOG_TAG, $"OnManagedConsentCMPFailedToShow: error: {error}", MessageType.Warning);
        IsConsentDisplayed = false;
        OnManagedConsentCMPFailedToShowEvent?.Invoke(error);
    }
}
