namespace Pyrrix.App.Foundation.Seams;

/// <summary>Whether the player has answered the consent dialog; asked also when there is no ads manager.</summary>
public static class FirstConsent
{
    public const string PREF_FIRST_CONSENT_POPUP_SHOWN_KEY = "GDPRFirstConsentPopUpShown";

    public static bool GetFirstConsentPopUpShown() => Prefs.GetInt(PREF_FIRST_CONSENT_POPUP_SHOWN_KEY) != 0;

    public static void SetFirstConsentPopUpShown(bool shown)
    {
        Prefs.SetInt(PREF_FIRST_CONSENT_POPUP_SHOWN_KEY, shown ? 1 : 0);
        Prefs.Flush();
    }
}
