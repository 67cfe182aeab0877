/*
 * Connects the end of the consent dialog to the tracking question. The first component to start
 * registers itself in OptionalServices as the tracking prompt. ShowConsentAfterCMPFinishedEvent
 * checks its conditions, waits briefly and runs ShowTrackingPrompt, which asks
 * ShowConsentDialogIfNeeded and gets false here. Results given to RequestTrackingCallback go to
 * the static event, which works without an instance, and a stored preference keeps the popup flag.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Ads.Consent;

/// <summary>
/// The question about tracking that follows the consent dialog on platforms that have one. This computer has no such
/// question, so the prompt steps answer that nothing was shown.
/// </summary>
public sealed class ATTrackingController : Component, ITrackingPrompt
{
    public const string PREF_IDFA_FIRST_CONSENT_POPUP_SHOWN_KEY = "IDFAFirstConsentPopUpShown";
    public const float ShowAfterCMPDelay = 0.2f;

    private static readonly PerWorld<ATTrackingController?> shared = new();
    /// <summary>
    /// Held apart from the instance, so subscribers can register before a component exists and stay
    /// when it is destroyed.
    /// </summary>
    private static readonly PerWorld<Action<int, string>?> requestTrackingCallback = new();

    public bool showAfterCMP = true;
    public bool debuggerEnabled;

    public static ATTrackingController? Instance => shared.Value;

    public static event Action<int, string>? EventRequestTrackingCallback
    {
        add => requestTrackingCallback.Value += value;
        remove => requestTrackingCallback.Value -= value;
    }

    public bool IsDisplayed { get; private set; }

    public int ConsentResult { get; private set; }

    protected override void OnStart()
    {
        // A duplicate leaves before it registers, so OptionalServices keeps pointing to the first
        // instance.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        shared.Value = this;
        Node.KeepAcrossScenes();
        OptionalServices.Tracking = this;
    }

    protected override void OnDestroy()
    {
        // Stops a duplicate from clearing the registration of the real instance.
        if (Instance != this) return;
        shared.Value = null;
        // Another prompt may have taken the slot since, and that one must stay.
        if (OptionalServices.Tracking == this) OptionalServices.Tracking = null;
    }

    public static bool IsAvailableiOSVersion() => false;

    // The prompt's three steps have nothing to ask on this computer.
    public void Init()
    {
    }

    public void ShowConsentDialog()
    {
    }

    /// <summary>
    /// The callback is not invoked, so a caller must not wait for it.
    /// </summary>
    public void RequestAuthorizationTracking(Action<int, string>? callback)
    {
    }

    /// <summary>No prompt exists here, so none is shown.</summary>
    public bool ShowConsentDialogIfNeeded() => false;

    public static void RequestTrackingCallback(int result, string message)
    {
        Log.Info($"ATTrackingController:RequestTrackingCallback: result: {result}, message: {message}");
        requestTrackingCallback.Value?.Invoke(result, message);
    }

    public void ShowConsentAfterCMPFinishedEvent(ManagedConsentState state)
    {
        var shown = VantorManager.GetFirstConsentPopUpShown();
        Log.Info($"{nameof(ATTrackingController)}: ShowConsentAfterCMPFinishedEvent: state: {state}, Vantor:GetFirstConsentPopUpShown: {shown}");
        // Goes on if the first consent popup has been shown, the option is on and no consent
        // dialog is open. Comparing with true lets a missing VantorManager count as no open
        // dialog. The state is logged but does not affect the choice.
        if (shown && showAfterCMP && VantorManager.Instance?.IsConsentDisplayed != true)
        {
            // The conditions are not checked again after the delay.
            RunAfter(ShowAfterCMPDelay, ShowTrackingPrompt);
        }
    }

    private void ShowTrackingPrompt()
    {
        if (!ShowConsentDialogIfNeeded() && debuggerEnabled) Log.Info($"{nameof(ATTrackingController)}: no tracking prompt on this computer");
    }

    /// <summary>
    /// A failed load is logged and does not lead to the tracking prompt.
    /// </summary>
    public void ShowConsentAfterCMPFailedToLoadEvent(string error) =>
        Log.Info($"{nameof(ATTrackingController)}: ShowConsentAfterCMPFailedToLoadEvent: error: {error}");

    public void ShowConsentAfterCMPFailedToShowEvent(string error) =>
        Log.Info($"{nameof(ATTrackingController)}: ShowConsentAfterCMPFailedToShowEvent: error: {error}");

    /// <summary>
    /// True for Custom and Obtained; Withheld and Unknown give false.
    /// </summary>
    public static bool isConsentRequiredAfterCMPDialog(ManagedConsentState state) =>
        state is ManagedConsentState.Custom or ManagedConsentState.Obtained;

    /// <summary>
    /// Any stored number other than 0 counts as shown.
    /// </summary>
    public static bool GetFirstIDFAConsentPopUpShown() => Prefs.GetInt(PREF_IDFA_FIRST_CONSENT_POPUP_SHOWN_KEY) != 0;

    public static void SetFirstIDFAConsentPopUpShown(bool value)
    {
        Prefs.SetInt(PREF_IDFA_FIRST_CONSENT_POPUP_SHOWN_KEY, value ? 1 : 0);
        // Flushed at once, so the flag does not depend on a later save.
        Prefs.Flush();
    }
}
