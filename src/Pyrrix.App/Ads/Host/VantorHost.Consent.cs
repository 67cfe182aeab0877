using Pyrrix.App.Ads.Binding;

namespace Pyrrix.App.Ads.Host;

// The consent dialog is the host's own and works offline; the answer stays on this computer. Until the first answer the
// placements ask for nothing, so no ad is drawn and nothing is counted behind the dialog.
public sealed partial class VantorHost
{
    public const string PREF_CONSENT_STATE_KEY = "VantorConsentState";

    /// <summary>The stored answer, or null before the first one.</summary>
    public static ManagedConsentState? StoredConsent =>
        Prefs.Has(PREF_CONSENT_STATE_KEY) && Enum.IsDefined((ManagedConsentState)Prefs.GetInt(PREF_CONSENT_STATE_KEY))
            ? (ManagedConsentState)Prefs.GetInt(PREF_CONSENT_STATE_KEY)
            : null;

    /// <summary>No ad is loaded, shown or counted while this holds.</summary>
    internal bool AwaitsConsent => consentRequired && StoredConsent is null;

    private bool ShowConsentIfNeeded()
    {
        if (!consentRequired || StoredConsent is not null || layer.IsConsentOpen) return false;
        layer.OpenConsent(StoredConsent, AnswerConsent);
        return true;
    }

    private object? EditConsent()
    {
        // Two screens may ask on the same start; the dialog that is open answers both.
        if (!layer.IsConsentOpen) layer.OpenConsent(StoredConsent, AnswerConsent);
        return null;
    }

    private void AnswerConsent(ManagedConsentState state)
    {
        var waited = AwaitsConsent;
        Prefs.SetInt(PREF_CONSENT_STATE_KEY, (int)state);
        Prefs.Flush();
        Answer("OnManagedConsentCMPFinished", state.ToString());
        if (!waited) return;
        foreach (var placement in placements.Values) placement.Resume();
    }
}
